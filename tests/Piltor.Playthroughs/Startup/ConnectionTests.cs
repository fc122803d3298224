/*
 * Takes the server or single requests away and checks which panel appears, what it pauses and how
 * the game gets back. A lost connection and a failed request have panels of their own, and a
 * failure during startup has a third. Troop counts the pauses and resumes it receives, so the
 * tests can tell who was stopped and who was let go. The waits are part of what is tested, because
 * the panels appear after a delay.
 */
using Piltor.Game.Core.Pausing;

namespace Piltor.Playthroughs.Startup;

public class ConnectionTests
{
    [Fact]
    public void WithNoServerAtStartARetryGetsInAndTheWatchRunsAgain()
    {
        using var game = Playthrough.Launch(Players.Veteran);
        game.World.StopServer();
        game.Wait(10);
        // During startup the failure screen speaks for the lost server, so the connection panel
        // must not cover it.
        Assert.False(game.Shows("NoConnection"));
        // This retry fails, since the server is still down. It shows that a failed retry can be
        // followed by another.
        game.Tap("StartupFailure/Retry");
        game.Wait(10);

        game.World.StartServer();
        game.Tap("StartupFailure/Retry");
        game.UntilScene(Scenes.scn_main).World.StopServer();
        game.Until(() => game.Shows("NoConnection"), seconds: 7);
    }

    [Fact]
    public void AServerThatGoesAwayPausesTheGameUntilARetryFindsItBack()
    {
        using var game = Playthrough.Start();
        var troop = AddTroop(game);
        game.World.StopServer();
        // Makes a request fail while the server is away. The connection panel has to appear alone,
        // without the one for failed requests.
        PlayerService.SendVersion();
        game.Wait(7);
        Assert.Equal((true, false, true), (game.Shows("NoConnection"), game.Shows("RequestError"), troop.IsPaused));
        game.Screenshot("no-connection");

        // Two presses make one retry, and a retry that fails can be made again.
        var checks = game.Network.Sent("check").Count;
        // The place is noted beforehand, because the button is hidden as soon as the first press
        // starts the retry.
        var retry = game.Find("NoConnection/Retry").Box.OnScreen.Centre;
        game.TapAt(retry);
        game.TapAt(retry);
        game.Wait(1);
        game.Screenshot("no-connection-retrying");
        Assert.True(game.Shows("NoConnection/Retrying") && !game.Shows("NoConnection/Retry"));
        game.Until(() => game.Reads("هنوز به سرور نرسیدیم؛ کمی بعد دوباره تلاش کن."), 10);
        game.Wait(3);
        Assert.Equal((checks + 2, true), (game.Network.Sent("check").Count, troop.IsPaused));

        game.World.StartServer();
        // Changing the coins on the server shows that the player is loaded anew after the
        // connection returns, not just resumed.
        game.World.Arrange(game.PlayerId, player => player.Coins = 77);
        game.Tap("NoConnection/Retry");
        game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_main).Wait(7);
        Assert.Equal((false, false, 77), (game.Shows("NoConnection"), troop.IsPaused, ValueUtility.Player.Coins));
    }

    [Fact]
    public void AChestStartedAsTheServerWentAwayIsSaidToHaveFailedOnceItIsBack()
    {
        using var game = Playthrough.Start(Players.Veteran.WithWinChest());
        // The request fails after four seconds, long enough for the menu that sent it to be gone
        // by then.
        game.Network.Delay("StartChest", 4);
        game.Network.Drop("StartChest");
        game.TapWinChest();
        game.Tap("WinChestPanel/Start");

        // The menu is made anew meanwhile, as it is when the connection comes back.
        GameController.Instance.ReloadGame();
        game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_main);
        game.Until(() => game.Reads("نشد! اتصالت را نگاه کن و دوباره امتحان کن."), 10);
        Assert.False(ValueUtility.Player.CurrentWinChests!.Single().Started);
    }

    [Fact]
    public void TheWatchTakesUpTheConfiguredAddressAndSendsOneCheckAtATime()
    {
        using var game = Playthrough.Launch(Players.Veteran);
        game.Network.Edit("InitialConfig", json => json["DataServerNetCheckAddress"] = $"{game.World.Address}pulse");
        // Holding the config back keeps the game loading, so the watch has to use the address it
        // was given first. The slow reply leaves a check open, and no second one may join it.
        game.Network.Delay("api/config", seconds: 30);
        game.Network.Delay("pulse", seconds: 10);
        game.Wait(24);
        Assert.Single(game.Network.Sent("pulse"));
    }

    [Fact]
    public void FailedRequestsShowOnePanelWhichResumesOnlyWhatItPaused()
    {
        using var game = Playthrough.Start();
        var (troop, finished) = (AddTroop(game), AddTroop(game));
        // This troop is paused before any panel appears. It has to stay paused when the panel is
        // dismissed.
        finished.GameObject.Require<PauseComponent>().PauseObject();

        FailRequest(game);
        game.Wait(3.3);
        Assert.False(game.Shows("RequestError"));
        // The second failure comes before the first has shown its panel, and the two together have
        // to make just one.
        FailRequest(game);
        game.Wait(4);
        Assert.Single(Scene.FindAll("RequestError"));
        Assert.Equal((1, 0), (troop.Pauses, troop.Resumes));
        game.Screenshot("request-error");

        game.Tap("RequestError/Dismiss");
        game.Wait(0.5);
        Assert.Equal((false, 1, 0), (game.Shows("RequestError"), troop.Resumes, finished.Resumes));
    }

    [Theory]
    [InlineData("UpdateVersion", "RequestError")]
    [InlineData("check", "NoConnection")]
    public void APanelThatWentWithItsSceneCanShowAgain(string failing, string panel)
    {
        using var game = Playthrough.Start();
        // The second round matters: a panel destroyed with its scene must not be remembered as
        // still showing.
        for (var round = 0; round < 2; round++)
        {
            game.Network.Drop(failing);
            PlayerService.SendVersion();
            game.Until(() => game.Shows(panel), seconds: 7);

            // Requests have to get through again before the reload, or the game could not reach
            // the main menu.
            game.Network.Restore();
            GameController.Instance.ReloadGame();
            game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_main).Step();
        }
    }

    /// <summary>
    /// The drop stays in force afterwards, so later version requests in the same test fail as well.
    /// </summary>
    static void FailRequest(Playthrough game)
    {
        game.Network.Drop("UpdateVersion");
        PlayerService.SendVersion();
    }

    static Troop AddTroop(Playthrough game)
    {
        var troop = game.Add(new Troop());
        troop.GameObject.Add<PauseComponent>();
        // One step lets the new components start before the test pauses them.
        game.Step();
        return troop;
    }

    sealed class Troop : Component, IPause
    {
        public int Pauses { get; private set; }

        public int Resumes { get; private set; }

        /// <summary>
        /// Counting instead of keeping a flag exposes a double pause: after two pauses and one
        /// resume it still reads as paused.
        /// </summary>
        public bool IsPaused => Pauses > Resumes;

        public void Pause() => Pauses++;

        public void Resume() => Resumes++;
    }
}
