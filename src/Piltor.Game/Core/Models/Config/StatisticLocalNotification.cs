namespace Piltor.Game.Core.Models.Config;

/// <summary>A notification that first shows at a local time of day, then every <see cref="Interval"/> hours.</summary>
public sealed class StatisticLocalNotification
{
    public int Id { get; set; }
    public bool IsActive { get; set; }
    public LocalNotificationType LocalNotificationType { get; set; }
    public int Interval { get; set; }
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
    public int StartHour { get; set; }
    public int StartMinute { get; set; }
}
