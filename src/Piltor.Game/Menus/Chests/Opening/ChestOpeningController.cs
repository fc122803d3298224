/*
 * Stands between a chest's contents and the opening screen's machine. The chest buttons call the
 * static methods: CanShow tests a reply, Show plays it and Fail closes the screen. SetData stores
 * the rewards, writes their number and kind to the machine, and sends OpenChest. The machine then
 * calls GetNext for each reward; that builds the reward with its stats tile and answers with
 * ReadyEvent, which lets the dealing start.
 */
using System.Diagnostics.CodeAnalysis;
using Piltor.Game.Menus.Cards.Listing;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>Hands a chest's rewards to the opening screen, one at a time: the cards, and then the pistachios.</summary>
public sealed class ChestOpeningController : Component, IChestOpening
{
    public const string ChestGold = "ChestGold";
    public const string FailedEvent = "Failed";

    List<CardModel> _cards = [];
    int _cardscount;
    int _coin;
    int _gem;
    /// <summary>
    /// The position of the next reward; SetData puts it back to 0 for each chest.
    /// </summary>
    int _currentItemNumber;

    public string CurrentCard { get; init; } = "CurrentCard";

    public string CurrentStat { get; init; } = "CurrentStats";

    public string ReadyEvent { get; init; } = "IsReady";

    /// <summary>
    /// Looked up on first use, since the machine is attached to the screen after this component has
    /// been made.
    /// </summary>
    StateMachine fSM => field ??= GameObject.Require<StateMachine>();

    /// <summary>Closes a screen whose chest was refused or lost, and says so, unless its scene is gone.</summary>
    public static void Fail(GameObject screen)
    {
        if (screen.IsDestroyed)
            return;

        screen.Machine()?.Send(FailedEvent);
        Complaints.RequestFailed();
    }

    /// <summary>Whether a reply holds a chest that can be shown, and the collection that it leaves.</summary>
    public static bool CanShow(
        [NotNullWhen(true)] ChestModel? chest, [NotNullWhen(true)] List<CardModel>? collection) =>
        ValueUtility.CanOpen(chest) && collection is not null && collection.TrueForAll(card => card is not null);

    /// <summary>Takes the server's collection and plays the chest, which <see cref="CanShow"/> has passed.</summary>
    public static void Show(GameObject screen, ChestModel chest, List<CardModel> collection)
    {
        // The collection is taken over before the chest is played. If OpenChest returns false, the
        // screen is closed as for a refused request.
        var values = ValueUtility.Instance;
        values.OpenChestInClient(collection);
        if (!values.OpenChest(screen, chest))
            Fail(screen);
    }

    public void SetData(ChestModel? chest)
    {
        (_coin, _gem, _currentItemNumber) = (0, 0, 0);
        if (chest is null)
            return;

        (_cards, _coin, _gem) = (chest.Cards, chest.Coins, chest.Gem);
        // Coins and gems share one reward: 3 cards, 40 coins and 2 gems make 4. The stage deals
        // until this count is reached.
        _cardscount = _cards.Count + (_coin > 0 || _gem > 0 ? 1 : 0);
        fSM.Set(ChestGold, _coin)
            .Set(StaticValue.ChestCardListSize, _cardscount)
            .Set(StaticValue.ChestNumber, chest.Chest.ChestType);
        ValueUtility.AnnouncePlayer();
        // Sent last, because the shaking state reads the size and kind set above.
        fSM.Send(StaticValue.OpenChest);
    }

    public void GetNext()
    {
        // With 3 cards, positions 0 to 2 give cards and position 3 the pistachios. Gems are turned
        // into pistachios at PistachiosPerGem and added to the coins.
        var position = _currentItemNumber++;
        if (position < _cards.Count)
            CreateCard(_cards[position]);
        else if (position == _cards.Count && (_coin != 0 || _gem != 0))
            CreateCoinGem(_coin + Prices.PistachiosPerGem * _gem, GemOrGold.Gold);
    }

    public void CreateCard(CardModel card) =>
        Present<ChestCardController, CardsStatsController, CardModel>(
            StaticValue.PrefAddressCardChest, StaticValue.PrefAddressCardStats, card);

    public void CreateCoinGem(int count, GemOrGold type)
    {
        if (!Enum.IsDefined(type))
            return;

        // Must be set before Present, because the stats tile reads Gem while it is being
        // initialised.
        var gems = GemAndGoldStatsController.Gem = type == GemOrGold.Gem;
        var player = ValueUtility.Player;
        Present<GemAndGoldController, GemAndGoldStatsController, GemAndGoldModel>(
            StaticValue.PrefAddressGemGoldChest,
            gems ? StaticValue.PrefAddressGemStats : StaticValue.PrefAddressGoldStats,
            new() { Count = count, TotalCount = gems ? player.Gems : player.Coins, Type = type });
    }

    /// <summary>
    /// Builds the item and its tile from the same reward, and stores both before ReadyEvent, since
    /// Dealing reads them at once.
    /// </summary>
    void Present<TItem, TStats, T>(string itemPath, string statsPath, T reward)
        where TItem : BaseController<T> where TStats : BaseController<T> where T : Model =>
        fSM.Set(CurrentCard, BaseController<T>.InitializeObject<TItem>(itemPath, reward))
            .Set(CurrentStat, BaseController<T>.InitializeObject<TStats>(statsPath, reward))
            .Send(ReadyEvent);
}
