/*
 * Gives the tests typed shapes to deserialize JSON replies into, through Reply.As, along with a
 * few computed picks that tests use to choose a card, price or sector. As used there, the
 * serializer matches names case-sensitively, so each parameter must be spelled exactly like its
 * JSON key, odd spellings included. A key that is absent raises no error but leaves the default:
 * null, 0 or false.
 */
namespace Piltor.Server.Tests.Support;

// Replies as the game reads them. They are not the server's own records, so that a renamed key fails a test.

public sealed record StartView(PlayerView Player, ConfigView Config, string Pass);

public sealed record PlayerView(
    int PlayerId, string Name, string? Phone, int Coins, int Trophy, int HighestTrophy, int SeasonTrophy, int Wins,
    int Level, int CurrentExperience, int ArenaLevel, int Rank, bool AI, TutorialStatus TutorialStatus,
    string InvitationCode, bool IsInvited, bool InstallPrize, bool Remind, string? Description,
    DateTime? GetSpinnerRewardTime, SettingView Setting, CardView[] CardsFound, WinChestView[] CurrentWinChests,
    FreeChestView[] FreeChests, CrownChestView CrownChest)
{
    /// <summary>
    /// Filtered afresh on each read, in the order of CardsFound; the picks below throw when nothing
    /// matches.
    /// </summary>
    public CardView[] Deck => [.. CardsFound.Where(card => card.IsBattleCard)];

    public CardView Spare => CardsFound.First(card => !card.IsBattleCard);

    /// <summary>
    /// Looks only in the deck, so a spare card that is ready for an upgrade is not found.
    /// </summary>
    public CardView Upgradable => Deck.First(card => card.CanUpgrade);

    /// <summary>
    /// Single also fails when a card is listed twice, which First would hide.
    /// </summary>
    public CardView Card(CardName name) => CardsFound.Single(card => card.CardName == name);
}

public sealed record SettingView(bool Music, bool SFX, bool Notifications, bool LinkToMobile);

public sealed record CardView(
    int CardId, CardName CardName, CardRarity Rarity, int Level, bool IsBattleCard, bool IsLock,
    int UpgradeCurrentProgress, int UpgradeMaxProgress)
{
    /// <summary>
    /// A maximum of 0 never counts as ready, though 0 &gt;= 0 holds: 0 of 0 gives false, 20 of 20
    /// gives true.
    /// </summary>
    public bool CanUpgrade => UpgradeMaxProgress > 0 && UpgradeCurrentProgress >= UpgradeMaxProgress;
}

public sealed record ConfigView(
    long ServerTime, TemplatesView CardsConfig, UpgradeView[] CardsUpgrade, SectorView[] Spinners, int SeasonTrophy,
    int SeasonReward, int DailyShareCount, int SharePrizeCount, PlacementView[] StatisticAdvertise)
{
    /// <summary>What the game asks for after the free video: the prize of its first placement.</summary>
    public int FreeVideoPrize =>
        StatisticAdvertise.First(placement => placement.AdvertiseAction == AdvertiseAction.FreePistachio).Prize;

    /// <summary>
    /// A row is keyed by the level it leads to: a card at level 3 takes the row of its rarity with
    /// level 4. Throws when there is no such row, as for a card at the top level.
    /// </summary>
    public UpgradeView NextLevel(CardView card) =>
        CardsUpgrade.First(row => row.Rarity == card.Rarity && row.Level == card.Level + 1);

    /// <summary>
    /// Sectors are listed per store, so the kind alone may match another store's sector.
    /// </summary>
    public SectorView Sector(SpinnerType kind) =>
        Spinners.First(sector => sector.SpinnerType == kind && sector.Store == StoresName.Cafebazaar);
}

public sealed record TemplatesView(CardView[] AllCards);

public sealed record UpgradeView(CardRarity Rarity, int Level, int MaxProgress, int Gold, int Exprience);

public sealed record SectorView(
    long Id, StoresName Store, SpinnerType SpinnerType, int Count, ChestType ChestType, CardRarity CardRarity);

public sealed record PlacementView(AdvertiseAction AdvertiseAction, int Prize);

/// <summary>The counters that the player's description carries.</summary>
public sealed record VideoDay(DateTime SeenDate, int VidsGetCoinCount);

public sealed record PrizeView(ChestView? Chest, CardView[] Cards, int PistachioCount);

public sealed record ChestView(int Coins, int Gem, CardView[] Cards, ChestRulesView Chest);

public sealed record ChestRulesView(ChestType ChestType, int GoldFrom, int GoldTo, int TotalCards);

public sealed record WinChestView(
    int WinChestModelId, int Order, float Duration, bool Started, DateTime? StartTime, ChestView Chest);

public sealed record FreeChestView(int FreeChestModelId, int Duration, DateTime GetTime, ChestView Chest)
{
    /// <summary>
    /// Duration counts hours here: a GetTime of 09:00 and a Duration of 4 give 13:00.
    /// </summary>
    public DateTime ReadyAt => GetTime.AddHours(Duration);
}

public sealed record CrownChestView(int CurrentCrown, int Duration, ChestView Chest);

/// <summary>
/// Item1 and Item2 are the property names of a .NET Tuple, and have to stay as they are to match
/// the keys.
/// </summary>
public sealed record Opened<T>(T Item1, CardView[] Item2);

public sealed record BattleView(WinChestView? WinChest, int GoldCount, int POneTrophy);

/// <summary>
/// Unlike the other records, its keys start with a small letter.
/// </summary>
public sealed record OpponentView(int userId, string userName, int userTrophy, int userLevel, string deck);

public sealed record ResponseView(ResponseState Type, string Message, int PrizeCount);

public sealed record InvitationView(
    int InvitationModelId, int InvitedPlayerId, string PlayerName, int InviteProgress, int ClaimedPrizeProgress);

public sealed record LeaderboardView(PlayerView[] TopPlayer, PlayerView[] MyRankingList);
