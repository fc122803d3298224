using Piltor.Desktop.Windowing;

namespace Piltor.Bench;

/// <summary>
/// The most memory that a crowded battle in the real window takes, with the server in the same process as the
/// game, against the empty window's. Each runs as a program of its own, so that nothing measured before counts.
/// </summary>
static class PeakMemory
{
    public const string Argument = "--battle";

    const int FrameCount = 1200;
    const string Done = "done";

    static readonly Figure MemoryRatio = new("memory_ratio", AtMost: 2.5);

    public static Trial Trial { get; } = new([MemoryRatio], Measure);

    /// <summary>The battle's program: it plays, says so, and waits to be measured and killed.</summary>
    public static int Battle()
    {
        using var venue = new Venue(TimeProvider.System);
        using var window = new GameWindow();
        venue.Launch(window.Run);
        var crowd = new CrowdedBattle(new Journey(window.PlayFrame).ToBattle());
        for (var frame = 0; frame < FrameCount; frame++)
        {
            crowd.KeepUp();
            window.PlayFrame(Time.FixedStep);
        }

        Console.WriteLine(Done);
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    static IEnumerable<Reading> Measure()
    {
        using var screen = new ScreenWatch();
        var bare = screen.Read();
        double battle, empty;
        using (var launch = new Launch(Launch.Bench, Argument))
        {
            launch.UntilItSays(Done);
            battle = launch.PeakMegabytes;
        }

        screen.UntilShowing(bare);
        using (var launch = new Launch(Launch.Bench, EmptyWindow.Argument))
        {
            launch.UntilFirstFrame(screen, bare);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            empty = launch.PeakMegabytes;
        }

        return [(MemoryRatio, battle / empty), (new("battle_peak_mb"), battle), (new("empty_peak_mb"), empty)];
    }
}
