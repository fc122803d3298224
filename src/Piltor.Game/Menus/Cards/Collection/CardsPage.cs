/*
 * Builds the cards page out of boards, tile grids, popups and two state machines, and hangs them
 * with a CardPanelController on one group. The panel stores arrays of ids and tiles in the
 * machines' variables before it sends an event, and the machines answer by calling back into this
 * object. OrderingMachine handles dealing and sorting through Arrange, while CountingMachine
 * writes the owned total through ShowCount.
 */
using Piltor.Game.Menus.Cards.Deck;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Collection;

/// <summary>The cards page: the deck on its board, and the rest of the collection under it.</summary>
public sealed class CardsPage
{
    const int Columns = 8;
    const int DeckSlots = 5;
    const float Width = 1188;
    const string Dealt = "Dealt";

    readonly CardPanelController panel = new();
    readonly Dictionary<string, GameObject> sortMarks = [];
    Label count = null!;

    public static GameObject Build() => new CardsPage().Page();

    GameObject Page()
    {
        // The machines, and through the As calls the scroll view, tile parents and average label,
        // reach the panel before With attaches it, because its OnCreate searches those parents for
        // tiles.
        panel.fsm = OrderingMachine();
        panel.TovuFsm = CountingMachine();
        return Group("Cards",
                Scroll(Column(DeckBoard(), Collection().As(out var collection)).Spaced(10).Padded(0, 14))
                    .Stretched().As(out panel.Scroll),
                SlotPrompt.Build(panel, collection),
                CardPanelPopUpController.Build(),
                DeckCardPopUpController.Build())
            .With(panel.fsm, panel.TovuFsm, panel);
    }

    GameObject DeckBoard() => Board(Theme.Lapis, Theme.Saffron, Row(
        Column(Icon("battle", 84), Heading("دستهٔ نبرد", 28)).Spaced(2).Growing(),
        Slots("Deck", DeckSlots, DeckCardItemCardPanelController.Build).Padded(new Edges(0, 10, 0, 0))
            .As(out panel.BattelDeckParent),
        Column(
            Row(Icon("elixir", 56), Number(style: Theme.Outlined(42)).Named("Average").As(out panel.AvgElixir))
                .Spaced(4),
            Heading("میانگین اکسیر", 22, Theme.Plaster)).Spaced(2).Growing()));

    GameObject Collection() => Board(Theme.Shade, Theme.Turquoise, Column(
        Row(
            Icon("cards", 40), Heading("بقیهٔ کارت‌ها", 28),
            Heading(size: 19, color: Theme.Plaster).Named("Count").As(out count), Spacer(),
            Icon("sort", 32), Heading("به ترتیبِ", 21, Theme.Plaster),
            SortButton("ByRarity", "کمیابی", panel.RaritySort),
            SortButton("ByElixir", "اکسیر", panel.ElixirSort),
            SortButton("ByArena", "میدان", panel.ArenaSort)).Sized(Width - 60, 50).Spaced(8),
        Slots("Collection", Enum.GetValues<CardName>().Length, CardPanelCardItemController.Build)
            .As(out panel.OtherCardParent)));

    static GameObject Board(Color color, Color border, GameObject content) =>
        Patch(color, 22).Named("Board").Set<Shape>(shape => (shape.Border, shape.BorderWidth) = (border, 3))
            .Sized(Width).Padded(new Edges(20, 10, 20, 14)).Holding(content.Stretched());

    static GameObject Slots(string name, int count, Func<GameObject> tile) =>
        Group(name, Enumerable.Range(0, count).Select(_ => tile()))
            .With(new Grid(Math.Min(count, Columns), CardTile.Size, new(13, 18)));

    GameObject SortButton(string name, string caption, Action sort)
    {
        var button = Button(name, Heading(caption, 20), Theme.Quiet, sort).Sized(112, 50).Padded(new Edges(8, 2, 8, 9))
            .WithChoiceMark(out var mark);
        // The key has to equal the name of the state that OrderingMachine enters for this sort,
        // since Arrange compares it with the machine's current state.
        sortMarks[name] = mark;
        return button;
    }

    /// <summary>
    /// Loaded ends by repeating the last sort: cards are dealt in the panel's own tile order, while
    /// the tiles may still stand as an earlier sort left them. With no earlier sort, SortAgain does
    /// nothing.
    /// </summary>
    StateMachine OrderingMachine() => new StateMachine()
        .FromAny(StaticValue.CardPanelCardLoaded, "Loaded")
        .FromAny(StaticValue.CardPanelRaritySort, "ByRarity")
        .FromAny(StaticValue.CardPanelElixirSort, "ByElixir")
        .FromAny(StaticValue.CardPanelArenaSort, "ByArena")
        .State("Waiting")
        .State("Loaded", Call(() => panel.TovuFsm.Send(Dealt)), Call(panel.SortAgain))
        .State("ByRarity", Call(() => Arrange(StaticValue.CardPanelOtherCardIdsByRarity)))
        .State("ByElixir", Call(() => Arrange(StaticValue.CardPanelOtherCardIdsByElixir)))
        .State("ByArena", Call(() => Arrange(StaticValue.CardPanelOtherCardIdsByArena)));

    StateMachine CountingMachine() => new StateMachine("Tovu").FromAny(Dealt, "Counted")
        .State("Waiting")
        .State("Counted", Call(ShowCount));

    void ShowCount()
    {
        var machine = panel.TovuFsm;
        var (deck, others) = (
            machine.Get<int>(StaticValue.CardPanelDeckCardsCount),
            machine.Get<int>(StaticValue.CardPanelOtherCardsCount));
        // Deck cards are all owned, but the collection also holds copies of cards the player
        // lacks, so its owned tiles are counted: 5 in the deck and 7 owned of 12 others give 12 of
        // 17.
        var owned = machine.Get<GameObject[]>(StaticValue.CardPanelOtherCardsObjectTovu)!
            .Count(tile => tile.Require<CardPanelCardItemController>().IsOwner);
        count.Text = $"({deck + owned} کارت از {deck + others} کارت را داری)";
    }

    /// <summary>
    /// Slides the tiles into the order of an array of ids, and lights the button of that order. An order chosen
    /// before the tiles are dealt waits for them.
    /// </summary>
    void Arrange(string idArrayName)
    {
        // Entry i is the id of the card on tiles[i], in dealing order; a deck change replaces an
        // id in place, which keeps the pairing.
        var ids = panel.fsm.Get<int[]>(StaticValue.CardPanelOtherCardsIds)!;
        if (panel.fsm.Get<GameObject[]>(StaticValue.CardPanelOtherCardsObjects) is not { } tiles)
            return;

        var before = Array.ConvertAll(tiles, tile => tile.Position);
        // Bringing tiles to the front one after another leaves them in the sorted order. With
        // dealt ids 4, 7, 9 and sorted ids 9, 4, 7, tiles 2, 0 and 1 move in turn. Each sorted id
        // must be among the dealt ones, or IndexOf gives -1 and the indexing throws.
        foreach (var id in panel.fsm.Get<int[]>(idArrayName)!)
            tiles[ids.IndexOf(id)].BringToFront();
        foreach (var (tile, place) in tiles.Zip(before))
        {
            tile.Position = place;
            tile.ShiftTo(0, 0, 0.35f).Eased(Ease.OutCubic);
        }

        foreach (var (name, mark) in sortMarks)
            mark.MarkChosen(name == panel.fsm.Current);
    }
}
