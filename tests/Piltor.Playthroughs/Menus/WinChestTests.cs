/*
 * Plays through the win chest slots and their panel in a running game, from a locked chest through
 * the countdown to the rewards. Tests start a playthrough with chosen chests and coins, tap by UI
 * path, and compare the screen with the client's state in ValueUtility.Player, the server's copy
 * in game.Stored and the requests that game.Network recorded. Network trouble is set up before the
 * tap that sends the request. A chest opens by one of two routes: OpenRequest while it is locked
 * or counting down, ReadyRequest once its time is up.
 */
using Newtonsoft.Json;
using Piltor.Game.Menus.Chests.Win;
using Piltor.Platform.Notifications;

namespace Piltor.Playthroughs.Menus;

public sealed class WinChestTests
{
    const string Panel = "WinChestPanel";
    const string OpenRequest = "player/OpenChest";
    const string ReadyRequest = "player/OpenWinChest";

    static readonly Profile Rich = Players.Veteran.WithCoins(5003);

    static WinChestController Chests => MainSceneContainer.Instance.WinChestController;

    static StateMachine Row => Chests.WinChestFsm.Require<StateMachine>();

    static bool Reminds => LocalNotifications.Scheduled.Any(reminder => reminder.Id == 500);

    [Fact]
    public void A_started_chest_counts_down_across_a_restart_and_then_opens_for_nothing()
    {
        using var game = Playthrough.Start(Rich.WithWinChest(ChestType.Gold).WithWinChest());
        game.TapWinChest();
        game.Screenshot("win-chest-locked");
        // The expected range is looked up by the player's arena level and the kind of chest, so
        // retuned numbers do not break the test. Single throws if either entry is missing or
        // doubled.
        var gold = ValueUtility.Instance.Config.ArenaConfig
            .Single(arena => arena.Level == ValueUtility.Player.ArenaLevel).BattleChestConfigs.Single(kind => kind.ChestType == ChestType.Gold);
        Assert.Equal($"{gold.GoldFrom} تا {gold.GoldTo}", game.Seen($"{Panel}/Pistachios"));
        game.Tap($"{Panel}/Close");
        game.Until(() => !game.Shows(Panel));
        game.StartWinChest();
        Assert.Equal("01:00:00", game.Seen("Slot0/Time"));
        Assert.True(Reminds);

        game.TapWinChest(1);
        game.Screenshot("win-chest-busy");
        Assert.True(game.Shows($"{Panel}/Busy") && !game.Shows($"{Panel}/Start"));

        // 59.5 minutes of the hour pass while the game is closed, leaving under 30 seconds. The
        // countdown can therefore be caught at two seconds within the 30 allowed, and the panel
        // must then close by itself.
        var next = game.Restart(after: TimeSpan.FromMinutes(59.5)).UntilScene(Scenes.scn_main);
        next.TapWinChest();
        next.Until(() => next.Seen($"{Panel}/Time") == "00:00:02", 30);
        next.Until(() => !next.Shows(Panel), 4);
        Assert.Equal("بازش کن", next.Text("Slot0/Caption"));

        next.OpenWinChest();
        var pistachios = next.CollectRewards()[^1];
        Assert.Equal((5003 + pistachios, 5003 + pistachios), (ValueUtility.Player.Coins, next.Stored.Coins));
        Assert.True(next.Shows("Slot0/Empty") && !next.Shows("Slot0/Chest"));
        Assert.False(Reminds);
    }

