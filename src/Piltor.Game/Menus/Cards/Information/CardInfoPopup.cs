/*
 * Builds the information popup as a tree of objects and attaches a controller and a state machine
 * to it. Each call of Build makes a new instance, whose layout methods catch the parts in out
 * variables: some go to this object's fields, for the machine, and others to the controller's, for
 * filling in. The machine first tells the container that the popup is up, then waits for an event
 * named by the controller. That event picks the mode, whose steps reveal the parts that were built
 * hidden and adjust the prices, the advice and the progress bar.
 */
using Piltor.Game.Menus.Cards.Upgrade;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Information;

/// <summary>The information popup's screen, and the machine that shows each of its modes.</summary>
sealed class CardInfoPopup
{
    const float StageWidth = 310;

    /// <summary>
    /// Made before any layout runs, because the layout methods write straight into its fields and
    /// bind buttons to its methods.
    /// </summary>
    readonly TroopCardGroupOneInfoPopUpController info = new();

    /// <summary>
    /// All of these are built hidden and filled in during layout. A new part that only some modes
    /// need should follow the same pattern: hide it here, then reveal it from a state in Modes.
    /// </summary>
    GameObject inDeck = null!, padlock = null!, highest = null!, advice = null!, unlocking = null!;
    GameObject upgrade = null!, fullUpgrade = null!, buy = null!;
    Label upgradePrice = null!;
    PopupWindow window = null!;

    public static GameObject Build() => new CardInfoPopup().Assemble();

    GameObject Assemble()
    {
        var popup = Popup("CardInfo", "",
            Row(
                Column(Stage(), Progress()).Sized(StageWidth),
                Column(Description(), Statistics(), Spacer(), Footer()).Spaced(8).Growing())
            .Gathered(Gather.Start, across: null).Spaced(24).Sized(height: 470),
            width: 1060).As(out window);
        // The container makes a new popup for every card it is asked for, so a closed one is not
        // needed again and would only pile up in the popup layer.
        window.DestroyWhenClosed = true;
        // The window makes its own title, from the empty string above, so no out variable reaches
        // it. The controller is given the text component on that object instead.
        info.Title = window.Title.GameObject.Require<ZarnText>();
        // Modes has to be called after the layout: Show receives the objects as plain arguments,
        // so a field that was still null would be handed over as null.
        return popup.With(info, Modes());
    }

    GameObject Stage()
    {
        // Makes one hidden layer for each card, in the order of Enum.GetNames, which sorts by
        // value. It is built before the frame because the Characters layer below takes these same
        // objects as its children. Padlock and InDeck can share one corner of the frame, since no
        // path through Modes shows both.
        info.charactersAnimation =
            [.. Enum.GetNames<CardName>().Select(name => Layer(name).Stretched(new(30, 74, 30, 66)).Hidden())];
        return Patch(Theme.Lapis, 22).Named("Stage").Growing()
            .Set<Shape>(frame => (frame.Border, frame.BorderWidth) = (Theme.Ink, 4))
            .Holding(
                Layer("Light", Sunburst(520, Theme.Turquoise).Faded(0.55f)).Stretched(new(8, 8, 8, 8)).Clipping(),
                Layer("Characters", info.charactersAnimation),
                Icon("elixir", 68).Named("Elixir").Pinned(Anchor.TopRight, -2, 8)
                    .Holding(Heading(size: 30).Pinned(Anchor.Centre, y: 4).As(out info.ElixirCost)),
                Heading().Named("Level").Pinned(Anchor.Top, y: 12).As(out info.CardLevel),
                Icon("lock", 52).Named("Padlock").Pinned(Anchor.TopLeft, 12, 12).Hidden().As(out padlock),
                Icon("battle", 52).Named("InDeck").Pinned(Anchor.TopLeft, 12, 12).Hidden().As(out inDeck),
                Row(
                    Badge("Rarity", Theme.Brick, out info.CardRarity),
                    Badge("Type", Theme.Brick, out info.CardTypeText))
                .Spaced(8).Pinned(Anchor.Bottom, y: -14));
    }

