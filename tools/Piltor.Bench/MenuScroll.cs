using Piltor.Desktop.Windowing;

namespace Piltor.Bench;

/// <summary>
/// The cards page in the real window while a finger drags it up and down without letting go. Like the crowded
/// battle's, its frames take turns with the bare loop's, which draws as many pictures as the page did.
/// </summary>
static class MenuScroll
{
    const int FrameCount = 1000;
    const int SweepFrames = 90;
    const float Reach = 260;

    static readonly Figure FrameRatio = new("menu_frame_ratio", AtMost: 1.5);

    public static Trial Trial { get; } = new([FrameRatio], Measure);

    static IEnumerable<Reading> Measure()
    {
        using var venue = new Venue(TimeProvider.System);
        using var window = new GameWindow();
        Log.Written += entry => Environment.ExitCode |= entry.Type == LogType.Exception ? 1 : 0;
        venue.Launch(window.Run);
        var page = new Journey(window.PlayFrame).ToCardsPage();
        var view = page.Get<ScrollView>() ?? throw new InvalidOperationException("The cards page does not scroll.");
        var (input, start) = (window.Run.Input, view.GameObject.Box.OnScreen.Centre);

        var bareLoop = new BareLoop();
        Painting paintBare = bareLoop.Paint;
        var menu = new Frames(() => window.PlayFrame(Time.FixedStep));
        var bare = new Frames(() => window.Show(paintBare));
        var (lowest, highest) = (view.Offset, view.Offset);
        input.PointerDown(start);
        for (var frame = 0; frame < FrameCount; frame++)
        {
            menu.PlayOne(first: () => input.PointerMove(start + new Vector2(0, Reach * Sweep(frame))));
            (lowest, highest) = (Math.Min(lowest, view.Offset), Math.Max(highest, view.Offset));
            bareLoop.SpriteCount = Screen.PictureCount - 1;
            bare.PlayOne();
        }

        input.PointerUp(start);
        if (highest - lowest < Reach)
            throw new InvalidOperationException($"The cards page moved only {highest - lowest:0} of {Reach} pixels.");

        return
        [
            (FrameRatio, menu.Median / bare.Median),
            (new("menu_frame_ms"), menu.Median),
            (new("menu_p99_ratio"), menu.Percentile(99) / menu.Median),
            (new("menu_pictures"), bareLoop.SpriteCount + 1),
        ];
    }

    /// <summary>From the start to one end and back, then to the other end and back.</summary>
    static float Sweep(int frame) => -MathF.Sin(MathF.Tau * frame / SweepFrames);
}
