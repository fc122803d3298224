namespace Piltor.Balance;

/// <summary>
/// Plays without a plan: settles on any card, taps it a moment after the elixir covers it, and throws the flowerpot
/// at a crowd.
/// </summary>
sealed class ScriptedPlayer(Driver game, CardName[] cards, Random random)
{
    const double QuickestReaction = 0.4, SlowestReaction = 1.4;
    const int Crowd = 3;

    readonly GamePlaySceneContainer battle = GamePlaySceneContainer.Instance;

    bool WantsToThrow => battle.LevelController.SpecialPowerAmount >= battle.PlayerTower.Projectile.Cost
        && CharactersList.Count(CharacterType.Enemy) >= Crowd;

    public void Play()
    {
        var hand = battle.MatchMakingController.PlayerDeck;
        var next = ChooseSlot();
        while (!battle.HasEnded)
        {
            if (WantsToThrow)
            {
                Tap("Powers/Projectile");
            }
            else if (battle.LevelController.ElixirValue >= hand[next].ElixirCost)
            {
                Tap($"Hand/Card{next + 1}");
                next = ChooseSlot();
            }

            game.Wait(double.Lerp(QuickestReaction, SlowestReaction, random.NextDouble()));
        }

        int ChooseSlot()
        {
            var name = cards[random.Next(cards.Length)];
            return hand.FindIndex(card => card.CardName == name);
        }
    }

    void Tap(string path) => game.TapAt(game.Find(path).Box.OnScreen.Centre);
}
