/*
 * Carries a player's state from the server to the game as a record set once, at creation.
 * PlayerViews fills it in two steps: Profile sets the public members, then OwnPlayer copies that
 * and adds the owner's. What Profile leaves out keeps its default, so a null or zero there means
 * that nothing was told, not that the player has none.
 */
using Piltor.Server.Chests;
using Piltor.Server.Social;

namespace Piltor.Server.Accounts;

/// <summary>A player as the game reads it. It has no password, and only its owner sees more than a profile.</summary>
sealed record PlayerModel
{
    public int PlayerId { get; init; }
    public string? Name { get; init; }
    public int Level { get; init; }
    public int CurrentExperience { get; init; }
    public int Wins { get; init; }
    public int Trophy { get; init; }
    public int HighestTrophy { get; init; }
    public int SeasonTrophy { get; init; }
    public int ArenaLevel { get; init; }
    /// <summary>
    /// OwnPlayer sets it from its argument; Profile leaves it at 0.
    /// </summary>
    public int Rank { get; init; }
    public int ChangeRank { get; init; }
    public bool AI { get; init; }

    public string? Phone { get; init; }
    public string? VASPhone { get; init; }
    public int Coins { get; init; }
    public TutorialStatus TutorialStatus { get; init; }
    public SettingModel? Setting { get; init; }
    public CardModel[]? CardsFound { get; init; }
    public WinChestModel[]? CurrentWinChests { get; init; }
    public FreeChestModel[]? FreeChests { get; init; }
    public CrownChestModel? CrownChest { get; init; }
    public int OpenedWinChestCount { get; init; }
    public InboxMessagModel[]? InboxMessages { get; init; }
    public ClientPushMessage? PushMessage { get; init; }
    public bool Remind { get; init; }
    /// <summary>
    /// Is 0 when no reminder is set, so read Remind first.
    /// </summary>
    public int ReminderWin { get; init; }
    /// <summary>
    /// The number from the rules, not this player's count, which travels in Description.
    /// </summary>
    public int DailyVideoAdsViews { get; init; }
    public string? Description { get; init; }
    public string? InvitationCode { get; init; }
    public bool IsInvited { get; init; }
    public bool InstallPrize { get; init; }
    public DateTime? GetSpinnerRewardTime { get; init; }
    public DateTime? AdsSpinnerRewardTime { get; init; }
    /// <summary>
    /// Filled from the start of the share window, in which DailyShareCount counts.
    /// </summary>
    public DateTime? LastShareTime { get; init; }
    public int DailyShareCount { get; init; }
}

/// <summary>
/// ChangeSetting deconstructs this by position, so swapping two members would swap settings without
/// a compile error.
/// </summary>
sealed record SettingModel(bool Music, bool SFX, bool Notifications, bool LinkToMobile);

sealed record InboxMessagModel(
    long MessageId, string Title, string MessageText, DateTime? SendTime, PushMessageModel? PushMessage = null);

/// <summary>The video counters, which travel as JSON text in a player's description.</summary>
sealed record ExtraSetting(DateTime SeenDate, int VidsGetCoinCount);