    /// <summary>
    /// Two badges of 134 with a gap of 8 take up 276, which fits in the stage's width of 310.
    /// Changing either width means checking this sum.
    /// </summary>
    static GameObject Badge(string name, Color color, out ZarnText text) =>
        Patch(color, 19).Named(name).Sized(134, 38)
            .Set<Shape>(plate => (plate.Border, plate.BorderWidth) = (Theme.Ink, 3))
            .Holding(Heading(size: 21).Stretched().As(out text));

    /// <summary>
    /// The bar starts turquoise. The Upgrade and Full states recolour its fill, and Full also
    /// replaces its caption.
    /// </summary>
    GameObject Progress() =>
        Bar(Theme.Turquoise, StageWidth, 38).Named("Progress").As(out info.CardProgress)
            .Holding(Heading(size: 22).Stretched().As(out info.CardProgressText));

    GameObject Description() =>
        Text("", Theme.Paragraph with { Align = TextAlign.Right }).Named("Description").Sized(height: 82)
            .As(out info.Description);

    GameObject Statistics()
    {
        // The container keeps two wordings and two icons for damage, plain and area, so this tile
        // gets no fixed caption. Its caption is fetched as the first text in the tile, which
        // relies on Statistic placing the caption before the value.
        var damage = Statistic("Damage", "damage", "", out info.Damage);
        info.DamageLableText = damage.GetInChildren<ZarnText>();
        info.DamageImage = damage.Find("Icon")?.Get<Image>();
        return Tiles(2, new(307, 62),
            Statistic("HitPoint", "hitpoint", "جان", out info.HitPoint),
            damage,
            Statistic("HitSpeed", "hit_speed", "سرعت ضربه", out info.HitSpeed),
            Statistic("DamagePerSecond", "damage_per_second", "تخریب در ثانیه", out info.DamagePerSecond),
            Statistic("Speed", "speed", "سرعت حرکت", out info.Speed, initial: "برق‌آسا"),
            Statistic("Range", "range", "برد", out info.Range),
            Statistic("Target", "target", "هدف", out info.Target),
            Statistic("Special", "special", "", out info.SpecialValueText).As(out info.SpecialNameText),
            Button("ShowChild", Row(Icon("info", 34), Heading("دربارهٔ بزها", 22)).Gathered(Gather.Centre),
                Theme.Secondary, info.ShowChildClick).As(out info.ShowChild));
    }

    /// <summary>
    /// The growing caption pushes the value to the far end of the tile. Speed alone passes an
    /// initial text, a word that is not on the scale in CardFigures; it stays until another value
    /// is written over it.
    /// </summary>
    static GameObject Statistic(string name, string icon, string caption, out ZarnText value, string initial = "") =>
        Plate(Theme.Card).Named(name).Padded(12, 4).With(new Line(vertical: false)).Spaced(8).Gathered(Gather.Start)
            .Holding(
                Icon(icon, 40),
                Text(caption, Theme.Note with { Weight = FontWeight.Bold, Align = TextAlign.Right })
                    .Named("Caption").Growing(),
                Text(initial, Theme.Body with { Weight = FontWeight.Black }).Named("Value").As(out value));

    /// <summary>
    /// The row holds the parts of all modes at once, and hidden ones are revealed as the mode
    /// requires. The Unlocking text is caught twice: the machine shows it through one reference and
    /// the controller writes it through the other.
    /// </summary>
    GameObject Footer() =>
        Row(
            Text("", Theme.Warning with { Size = 19, Align = TextAlign.Right }).Named("Unlocking").Growing().Hidden()
                .As(out unlocking).As(out info.ReachLevelText),
            Text("", Theme.Body with { Size = 21, Wraps = true }).Named("Advice").Growing().Hidden().As(out advice),
            Row(Icon("star", 44), Heading("به بالاترین سطح رسیده است", 26, Theme.Saffron), Icon("star", 44))
                .Named("Highest").Hidden().As(out highest),
            Offer("Upgrade", "ارتقا", Theme.Positive,
                Row(Number().As(out upgradePrice), Icon("pistachio", 30)).Spaced(4), Upgrade).As(out upgrade),
            Offer("FullUpgrade", "ارتقای کامل", Theme.Primary, Heading(size: 20).As(out info.FullUpgradeText),
                info.FullUpgrade).As(out fullUpgrade),
            Offer("Buy", "خرید", Theme.Primary, Heading(size: 22).As(out info.PriceText), info.Buy).Sized(250)
                .As(out buy))
        .Gathered(Gather.Centre).Sized(height: 72);

