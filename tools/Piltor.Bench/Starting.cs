namespace Piltor.Bench;

/// <summary>
/// The built game, started on a fresh data folder with its embedded server, until its first frame shows; and the
/// empty window, started the same way.
/// </summary>
static class Starting
{
    static readonly Figure StartRatio = new("start_ratio", AtMost: 2);

    public static Trial Trial { get; } = new([StartRatio], Measure);

    static IEnumerable<Reading> Measure()
    {
        using var screen = new ScreenWatch();
        var bare = screen.Read();
        var folder = Directory.CreateTempSubdirectory("piltor-bench-");
        try
        {
            var game = FirstFrame(Launch.Game, "--data", Path.Combine(folder.FullName, "embedded"));
            var empty = FirstFrame(Launch.Bench, EmptyWindow.Argument);

            // Nothing answers there: it shows what the embedded server costs the first frame.
            var alone = FirstFrame(Launch.Game, "--data", Path.Combine(folder.FullName, "alone"),
                "--server", "http://127.0.0.1:9");
            return
            [
                (StartRatio, game / empty), (new("start_ms"), game), (new("start_without_server_ms"), alone),
                (new("empty_start_ms"), empty),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        double FirstFrame(string program, params string[] arguments)
        {
            double took;
            using (var launch = new Launch(program, arguments))
                took = launch.UntilFirstFrame(screen, bare);
            screen.UntilShowing(bare);
            return took;
        }
    }
}
