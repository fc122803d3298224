using Piltor.Server.Accounts;
using Piltor.Server.Chests;
using Piltor.Server.Storage;

namespace Piltor.Playthroughs.Harness;

/// <summary>Players to start from: <c>Players.Veteran.WithCopies(CardName.knight, 12)</c>.</summary>
static class Players
{
    /// <summary>Has an account, and has yet to play the tutorial.</summary>
    public static Profile Newcomer { get; } = new(_ => { });

    /// <summary>Has a name and twenty wins, has finished the tutorial, and is never asked for a rating.</summary>
    public static Profile Veteran { get; } = new Profile(visit => visit.FinishTraining())
        .WithWins(20)
        .WithCoins(1000)
        .With(player => (player.Name, player.TutorialStatus, player.ReminderWin) =
            ("رستم", TutorialStatus.Completed, null));
}

/// <summary>What the server holds of a player before the game starts.</summary>
sealed record Profile(Action<Visit> Apply)
{
    public Profile With(Action<Player> change) => new(Apply + (visit => change(visit.Player)));

    public Profile WithName(string? name) => With(player => player.Name = name);

    public Profile WithWins(int wins) => With(player => player.Wins = wins);

    public Profile WithCoins(int coins) => With(player => player.Coins = coins);

    public Profile WithTrophies(int trophies) =>
        With(player => player.Trophy = player.HighestTrophy = player.SeasonTrophy = trophies);

    /// <summary>Owns the card, with exactly this many copies towards its next level.</summary>
    public Profile WithCopies(CardName name, int copies) => WithCard(name, card => card.Copies = copies);

    public Profile WithCard(CardName name, int level = 1) => WithCard(name, card => card.Level = level);

    public Profile WithDeck(params CardName[] deck) => deck
        .Aggregate(this, (profile, name) => profile.WithCard(name, _ => { }))
        .With(player => player.Cards.ForEach(card => card.InDeck = deck.Contains(card.Name)));

    /// <summary>A win chest in the first free slot: locked, or with this long left to wait.</summary>
    public Profile WithWinChest(ChestType type = ChestType.Silver, TimeSpan? left = null) => new(Apply + (visit =>
    {
        var chest = visit.GrantWinChest() ?? throw new InvalidOperationException("Every chest slot is taken.");
        (chest.Type, chest.Hours) = (type, visit.Data.Chest(chest.ArenaLevel, type).Duration);
        chest.Started = visit.Now + left - TimeSpan.FromHours(chest.Hours);
    }));

    public Profile WithCrowns(int crowns) => new(Apply + (visit => visit.CrownChest.Crowns = crowns));

    /// <summary>Has had today's turn of the prize wheel, which would otherwise come over the menu.</summary>
    public Profile WithWheelTurned() => new(Apply + (visit => visit.Player.WheelTurned = visit.Now));

    Profile WithCard(CardName name, Action<OwnedCard> change) => With(player =>
    {
        player.GiveCopies(name, 0);
        change(player.Cards.Single(card => card.Name == name));
    });
}
