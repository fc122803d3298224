namespace Piltor.Playthroughs.Harness;

/// <summary>What a player does on the chest-opening screen.</summary>
static class OpeningSteps
{
    const string Opening = "ChestOpening";

    extension(Playthrough game)
    {
        /// <summary>Taps through an opening until the menu is back, and returns the amount on each reward.</summary>
        /// <param name="look">Called while each reward lies face up.</param>
        public List<int> CollectRewards(Action? look = null)
        {
            List<int> amounts = [];
            game.Until(() => game.Shows(Opening));
            while (game.WaitsForTap())
            {
                if (game.Text($"{Opening}/Reward/Count") is { } amount)
                {
                    amounts.Add(int.Parse(amount));
                    look?.Invoke();
                }

                game.Tap(Opening);
            }

            return amounts;
        }

        bool WaitsForTap()
        {
            game.Until(() => game.Text($"{Opening}/Hint") is not "");
            return game.Shows(Opening);
        }
    }
}
