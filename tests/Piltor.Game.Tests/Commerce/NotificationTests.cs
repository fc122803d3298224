/*
 * Schedules reminders through LocalNotificationController or LocalNotifications in an offline
 * game, then reads back the schedule or the banner on screen. Scheduling takes time to arrive, so
 * the tests wait 16 seconds before they read the Scheduled list. That list is static, so it is
 * read through the service and not through the controller.
 */
using Piltor.Game.Commerce.Notifications;
using Piltor.Platform.Notifications;

namespace Piltor.Game.Tests.Commerce;

public sealed class NotificationTests : IDisposable
{
    readonly OfflineGame game = new();
    readonly LocalNotificationController reminders;

    public NotificationTests() => reminders = game.Add(new LocalNotificationController());

    /// <summary>
    /// Prints id, day, time and repeat hours in order of id. A reminder without a repeat ends in a
    /// bare slash, as in "500 21 11:00 /".
    /// </summary>
    static IEnumerable<string> Scheduled => LocalNotifications.Scheduled.OrderBy(each => each.Id)
        .Select(each => FormattableString.Invariant($"{each.Id} {each.Due:dd HH:mm} /{each.Repeat?.TotalHours}"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheServersEntriesStartAtTheirNextTimeOfDayWhateverTheSetting()
    {
        // It is 09:00 on the 21st.
        ValueUtility.Player.Setting.Notifications = false;
        // At 09:00, 08:30 has passed and moves to the 22nd, while 23:00 still falls on the 21st.
        // Hour 24 and minute 60 are out of range, so entries 2 and 3 are dropped.
        ValueUtility.Instance.Config.LocalNotifications =
        [
            new() { Id = 1, StartHour = 8, StartMinute = 30, Interval = 12 },
            new() { Id = 2, StartHour = 24, Interval = 24 },
            new() { Id = 3, StartMinute = 60, Interval = 24 },
            new() { Id = 4, StartHour = 23, Interval = 24 },
        ];

        ValueUtility.Instance.SetLocalNotifications();
        reminders.SetLocalNotifications();
        // With the setting off, a reminder of the game's own is refused with id 0, while the
        // server's entries still go through.
        Assert.Equal(0, reminders.SendNotification(500, TimeSpan.FromHours(1), "", ""));
        game.Wait(16);

        Assert.Equal(["1 22 08:30 /12", "4 21 23:00 /24"], Scheduled);
    }

    [Fact]
    public void CancellingTakesOnlyTheGamesOwnRemindersEvenThoseOnTheirWay()
    {
        ValueUtility.Player.Setting.Notifications = true;
        // Three hours ahead is 12:00 today, which becomes reminder 502. One hour ago is 08:00, so
        // reminder 503 waits for the 22nd.
        var config = GameController.Instance.InitialConfig;
        (config.FirstSpecialModeStart, config.SecondSpecialModeStart) = (Time.Now.AddHours(3), Time.Now.AddHours(-1));
        reminders.SetGlobalNotification(1, "", "", 10, 0, 24);
        reminders.SendNotification(500, TimeSpan.FromHours(2), "", "");
        reminders.SetLocalNotifications();
        game.Wait(16);
        Assert.Equal(["1 21 10:00 /24", "500 21 11:00 /", "502 21 12:00 /24", "503 22 08:00 /24"], Scheduled);

        // Cancels before the new reminders have had time to arrive, so that they must not turn up
        // during the wait. Reminder 1 was set as a global one and stays.
        reminders.SetLocalNotifications();
        reminders.CancelAllNotifications();
        game.Wait(16);
        Assert.Equal(["1 21 10:00 /24"], Scheduled);
    }

    [Fact]
    public void DueNotificationsShowInTurnAcrossScenesAndPauses()
    {
        game.Add(new NotificationBanner());
        LocalNotifications.Schedule(1, TimeSpan.FromSeconds(1), "محله هنوز بیداره", "خان باباش داره رجز می‌خونه.");
        LocalNotifications.Schedule(2, TimeSpan.FromSeconds(2), "second", "");
        LocalNotifications.Schedule(3, TimeSpan.FromSeconds(3), "third", "");
        game.Wait(2);
        game.Open("elsewhere");
        // Stops game time, yet the second title must still take its turn below.
        Time.Scale = 0;
        Scene.Add(Kit.SceneCanvas(Kit.Backdrop(Theme.Tiles)));
        game.Wait(2);
        game.Screenshot("notification");
        Assert.Equal("محله هنوز بیداره", game.Text("Notification/Title"));

        game.Until(() => game.Text("Notification/Title") == "second", seconds: 5);
        // The third notification has not had its turn, so clearing must empty the banner and not
        // move it on to the next one.
        LocalNotifications.ClearShown();
        game.Step();
        Assert.False(game.Shows("Notification"));
    }
}
