/*
 * Shows the search for an opponent, with a glass that circles over the far door and a star that
 * turns between the two. Both poses are worked out from Time.Elapsed alone and no state is kept
 * between frames, which is what lets two separate copies show the same motion.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Loading;

/// <summary>
/// The player's house, and a glass that looks over the one opposite. It moves by the run's clock, so the arena's
/// copy takes up the motion where the loading scene's left it.
/// </summary>
sealed class MatchmakingPanel : Component
{
    const float LapSeconds = 2.2f;

    GameObject glass = null!, star = null!;

    public static GameObject Build()
    {
        var panel = new MatchmakingPanel();
        var name = ValueUtility.Player.Name;
        return Layer("MatchMaking",
            Branding.Wall(),
            Plate(Theme.Ribbon, Text("در جستجوی حریف...", Theme.Title)).Sized(520, 78)
                .Padded(new Edges(66, 2, 66, 10)).Pinned(Anchor.Top, y: 40),
            Side("Player", "Sprites/Startup/door_blue", string.IsNullOrWhiteSpace(name) ? "شما" : name)
                .Pinned(Anchor.Centre, -290, -25),
            Group("Versus",
                Picture(Theme.Star, 170).Tinted(Theme.Ink).Holding(
                    Picture(Theme.Star).Stretched(5).Tinted(Theme.Saffron)).As(out panel.star),
                Heading("در برابر", 32).Pinned(Anchor.Centre, y: -2))
                .Pinned(Anchor.Centre, y: -50),
            Side("Opponent", "Sprites/Startup/door_red", "؟ ؟ ؟")
                .Holding(Picture("Sprites/Startup/glass", 170).Pinned(Anchor.Centre, 24, 10).As(out panel.glass))
                .Pinned(Anchor.Centre, 290, -25))
            .With(panel);
    }

    /// <summary>
    /// Sets the pose as soon as the panel is shown, so it does not appear with the glass and star
    /// at their resting places.
    /// </summary>
    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        // One lap takes 2.2 seconds. At 0.55 seconds the argument is 0.5, so sin is 1 and cos 0,
        // and the glass is at (0, 40) without tilt.
        var (sin, cos) = double.SinCosPi(2 * Time.Elapsed / LapSeconds);
        glass.At(46 * (float)cos, 40 * (float)sin).Turned(8 * (float)cos);
        // A full turn takes 18 seconds. The remainder is taken in double, before the cast, so the
        // angle stays fine-grained in a long run.
        star.Turned((float)(Time.Elapsed * 20 % 360));
    }

    static GameObject Side(string name, string door, string caption) =>
        Column(
            Picture(door, 250, 290),
            Plate(Theme.Pill, Heading(caption, 24).Named("Name")).Sized(250, 44).Padded(22, 2))
        .Gathered(Gather.Start).Named(name);
}
