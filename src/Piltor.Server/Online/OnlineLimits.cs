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

    /// <summary>Places that one address may take, logged in or not: more than a household or a LAN ever needs.</summary>
    public int GuestsForEachAddress { get; init; } = 32;

    /// <summary>How long a connection may wait before it logs in.</summary>
    public TimeSpan LongestLogin { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a connection that is sent away has to answer the close, before it is cut off.</summary>
    public TimeSpan LongestClose { get; init; } = TimeSpan.FromSeconds(3);

    public int LongestMetadata { get; init; } = 4096;

    public int MostEventValues { get; init; } = 8;

    public TimeSpan MatchWait { get; init; } = TimeSpan.FromSeconds(5);
}
