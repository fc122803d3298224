/*
 * Queues due notifications and lets a single routine show them one by one on a canvas layer of
 * their own. Enqueue starts the routine only when none is running; the routine empties the queue
 * and then ends, so the next arrival starts a new one.
 */
using Piltor.Platform.Notifications;

namespace Piltor.Game.Commerce.Notifications;

/// <summary>Shows each notification that falls due for a few seconds, in turn. It never takes a click.</summary>
public sealed class NotificationBanner() : SingleInstance<NotificationBanner>(keptAcrossScenes: true)
{
    const float ShownSeconds = 6;
    const float SlideSeconds = 0.3f;
    const float OutOfSight = -220;

    readonly List<LocalNotification> waiting = [];
    Routine? showing;

    protected override void OnInstanceCreate()
    {
        LocalNotifications.Due += Enqueue;
        LocalNotifications.Cleared += Clear;
    }

    protected override void OnInstanceDestroy()
    {
        LocalNotifications.Due -= Enqueue;
        LocalNotifications.Cleared -= Clear;
    }

    void Enqueue(LocalNotification notification)
    {
        // A waiting notification with the same Id is replaced and moves to the back. One already
        // on screen has left the list, so its repeat is shown afterwards.
        waiting.RemoveAll(other => other.Id == notification.Id);
        waiting.Add(notification);
        if (showing is not { IsRunning: true })
            showing = StartRoutine(ShowWaiting());
    }

    void Clear()
    {
        waiting.Clear();
        StopRoutines();
        // The stopped routine never reaches its own DestroyNow, so the layer on screen is found by
        // name and removed here.
        GameObject.Find("Notification")?.DestroyNow();
    }

    // On real time, since a notification comes and goes while the game is paused too.
    IEnumerable<Wait> ShowWaiting()
    {
        while (waiting is [var next, ..])
        {
            waiting.RemoveAt(0);
            var banner = StandIn.Banner("اعلان", next.Title, next.Message).At(0, OutOfSight);
            var layer = GameObject.AddChild(Kit.Group("Notification", banner).With(new Canvas(StandIn.BannerOrder)));
            banner.ShiftTo(0, 0, SlideSeconds).InRealTime();
            // The slide in is not awaited, so the 6 seconds include its 0.3; with the slide out a
            // banner takes about 6.3.
            yield return Wait.RealSeconds(ShownSeconds);
            yield return Wait.For(banner.ShiftTo(0, OutOfSight, SlideSeconds).InRealTime());
            layer.DestroyNow();
        }
    }
}
