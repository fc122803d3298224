/*
 * Gathers the game's tables, offers and limits in one object, which ConfigViewModel carries beside
 * the player. Buyable.Find searches three of its lists by id: PistachioPlackages, CardBuyDetails
 * and CardFullUpgradeDetails. Values are stored as given, with no checks between them.
 */
namespace Piltor.Game.Core.Models.Config;

/// <summary>The rules and offers of the game, as the server sets them.</summary>
public sealed class ConfigModel
{
    public int Id { get; set; }
    public CardsConfigModel CardsConfig { get; set; } = new();
    public List<CardUpgradeConfigsModel> CardsUpgrade { get; set; } = [];
    public List<ArenaModel> ArenaConfig { get; set; } = [];
    public List<ExperienceModel> ExprienceConfigs { get; set; } = [];
    /// <summary>
    /// Buyable.Find returns the first entry whose id matches, so of two packages with the same id
    /// only the earlier can be found; without a match it returns null.
    /// </summary>
    public List<PistachioPackage> PistachioPlackages { get; set; } = [];
    public List<CardBuyDetail> CardBuyDetails { get; set; } = [];
    public List<CardFullUpgradeDetail> CardFullUpgradeDetails { get; set; } = [];
    /// <summary>
    /// Unlike the other lists here this one starts as null, so test it before enumerating.
    /// </summary>
    public List<StatisticLocalNotification>? LocalNotifications { get; set; }

    /// <summary>The server's clock, in ticks.</summary>
    public long ServerTime { get; set; }

    public GamePlayVariablesModel GamePlayVariables { get; set; } = new();
    public VidAdsProviders VideoAdsProvider { get; set; }
    public List<StaticValueModel> StaticValues { get; set; } = [];
    public List<StatisticAdvertise> StatisticAdvertise { get; set; } = [];
    public List<Spinner> Spinners { get; set; } = [];
    public int TapsellCoinReward { get; set; }
    public int TapsellGemReward { get; set; }
    public int DistanceToOpenCamera { get; set; }

    /// <summary>The trophies of one season that earn <see cref="SeasonReward"/>.</summary>
    public int SeasonTrophy { get; set; }

    public int SeasonReward { get; set; }
    public int DailyShareCount { get; set; }
    public int SharePrizeCount { get; set; }
}
