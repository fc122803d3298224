namespace Piltor.Playthroughs.Harness;

/// <summary>What a player does with the chests won in battle. The battle page must be in view.</summary>
static class WinChestSteps
{
    const string Panel = "WinChestPanel";

    extension(Playthrough game)
    {
        /// <summary>Taps a chest, and lets its panel or its opening come up.</summary>
        public void TapWinChest(int slot = 0)
        {
            var chest = $"WinChests/Slot{slot}/Chest";
            game.Until(() => game.Shows(chest));
            game.Tap(chest);
            game.Wait(0.4);
        }

        public void StartWinChest(int slot = 0)
        {
            game.TapWinChest(slot);
            game.Tap($"{Panel}/Start");
            game.Until(() => !game.Shows(Panel) && !game.Shows("Popups/Fade"));
        }

        /// <summary>Opens a chest, paying if it is not ready. <c>CollectRewards</c> goes on from there.</summary>
        public void OpenWinChest(int slot = 0)
        {
            game.TapWinChest(slot);
            if (game.Shows(Panel))
                game.Tap($"{Panel}/OpenNow");
        }
    }
}
