/*
 * Plays the rewarded videos of the menu, from the button and its five-minute wait to the coins on
 * the server. The screen tests go through OpenMenu, which builds a small scene with just the
 * button, the gift panel and the failure notice, and use Pass to move time on. The tests of the
 * grant actions need no screen and run one action at a time through Outcome. Coins are mostly
 * compared twice, in the game's own record and in the stored player, so that the two cannot drift
 * apart unseen.
 */
using Piltor.Game.Commerce.Ads;
using Piltor.Game.Menus;

namespace Piltor.Playthroughs.Ads;

public sealed class FreeVideoTests
{
    const string Grant = "player/IncreaseCoin";

    static readonly Profile Player = Players.Veteran.WithCoins(100);

    [Fact]
    public void A_video_pays_and_starts_a_wait_that_outlasts_a_restart()
    {
        using var game = OpenMenu(Playthrough.Start(Player));
        Assert.Equal("05:00", game.Text("FreeVideo/Time"));
        Pass(game, 300);
        game.Screenshot("free-video-ready");

        game.Tap("FreeVideo/Watch");
        game.WatchVideo();
        game.Wait(0.6);
        game.Screenshot("free-video-paid");
        // The player starts with 100 coins and the video adds 30, in the game and on the server
        // alike.
        Assert.Equal((130, 130), (ValueUtility.Player.Coins, game.Stored.Coins));
        Assert.True(game.Shows("FreeVideo/Gain"));
        Assert.False(game.Shows("Fade") || game.Shows("Failure"));

        var next = OpenMenu(game.Restart(after: TimeSpan.FromMinutes(3)).UntilScene(Scenes.scn_main));
        // Three of the five minutes pass between the two runs, so a little under two are left, and
        // the label needs less than a minute to reach 01:01.
        next.Until(() => next.Text("FreeVideo/Time") == "01:01", 60);
        next.TapAt(next.Find("FreeVideo/Watch").Box.OnScreen.Centre);
        Assert.False(next.Shows("TrialVideo"));
    }

    /// <summary>
    /// Null closes the video before its end; the other values are replies of the server that grant
    /// nothing, given to a video watched to its end.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("-1")]
    public void A_closed_video_or_a_failed_grant_pays_nothing_and_can_be_tried_again(string? answer)
    {
        using var game = OpenMenu(Playthrough.Start(Player));
        Pass(game, 300);
        game.Tap("FreeVideo/Watch");
        if (answer is null)
        {
            game.CloseVideo();
        }
        else
        {
            game.Network.Answer(Grant, answer);
            game.WatchVideo();
        }

        game.Until(() => game.Shows("Failure"));
        Assert.Equal((100, 100), (ValueUtility.Player.Coins, game.Stored.Coins));
        // The second video opens at once, without another Pass: a failed attempt does not start
        // the five-minute wait again.
        game.Tap("FreeVideo/Watch");
        Assert.True(game.Shows("TrialVideo"));
    }

    [Fact]
    public void The_carrier_edition_waits_in_its_gift_panel()
    {
        using var game = OpenMenu(Playthrough.Start(Player, StoresName.VAS));
        // In this edition the button opens the gift panel, and the wait shows there as a Watch
        // button that cannot be pressed yet.
        game.Tap("FreeVideo/Watch");
        Assert.False(CanWatch());
        Pass(game, 300);
        Assert.Equal("آماده دریافت", game.Text("GiftPanel/Time"));
        game.Screenshot("gift-panel");

        game.Tap("GiftPanel/Watch");
        game.WatchVideo();
        game.Until(() => ValueUtility.Player.Coins == 130);
        // The payment has started a new wait, so the panel opens again with its button disabled.
        game.Tap("FreeVideo/Watch");
        Assert.False(CanWatch());

        bool CanWatch() => game.Find("GiftPanel/Watch").Require<ZarnButton>().Interactable;
    }

    [Theory]
    [InlineData(StoresName.Cafebazaar)]
    [InlineData(StoresName.VAS)]
    public void A_player_who_has_had_the_days_videos_is_told_when_more_come_and_shown_none(StoresName store)
    {
        using var game = OpenMenu(Playthrough.Start(HasHadTheDaysVideos(hoursAgo: 20), store));
        // The first video was 20 hours ago, which leaves 4 hours of the day's window; the 300
        // seconds passed here bring that to the 3 hours and 55 minutes in the message.
        Pass(game, 300);
        game.Tap("FreeVideo/Watch");
        if (store == StoresName.VAS)
            game.Tap("GiftPanel/Watch");

        game.Until(() => game.Shows("Toast"));
        game.Wait(0.5);
        game.Screenshot("free-video-used-up");
        Assert.Equal("ویدیوهای امروزت تمام شد؛ بعدی ۳ ساعت و ۵۵ دقیقهٔ دیگر.", game.Text("Toast/Message"));
        // Gives a video, a fade or a failure notice that comes late six more seconds to appear
        // before the test says there is none.
        game.Wait(6);
        Assert.False(game.Shows("TrialVideo") || game.Shows("Fade") || game.Shows("Failure"));
        Assert.Equal((100, 100), (ValueUtility.Player.Coins, game.Stored.Coins));
    }

