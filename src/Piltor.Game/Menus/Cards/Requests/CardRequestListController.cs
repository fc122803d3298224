/*
 * Builds and runs the board on which a player picks a common or rare card to request. Build lays
 * out the board with one item and a state machine; OnStart adds the other items and listens for
 * picks; Fill then binds the owned cards to the items, writes the arena's limits and tells the
 * machine to show the list or the empty notice. Two flags let Fill run only after the start and
 * once per enabling. A pick arrives as a message, is kept as the model, and leaves as a donation
 * message from SelectCard.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Requests;

/// <summary>
/// The common and rare cards that the player owns, to pick one to request, and how many of each the arena allows.
/// Its model is the card chosen last.
/// </summary>
public sealed class CardRequestListController : Controller<CardModel>
{
    const int Columns = 5;

    /// <summary>
    /// Build places one item from this template; OnStart and Fill build further ones beside it.
    /// </summary>
    public readonly Template Item = new(CardRequestItemController.Build);

    public List<CardModel> Cards = [];
    public List<CardRequestItemController> CardRequestItem = [];
    public ZarnText ReqStats = null!;
    public StateMachine ListFSM = null!;

    /// <summary>
    /// Raised by Fill and cleared on disabling, so that the items are bound once per visit.
    /// </summary>
    bool set;
    /// <summary>
    /// Raised near the end of OnStart. Until then the item list is not ready, and Fill returns at
    /// once.
    /// </summary>
    bool StartEnded;

    public string PrefixText { get; init; } = "در این میدان می‌توانی ";

    public string BetweenText { get; init; } = "کارت معمولی و ";

    public string PostfixText { get; init; } = "کارت کمیاب درخواست کنی.";

    /// <summary>The card chosen last; none before the first pick.</summary>
    public CardModel? Choice => model;

    public static GameObject Build()
    {
        var list = new CardRequestListController();
        var none = Text("کارت معمولی یا کمیابی نداری که درخواستش کنی.", Theme.Paragraph with { Color = Theme.Plaster })
            .Named("None").Sized(560).Pinned(Anchor.Centre).Hidden();
        // Loaded is only a switch: on entry it compares the count with zero and moves on to Some
        // or None. The event is accepted in any state, so sending it again makes the choice again.
        var machine = list.ListFSM = new StateMachine("CardsList")
            .Variable<int>(StaticValue.CardReqCount, out var count)
            .FromAny(StaticValue.CardReqLoadingCompleteEvent, "Loaded")
            .State("Waiting")
            .State("Loaded", If(() => count.Value > 0, "Some", "None")).On("Some", "Some").On("None", "None")
            .State("Some", Hide(none))
            .State("None", Show(none));
        return Row(
                Patch(Theme.Shade, 22).Named("Board").Growing()
                    .Set<Shape>(frame => (frame.Border, frame.BorderWidth) = (Theme.Turquoise, 3))
                    .Padded(new Edges(20, 12, 20, 14))
                    .Holding(Column(
                            Row(Icon("request", 40), Heading("درخواست کارت", 26),
                                Text("", Theme.Caption with { Size = 20 }).Named("Stats").With(new PersianTextScript())
                                    .As(out list.ReqStats).Growing()).Spaced(10),
                            Scroll(Group("Items", list.Item.Build())
                                    .With(new Grid(Columns, CardTile.Size, new(14, 16))).Padded(10, 8))
                                .Named("CardList").Growing().With(machine, list))
                        .Spaced(8).Stretched(), none),
                CardReqPopupController.Build())
            .Named("CardRequests").Spaced(16).Gathered(Gather.Start, across: null);
    }

    /// <summary>Requests the chosen card. Before the first pick there is nothing to request.</summary>
    public void SelectCard()
    {
        if (model is null)
            return;

        Message.Send(StaticValue.Donate, new CardMessage { Card = new() { CardId = model.CardId } });
    }

    /// <summary>Scrolls the list so that an item comes to its place in the parent.</summary>
    public void CenterToItem(GameObject parent, GameObject item)
    {
        var view = GameObject.Require<ScrollView>();
        var height = parent.Box.Size.Y;
        // Distance of the item's centre from the parent's minimum edge. With a height of 1000 and
        // a depth of 250 the scroll position becomes 0.75; a depth of 0 gives 1, and the full
        // height gives 0.
        var depth = Math.Abs(parent.Box.ToLocal(item.Box.OnScreen.Centre).Y - parent.Box.Area.Min.Y);
        Tween.Value(GameObject, view.VerticalPosition, (height - depth) / height, 0.2f,
            now => view.VerticalPosition = now);
    }

    protected override void OnInitialize() { }

    protected override void OnStart()
    {
        var n = Requestable().Count;
        ListFSM.Set(StaticValue.CardReqCount, n);
        var first = GameObject.GetInChildren<CardRequestItemController>()!;
        // Counts from 1 because Build has already placed one item: four cards need three copies.
        // With no cards that one item remains, and Fill hides it.
        for (var copy = 1; copy < n; copy++)
            first.GameObject.Parent!.AddChild(Item.Build());
        CardRequestItem = [.. GameObject.GetAllInChildren<CardRequestItemController>()];
        this.Listen<CardMessage>(StaticValue.CardRequestChoice, message =>
        {
            model = message.Card;
            // Compares objects and visits all items, so the earlier pick loses its mark in the
            // same pass.
            foreach (var item in CardRequestItem)
                item.Chosen = item.GameObject == message.CardObjet;
        });
        StartEnded = true;

        // The first enabling comes before the start, and would leave the items empty until the next visit.
        Fill();
    }

    protected override void OnEnable() => Fill();

    /// <summary>
    /// Lets the next enabling fill again, with the cards found in the meantime.
    /// </summary>
    protected override void OnDisable() => set = false;

    void Fill()
    {
        // While the values are not loaded this leaves the flag down, so a later enabling tries
        // again.
        if (!ValueUtility.Instance.Loaded || set || !StartEnded)
            return;

        set = true;
        var cards = Requestable();

        // A card found since the start gets an item of its own.
        while (CardRequestItem.Count < cards.Count)
        {
            var item = Item.Build();
            CardRequestItem[0].GameObject.Parent!.AddChild(item);
            CardRequestItem.Add(item.Require<CardRequestItemController>());
        }

        List<GameObject> filled = [];
        var next = 0;
        foreach (var card in cards)
        {
            var item = CardRequestItem[next];
            try
            {
                item.CardModel = card;
                // Compared by id, since an item may now hold another card than on the last visit.
                item.Chosen = model?.CardId == card.CardId;
                filled.Add(item.GameObject);
                // Advances only after a card is bound. If the second of three cards throws, the
                // third takes the second item, and the one left over is hidden below.
                next++;
            }
            catch (Exception error)
            {
                ErrorLine.Log(error, item.GameObject);
            }
        }

        foreach (var rest in CardRequestItem.Skip(next))
            rest.GameObject.IsActive = false;

        var player = ValueUtility.Player;
        // Without a row for the player's arena level the text stays as it was.
        if (ValueUtility.Instance.Config.ArenaConfig.Find(arena => arena.Level == player.ArenaLevel) is { } row)
            ReqStats.GameObject.Require<PersianTextScript>().SetText(string.Concat(PrefixText, $"{row.CommonRequestCount}", "  ",
                BetweenText, $"{row.RareRequestCount}", "  ", PostfixText));

        var machine = GameObject.GetInParent<StateMachine>() ?? ListFSM;
        // The variables go in before the event, because Loaded reads the count on entry. This
        // count replaces the one from OnStart and leaves out cards that failed to bind.
        machine.Set(StaticValue.CardRequestObjectList, filled.ToArray())
            .Set(StaticValue.CardReqCount, filled.Count)
            .Send(StaticValue.CardReqLoadingCompleteEvent);
    }

    static List<CardModel> Requestable() =>
        ValueUtility.Player.CardsFound.FindAll(card => card.Rarity is CardRarity.Common or CardRarity.Rare);
}