    /// <summary>
    /// The rows agree with 7 coins for each whole ten minutes left: a locked gold chest has 3600
    /// seconds, so 6 * 7 = 42; 1900 gives 3 * 7 = 21; 599 gives 0. As 1900 lies 100 seconds above
    /// the step at 1800, a few seconds spent on tapping do not change the price.
    /// </summary>
    [Theory]
    [InlineData(null, 6 * 7)]
    [InlineData(1900, 3 * 7)]
    [InlineData(599, 0)]
    public void Opening_early_costs_the_price_shown_and_not_a_pistachio_more(int? secondsLeft, int price)
    {
        using var game = Playthrough.Start(Rich.WithWinChest(ChestType.Gold, secondsLeft * TimeSpan.FromSeconds(1)));
        var opened = ValueUtility.Player.OpenedWinChestCount;
        game.TapWinChest();
        Assert.Equal(price > 0 ? $"الان باز کن {price}" : "رایگان باز کن", Reads(game, $"{Panel}/OpenNow"));
        Assert.Equal(secondsLeft is null ? "قفل است" : price > 0 ? $"فوری {price}" : "رایگان",
            Reads(game, "Slot0/Caption", "Slot0/Price"));

        game.Tap($"{Panel}/OpenNow");
        // Asks a second time for the chest whose opening the tap has just begun. The single
        // OpenRequest and the count raised by one, checked below, show that the repeat has no
        // effect.
        Chests.OpenUp(ValueUtility.Player.CurrentWinChests[0].WinChestModelId);
        var balance = 5003 - price + game.CollectRewards()[^1];
        Assert.Equal((balance, balance), (ValueUtility.Player.Coins, game.Stored.Coins));
        Assert.Equal(opened + 1, ValueUtility.Player.OpenedWinChestCount);
        Assert.Single(game.Network.Sent(OpenRequest));
    }

    [Fact]
    public void Too_few_pistachios_or_a_refusal_leaves_the_chest_and_a_usable_menu()
    {
        // Slot 0 is locked and slot 1 is ready. Three coins cannot pay for opening the first, and
        // the client turns that down itself, before any request.
        using var game = Playthrough.Start(
            Players.Veteran.WithCoins(3).WithWinChest().WithWinChest(left: TimeSpan.Zero));
        game.OpenWinChest();
        Assert.Equal("پسته‌ات کم است!", game.Text("Toast/Message"));
        Assert.Empty(game.Network.Sent(OpenRequest));
        game.Press(Key.Back);
        game.Until(() => !game.Shows(Panel));

        game.Network.Answer("player/StartChest", "", 400);
        game.StartWinChest();
        Assert.StartsWith("نشد", game.Text("Toast/Message"));
        Assert.Equal("قفل است", game.Text("Slot0/Caption"));
        Assert.False(Reminds);

        game.Network.Answer(ReadyRequest, "", 400);
        game.OpenWinChest(1);
        game.Until(() => !game.Shows("ChestOpening"));
        Assert.Equal(3, ValueUtility.Player.Coins);

        game.Network.Restore();
        game.OpenWinChest(1);
        Assert.NotEmpty(game.CollectRewards());
    }

    [Theory]
    [InlineData("StartChest", false)]
    [InlineData("StartChest", true)]
    [InlineData("OpenChest", false)]
    [InlineData("OpenChest", true)]
    [InlineData("HalveReamainingTime", false)]
    [InlineData("HalveReamainingTime", true)]
    public void A_refused_or_lost_request_says_so_lifts_the_cover_and_changes_nothing(string request, bool lost)
    {
        // Starting needs an unstarted chest, the other two requests a running one. Fifty minutes
        // of the hour is early enough for Halve to be offered.
        using var game = Playthrough.Start(Rich.WithWinChest(ChestType.Gold, request switch
        {
            "StartChest" => null,
            _ => TimeSpan.FromMinutes(50),
        }));
        var chest = ValueUtility.Player.CurrentWinChests[0];
        // Copied as values before the tap, so later changes to the chest object cannot alter it.
        // The object is kept too, for the Assert.Same check.
        var before = (chest.Started, chest.Duration, ValueUtility.Player.Coins);
        if (lost)
            game.Network.Drop(request);
        else
            game.Network.Answer(request, "-1");

        game.TapWinChest();
        game.Tap(request switch
        {
            "StartChest" => $"{Panel}/Start",
            "OpenChest" => $"{Panel}/OpenNow",
            _ => $"{Panel}/Halve",
        });
        // The halving request follows a fully watched video, so without this step there would be
        // nothing to refuse or lose.
        if (request == "HalveReamainingTime")
            game.WatchVideo();

        game.Until(() => game.Reads("نشد!"));
        game.Until(() => !game.Shows("Popups/Fade") && !game.Shows("ChestOpening"));
        if (lost)
        {
            game.Until(() => game.Shows("RequestError"));
            game.Tap("RequestError/Dismiss");
        }

        Assert.Equal(before, (chest.Started, chest.Duration, ValueUtility.Player.Coins));
        Assert.Same(chest, ValueUtility.Player.CurrentWinChests.Single());
        game.Tap("Tabs/Cards");
    }

