namespace Piltor.Game.Core.Models.Chests;

static class ChestTimer
{
    public const long Unknown = -1;

    public static DateTime? Now => ValueUtility.InstanceOrNull?.TimeNow;

    /// <summary>What is left of a wait by the game clock, never below 0, or else <see cref="Unknown"/>.</summary>
    public static long TicksLeft(DateTime? start, double hours) => Now - start is { } elapsed
        ? Math.Max(0, (long)(hours * TimeSpan.TicksPerHour - elapsed.Ticks))
        : Unknown;
}
