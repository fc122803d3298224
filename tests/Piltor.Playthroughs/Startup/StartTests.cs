/*
 * Runs the game from launch to its first playable scene and checks which way it goes: through the
 * intro or not, to the arena or the main scene, with a new or a known player. Most tests set up
 * the network, the saves or the account first, then move game time on with Wait, Until and
 * UntilScene, whose seconds limit how long a step may take. Restart begins a second run on what
 * the first one saved. Percent reads the loading bar for the tests that follow its progress.
 */
using System.Globalization;
using Piltor.Game;
using Piltor.Game.Core.Startup;
using Piltor.Game.Core.Startup.Loading;
using Piltor.Platform.Preferences;

namespace Piltor.Playthroughs.Startup;

public class StartTests
{
    [Fact]
    public void AFirstStartPlaysTheIntroAndLeadsANewPlayerToTheFirstBattle()
    {
        using var game = Playthrough.Launch();
        game.Network.Delay("api/config", seconds: 3);
        game.Wait(1);
        game.Screenshot("intro-throw");
        game.Wait(3.1);
        game.Screenshot("intro-clash");

        game.UntilScene(Scenes.scn_loading, seconds: 3).Wait(2.5);
        Assert.NotEmpty(game.Text("Board/Tip")!);
        // The bar has to be under way but short of 55 here. It must then stand at 55 within a
        // second, before the arena may open.
        Assert.InRange(Percent(game), 1, 54);
        game.Screenshot("loading");

        game.Until(() => Percent(game) == 55, seconds: 1);
        game.UntilScene(Scenes.scn_arena, seconds: 6.1).Wait(1);
        Assert.Equal(1, TipUtility.GetTipNumber());
        Assert.Equal(game.PlayerId, game.Stored.Id);
        Assert.Equal(ArenaName.Neighbourhood, GameController.Instance.ArenaName);
    }

    [Fact]
    public void TheSecondStartHasNoIntroOnceTheDeviceHasAnAccount_AndLoadsTheSamePlayer()
    {
        using var first = Playthrough.Launch();
        first.Tap("Intro/Skip");
        var id = first.UntilScene(Scenes.scn_loading, seconds: 0.1).UntilScene(Scenes.scn_arena).PlayerId;
        // The win is given on the server between the two runs. With it the next start leads to the
        // main scene, where a player without one is led to the arena.
        first.World.Arrange(id, player => player.Wins = 1);

        var second = first.Restart();
        second.UntilScene(Scenes.scn_main, seconds: 0.5);
        Assert.Equal(id, ValueUtility.Player.PlayerId);
        Assert.Equal($"{id}", Assert.Single(second.Network.Sent("UpdateVersion")).Query("playerId"));
    }

    [Fact]
    public void AStartThatMadeNoAccountPlaysTheIntroAgainAtTheNext_AndTheThirdHasNone()
    {
        using var first = Playthrough.Launch();
        first.Network.Drop("api/config");
        first.Tap("Intro/Skip");
        first.UntilScene(Scenes.scn_loading, seconds: 0.1).Wait(8);
        // Without a reply from api/config no account is made, and the id stays 0. That is what
        // brings the intro back at the second start.
        Assert.Equal(0, first.PlayerId);

        var second = first.Restart();
        second.Network.Drop("api/config");
        second.Wait(1);
        Assert.True(second.Shows("Intro"));
        second.Press(Key.Back);
        second.UntilScene(Scenes.scn_loading, seconds: 0.1).Wait(8);

        // Nothing skips an intro here, so reaching the loading scene within 0.1 s shows that none
        // was played, though there is still no account.
        second.Restart().UntilScene(Scenes.scn_loading, seconds: 0.1);
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("secrets.bin")]
    [InlineData("secrets.key")]
    public void AnUnreadableSaveIsSetAsideAndTheGameGoesOnWithANewPlayer(string damaged)
    {
        using var first = Playthrough.Start();
        var (id, folder) = (first.PlayerId, first.DataFolder);
        first.Close();
        // Single fails unless exactly one file of that name lies under the data folder, so a
        // renamed save cannot pass unnoticed.
        var file = Directory.GetFiles(folder, damaged, SearchOption.AllDirectories).Single();
        File.WriteAllText(file, "{ \"cut");

        var second = first.Restart().UntilScene(Scenes.scn_arena);

        Assert.NotEqual((id, 0), (second.PlayerId, second.PlayerId));
        // The damaged text must survive word for word beside the old name, with the suffix
        // .unreadable-1.
        Assert.Equal("{ \"cut", File.ReadAllText($"{file}.unreadable-1"));
    }

