/*
 * Checks that a rig player fires events at the right times, blends between animations, draws
 * pieces in order and allocates nothing while running. The constructor adds a figure with the
 * shared rig to the scene and collects its event names in fired. Some tests advance the player by
 * hand to control the time exactly, others let the driver do it. Drawing is judged by the colours
 * of chosen pixels.
 */
using SkiaSharp;

namespace Piltor.Engine.Tests.Rigs;

public sealed class RigPlayerTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> fired = [];
    readonly RigRenderer figure;

    public RigPlayerTests()
    {
        figure = game.Add(new RigRenderer(RigFixture.Read()));
        Player.EventFired += fired.Add;
    }

    RigPlayer Player => figure.Player;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, null, 29, 1f / 60, "Start")]
    [InlineData(false, null, 30, 1f / 60, "Start Hit")]
    [InlineData(false, null, 200, 1f / 60, "Start Hit End")]
    [InlineData(true, null, 60, 1f / 60, "Start Hit End Start")]
    [InlineData(true, null, 1, 2.6f, "Start Hit End Start Hit End Start Hit")]
    [InlineData(false, "Stand", 1, 2.3f, "Start Hit End Breathe Breathe")]
    [InlineData(false, "Missing", 2, 2.3f, "Start Hit End")]
    public void Each_event_fires_once_at_its_time(bool loop, string? then, int frames, float seconds, string expected)
    {
        // Swing has events at 0, 0.5 and 1 s. One advance of 2.6 s must fire those of two laps and
        // then Start and Hit of the third. With Stand to follow, 2.3 s leaves 1.3 s for it, so
        // Breathe fires at 0.25 s and again a lap later.
        Player.Play("swing", loop, then);
        for (var i = 0; i < frames; i++)
            Player.Advance(seconds);
        Assert.Equal(expected, string.Join(' ', fired));
    }

    [Theory]
    [InlineData(false, "Start Hit Breathe")]
    [InlineData(true, "Start Hit")]
    public void A_handler_can_cut_the_animation_short(bool destroy, string expected)
    {
        // Added after fired.Add, so "Hit" is already recorded when this handler cuts the animation
        // short.
        Player.EventFired += name =>
        {
            if (name == "Hit" && destroy)
                figure.GameObject.DestroyNow();
            else if (name == "Hit")
                Player.Play("Stand");
        };
        // One step now covers more than a whole lap. Events still due in it, such as End, must be
        // dropped once the handler has acted.
        Player.TimeScale = 600;
        Player.Play("Swing", loop: true);
        game.Step(3);
        Assert.Equal(expected, string.Join(' ', fired));
    }

    [Fact]
    public void One_animation_blends_into_the_next_unless_time_stands_still()
    {
        Player.Play("Swing");
        game.Wait(0.5);
        Player.Play("Stand");
        // At 0.5 s the arm points down, so X is 0; in Stand it is 1. While time stands still the
        // blend does not begin. Then 0.05 s brings it halfway, to 45 degrees and X = 0.707, and
        // another 0.05 s ends it.
        foreach (var (scale, x) in new[] { (0, 0), (1, 0.707f), (1, 1) })
        {
            Player.TimeScale = scale;
            game.Wait(0.05);
            Assert.Equal(x, Player.Marker("AttackPos")!.Value.X, 0.01f);
        }
    }

    [Fact]
    public void Pieces_are_drawn_where_they_are_posed_in_the_files_order()
    {
        game.Add(new Camera());
        Assert.Equal("2f7de1 00ff00 2f7de1 ffff00 000000", Colours());

        Player.Side = SideColor.Red;
        Player.Play("Swing");
        game.Wait(0.5);
        // The arm has left its first point and now covers the post at the third, yet still passes
        // behind the belt at the fourth. The lamp shows at the last.
        Assert.Equal("e0403a 000000 00ff00 ffff00 ffffff", Colours());

        Player.Tint = new(Color.White, Lift: new(255, 0, 0));
        // The lift adds full red to the drawn pieces: green becomes yellow and e0403a becomes
        // ff403a, while the empty background stays black.
        Assert.Equal("ff403a 000000 ffff00 ffff00 ffffff", Colours());

        static string Colours() => ColoursAt((640, 220), (700, 280), (640, 345), (640, 320), (560, 240));
    }

    [Fact]
    public void A_cropped_graphic_fills_its_box_and_no_more()
    {
        var portrait = new GameObject("Portrait").With(new RigGraphic(Player.Rig) { Crop = Player.Rig.Portrait });
        (portrait.Box.Width, portrait.Box.Height) = (200, 200);
        game.Add(new Canvas()).GameObject.Holding(portrait);
        // The 200 pixel box around the centre (640, 360) spans 540 to 740 across and 260 to 460
        // down. Two points lie just inside its corners, the third 5 pixels below it.
        Assert.Equal("2f7de1 2f7de1 000000", ColoursAt((545, 265), (735, 455), (640, 465)));
    }

    [Fact]
    public void Playing_and_drawing_make_no_garbage() => Offscreen.Paint(100, 100, painter =>
    {
        // The list would allocate as it grows, which would spoil the count.
        Player.EventFired -= fired.Add;
        // A first round takes the one-time allocations out of the measurement.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frames()
        {
            Player.Play("Swing", then: "Stand");
            for (var i = 0; i < 90; i++)
            {
                Player.Advance(Time.FixedStep);
                Player.Draw(painter, 1);
            }
        }
    });

    static string ColoursAt(params (int X, int Y)[] points)
    {
        using var screen = SKBitmap.Decode(Screen.Capture());
        return string.Join(' ', points.Select(point => screen.GetPixel(point.X, point.Y).ToString()[3..]));
    }
}
