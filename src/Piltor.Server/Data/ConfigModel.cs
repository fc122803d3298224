namespace Piltor.Server.Data;

/// <summary>The configuration that the game fetches with its player at every start-up.</summary>
public sealed record ConfigModel
{
    public required CardsConfigModel CardsConfig { get; init; }
    public required IReadOnlyList<CardUpgradeConfigsModel> CardsUpgrade { get; init; }
    public required IReadOnlyList<ArenaModel> ArenaConfig { get; init; }
    public required IReadOnlyList<ExperienceModel> ExprienceConfigs { get; init; }
    public required IReadOnlyList<PistachioPackage> PistachioPlackages { get; init; }
    public required IReadOnlyList<CardOffer> CardBuyDetails { get; init; }
    public required IReadOnlyList<CardOffer> CardFullUpgradeDetails { get; init; }
    public required IReadOnlyList<StatisticLocalNotification> LocalNotifications { get; init; }

    /// <summary>In date-time ticks; filled in for each reply.</summary>
    public long ServerTime { get; init; }

    public required GamePlayVariablesModel GamePlayVariables { get; init; }
    public required VidAdsProviders VideoAdsProvider { get; init; }
    public required IReadOnlyList<StatisticAdvertise> StatisticAdvertise { get; init; }
    public required IReadOnlyList<Spinner> Spinners { get; init; }
    public required int SeasonTrophy { get; init; }
    public required int SeasonReward { get; init; }
    public required int DailyShareCount { get; init; }
    public required int SharePrizeCount { get; init; }
}

public sealed record CardsConfigModel(IReadOnlyList<CardModel> AllCards);

/// <summary>A battle's length, and how its meters start and fill.</summary>
public sealed record GamePlayVariablesModel(
    float Countdown_timeLeft,
    float LevelController_elixirValue,
    float LevelController_elixirIncreaseTime,
    float LevelController_darkElixirValue,
    float LevelController_darkElixirIncreaseTime,
    int EnemyController_elixirValue,
    float EnemyController_darkElixirValue,
    int DarkElixir_maxValue);

/// <summary>A place in the game where a rewarded video is offered.</summary>
public sealed record StatisticAdvertise(
    long Id,
    AdvertiseProvider AdvertiseProvider,
    AdvertiseAction AdvertiseAction,
    int AdvertiseOrder,
    int Prize,
    string UnitCode,
    bool IsActive = true);

/// <param name="Interval">Hours between two showings.</param>
public sealed record StatisticLocalNotification(
    int Id,
    LocalNotificationType LocalNotificationType,
    int StartHour,
    int StartMinute,
    int Interval,
    string Title,
    string Message,
    bool IsActive = true);
