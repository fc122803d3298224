/*
 * Draws one slot and runs it through its own state machine. The row calls Hold, which stores the
 * chest and sends Changed; Looking then sends the chest's condition as an event, and the state of
 * that name shows the fitting parts. Unlocking counts down and passes to Ready by itself. A tap on
 * a ready chest moves the machine to Opening, where OpenWinChest does the work and leads back to
 * Looking; other taps go to the chosen callback.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Win;

/// <summary>One place for a win chest: empty, or with a chest that is locked, unlocking or ready.</summary>
sealed class WinChestSlot
{
    const string Changed = "Changed";
    const string Open = "Open";

    readonly GameObject face, figure, padlock, clock, price, rays;
    readonly Image plate, picture;
    readonly Label time, caption, cost;
    readonly StateMachine machine;
    WinChestModel? chest;

    /// <param name="chosen">A chest that is not ready to open.</param>
    public WinChestSlot(int order, WinChestController chests, Action<WinChestModel> chosen)
    {
        face = Plate(Theme.Quiet.Plate).Padded(0, 0).Stretched().As(out plate).Hidden().Holding(
                Sunburst(140, Color.White).As(out rays),
                Group("Figure", Picture(null, 104, 96).As(out picture)).Pinned(Anchor.Centre, y: -13).As(out figure),
                Plate(Theme.Pill,
                        Row(Icon("lock", 24).As(out padlock), Icon("clock", 24).As(out clock),
                            Heading("", 17).Named("Time").As(out time)).Spaced(4).Gathered(Gather.Centre))
                    .Padded(4, 0).Sized(138, 32).Pinned(Anchor.Top, y: -12),
                Row(Heading("", 19).Named("Caption").As(out caption),
                        Row(Number("", Theme.Outlined(19, Theme.Saffron)).Named("Price").As(out cost),
                            Icon("pistachio", 22)).Spaced(1).As(out price))
                    .Spaced(5).Sized(height: 28).Pinned(Anchor.Bottom, y: -13))
            .Clickable("Chest", () => Choose(chosen));
        // Starts disabled; Ready switches it on, Locked and Unlocking switch it off. It turns the
        // picture, while DropIn moves the figure around it, so the two do not disturb each other.
        var swaying = picture.GameObject.With(new Animator { Enabled = false }.ByDefault(Sway));

        // The event names must match the member names of SlotCondition, because Looking sends the
        // condition as text.
        machine = new StateMachine()
            .State("Looking", Call(() => machine!.Send($"{chest?.Condition ?? SlotCondition.Empty}")))
                .On("Empty", "Empty").On("Locked", "Locked").On("Unlocking", "Unlocking").On("Ready", "Ready")
            .State("Empty", Hide(face), Call(PutPlaceholder))
            .State("Locked", Show(face, padlock), Hide(clock, price, rays), new EnableAnimator(swaying, false),
                Call(() => Dress(Theme.Quiet, InWords(chest!.Duration), "قفل است")))
            .State("Unlocking", Show(face, clock, price), Hide(padlock, rays), new EnableAnimator(swaying, false),
                Call(() => Dress(Theme.Secondary, "", "فوری")), Perform(CountDown)).OnFinished("Ready")
            .State("Ready", Show(face, rays), Hide(padlock, clock, price), new EnableAnimator(swaying, true),
                Call(() => Dress(Theme.Primary, "آماده!", "بازش کن")))
                .On(Open, "Opening")
            .Variable("ChestId", out Variable<int> id)
            .State("Opening", new OpenWinChest(id, () => chests.ChestOpening, () => chests.WinChestFsm))
                .OnFinished("Looking")
            .FromAny(Changed, "Looking");
        Root = Group($"Slot{order}", face).Sized(148, 144).With(machine);
    }

    public GameObject Root { get; }

    public void Hold(WinChestModel? held)
    {
        // Stored before Changed is sent, since the states read this field to choose and dress the
        // face.
        chest = held;
        if (held is not null)
            Root.GetInChildren<EmptyWinchest>()?.GameObject.DestroyNow();
        machine.Send(Changed);
    }

    /// <summary>Lets a newly won chest fall into its place.</summary>
    public void DropIn()
    {
        const float Pause = 0.4f;
        // The start values are set at once while the tweens wait, so the chest stays unseen until
        // the pause ends.
        figure.Faded(0).FadeTo(1, 0.15f).Delayed(Pause);
        figure.Scaled(1.8f).ScaleTo(1, 0.45f).Delayed(Pause);
        figure.At(0, -220).ShiftTo(0, 0, 0.45f).Eased(Ease.InQuad).Delayed(Pause).OnComplete(() =>
        {
            Theme.Play("chest_shake");
            Root.Scaled(0.86f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        });
    }

    // A ready chest opens in the slot's own machine, which takes no second tap while it waits for the server.
    void Choose(Action<WinChestModel> chosen)
    {
        var held = chest!;
        // ChestId is set before Open is sent, since OpenWinChest reads it on entry.
        if (held.Condition == SlotCondition.Ready)
            machine.Set("ChestId", held.WinChestModelId).Send(Open);
        else
            chosen(held);
    }

    static void Sway(GameObject target) =>
        target.Turned(-4).TurnTo(4, 0.45f).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo);

    // Cut to whole seconds, as the popup's clock cuts them, and never rounded up: 7.5 minutes are not 8.
    static string InWords(float hours)
    {
        // The largest unit that reaches 1 is used: 1.5 stays in hours, 0.25 becomes 15 minutes,
        // and under a minute the seconds are given.
        var span = TimeSpan.FromSeconds((int)TimeSpan.FromHours(hours).TotalSeconds);
        return span.TotalHours >= 1 ? $"{Utils.Figure(span.TotalHours, "0.##")} ساعت"
            : span.TotalMinutes >= 1 ? $"{Utils.Figure(span.TotalMinutes, "0.##")} دقیقه"
            : $"{span.Seconds} ثانیه";
    }

    void Dress(ButtonLook look, string above, string below)
    {
        (plate.Sprite, picture.Sprite) = (Resource.Load<Sprite>(look.Plate), ChestPictures.Closed(chest!.Kind));
        (time.Text, caption.Text) = (above, below);
        // Levels the picture, which swaying may have left tilted when the animator was switched
        // off.
        picture.GameObject.Turned(0);
    }

    void PutPlaceholder()
    {
        // Empty is entered again after each Changed, and the row can deal without a reload having
        // cleared the old placeholder.
        if (Root.GetInChildren<EmptyWinchest>() is not null)
            return;

        // The EmptyWinchest component is the mark by which Hold, the test above and the
        // controller's reload find this child again.
        Root.AddChild(Patch(Theme.Shade.WithAlpha(0.5f), 18).Named("Empty").Stretched()
            .Set<Shape>(shape => (shape.Border, shape.BorderWidth) = (Theme.Plaster.WithAlpha(0.35f), 3))
            .Holding(Column(Icon("battle", 52), Heading("جای صندوق", 19)).Spaced(2).Faded(0.6f))
            .With(new EmptyWinchest()));
    }

    IEnumerable<Wait> CountDown()
    {
        // Starting from -1 makes the first pass write the texts, as the seconds left cannot be
        // negative while time remains. When the time is used up the loop ends, and finishing leads
        // to Ready.
        for (var shown = -1; chest is { TimeRemaining: > 0 };)
        {
            // The texts are rewritten only when the whole second changes; in the last fraction of
            // a second the clock reads 00:00:00.
            if (shown != chest.SecondsLeft)
            {
                shown = chest.SecondsLeft;
                (time.Text, cost.Text) = (WinChests.Clock(TimeSpan.FromSeconds(shown)), $"{chest.PistachiosToOpen}");
                (price.IsActive, caption.Text) = chest.PistachiosToOpen > 0 ? (true, "فوری") : (false, "رایگان");
            }

            yield return default;
        }
    }
}