    [Fact]
    public void APasswordSavedTheOldWayStillSignsInAndMovesToProtectedStorage()
    {
        using var world = new World();
        var account = world.AddPlayer(Players.Veteran);
        var game = world.Open();
        // Open gives a game that has not started yet. The old saves have to be written between it
        // and PiltorGame.Start, because the start is what reads and moves them.
        SaveLibrary.Save(StaticValue.PlayerSaveAddress, account.Id);
        SaveLibrary.Save(StaticValue.PassSaveAddress, account.Password);
        SaveLibrary.Save(StaticValue.IntroCount, 2);
        PiltorGame.Start();

        game.UntilScene(Scenes.scn_main);

        Assert.Equal(account.Id, ValueUtility.Player.PlayerId);
        Assert.False(SaveLibrary.Exists(StaticValue.PassSaveAddress));
        Assert.Equal(account.Password, ProtectedStorage.Get("password"));
    }

    [Fact]
    public void TheLoadingSceneShowsItsTipWhileTheCheckIsAwaited_AndEachPassTheNext()
    {
        using var world = new World();
        var game = world.Launch(Players.Veteran);
        // The 3 s delay outlasts the time until the loading scene and the second spent in it, so
        // Initialized is still false when the tip is read.
        game.Network.Delay("InitialConfig", seconds: 3);
        game.UntilScene(Scenes.scn_loading, seconds: 0.5).Wait(1);
        Assert.False(GameController.Instance.Initialized);
        var tips = TipUtility.GetAllTips();
        Assert.Equal(tips[0], game.Text("Board/Tip"));
        game.Screenshot("loading-awaiting-check");

        game.UntilScene(Scenes.scn_main);
        GameController.Instance.ReloadGame();
        game.UntilScene(Scenes.scn_loading).Step();
        // The tip number counts the passes through loading: the first showed tips[0], and this
        // second one shows tips[1] and leaves the number at 2.
        Assert.Equal((tips[1], 2), (game.Text("Board/Tip"), TipUtility.GetTipNumber()));
    }

    [Fact]
    public void TheArenaCarriesOnTheSearchWhereTheLoadingSceneLeftIt()
    {
        using var game = Playthrough.Start();
        GameController.Instance.LoadSceneByName(Scenes.scn_arena);
        game.UntilScene(Scenes.scn_loading).Wait(2.9);
        Assert.Equal("رستم", game.Text("MatchMaking/Player/Name"));
        game.Screenshot("matchmaking");

        game.Until(() => Percent(game) == 67, seconds: 3.2);
        game.UntilScene(Scenes.scn_arena, seconds: 0.1);
        // The overlay is built by hand and hung on the arena's canvas. It must open at 67, where
        // the scene before it stopped, and not start again from 0.
        var loading = Scene.FindWithTag("Canvas")!.AddChild(FakeLoading.Build()).Require<FakeLoading>();
        Assert.Equal(67, Percent(game));
        game.Wait(2);
        Assert.InRange(Percent(game), 80, 95);
        Assert.NotEmpty(game.Text("FakeLoading/Board/Tip")!);
        // From 67 the bar has 3.5 s in all to fill: 2 s to get between 80 and 95, then at most 1.5
        // s more to reach 100.
        game.Until(() => Percent(game) == 100, seconds: 1.5);

        loading.CompleteLoading();
        Assert.False(game.Shows("MatchMaking"));
    }

    [Fact]
    public void TheInitialLoadingSceneRepeatsTheCheck()
    {
        using var game = Playthrough.Start();
        GameController.Instance.LoadSceneByName(Scenes.scn_initial_loading);
        game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_main);
        // One check belongs to the first start and one to the initial loading scene.
        Assert.Equal(2, game.Network.Sent("InitialConfig").Count);
    }

    /// <summary>
    /// Takes everything before a closing Arabic percent sign as the number, so "55٪" gives 55. A
    /// missing text, or one without that sign, throws and quotes what was seen.
    /// </summary>
    static int Percent(Playthrough game) => game.Seen("Board/Percentage") is [.. var number, '٪']
        ? int.Parse(number, CultureInfo.InvariantCulture)
        : throw new InvalidOperationException($"The percentage reads {game.Seen("Board/Percentage")}.");
}
