using Piltor.Platform.Notifications;

namespace Piltor.Game.Commerce.Notifications;

/// <summary>Schedules reminders. The player's setting holds back the game's own, but not the server's.</summary>
public sealed class LocalNotificationController() : SingleInstance<LocalNotificationController>(keptAcrossScenes: true)
{
    public const int WinChestId = 500;

    const int SpareId = 501;
    const int FirstSpecialModeId = 502;
    const int SecondSpecialModeId = 503;
    const string SpecialModeTitle = "هیجان دوبرابر";
    const string SpecialModeMessage = "رقابت هیجان انگیز 2X فعال شد، سریع بیا تو تا از دستش ندی ...";

    static bool IsWanted => ValueUtility.Player.Setting?.Notifications ?? false;

    /// <summary>First at the next such time of day, then every <paramref name="interval"/> hours.</summary>
    public void SetGlobalNotification(
        int id, string title, string message, int notificationHour, int notificationMinute, int interval)
    {
        if (notificationHour is < 0 or > 23 || notificationMinute is < 0 or > 59)
        {
            Log.Warning($"Skipped notification {id}: {notificationHour}:{notificationMinute} is no time of day.");
            return;
        }

        // A difference of two times of day wraps around midnight.
        var delay = new TimeOnly(notificationHour, notificationMinute) - TimeOnly.FromDateTime(Time.Now);
        LocalNotifications.Schedule(id, delay, title, message, repeat: TimeSpan.FromHours(interval));
    }

    public void SetNotification(int id, string title, string message, int notificationHour, int notificationMinute) =>
        SetGlobalNotification(id, title, message, notificationHour, notificationMinute, interval: 24);

    /// <summary>Clears what is showing, and schedules the daily reminders of the special mode.</summary>
    public void SetLocalNotifications()
    {
        if (!IsWanted)
            return;

        LocalNotifications.ClearShown();
        StartRoutine(RemindOfSpecialMode());
    }

    /// <summary>Schedules a single reminder and returns its id, or 0 when the player wants none.</summary>
    public int SendNotification(int id, TimeSpan delay, string title, string message) =>
        IsWanted ? LocalNotifications.Schedule(id, delay, title, message) : 0;

    public void CancelNotification(int id) => LocalNotifications.Cancel(id);

    /// <summary>Cancels the game's own reminders, those about to be scheduled included.</summary>
    public void CancelAllNotifications()
    {
        StopRoutines();
        foreach (var id in new[] { FirstSpecialModeId, SecondSpecialModeId, SpareId, WinChestId })
            CancelNotification(id);
    }

    IEnumerable<Wait> RemindOfSpecialMode()
    {
        yield return Wait.Seconds(10);
        var config = GameController.Instance.InitialConfig;
        var (first, second) = (config.FirstSpecialModeStart, config.SecondSpecialModeStart);
        SetNotification(FirstSpecialModeId, SpecialModeTitle, SpecialModeMessage, first.Hour, first.Minute);
        yield return Wait.Seconds(5);
        SetNotification(SecondSpecialModeId, SpecialModeTitle, SpecialModeMessage, second.Hour, second.Minute);
    }
}
