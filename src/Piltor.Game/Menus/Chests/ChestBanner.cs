using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests;

/// <summary>The button of a chest that takes no slot: it counts down, and lights up once it can be opened.</summary>
sealed class ChestBanner
{
    public const float Width = 280, Height = 112;

    readonly GameObject chest, glow, status;
    readonly ZarnText time;
    DateTime waitEnds;

    /// <param name="progress">Shown in the clock's place by <see cref="ShowProgress"/>.</param>
    public ChestBanner(string name, string title, ChestType type, Action clicked, GameObject? progress = null)
    {
        status = Group("Status",
            Clock(out time).Hidden(),
            Plate(Theme.Pill, Heading("باز کن!", 21, Theme.Saffron)).Named("Ready").Padded(0, 0).Stretched().Hidden(),
            progress?.Named("Progress").Hidden());
        var picture = Group("Chest",
            Sunburst(136, Color.White).Hidden().As(out glow),
            Picture($"{StaticValue.SprAddressChestImagePiltor}{type}_close", 112, 103).Pinned(Anchor.Centre, y: -2)
                .As(out chest));
        Root = Button(name, Face(picture, title, status), Theme.Quiet, clicked).Sized(Width, Height)
            .Padded(Padding);
    }

    public static Edges Padding => new(14, 4, 10, 11);

    public GameObject Root { get; }

    static DateTime Now => ValueUtility.Instance.TimeNow;

    /// <summary>The layout that the buttons of this column share.</summary>
    public static GameObject Face(GameObject picture, string title, GameObject status) => Row(
        picture.Sized(104, 92),
        Column(Heading(title, 21).Named("Title").Sized(height: 34), status.Sized(144, 36)).Spaced(2).Growing())
        .Spaced(4);

    public static GameObject Clock(out ZarnText time) =>
        Plate(Theme.Pill,
            Row(Icon("clock", 26), Number("", Theme.Outlined(20)).Named("Time").As(out time).Growing()).Spaced(2))
        .Named("Wait").Padded(6, 0).Stretched();

    /// <summary>Ends by the server's clock, so that the wait goes on while the page is out of view.</summary>
    public void WaitFor(int seconds) => waitEnds = Now.AddSeconds(seconds);

    public IEnumerable<Wait> CountDown()
    {
        while (waitEnds > Now)
        {
            var (shownAt, left) = (Now, waitEnds - Now);
            Show("Wait");
            time.Text = $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
            yield return Wait.Until(() => Now != shownAt);
        }
    }

    public void ShowNothing() => Show(null);

    public void ShowProgress() => Show("Progress");

    /// <summary>Lights the banner, and rocks its chest until the tween is stopped.</summary>
    public Tween Beckon()
    {
        Show("Ready");
        return Tween.Value(chest, 0, 1, 1.8f,
            turn => chest.Turned(7 * MathF.Sin(turn * 40) * Math.Max(0, 1 - 2 * turn)))
            .Eased(Ease.Linear).Looped(-1);
    }

    void Show(string? part)
    {
        foreach (var child in status.Children)
            child.IsActive = child.Name == part;
        glow.IsActive = part == "Ready";
        chest.Turned(0);
        Root.Require<Image>().Sprite = Resource.Load<Sprite>((glow.IsActive ? Theme.Primary : Theme.Quiet).Plate);
    }
}
