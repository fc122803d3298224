namespace Piltor.Server.Online;

/// <summary>The bounds of the online service.</summary>
sealed record OnlineLimits
{
    /// <summary>Room for the sync map of a long battle, which grows with every troop.</summary>
    public int LargestMessage { get; init; } = 1024 * 1024;

    public int MostQueued { get; init; } = 256;

    public long MostQueuedBytes { get; init; } = 8 * 1024 * 1024;

    public TimeSpan LongestSend { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Messages a second that a guest may send on average, by the server's clock.</summary>
    public double PerSecond { get; init; } = 20;

    public double Burst { get; init; } = 60;

    public int MostGuests { get; init; } = 2000;

    public int LongestMetadata { get; init; } = 4096;

    public int MostEventValues { get; init; } = 8;

    public TimeSpan MatchWait { get; init; } = TimeSpan.FromSeconds(5);
}
