using Piltor.Game.Menus.Cards.Deck;

namespace Piltor.Game.Menus.Cards.Collection;

/// <summary>Deals the player's cards to the tiles of the cards page, and tells its machines their order.</summary>
public sealed class CardPanelController : Controller<CardModel>
{
    const float ScrollSeconds = 0.2f;

    static readonly RunLocal<bool> choosing = new();
    static readonly RunLocal<OrderedDictionary<CardModel, GameObject>> shown = new(() => []);

    public List<DeckCardItemCardPanelController> DeckCards = [];
    public List<CardPanelCardItemController> OtherCards = [];
    public GameObject BattelDeckParent = null!;
    public GameObject OtherCardParent = null!;
    public StateMachine fsm = null!;
    public StateMachine TovuFsm = null!;
    public Label AvgElixir = null!;
    public ScrollView Scroll = null!;

    Action? _lastSort;

    /// <summary>The prize wheel has been offered during this screen's life.</summary>
    public bool spinnerIsSet;

    /// <summary>False while the player is choosing the deck slot that a card is to take.</summary>
    public static bool ViewMoode
    {
        get => !choosing.Value;
        set => choosing.Value = !value;
    }

    /// <summary>Every card on the page, with its tile.</summary>
    public static OrderedDictionary<CardModel, GameObject> objCards => shown.Value;

    /// <param name="onInitializ">Deals the cards to the tiles; otherwise only their order is published.</param>
    public void InitializCards(List<CardModel> lstCard, string idArrayName, bool onInitializ)
    {
        if (onInitializ)
        {
            Deal(lstCard);
            ShowAverage();
            lstCard = [.. objCards.Keys];
        }

        var others = lstCard.FindAll(card => !card.IsBattleCard);
        fsm.Set(idArrayName, others.Select(card => card.CardId).ToArray())
            .Set(StaticValue.CardPanelCardsCount, others.Count);
        TovuFsm.Set(StaticValue.CardPanelDeckCardsCount, lstCard.Count - others.Count)
            .Set(StaticValue.CardPanelOtherCardsCount, others.Count);
        if (onInitializ)
        {
            var tiles = others.Select(card => objCards[card]).ToArray();
            fsm.Set(StaticValue.CardPanelOtherCardsObjects, tiles);
            TovuFsm.Set(StaticValue.CardPanelOtherCardsObjectTovu, tiles);
        }
    }

    public void RaritySort() =>
        Sort(card => (int)card.Rarity, StaticValue.CardPanelOtherCardIdsByRarity, StaticValue.CardPanelRaritySort);

    public void ElixirSort() =>
        Sort(card => card.ElixirCost, StaticValue.CardPanelOtherCardIdsByElixir, StaticValue.CardPanelElixirSort);

    public void ArenaSort() =>
        Sort(card => card.ArenaLevel, StaticValue.CardPanelOtherCardIdsByArena, StaticValue.CardPanelArenaSort);

    /// <summary>Repeats the sort that was chosen last, if any.</summary>
    public void SortAgain() => _lastSort?.Invoke();

    public void ScrollToDeck() => Glide(0);

    /// <param name="cardId">Not needed: the tile is enough.</param>
    public void ChangeScroll(int cardId, GameObject cardObject) => CenterToItem(cardObject);

    public void CenterToItem(GameObject item) => Glide(Scroll.OffsetOf(item));

    /// <summary>
    /// Offers the prize wheel once a day, in the afternoon, to a player past the first battles; the carrier edition
    /// offers it at any hour and to anyone. Asked every frame until it has offered the wheel.
    /// </summary>
    public void SetSpinner()
    {
        if (spinnerIsSet)
            return;

        var (now, last, isCarrier) = (ValueUtility.Instance.TimeNow, ValueUtility.Player.GetSpinnerRewardTime,
            InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS);
        if ((!isCarrier && ValueUtility.Player.Wins < 2) || last?.Date == now.Date || (!isCarrier && now.Hour < 15))
            return;

        spinnerIsSet = true;
        MainSceneContainer.InstanceOrNull?.SpinnerController?.Initialize();
    }