    [Fact]
    public void The_grant_actions_are_paid_a_videos_prize_up_to_the_servers_cap_and_nothing_else()
    {
        using var game = Playthrough.Start(Player);
        var prize = AdsVideoController.Prize;
        // No battle of the game pays a whole number of gems, so this one is arranged.
        game.World.Arrange(game.PlayerId, player => player.GoldToDouble = 5 * Prices.PistachiosPerGem);

        // The check that opens the game's day counts as a video, so the game allows one fewer than the server.
        Assert.Equal("Show", Detect(game));
        Assert.Equal("Success", Outcome(game, new IncreaseCoin { CoinCount = prize }));
        Assert.Equal("Success", Outcome(game, new IncreaseGem { GemCount = 5 }));
        // Five coins are not a video's prize, and two gems do not match the arranged battle, so
        // the server refuses both. The later totals show that neither refusal uses up a video.
        Assert.Equal("Failed", Outcome(game, new IncreaseCoin { CoinCount = 5 }));
        Assert.Equal("Failed", Outcome(game, new IncreaseGem { GemCount = 2 }));
        for (var video = 0; video < 2; video++)
        {
            Assert.Equal("Show", Detect(game));
            Assert.Equal("Success", Outcome(game, new IncreaseCoin { CoinCount = prize }));
        }

        Assert.Equal("Capped", Detect(game));
        // Three coin grants have been paid, and the 35 is what the gem grant added. With a prize
        // of 30 the sum would be 225.
        Assert.Equal((100 + 3 * prize + 35, 100 + 3 * prize + 35), (ValueUtility.Player.Coins, game.Stored.Coins));

        // A new start takes the server's count, which leaves one more video, and only one.
        var next = game.Restart().UntilScene(Scenes.scn_main);
        Assert.Equal("Show", Detect(next));
        Assert.Equal("Success", Outcome(next, new IncreaseCoin { CoinCount = prize }));
        Assert.Equal("Capped", Detect(next));
        // The server has now paid four coin grants and one gem grant, and it refuses the sixth
        // even though the action is run without heeding Detect.
        Assert.Equal("Failed", Outcome(next, new IncreaseCoin { CoinCount = prize }));
        Assert.Equal(100 + 4 * prize + 35, next.Stored.Coins);

        // A day later both the game's check and the server's count allow videos again.
        next.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("Show", Detect(next));
        Assert.Equal("Success", Outcome(next, new IncreaseCoin { CoinCount = prize }));
    }

    [Fact]
    public void An_action_whose_request_is_lost_credits_nothing()
    {
        using var game = Playthrough.Start(Player);
        game.Network.Drop("player/Increase");

        Assert.Equal("Failed", Outcome(game, new IncreaseCoin { CoinCount = AdsVideoController.Prize }));
        Assert.Equal("Failed", Outcome(game, new IncreaseGem { GemCount = 5 }));
        Assert.Equal(100, ValueUtility.Player.Coins);
    }

    /// <summary>Has been paid for as many videos as a day allows, the first of them some hours ago.</summary>
    static Profile HasHadTheDaysVideos(double hoursAgo) => new(Player.Apply + (visit =>
        (visit.Player.VideoWindowStart, visit.Player.VideosInWindow) =
            (visit.Now - TimeSpan.FromHours(hoursAgo), visit.Data.Rules.DailyVideoAdsViews)));

    /// <summary>
    /// Runs the check made before a video. Show means that one may be played, Capped that the day's
    /// number is used up.
    /// </summary>
    static string? Detect(Playthrough game) =>
        Outcome(game, new DetectVideoProvider { ProviderEvents = (null, null, "Show"), EventDontShow = "Capped" });

    /// <summary>
    /// Runs one action in a machine of its own and returns the event it ends with. Each possible
    /// event leads to a state of the same name, so the name of the current state tells which event
    /// was sent. An action that sends none of the four keeps the machine in Acting, and the wait
    /// does not end by itself.
    /// </summary>
    static string? Outcome(Playthrough game, StateAction action)
    {
        var machine = new StateMachine().State("Acting", action);
        foreach (var outcome in new[] { "Success", "Failed", "Show", "Capped" })
            machine.State(outcome).FromAny(outcome, outcome);
        game.Add(machine);
        game.Until(() => machine.Current is not (null or "Acting"));
        return machine.Current;
    }

    /// <summary>
    /// Jumps the clock, then plays a little over a second so that the labels and buttons have
    /// caught up with the new time before a test reads them.
    /// </summary>
    static void Pass(Playthrough game, int seconds)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Wait(1.1);
    }

    /// <summary>
    /// Loads the scene and returns the same game, so that calls can be chained. It must be called
    /// again after a restart to bring the menu back.
    /// </summary>
    static Playthrough OpenMenu(Playthrough game)
    {
        Scene.Define("videos", () =>
        {
            var menu = new MainSceneContainer();
            // The order of the arguments matters: building the button yields the controller that
            // the gift panel needs, and the failure group must exist before the machine below can
            // show it.
            var canvas = Kit.SceneCanvas(
                Branding.Wall(),
                FreeVideoButton.Build(out menu.AdsVideoController).Pinned(Anchor.Centre),
                GiftPanel.Build(menu.AdsVideoController).As(out menu.VasGiftPanel),
                Kit.Cover("Fade").Hidden().As(out menu.Fade),
                Kit.Group("Failure").Hidden().As(out var failure));
            // Stands in for the menu's own machine: an AdsFail event makes the Failure group
            // visible, which is what the tests look for.
            var machine = new StateMachine().State("Idle").On("AdsFail", "Failed").State("Failed", Steps.Show(failure));
            return [canvas, new GameObject("Menu").With(menu, machine).As(out menu.FSMController)];
        });
        Scene.Load("videos");
        game.Until(() => game.Shows("FreeVideo"));
        game.Step(2);
        return game;
    }
}
