namespace Piltor.Balance;

/// <summary>How far a player has come.</summary>
sealed record Standing(int Trophies, int Level, int CardLevel)
{
    public override string ToString() => $"{Trophies} trophies, level {Level}, cards {CardLevel}";
}

/// <summary>One battle against the computer. The same bout always has the same outcome.</summary>
/// <param name="Played">The cards of the deck that the player uses.</param>
sealed record Bout(Standing Standing, CardName[] Deck, CardName[] Played, bool Extreme, int Seed)
{
    Profile Player => Deck
        .Aggregate(Players.Veteran.WithDeck(Deck), (player, card) => player.WithCard(card, Standing.CardLevel))
        .WithTrophies(Standing.Trophies)
        .With(player => player.Level = Standing.Level);

    public Outcome Fight(World world)
    {
        using var game = world.Launch(Player, seed: Seed).UntilScene(Scenes.scn_main);
        GameController.Instance.ExtremeQueue.Clear();
        GameController.Instance.ExtremeQueue.Enqueue(Extreme);
        GameController.Instance.LoadSceneByName(Scenes.scn_arena);
        game.UntilScene(Scenes.scn_arena);

        var battle = GamePlaySceneContainer.Instance;
        game.Until(() => battle.LevelController.CreatedCard == Deck.Length, seconds: 60);
        var (ours, theirs) = (battle.PlayerTower.TowerModel, battle.EnemyTower.TowerModel);
        var (ourWhole, theirWhole, start) = (ours.Hitpoint, theirs.Hitpoint, Time.RealElapsed);

        new ScriptedPlayer(game, Played, new(Seed)).Play();
        var lead = Math.Max(ours.Hitpoint, 0) / ourWhole - Math.Max(theirs.Hitpoint, 0) / theirWhole;
        return new(this, battle.PlayerStarsCount, battle.EnemyStarsCount, lead, Time.RealElapsed - start);
    }
}

/// <param name="Lead">The share of the player's tower that is left, less the share of the computer's.</param>
sealed record Outcome(Bout Bout, int Stars, int EnemyStars, double Lead, double Seconds);