    [Fact]
    public void A_whole_video_halves_the_wait_once()
    {
        using var game = Playthrough.Start(Rich.WithWinChest(ChestType.Gold, TimeSpan.FromMinutes(50)));
        game.TapWinChest();
        game.Screenshot("win-chest-unlocking");
        game.Tap($"{Panel}/Halve");
        game.CloseVideo();
        // A video closed early halves nothing: 50 minutes less a few seconds still reads 49, where
        // a halving would read 24.
        Assert.StartsWith("00:49:", game.Seen("Slot0/Time"));

        game.TapWinChest();
        game.Tap($"{Panel}/Halve");
        game.WatchVideo();
        game.Until(() => !game.Shows("Popups/Fade"));
        game.TapWinChest();
        game.Screenshot("win-chest-halved");
        Assert.StartsWith("00:24:", game.Seen($"{Panel}/Time"));
        Assert.False(game.Shows($"{Panel}/Halve"));
    }

    [Theory]
    [InlineData(29, null)]
    [InlineData(50, StoresName.VAS)]
    public void No_video_is_offered_past_halfway_or_in_an_edition_without_videos(int minutes, StoresName? store)
    {
        // Gold takes an hour, so 29 minutes is just past halfway. At 50 minutes the offer would
        // otherwise stand, which leaves the store edition as the reason for its absence.
        using var game = Playthrough.Start(
            Rich.WithWheelTurned().WithWinChest(ChestType.Gold, TimeSpan.FromMinutes(minutes)), store);
        game.TapWinChest();
        game.Screenshot($"win-chest-no-video-{minutes}");
        Assert.True(game.Shows($"{Panel}/OpenNow") && !game.Shows($"{Panel}/Halve"));
    }

    [Fact]
    public void The_slots_show_each_state_and_a_day_long_wait_in_full()
    {
        using var game = Playthrough.Start(Rich.WithWinChest(ChestType.SuperMagical)
            .WithWinChest(ChestType.Magical, TimeSpan.FromHours(1)).WithWinChest(ChestType.Gold, TimeSpan.Zero));
        game.Wait(1);
        game.Screenshot("win-chests");
        // Both arrays run by slot. The conditions follow the chests set up above: 1 locked, 2
        // counting down, 3 ready, and -1 for the empty last slot, whose name is -2.
        Assert.Equal([4, 3, 1, -2], Row.Get<object[]>("WinChestName")!);
        Assert.Equal([1, 2, 3, -1], Row.Get<object[]>("WinChestCondition")!);

        // MyReload uses this flag once and clears it, so a later reload does not repeat the fall.
        GameController.Instance.ShowChestAnimation = true;
        Chests.MyReload();
        Assert.True(game.Find("Slot2/Figure").LocalPosition.Y < 0, "The newest chest falls in from above.");
        Assert.False(GameController.Instance.ShowChestAnimation);

        Assert.Equal("4\u066B5 ساعت", game.Seen("Slot0/Time"));
        var locked = ValueUtility.Player.CurrentWinChests.Single(chest => chest.Order == 0);
        // Duration is in hours: 0.125 * 60 = 7.5 minutes, written with a decimal sign in the slot
        // and as 00:07:30 in the panel. The 24 hour row guards against a clock that rolls a full
        // day over to 00:00:00.
        foreach (var (hours, words, clock) in ((float, string, string)[])
                 [(24, "24 ساعت", "24:00:00"), (0.125f, "7\u066B5 دقیقه", "00:07:30"), (0.5f, "30 دقیقه", "00:30:00")])
        {
            locked.Duration = hours;
            Chests.MyReload();
            game.TapWinChest();
            game.Screenshot($"win-chest-{clock.Replace(':', '-')}");
            Assert.Equal(("صندوق میناکاری", clock, words),
                (game.Seen($"{Panel}/Title"), game.Seen($"{Panel}/Time"), game.Seen("Slot0/Time")));
            game.Press(Key.Back);
            game.Until(() => !game.Shows(Panel));
        }
    }

