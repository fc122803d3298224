/*
 * Loads the data files in order of dependence, checks each while reading it, and builds the
 * configuration from them once. The cards come first because the later checks need them, and the
 * levels and shop wait for the game file. A failed check throws out of the constructor, so Load
 * never returns a partly filled object. Afterwards the lookup methods answer from the card
 * dictionary or from the lists in Config.
 */
using Piltor.Server.Data.Files;

namespace Piltor.Server.Data;

/// <summary>The game's numbers, read from the data folder and checked once, at start-up.</summary>
public sealed class GameData
{
    /// <summary>
    /// Holds child cards as well as those that can be owned, at each level.
    /// </summary>
    readonly Dictionary<(CardName, int), CardModel> cards;

    GameData(string folder)
    {
        var cardsFile = DataFile.Read<CardsFile>(folder, "cards.json", (file, check) => file.Verify(check));
        CardModel[] templates = [.. cardsFile.Templates()];
        cards = templates.ToDictionary(card => (card.CardName, card.Level));
        // One entry per card that can be owned. Children are left out here, so decks, shop offers
        // and arenas cannot name them, but Card still finds them.
        Collectible = [.. templates.Where(card => card is { Level: 1, IsChild: false })];
        HighestCardLevel = cardsFile.Levels;

        // The same cards by name, for the checks that follow.
        var collectible = Collectible.ToDictionary(card => card.CardName);
        var arenas = DataFile.Read<ArenasFile>(folder, "arenas.json", (file, check) => file.Verify(check, Collectible));
        var game = DataFile.Read<GameFile>(folder, "game.json", (file, check) => file.Verify(check, collectible));
        // Takes the checked game file, for the size of the meter and the starter's coins.
        var levels = DataFile.Read<LevelsFile>(folder, "levels.json", (file, check) => file.Verify(check, game));
        var shop = DataFile.Read<ShopFile>(
            folder, "shop.json", (file, check) => file.Verify(check, collectible, game.Rules.Starter));
        Opponents = DataFile.Read<OpponentsFile>(
            folder, "opponents.json", (file, check) => file.Verify(check, collectible));

        // Must be set before Config, whose initializer reads Rules.
        Rules = game.Rules;
        Initial = game.Initial;
        // CardsConfig gets the templates of all levels, children included, while the arenas and
        // full upgrade offers are built from the collectible cards alone.
        Config = new()
        {
            CardsConfig = new(templates),
            CardsUpgrade = [.. cardsFile.UpgradeRows()],
            ArenaConfig = [.. arenas.Models(Collectible)],
            ExprienceConfigs = [.. levels.Models()],
            PistachioPlackages = [.. shop.PistachioPackages()],
            CardBuyDetails = [.. shop.CardOffers()],
            CardFullUpgradeDetails = [.. shop.FullUpgradeOffers(Collectible)],
            LocalNotifications = game.Notifications,
            GamePlayVariables = game.Battle,
            VideoAdsProvider = shop.Videos.FirstProvider,
            StatisticAdvertise = [.. shop.Videos.Placements()],
            Spinners = [.. shop.Spinners()],
            SeasonTrophy = Rules.SeasonTrophy,
            SeasonReward = Rules.SeasonReward,
            DailyShareCount = Rules.DailyShareCount,
            SharePrizeCount = Rules.SharePrizeCount,
        };
    }

    public Rules Rules { get; }
    public ConfigModel Config { get; }
    public InitialConfigData Initial { get; }

    /// <summary>The cards that a player can own, at level 1.</summary>
    public IReadOnlyList<CardModel> Collectible { get; }

    public int HighestCardLevel { get; }
    /// <summary>
    /// Levels are numbered from 1 without gaps, so their count is the highest one.
    /// </summary>
    public int HighestLevel => Config.ExprienceConfigs.Count;

    /// <summary>The wheel's sectors, for all stores.</summary>
    public IReadOnlyList<Spinner> Spinners => Config.Spinners;

    internal OpponentsFile Opponents { get; }

    /// <exception cref="GameDataException">A file is missing, malformed or unplayable.</exception>
    public static GameData Load(string folder) => new(folder);

    /// <summary>
    /// Null when the level is below 1 or above HighestCardLevel.
    /// </summary>
    public CardModel? Card(CardName name, int level) => cards.GetValueOrDefault((name, level));

    /// <summary>
    /// The level is the one to be reached: going from 3 to 4 asks for 4. Level 1 has no row and
    /// gives null, as does a level past the highest.
    /// </summary>
    public CardUpgradeConfigsModel? Upgrade(CardRarity rarity, int toLevel) =>
        Config.CardsUpgrade.FirstOrDefault(row => row.Rarity == rarity && row.Level == toLevel);

    /// <summary>
    /// Null for a level below 1 or above HighestLevel.
    /// </summary>
    public ExperienceModel? Level(int level) => Config.ExprienceConfigs.FirstOrDefault(row => row.Level == level);

    /// <summary>
    /// Relies on trophies rising along the list. With arenas at 0, 400 and 800, 500 trophies give
    /// the second; a negative count matches none and falls back to the first.
    /// </summary>
    public ArenaModel ArenaFor(int trophies) =>
        Config.ArenaConfig.LastOrDefault(arena => arena.Trophyrequired <= trophies, Config.ArenaConfig[0]);

    /// <summary>A chest stored under an arena that has since been removed follows the last one's rules.</summary>
    public BaseChestModel Chest(int arenaLevel, ChestType type) =>
        Config.ArenaConfig[Math.Clamp(arenaLevel, 0, Config.ArenaConfig.Count - 1)]
            .BattleChestConfigs.First(chest => chest.ChestType == type);
}