    protected override void OnInitialize() { }

    protected override void OnCreate()
    {
        DeckCards = [.. BattelDeckParent.GetAllInChildren<DeckCardItemCardPanelController>()];
        OtherCards = [.. OtherCardParent.GetAllInChildren<CardPanelCardItemController>()];

        // Until the page is opened its tiles have no cards, and nothing is shown of them as it slides past.
        foreach (var tile in DeckCards.Concat<CardTile>(OtherCards).Where(tile => tile.Card is null))
            tile.GameObject.IsActive = false;
        (ViewMoode, shown.Value) = (true, []);
        this.Listen<ClickMessage>(MsgClick);
        this.Listen<CardMessage>(StaticValue.CardPanelPopupMessage, MsgChangeScrol);
        this.Listen<CardMessage>(StaticValue.DeckCardPanelPopupMessage, MsgChangeScrol);
        this.Listen<DeckChangeMessage>(StaticValue.ChangeDeckCardPanel, DeckChanged);
    }

    void MsgClick(ClickMessage message)
    {
        if (message.ButtonClickedName != ButtonName.Card)
        {
            ViewMoode = true;
            return;
        }

        shown.Value = [];
        InitializCards(ValueUtility.Player.CardsFound, StaticValue.CardPanelOtherCardsIds, true);
        fsm.Send(StaticValue.CardPanelCardLoaded);
    }

    void MsgChangeScrol(CardMessage message)
    {
        if (message is { Card.IsBattleCard: false, CardObjet: { } tile })
            ChangeScroll(message.Card.CardId, tile);
        else
            ScrollToDeck();
    }

    void DeckChanged(DeckChangeMessage message)
    {
        fsm.Get<int[]>(StaticValue.CardPanelOtherCardsIds).AsSpan().Replace(message.OldId, message.NewId);
        ShowAverage();
        SortAgain();
    }

    void Deal(List<CardModel> cards)
    {
        Queue<CardTile> deck = new(DeckCards), collection = new(OtherCards);
        foreach (var card in cards.Where(card => card.IsOwner))
            Place(card, card.IsBattleCard ? deck : collection);
        foreach (var card in Missing(cards).Take(collection.Count))
            Place(card, collection);
        foreach (var spare in deck.Concat(collection))
            spare.GameObject.IsActive = false;
    }

    void Place(CardModel card, Queue<CardTile> free)
    {
        try
        {
            var tile = free.Dequeue();
            (tile as CardPanelCardItemController)?.IsOwner = card.IsOwner;
            tile.Card = card;
            tile.SetDetail(true);
            objCards.Add(card, tile.GameObject);
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }
    }

    /// <summary>A copy of each collectible card that the player lacks, under an id that no other card has.</summary>
    static IEnumerable<CardModel> Missing(List<CardModel> cards)
    {
        var topId = cards.Select(card => card.CardId).DefaultIfEmpty().Max();
        foreach (var template in ValueUtility.Instance.Config.CardsConfig.AllCards)
        {
            if (template.Level != 1 || template.IsChild || cards.Exists(card => card.CardName == template.CardName))
                continue;

            var copy = template.Clone();
            (copy.CardId, copy.IsBattleCard, copy.IsOwner) = (++topId, false, false);
            yield return copy;
        }
    }

    void ShowAverage() => AvgElixir.Text = Utils.Figure(objCards.Keys.Where(card => card.IsBattleCard)
        .Select(card => card.ElixirCost).DefaultIfEmpty().Average(), "F1");

    void Sort(Func<CardModel, int> key, string idArrayName, string eventName)
    {
        _lastSort = () => Sort(key, idArrayName, eventName);
        InitializCards([.. objCards.Keys.OrderBy(card => !card.IsOwner).ThenBy(key)], idArrayName, false);
        fsm.Send(eventName);
    }

    void Glide(float offset)
    {
        Tween.KillAll(this);
        Tween.Value(GameObject, Scroll.Offset, offset, ScrollSeconds, now => Scroll.Offset = now).WithId(this);
    }
}