    /// <summary>
    /// Starts hidden at 307, the width of a statistics tile. Buy sets its own width of 250
    /// afterwards.
    /// </summary>
    static GameObject Offer(string name, string caption, ButtonLook look, GameObject price, Action? clicked = null) =>
        Button(name,
            Row(Text(caption, Theme.Caption with { Size = 22, Outline = look.Ink }), price.Named("Price"))
                .Gathered(Gather.Centre),
            look, clicked).Sized(307).Hidden();

    /// <summary>
    /// A deck state only adds the deck mark and then moves on to the state that a card outside the
    /// deck reaches directly: the DeckUpgrade event leads through DeckUpgrade to Upgrade. Two
    /// events share Locked, where CanBeBought decides whether the Buy button appears. Event names
    /// are read while the machine is being built.
    /// </summary>
    StateMachine Modes() =>
        new StateMachine()
            .State("Opened", Call(() => CardInfoPopupContainer.Instace.FadeFsm.Send(CardInfoPopupContainer.Opened)))
                .On(info.DeckUpgradeModeEventName, "DeckUpgrade")
                .On(info.DeckNotUpgradeModeEventName, "DeckCollecting")
                .On(info.CardDeckFullEventName, "DeckFull")
                .On(info.CollectionUpgradeModeEventName, "Upgrade")
                .On(info.CollectionNotUpgradeModeEventName, "Collecting")
                .On(info.CardCollectionFullEventName, "Full")
                .On(info.CardCollectionLockedEventName, "Locked")
                .On(TroopCardGroupOneInfoPopUpController.CardCollectionVasEventName, "Locked")
            .State("DeckUpgrade", Show(inDeck)).OnFinished("Upgrade")
            .State("DeckCollecting", Show(inDeck)).OnFinished("Collecting")
            .State("DeckFull", Show(inDeck)).OnFinished("Full")
            .State("Upgrade", Show(upgrade), Call(OfferUpgrade), Call(OfferFullUpgrade))
            .State("Collecting", Show(advice), Call(Advise), Call(OfferFullUpgrade))
            .State("Full", Show(highest), Call(FillProgress))
            .State("Locked", Show(padlock, unlocking), Call(() => buy.IsActive = info.CanBeBought));

    void OfferUpgrade()
    {
        // With no next upgrade the null is interpolated as an empty string, so the price is left
        // blank.
        upgradePrice.Text = $"{ValueUtility.Instance.NextUpgrade(info.Model)?.Gold}";
        info.CardProgress.Fill.Color = Theme.Pistachio;
    }

    /// <summary>
    /// Sets the button both ways, so it can follow Show in either the Upgrade or the Collecting
    /// state.
    /// </summary>
    void OfferFullUpgrade() => fullUpgrade.IsActive = info.CanBeFullyUpgraded;

    /// <summary>
    /// For an owned card it counts what is missing: 14 of 20 gives 6 more cards. A missing model or
    /// a card that is not owned gets the hint to look in chests.
    /// </summary>
    void Advise() => advice.Require<Label>().Text = info.Model is { IsOwner: true } card
        ? $"{card.UpgradeMaxProgress - card.UpgradeCurrentProgress} کارت دیگر تا ارتقا"
        : "این کارت را در صندوق‌ها پیدا کن";

    /// <summary>
    /// Writes to the fill itself instead of the slider's value, so the bar looks full whatever
    /// counts the card carries.
    /// </summary>
    void FillProgress()
    {
        info.CardProgressText.Text = "کامل";
        info.CardProgress.Fill.Color = Theme.Saffron;
        info.CardProgress.Fill.FillAmount = 1;
    }

    void Upgrade()
    {
        // The card's name is read after the window has closed, so closing must leave the
        // controller's model in place.
        window.Close();
        UpgradePopup.Open(info.Model.CardName);
    }
}
