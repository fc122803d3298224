/*
 * Plays a two-part film on real time, so it runs on while the game is paused. The instance Build
 * lays out the ground, the slogan, the goat and two pistachios, with the figures waiting out of
 * sight on the right, and attaches this component. From then on OnFrame moves them, working out
 * each position afresh from the elapsed time.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Ads;

/// <summary>The trial video's film: a goat chases a pistachio out of sight, and is chased back by its mother.</summary>
sealed class GoatChase(float seconds) : Component
{
    public const float Width = 880;

    const float Ground = 80;
    /// <summary>
    /// 300 past the right edge, at 740 from the centre, so the turn between the two laps happens
    /// out of view.
    /// </summary>
    const float Reach = Width / 2 + 300;
    const float Lead = 130;

    GameObject goat = null!, small = null!, large = null!;
    RigGraphic rig = null!;
    Label slogan = null!;
    float elapsed;

    public static GameObject Build(float seconds) => new GoatChase(seconds).Build();

    protected override void OnFrame()
    {
        // The rig follows game time by itself; this makes up for whatever a pause holds back.
        rig.Player.Advance(Math.Max(0, Time.RealDelta - Time.Delta));
        elapsed += Time.RealDelta;

        var laps = 2 * elapsed / seconds;
        var fleeing = laps > 1;
        // With 5 seconds, the first lap goes from -293 to 740 in 2.5 seconds, and the second from
        // 740 back to -220. Lerp does not clamp, so the figures keep running left if frames go on
        // after the end.
        var middle = fleeing ? float.Lerp(Reach, -Width / 4, laps - 1) : float.Lerp(-Width / 3, Reach, laps);
        slogan.Text = fleeing ? "ولی مادرش را نه!" : "همه پسته را دوست دارند…";
        goat.At(middle - Lead, 0).LocalScale = new(fleeing ? -1 : 1, 1, 1);
        Hop(small, middle + (fleeing ? 2.6f : 1) * Lead, height: 70, pace: 9);
        Hop(large, fleeing ? middle + Lead : Reach, height: 44, pace: 6);
    }

    GameObject Build() =>
        Patch(Color.Hex(0xDDE3EC)).Named("Film").Sized(Width, 420).Clipping().With(this).Holding(
            Patch(Color.Hex(0xB9C1CE)).Sized(height: Ground + 30).Docked(Anchor.Bottom),
            Text("", StandIn.Title with { Size = 36, Align = TextAlign.Centre }).Docked(Anchor.Top, y: 18)
                .As(out slogan),
            OnGround(Figure("Rigs/Goat", "Walk", 190)).As(out goat).As(out rig),
            OnGround(Icon("pistachio", 64)).As(out small),
            OnGround(Icon("pistachio", 230)).As(out large));

    static GameObject OnGround(GameObject actor) => actor.Pinned(Anchor.Bottom, y: 20 - Ground).At(Reach, 0);

    void Hop(GameObject nut, float x, float height, float pace)
    {
        // The absolute value makes hops that never sink below the ground, while the signed one
        // tilts the nut up to 14 either way.
        var swing = MathF.Sin(elapsed * pace);
        nut.At(x, -height * Math.Abs(swing)).Turned(14 * swing);
    }
}