    [Fact]
    public void A_ready_chest_opens_at_a_tap_through_the_opening_action()
    {
        using var game = Playthrough.Start(Rich.WithWinChest(left: TimeSpan.Zero));
        var opened = ValueUtility.Player.OpenedWinChestCount;
        game.OpenWinChest();
        var pistachios = game.CollectRewards()[^1];

        // OpenedWinChestCount stays as it was on this route, unlike opening early, which raises it
        // by one.
        Assert.Equal((5003 + pistachios, game.Stored.Coins, opened),
            (ValueUtility.Player.Coins, ValueUtility.Player.Coins, ValueUtility.Player.OpenedWinChestCount));
        Assert.Equal((1, 0), (game.Network.Sent(ReadyRequest).Count, game.Network.Sent(OpenRequest).Count));
        Assert.True(game.Shows("Slot0/Empty"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_or_lost_ready_opening_closes_the_screen_and_leaves_the_chest(bool lost)
    {
        using var game = Playthrough.Start(Rich.WithWinChest(left: TimeSpan.Zero));
        if (lost)
            game.Network.Drop(ReadyRequest);
        else
            game.Network.Answer(ReadyRequest, "", 400);
        game.OpenWinChest();

        game.Until(() => game.Reads("نشد!"));
        game.Until(() => !game.Shows("ChestOpening"));
        if (lost)
        {
            game.Until(() => game.Shows("RequestError"));
            game.Tap("RequestError/Dismiss");
        }

        Assert.Equal((5003, 1), (ValueUtility.Player.Coins, ValueUtility.Player.CurrentWinChests.Count));
        Assert.True(game.Shows("Slot0/Chest"));
        game.Network.Restore();
        game.OpenWinChest();
        Assert.NotEmpty(game.CollectRewards());
    }

    [Fact]
    public void A_closed_video_is_reported_to_the_server_as_an_error()
    {
        using var game = Playthrough.Start(Rich.WithWinChest(ChestType.Gold, TimeSpan.FromMinutes(50)));
        game.TapWinChest();
        game.Tap($"{Panel}/Halve");
        game.CloseVideo();
        game.Wait(6);

        // Each post carries an array of errors, flattened here. Only the text before the model
        // marker is compared, because what follows would defeat an exact match.
        var reports = game.Network.Sent("api/error")
            .SelectMany(post => JsonConvert.DeserializeObject<ErrorModel[]>(post.Body)!)
            .Select(report => (report.Type, report.Error.Split("\r\nmodel:")[0]));
        Assert.Contains(("Error", "No Reward"), reports);
    }

    // What the labels at these paths read together, from right to left.
    static string Reads(Playthrough game, params string[] paths) => string.Join(' ', paths
        .Where(game.Shows).SelectMany(path => game.Find(path).GetAllInChildren<Label>())
        .Where(label => label.IsRunning && label.Text.Length > 0)
        .OrderByDescending(label => label.GameObject.Box.OnScreen.Centre.X).Select(Reading.Of));
}
