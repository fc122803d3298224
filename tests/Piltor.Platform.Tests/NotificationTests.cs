/*
 * Checks when local notifications fall due, across a restart of the game. Time comes from the
 * game's clock, which outlives the restart, so hours and days pass at once.
 */
using Piltor.Platform.Notifications;

namespace Piltor.Platform.Tests;

public class NotificationTests : PlatformTest
{
    [Fact]
    public void EachFallsDueOnceUnlessReplacedOrCancelled()
    {
        LocalNotifications.Schedule(1, TimeSpan.FromSeconds(1), "replaced", "");
        LocalNotifications.Schedule(1, TimeSpan.FromSeconds(3), "once", "");
        LocalNotifications.Schedule(2, TimeSpan.FromSeconds(2), "again", "", repeat: TimeSpan.FromSeconds(2));
        LocalNotifications.Schedule(3, TimeSpan.FromSeconds(1), "cancelled", "");
        LocalNotifications.Cancel(3);
        Restart();
        // The listener is added after the restart, so what it hears was kept in the data folder.
        // The repeating one comes at 2 and 4 seconds and the replacement at 3; the next repeat, at
        // 6, is still scheduled when the wait ends.
        List<string> titles = [];
        LocalNotifications.Due += notification => titles.Add(notification.Title);

        Game.Wait(5);

        Assert.Equal(["again", "once", "again"], titles);
        Assert.Equal(2, Assert.Single(LocalNotifications.Scheduled).Id);
    }

    [Fact]
    public void ThoseMissedWhileClosedArePassedOverAndKeepTheirHour()
    {
        var start = Game.Clock.GetUtcNow();
        LocalNotifications.Schedule(1, TimeSpan.FromHours(1), "once", "");
        LocalNotifications.Schedule(2, TimeSpan.FromHours(1), "daily", "", repeat: TimeSpan.FromDays(1));
        Game.Clock.Advance(TimeSpan.FromDays(3));

        Restart();
        Game.Step(5);

        Assert.Empty(LocalNotifications.Shown);
        // The daily one skips the three times it missed, at 1, 25 and 49 hours, and lands on the
        // next, 73 hours after the start.
        Assert.Equal(start.AddDays(3).AddHours(1), Assert.Single(LocalNotifications.Scheduled).Due);
    }
}
