/*
 * Builds the two halves of the trophy ladder: a button showing the player's arena, and a popup
 * with one panel for each configured arena. Build sorts the arenas by level and shares the panels
 * with ArenaInfoScrollController, which slides and hides them, and the trophy labels with
 * ArenaTrophy, which fills them in. Both treat a place in the list as a level, so the levels must
 * run 0, 1, 2 without a gap.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Arenas;

/// <summary>The trophy ladder: a button that names the player's arena, and the list that it opens.</summary>
public static class ArenaList
{
    const float PanelWidth = 820;
    const float PanelHeight = 380;
    const int CardsInRow = 5;

    /// <summary>
    /// The name is read once, when the button is built, and a level without an arena gets the
    /// general title. The popup is looked up on the click, so it may be built later than this
    /// button.
    /// </summary>
    public static GameObject Opener() =>
        Button("Ladder",
            Row(
                Icon("trophy", 34),
                Heading(ValueUtility.Instance.Arena(ValueUtility.Player.ArenaLevel)?.Name ?? "میدان‌ها", 22).Growing(),
                Icon("info", 30)).Spaced(6),
            Theme.Quiet,
            () => MainSceneContainer.Instance.ArenaList.Require<PopupWindow>().Open())
        .Sized(310, 56).Padded(new Edges(16, 2, 16, 9));

    /// <param name="details">The object that <see cref="ArenaInfoPanel"/> built.</param>
    public static GameObject Build(GameObject details)
    {
        var list = new ArenaInfoScrollController();
        var arenas = ValueUtility.Instance.Config.ArenaConfig.OrderBy(arena => arena.Level).ToList();
        var trophies = new Label?[arenas.Count];
        // AddRange runs the query at once, so the panels exist and the trophies array is filled
        // before both are used below.
        list.Arenas.AddRange(arenas.Select((arena, i) => Panel(arena, details, out trophies[i])));

        // Each panel has a slot, which keeps its place in the row while the panel is inactive.
        var slots = list.Arenas.Select(panel => Group("Slot", panel.Stretched()).Sized(PanelWidth, PanelHeight));
        return Popup("ArenaList", "میدان‌ها",
                Group("Ladder",
                    Scroll(Row(slots).Spaced(0), horizontal: true).Sized(PanelWidth, PanelHeight).As(out list.View),
                    RoundButton("Lower", "Sprites/Icons/arrow_right", Theme.Secondary, () => list.Step(-1))
                        .Pinned(Anchor.Right, 74),
                    RoundButton("Higher", "Sprites/Icons/arrow_left", Theme.Secondary, () => list.Step(1))
                        .Pinned(Anchor.Left, -74)),
                width: PanelWidth + 100)
            .With(list, new ArenaTrophy(trophies), new StateMachine().State("Open", Steps.Call(list.ShowOwnArena)));
    }

    /// <summary>
    /// The details button sets the level before it sends Open, because the details machine reads it
    /// on entering Filling.
    /// </summary>
    static GameObject Panel(ArenaModel arena, GameObject details, out Label? trophies) => Row(
        Column(
            Picture($"{StaticValue.SprAddressArenaImage}/spr_arena{arena.Level}_preview", 360, 280),
            Standing(arena.Level - ValueUtility.Player.ArenaLevel)).Gathered(Gather.Centre),
        Column(
            Row(
                Heading(arena.Name, 32, Theme.Saffron).Named("Name").Growing(),
                Plate(Theme.Pill,
                        Row(Icon("trophy", 32), Text("", Theme.Caption).Named("Trophies").As<Label>(out trophies))
                            .Spaced(4))
                    .Sized(150, 46).Padded(8, 0)),
            Plate(Theme.Well, Cards(arena.Cards)).Sized(height: 236),
            Button("Details", "جایزه‌ها و صندوق‌ها", Theme.Secondary,
                () => details.Machine()?.Set("ArenaLevel", arena.Level).Send("Open")))
            .Spaced(10).Growing())
        .Named($"Arena{arena.Level}").Spaced(20).Padded(10, 0);

    /// <summary>
    /// Takes the arena's level minus the player's: for a player at level 2, arena 1 gives -1 and is
    /// passed, while arena 3 gives 1 and is locked.
    /// </summary>
    static GameObject Standing(int rungsAbove) => rungsAbove switch
    {
        0 => Row(Icon("house"), Text("تو این‌جایی!")),
        < 0 => Row(Icon("tick"), Text("پشت سر گذاشتی")),
        _ => Row(Icon("lock"), Text("با جام بیشتر باز می‌شود")),
    };

    static GameObject Cards(List<CardModel> cards)
    {
        // Up to three cards are drawn at 112 by 134.4; more shrink to 68 by 81.6, and seven make
        // rows of five and two.
        var width = cards.Count > 3 ? 68 : 112;
        return Column([
            Text(cards.Count > 0 ? "کارت‌های این میدان" : "این میدان کارت تازه‌ای ندارد",
                Theme.Body with { Size = 20 }),
            .. cards.Chunk(CardsInRow).Select(row => Row(row.Select(card =>
                Picture(StaticValue.SprAddressCardImage + card.CardName, width, width * 1.2f))).Spaced(6)),
        ]).Spaced(6).Gathered(Gather.Centre);
    }
}
