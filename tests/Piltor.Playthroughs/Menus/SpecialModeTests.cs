/*
 * Tests the special battle mode, which opens in two daily windows and is entered by a video or, in
 * the VAS store, by paying. Start launches the game without a prize wheel and writes fixed windows
 * into the loaded configuration. MoveTo then takes the shared clock forward to an hour, and the
 * tests read the button, its timer and GameController's special mode flag. The reminder test
 * checks the notifications scheduled for the same two windows.
 */
using Piltor.Platform.Notifications;

namespace Piltor.Playthroughs.Menus;

public sealed class SpecialModeTests
{
    const string Button = "SpecialMode/Start";
    const string Charge = "player/IncreaseCoin";

    static bool IsSpecial => GameController.Instance.IsSpecialMode;

    [Fact]
    public void The_button_follows_the_windows_round_the_clock()
    {
        using var game = Start();
        (int Hour, bool Open, string Timer)[] day =
        [
            (9, false, "03:00:00"), (12, true, "02:00:00"), (13, true, "01:00:00"), (14, true, "00:00:00"),
            (15, false, "05:00:00"), (20, true, "02:00:00"), (22, true, "00:00:00"), (23, false, "13:00:00"),
            (1, false, "11:00:00"), (12, true, "02:00:00"),
        ];
        // Closed hours count down to the next opening and open ones to the closing: 9 is three
        // hours before 12, and 13 is one hour before 14. From 23 the next opening is 12 on the
        // following day, 13 hours away. The closing hours 14 and 22 still count as open, with the
        // timer at zero.
        foreach (var expected in day)
        {
            MoveTo(game, expected.Hour);
            var open = game.Find(Button).Require<ZarnButton>().Interactable;
            Assert.Equal(expected, (expected.Hour, open, game.Text("SpecialMode/Timer")));
            Assert.Equal(open, game.Shows("SpecialMode/Glow"));
            Assert.Equal(!open, game.Find(Button).Tree().Any(part => part.Box.Greyed));
        }

        game.Tap("Tabs/Shop");
        // The clock moves while another tab is showing, so the timer must have caught up by the
        // time the player returns.
        MoveTo(game, 15);
        game.Wait(1);
        game.Tap("Tabs/Battle");
        // Five hours remain at 15:00, less the moments waited since, and the prefix accepts
        // anything from 04:59:50 to 04:59:59.
        Assert.StartsWith("04:59:5", game.Text("SpecialMode/Timer"));

        // Closed, a tap says when it opens, and starts nothing.
        game.Tap(Button);
        game.Until(() => game.Reads("نبرد ویژه ساعت ۲۰:۰۰ باز می‌شود."));
        game.Wait(0.8);
        game.Screenshot("special-mode-closed");
        Assert.False(IsSpecial || game.Shows("TrialVideo"));
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_starts_a_special_battle()
    {
        using var game = Start();
        MoveTo(game, 13);
        game.Screenshot("special-mode-video");
        Assert.False(game.Shows("SpecialMode/Price"));
        game.Tap(Button);
        game.CloseVideo();
        game.Until(() => game.Shows("Toast"));
        Assert.False(IsSpecial);

        game.Tap(Button);
        game.WatchVideo();
        game.UntilScene(Scenes.scn_arena);
        Assert.True(IsSpecial);

        // The flag must not outlive the reload, or the next ordinary battle would count as
        // special.
        GameController.Instance.ReloadGame();
        game.UntilScene(Scenes.scn_main).Step();
        Assert.False(IsSpecial);
    }

    [Fact]
    public void Without_videos_the_battle_starts_once_it_is_paid_for()
    {
        using var game = Start(StoresName.VAS);
        var price = GameController.Instance.InitialConfig.SpecialModeCost;
        MoveTo(game, 13);
        game.Screenshot("special-mode-price");
        Assert.Equal(($"{price}", false), (game.Text("SpecialMode/Price"), game.Shows("SpecialMode/Video")));

        // Sets the coins of the running game only. The server keeps the 1000 of the profile, as
        // the last check relies on.
        ValueUtility.Player.Coins = price - 1;
        game.Tap(Button);
        Assert.True(game.Reads("پسته‌ات کم است"));
        // The shortage is found in the game itself, before anything is sent.
        Assert.Empty(game.Network.Sent(Charge));

        ValueUtility.Player.Coins = 1000;
        // An answer of 0 is a refusal here: no coins are taken and no battle starts.
        game.Network.Answer(Charge, "0");
        game.Tap(Button);
        game.Until(() => game.Reads("نشد!"));
        Assert.Equal((1000, false), (ValueUtility.Player.Coins, IsSpecial));

        game.Network.Restore();
        game.Tap(Button);
        game.UntilScene(Scenes.scn_arena);
        Assert.Equal((1000 - price, 1000 - price, true), (ValueUtility.Player.Coins, game.Stored.Coins, IsSpecial));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_reminds_of_both_windows_every_day_when_notifications_are_on(bool wanted)
    {
        using var game = Start(profile: Players.Veteran.With(player => player.Notifications = wanted));
        game.Wait(16);

        // Due times are in UTC, so the time left is added to the local clock to read them as local
        // hours: due in three hours at 09:00 local gives 12:00.
        var reminders = LocalNotifications.Scheduled.Where(due => due.Id is 502 or 503).OrderBy(due => due.Id)
            .Select(due => $"{due.Id} {Time.Now + (due.Due - Time.UtcNow):HH:mm} /{due.Repeat?.TotalHours} {due.Title}");
        Assert.Equal(wanted ? ["502 12:00 /24 هیجان دوبرابر", "503 20:00 /24 هیجان دوبرابر"] : [], reminders);

        // Subtracting one TimeOnly from another wraps round midnight and is not negative: from
        // 13:00 this would go 23 hours ahead, to the next noon.
        game.Clock.Advance(new TimeOnly(12, 0) - TimeOnly.FromDateTime(Time.Now));
        game.Wait(1);
        Assert.Equal(wanted, LocalNotifications.Shown.Any(shown => shown.Id == 502));
        if (wanted)
        {
            game.Until(() => game.Text("Notification/Title") == "هیجان دوبرابر", seconds: 15);
            game.Wait(0.5);
            game.Screenshot("special-mode-reminder");
        }
    }

    /// <summary>With windows from 12 to 14 and from 20 to 22, and no prize wheel to come over them at three.</summary>
    static Playthrough Start(StoresName? store = null, Profile? profile = null)
    {
        var game = Playthrough.Launch(profile ?? Players.Veteran, store);
        // Has to be registered before the main scene is reached, because the configuration is
        // fetched on the way there.
        game.Network.Edit("config/config", reply => reply["Config"]!["Spinners"] = null);
        game.UntilScene(Scenes.scn_main);
        // The windows are overwritten only after loading, since the loaded configuration is the
        // object being changed.
        var config = GameController.Instance.InitialConfig;
        (config.FirstSpecialModeStart, config.FirstSpecialModeEnd) = (At(12), At(14));
        (config.SecondSpecialModeStart, config.SecondSpecialModeEnd) = (At(20), At(22));
        return game;
    }

    // The server's clock moves in whole seconds from wherever it began, so an exact hour keeps that fraction.
    static DateTime At(int hour) =>
        new DateTime(2020, 1, 1, hour, 0, 0).AddTicks(ValueUtility.Instance.ServerTime.Ticks % TimeSpan.TicksPerSecond);

    /// <summary>Stops within the first second of the next such hour, after the timer has ticked.</summary>
    static void MoveTo(Playthrough game, int hour)
    {
        // Waiting for the game's time to change first puts the reading just after a tick, so the
        // jump is worked out from a fresh value.
        var before = ValueUtility.Instance.TimeNow;
        game.Until(() => ValueUtility.Instance.TimeNow > before);
        var ahead = At(hour).TimeOfDay - ValueUtility.Instance.TimeNow.TimeOfDay;
        // The clock only goes forward: from 23 to 1 the difference is -22 hours, and a day added
        // makes it 2.
        game.Clock.Advance(ahead < TimeSpan.Zero ? ahead + TimeSpan.FromDays(1) : ahead);
        game.Wait(0.5);
    }
}
