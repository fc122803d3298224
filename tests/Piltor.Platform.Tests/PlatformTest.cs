/*
 * Gives each platform test a fresh game that can be closed and launched again. `Restart` keeps the
 * folder and the clock, so saved data and the passage of time carry over, while the server may
 * change.
 */
namespace Piltor.Platform.Tests;

/// <summary>A run with the platform installed, on a data folder of its own.</summary>
public abstract class PlatformTest : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");
    readonly VirtualClock clock = new();
    /// <summary>
    /// Seeds each launch differently, so a restarted game does not repeat the random numbers of the
    /// one before.
    /// </summary>
    int launches;

    protected PlatformTest() => Launch("one");

    protected Driver Game { get; private set; } = null!;

    protected string[] Files(string pattern = "*") =>
        Directory.GetFiles(folder.FullName, pattern, SearchOption.AllDirectories);

    protected void Restart(string server = "one")
    {
        Game.Dispose();
        Launch(server);
    }

    public void Dispose()
    {
        // The game ends before its folder is deleted, as it may still use the files.
        Game.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    void Launch(string server)
    {
        Game = new(seed: ++launches, clock);
        PlatformServices.Install(Game.Run, new() { DataDirectory = folder.FullName, ServerKey = server });
    }
}
