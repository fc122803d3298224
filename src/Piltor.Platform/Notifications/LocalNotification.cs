namespace Piltor.Platform.Notifications;

public sealed record LocalNotification(int Id, DateTimeOffset Due, string Title, string Message, TimeSpan? Repeat)
{
    /// <summary>Its first turn after a time at which it was due; none if it does not repeat.</summary>
    internal LocalNotification? After(DateTimeOffset now) => Repeat is { Ticks: > 0 and var every }
        ? this with { Due = now.AddTicks(every - (now - Due).Ticks % every) }
        : null;
}
