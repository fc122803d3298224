using Newtonsoft.Json;

namespace Piltor.Game.Core.Models.Players;

/// <summary>
/// A player as the server sends it. It announces nothing itself: whoever changes it sends a
/// <see cref="PlayerChangeMessage"/>.
/// </summary>
/// <remarks>
/// JSON keys are written in declared order and applied through the setters, so each derived value is declared where it
/// cannot overwrite the stored one: <see cref="Gems"/> comes before <see cref="Coins"/>.
/// </remarks>
public sealed class PlayerModel : Model
{
    int oldLevel = 1;

    public int PlayerId { get; set; }
    public VASStatus VASStatus { get; set; }
    public string? OnlineAccountUserId { get; set; }
    public string? OnlineAccountUsername { get; set; }
    public string? OnlineAccountPassword { get; set; }
    public string? Email { get; set; }
    public int Number { get; set; }
    public string? Name { get; set; }

    public int Trophy
    {
        get;
        set
        {
            HighestTrophy = Math.Max(HighestTrophy, value);
            field = value;
        }
    }

    public int WinChestCount { get; set; }
    public int OpenedWinChestCount { get; set; }
    public int Wins { get; set; }
    public int ArenaLevel { get; set; }
    public int HighestTrophy { get; set; }

    /// <summary>The balance in whole gems. Setting it drops odd pistachios; <see cref="AddGems"/> does not.</summary>
    public int Gems
    {
        get => (int)((float)Coins / Prices.PistachiosPerGem);
        set => Coins = value * Prices.PistachiosPerGem;
    }

    /// <summary>The balance, in pistachios.</summary>
    public int Coins { get; set; }

    public int Level
    {
        get;
        set => (oldLevel, field) = (field, value);
    }

    public List<ChestModel> Chests { get; set; } = [];
    public bool Online { get; set; }
    public SettingModel Setting { get; set; } = new();
    public List<CardModel> CardsFound { get; set; } = [];

    public int CurrentExperience
    {
        get;
        set => (OldExperience, field) = (field, value);
    }

    public CrownChestModel? CrownChest { get; set; }
    public List<FreeChestModel> FreeChests { get; set; } = [];
    public List<WinChestModel> CurrentWinChests { get; set; } = [];
    public List<InboxMessagModel> InboxMessages { get; set; } = [];
    public ClientPushMessage? PushMessage { get; set; }
    public int Rank { get; set; }
    public string? Phone { get; set; }
    public string? Password { get; set; }
    public int ChangeRank { get; set; }
    public bool AI { get; set; }

    /// <summary>The level before its last change.</summary>
    public int OldLevel => oldLevel != 0 ? oldLevel : Level;

    /// <summary>The experience before its last change.</summary>
    public int OldExperience { get; private set; }

    /// <summary>The number of wins at which the rating reminder shows.</summary>
    public int ReminderWin { get; set; }

    public bool Remind { get; set; }

    /// <summary>Set at start-up, and never read from JSON.</summary>
    public int LastWins { get; internal set; }

    /// <summary>How many rewarded videos a day allows.</summary>
    public int DailyVideoAdsViews { get; set; }

    public int DailyOfferwallViews { get; set; }
    public string? AdminId { get; set; }
    public ArenaThreeCondition ArenaThree { get; set; }
    public string? InvitationCode { get; set; }
    public bool IsInvited { get; set; }

    /// <summary>The JSON text of <see cref="ExtraSettings"/>.</summary>
    public string? Description { get; set; }

    public bool InstallPrize { get; set; }

    /// <summary>Each read gives a new copy; a change to it counts once it is set back.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public ExtraSetting? ExtraSettings
    {
        get => string.IsNullOrEmpty(Description) ? null : JsonConvert.DeserializeObject<ExtraSetting>(Description);
        set => Description = JsonConvert.SerializeObject(value);
    }

    public int SeasonTrophy { get; set; }
    public TutorialStatus TutorialStatus { get; set; }
    public int Medals { get; set; }
    public DateTime? GetSpinnerRewardTime { get; set; }
    public DateTime? AdsSpinnerRewardTime { get; set; }

    /// <summary>The start of the day over which <see cref="DailyShareCount"/> counts.</summary>
    public DateTime LastShareTime { get; set; }

    public int DailyShareCount { get; set; }
    public string? VASPhone { get; set; }

    /// <summary>Adds the worth of <paramref name="count"/> gems to the balance; a negative count takes it.</summary>
    public void AddGems(int count) => Coins += count * Prices.PistachiosPerGem;
}
