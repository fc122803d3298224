using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

// Turns the configuration into what the game works with. A level of zero or less counts as the first.
public sealed partial class ValueUtility
{
    const float TowerRangeBonus = 0.5f;

    public Dictionary<string, string> PersianNames => field ??= LoadPersianNames();

    /// <summary>What the player owned before the latest collection came, so an opening can tell a new card.</summary>
    public IReadOnlySet<CardName> OwnedBeforeCollection { get; private set; } = new HashSet<CardName>();

    /// <summary>A new copy of a card's template, with the progress of <paramref name="ownCard"/> if given.</summary>
    public CardModel? GetCard(CardName cardName, int level, CardModel? ownCard = null)
    {
        level = Math.Max(level, 1);
        var card = Config.CardsConfig.AllCards.Find(t => t.CardName == cardName && t.Level == level)?.Clone();
        if (card is null)
            return null;

        card.UpgradeMaxProgress = NextUpgrade(card)?.MaxProgress ?? card.UpgradeMaxProgress;
        if (ownCard is not null)
        {
            card.IsOwner |= player.CardsFound.Exists(owned => owned.CardId == ownCard.CardId);
            card.CardId = ownCard.CardId;
            card.Usage = ownCard.Usage;
            card.UpgradeCurrentProgress = ownCard.UpgradeCurrentProgress;
            card.IsBattleCard = ownCard.IsBattleCard;
        }

        return card;
    }

    /// <summary>The row that leads to a card's next level; none at the highest.</summary>
    public CardUpgradeConfigsModel? NextUpgrade(CardModel card) =>
        Config.CardsUpgrade.Find(row => row.Rarity == card.Rarity && row.Level == card.Level + 1);

    public ExperienceModel? LevelRow(int level) => Config.ExprienceConfigs.Find(row => row.Level == Math.Max(level, 1));

    public ArenaModel? Arena(int level) => Config.ArenaConfig.Find(arena => arena.Level == level);

    public List<CardModel> BattleCards() => player.CardsFound.FindAll(card => card.IsBattleCard);

    public TowerModel GetTowerByLevel(int level) => LevelRow(level)?.KingeTower is not { } tower ? new() : new()
    {
        TowerId = tower.TowerId,
        HitSpeed = tower.HitSpeed,
        Range = tower.Range + TowerRangeBonus,
        Damage = tower.Damage,
        Target = tower.Target,
        Hitpoint = tower.Hitpoint,
        Position = tower.Position,
        Type = tower.Type,
    };

    public List<DarkElixirModel> GetDarkElixirByLevel(int level) => LevelRow(level)?.DarkElixirs ?? [];

    public string PersianCardName(string name) => PersianNames.GetValueOrDefault(name) ?? "نامی پیدا نشد";

    public int GetShopPrice(long itemId, OnSaleType type) =>
        ShopPrices.Find(price => price.Type == type && price.ItemId == itemId)?.Price ?? 0;

    /// <summary>Shows the chest-opening screen with a chest whose content is still on its way.</summary>
    public void StartChestOpening(GameObject chestOpening, ChestType type)
    {
        chestOpening.IsActive = true;
        chestOpening.BringToFront();
        chestOpening.Machine()?.Set(StaticValue.ChestNumber, type);
    }

    /// <summary>Whether a chest has what its opening shows: its kind and its cards.</summary>
    public static bool CanOpen([NotNullWhen(true)] ChestModel? chest) =>
        chest is { Chest: not null, Cards: { } cards } && cards.TrueForAll(card => card is not null);

    /// <summary>Credits a chest's pistachios and gems, and plays its opening, unless it cannot be shown.</summary>
    public bool OpenChest(GameObject chestOpening, ChestModel? res)
    {
        if (!CanOpen(res))
            return false;

        try
        {
            player.Coins += res.Coins;
            player.AddGems(res.Gem);
            chestOpening.IsActive = true;
            chestOpening.BringToFront();
            chestOpening.Require<IChestOpening>().SetData(res);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes the backend's whole collection as the player's. A card without a template stays as it came.
    /// </summary>
    public void OpenChestInClient(List<CardModel> cardModels)
    {
        OwnedBeforeCollection = player.CardsFound.Select(card => card.CardName).ToHashSet();
        player.CardsFound = cardModels;
        player.CardsFound = cardModels.ConvertAll(card => GetCard(card.CardName, card.Level, card) ?? card);
    }

    public void LoginCounter()
    {
        if (SaveLibrary.Exists(StaticValue.LoginCounter))
            SaveLibrary.Save(StaticValue.LoginCounter, SaveLibrary.Load<int>(StaticValue.LoginCounter) + 1);
    }

    static Dictionary<string, string> LoadPersianNames()
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(
                Resource.Load<TextAsset>("persianNames")?.Text ?? "") ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}

/// <summary>The screen that shows what a chest held.</summary>
public interface IChestOpening
{
    void SetData(ChestModel? chest);
}
