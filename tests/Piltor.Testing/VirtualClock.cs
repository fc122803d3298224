namespace Piltor.Testing;

/// <summary>A wall clock that moves only when told, in UTC. Games and a server can share one.</summary>
public sealed class VirtualClock : TimeProvider
{
    long ticks = new DateTime(2026, 3, 21, 9, 0, 0).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
