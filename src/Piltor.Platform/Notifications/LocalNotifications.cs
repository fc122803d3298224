using Piltor.Platform.Preferences;

namespace Piltor.Platform.Notifications;

/// <summary>Reminders, kept between runs. One that falls due while the game is closed is passed over.</summary>
public static class LocalNotifications
{
    const string Key = "LocalNotifications";

    static readonly RunLocal<List<LocalNotification>> scheduled =
        new(() => [.. SaveLibrary.Load<LocalNotification?[]?>(Key)?.OfType<LocalNotification>() ?? []]);

    static readonly RunLocal<List<LocalNotification>> shown = new(() => []);
    static readonly RunLocal<Action<LocalNotification>?> due = new();
    static readonly RunLocal<Action?> cleared = new();

    public static event Action<LocalNotification> Due
    {
        add => due.Value += value;
        remove => due.Value -= value;
    }

    /// <summary>Raised by <see cref="ClearShown"/>.</summary>
    public static event Action Cleared
    {
        add => cleared.Value += value;
        remove => cleared.Value -= value;
    }

    /// <summary>Those still to come, the soonest first.</summary>
    public static IReadOnlyList<LocalNotification> Scheduled => scheduled.Value;

    /// <summary>Those that fell due in this run and have not been cleared: the latest of each id.</summary>
    public static IReadOnlyList<LocalNotification> Shown => shown.Value;

    /// <summary>Schedules a notification in place of any other with its id, and returns the id.</summary>
    public static int Schedule(int id, TimeSpan delay, string title, string message, TimeSpan? repeat = null)
    {
        Replace(id, new(id, Time.UtcNow + delay, title, message, repeat));
        return id;
    }

    public static void Cancel(int id) => Replace(id, null);

    public static void ClearShown()
    {
        shown.Value.Clear();
        cleared.Value?.Invoke();
    }

    internal static void Watch()
    {
        while (TakeDue() is not null)
        {
            // Missed while the game was closed.
        }

        Run.Current.Inbox.Post(EveryFrame);
    }

    static void EveryFrame()
    {
        Run.Current.Inbox.Post(EveryFrame);
        if (TakeDue() is { } notification)
            Show(notification);
    }

    static void Show(LocalNotification notification)
    {
        shown.Value.RemoveAll(other => other.Id == notification.Id);
        shown.Value.Add(notification);
        due.Value?.Invoke(notification);
    }

    static LocalNotification? TakeDue()
    {
        var now = Time.UtcNow;
        if (Scheduled is not [var first, ..] || first.Due > now)
            return null;

        Replace(first.Id, first.After(now));
        return first;
    }

    static void Replace(int id, LocalNotification? next)
    {
        var others = Scheduled.Where(other => other.Id != id);
        scheduled.Value = [.. (next is null ? others : others.Append(next)).OrderBy(each => each.Due)];
        SaveLibrary.Save(Key, Scheduled);
    }
}
