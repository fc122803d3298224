/*
 * Builds the popup for a chest that is still locked or unlocking and keeps its contents up to
 * date. Open stores the chest and sends Changed to the machine, which settles in Locked or
 * Counting and runs Fill again after each short delay. Fill passes the chest to details, which
 * writes the labels it was given, and then sets the price and the buttons itself. Orders go
 * through Leave, which closes the window before passing the chest's id to the controller.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Win;

/// <summary>The popup of a chest that is not ready: what it may hold, its wait, and the ways to get it open.</summary>
public sealed class WinChestPanel
{
    readonly WinChestController chests;
    readonly SetWinChestDataController details = new();
    readonly StateMachine machine = new();
    readonly PopupWindow window;
    readonly Image picture;
    readonly Label timeTitle, openNow, price;
    readonly GameObject start, busy, cost;
    WinChestModel chest = null!;

    WinChestPanel(WinChestController chests)
    {
        this.chests = chests;
        var popup = Popup("WinChestPanel", "",
            Column(
                Row(
                    Group("Showcase", Sunburst(230), Picture(null, 196, 180).As(out picture)),
                    Column(
                        Fact("Pistachios", Icon("pistachio"), "پسته", out var gold),
                        Fact("Common", Icon("cards"), "کارت معمولی", out var common),
                        Fact("Rare", Icon("star"), "کارت کمیاب", out var rare))
                    .Spaced(6).Gathered(Gather.Centre, across: null).Growing()),
                Plate(Theme.Well,
                    Row(Icon("clock"), Text().As(out timeTitle), Spacer(), Text().Named("Time").As(out Label time)))
                    .Padded(16, 6),
                Row(
                    Button("Start", "شروع زمان", Theme.Primary, () => Leave(chests.StartOpening))
                        .Growing().As(out start),
                    Text("یک صندوق دیگر\nدارد باز می‌شود", Theme.Warning).Named("Busy").Sized(220).As(out busy),
                    Button("OpenNow",
                        Row(Heading("الان باز کن", 24).As(out openNow),
                                Row(Number().Named("Price").As(out price), Icon("pistachio", 32))
                                    .Spaced(8).As(out cost))
                            .Spaced(8).Gathered(Gather.Centre),
                        Theme.Positive, OpenNow).Growing()),
                Group("Video",
                    Button("Halve",
                        Row(Icon("video"), Heading("ویدیو ببین، زمانش نصف شود", 24)).Gathered(Gather.Centre),
                        Theme.Secondary, () => Leave(chests.ShowAds)).Stretched().As(out var halve))
                    .As(out var video))
            .Gathered(Gather.Centre, across: null),
            width: 640).As(out window);

        (details.GoldCount, details.CommonCount, details.RareCount, details.Duration) = (gold, common, rare, time);
        (details.ChestName, details.TimeRemainingFsm) = ((ZarnText)window.Title, machine);
        (details.showAdsPanel, details.VideoOpenPanel, details.ResizablePanel) = (halve, video, window.Window.Box);

        // Locked and Counting finish into themselves, which makes them refresh loops. In Counting,
        // Fill has details write the seconds left into this variable, and the next step turns them
        // into text, 3725 giving 01:02:05. Once the timer has run out, Ready closes the window,
        // since a ready chest is opened from its slot.
        machine.Variable(details.TimeRemainingVarName, out Variable<int> seconds)
            .State("Looking", If(() => chest.Started, "Started", "Locked"))
                .On("Started", "Counting").On("Locked", "Locked")
            .State("Locked", Call(Fill), Delay(0.2f)).OnFinished("Locked")
            .State("Counting", Call(Fill), Call(() => time.Text = WinChests.Clock(TimeSpan.FromSeconds(seconds.Value))),
                If(() => chest.Condition == SlotCondition.Ready, "Ready"), Delay(0.2f))
                .On("Ready", "Ready").OnFinished("Counting")
            .State("Ready", Call(window.Close))
            .FromAny("Changed", "Looking");
        // Puts details and the machine on the popup and lists it with the controller, so that a
        // reload of the row switches it off.
        chests.MustDeactivated.Add(popup.With(details, machine));
    }

    /// <summary>
    /// Needs menu.WinChestController to be there already; WinChestRow.Build sets it.
    /// </summary>
    public static GameObject Build(MainSceneContainer menu) =>
        (menu.WinChestPanel = new(menu.WinChestController)).window.GameObject;

    public void Open(WinChestModel shown)
    {
        // Must come before Changed is sent: the machine's steps read the chest with no null test.
        chest = shown;
        picture.Sprite = ChestPictures.Closed(shown.Kind);
        window.Open();
        machine.Send("Changed");
    }

    static GameObject Fact(string name, GameObject icon, string title, out Label count) =>
        Plate(Theme.Well, Row(icon, Text(title), Spacer(), Text("", Theme.Body).Named(name).As(out count)).Spaced(8))
            .Padded(12, 6);

    void Fill()
    {
        // Has to be set before SetDetail, which reads it: a started chest counts down through the
        // machine, a locked one shows its whole duration in the label.
        details.countDown = chest.Started;
        details.SetDetail(chest.WinChestModelId);
        timeTitle.Text = chest.Started ? "مانده تا باز شدن" : "زمان باز شدن";
        price.Text = $"{chest.PistachiosToOpen}";
        (cost.IsActive, openNow.Text) = chest.PistachiosToOpen > 0 ? (true, "الان باز کن") : (false, "رایگان باز کن");
        // A locked chest shows either the start button or the busy note, depending on whether
        // another timer runs; a started chest shows neither.
        start.IsActive = !chest.Started && !WinChests.OneIsUnlocking;
        busy.IsActive = !chest.Started && !start.IsActive;
    }

    void OpenNow()
    {
        // Tested before Leave, so the popup stays open when the player has too few.
        if (ValueUtility.Player.Coins < chest.PistachiosToOpen)
            Complaints.TooFewPistachios();
        else
            Leave(chests.OpenUp);
    }

    // A popup that is already on its way out takes no second order.
    void Leave(Action<int> order)
    {
        if (!window.IsOpen)
            return;

        window.Close();
        order(chest.WinChestModelId);
    }
}
