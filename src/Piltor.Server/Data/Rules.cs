namespace Piltor.Server.Data;

/// <summary>The numbers that only the server needs.</summary>
/// <param name="WinChestCycle">The kinds of a player's win chests, in turn.</param>
/// <param name="ReminderWins">How many wins lie between two requests to rate the game.</param>
/// <param name="SeasonReward">In gems.</param>
/// <param name="InvitationLevels">The invited player's levels that earn the three invitation chests.</param>
public sealed record Rules(
    Starter Starter,
    int TrophiesForWin,
    int TrophiesForLoss,
    IReadOnlyList<ChestType> WinChestCycle,
    int DailyVideoAdsViews,
    int ReminderWins,
    int SeasonTrophy,
    int SeasonReward,
    int DailyShareCount,
    int SharePrizeCount,
    IReadOnlyList<int> InvitationLevels);

/// <summary>What a new player has.</summary>
/// <param name="FirstUpgrade">The deck card that the first win makes ready for an upgrade.</param>
public sealed record Starter(
    int Coins,
    IReadOnlyList<CardName> Deck,
    IReadOnlyList<CardName> Spares,
    CardName FirstUpgrade,
    string WelcomeTitle,
    string WelcomeText);
