/*
 * Covers the check made at startup, which can stop the game for maintenance, offer or demand an
 * update, or fail with a message and a retry. The server's InitialConfig settings or faults put on
 * the network choose the case, and have to be in place before game time runs. The tests then read
 * the dialog, tap its buttons and see whether play goes on.
 */
using Piltor.Game.Core.Startup;

namespace Piltor.Playthroughs.Startup;

public class StartupCheckTests
{
    [Fact]
    public void MaintenanceWinsOverAnUpdateAndSaysHowLongItTakes()
    {
        using var world = new World(("InitialConfig:IsServerUp", false), ("InitialConfig:LastVersion", 1001));
        // The return time is reckoned from the world's own clock, so the world has to exist first.
        // At most 80 s and at least about 70 s remain when the advice is read, and it says 2
        // minutes: a part of a minute is rounded up.
        world.StartServer(("InitialConfig:ReturnTime", $"{world.Clock.GetUtcNow().AddSeconds(80):s}"));
        var game = world.Launch(Players.Veteran);

        game.Wait(10);
        Assert.Equal("زمان تقریبی باقی مانده 2 دقیقه می باشد!", game.Text("Maintenance/Advice"));
        Assert.False(game.Shows("AskForUpdate"));
        // The start stops at the maintenance notice, before the player's configuration is asked
        // for.
        Assert.Empty(game.Network.Sent("api/config"));
        game.Screenshot("maintenance");
    }

    /// <summary>
    /// Version 1001 is on offer in each row. Ignoring it leads on only in the first; the second
    /// forces the update, and the third accepts nothing below 1001.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, true)]
    [InlineData(true, 1000, false)]
    [InlineData(false, 1001, false)]
    public void OnlyAnOptionalUpdateCanBeIgnored(bool forced, int lastAcceptable, bool plays)
    {
        using var world = new World(
            ("InitialConfig:LastVersion", 1001),
            ("InitialConfig:IsForceUpdate", forced),
            ("InitialConfig:LastAcceptableVersion", lastAcceptable));
        var game = world.Launch(Players.Veteran);
        game.Wait(1);
        game.Screenshot($"update-{(plays ? "optional" : forced ? "forced" : "too-old")}");

        game.Tap("AskForUpdate/Ignore");
        game.Wait(1);
        // Both halves must hold: the main scene is reached exactly when play is allowed, and
        // quitting is requested exactly when it is not.
        Assert.Equal((plays, !plays), (Scene.Active.Name == nameof(Scenes.scn_main), game.Run.QuitRequested));
    }

    [Fact]
    public void DownloadOpensTheStoreAndLeavesAWayBack()
    {
        using var game = Playthrough.Launch(Players.Veteran, settings: [("VersionCode", 999)]);
        game.Tap("AskForUpdate/Download");
        Assert.Equal(new Uri("https://piltor.example/download"), Assert.Single(game.Shell.Opened));
        Assert.Equal(StartupFailure.Downloading.Headline, game.Text("StartupFailure/Headline"));

        // The retry repeats the check, and as the version is still 999 the same dialog has to
        // return.
        game.Tap("StartupFailure/Retry");
        game.Until(() => game.Shows("AskForUpdate"));
    }

    [Theory]
    [InlineData("no configuration")]
    [InlineData("no link list")]
    [InlineData("no link")]
    [InlineData("no player")]
    [InlineData("no reply")]
    public void AStartThatCannotGoOnSaysWhyAndCanBeTriedAgain(string fault)
    {
        using var game = Playthrough.Launch(Players.Veteran);
        var expected = Break(game.Network, fault);

        game.Wait(8);
        Assert.Equal(expected.Headline, game.Text("StartupFailure/Headline"));
        game.Screenshot($"startup-{fault.Replace(' ', '-')}");

        // The network is mended before the retry, which would otherwise meet the same fault. The 5
        // s after the main scene leave time for a late error dialog to show itself.
        game.Network.Restore();
        game.Tap("StartupFailure/Retry");
        game.UntilScene(Scenes.scn_main).Wait(5);
        Assert.False(game.Shows("RequestError"));
    }

    static StartupFailure Break(Network network, string fault)
    {
        switch (fault)
        {
            case "no configuration":
                network.Answer("InitialConfig", "<html>", status: 502);
                return StartupFailure.NoConfiguration;
            // A null link list makes the whole configuration unusable, while the empty list in the
            // next case can be read and only lacks a link for the update to 1001.
            case "no link list":
                network.Edit("InitialConfig", json => json["DownloadLinks"] = null);
                return StartupFailure.NoConfiguration;
            case "no link":
                network.Answer("InitialConfig", """{ "IsServerUp": true, "LastVersion": 1001, "DownloadLinks": [] }""");
                return StartupFailure.NoDownloadLink;
            case "no player":
                network.Edit("api/config", json => json["Player"] = null);
                return StartupFailure.NoPlayer;
            default:
                // A request that times out ends in the same message as a reply without a player.
                network.Drop("api/config", Platform.Http.RequestState.TimedOut);
                return StartupFailure.NoPlayer;
        }
    }
}
