/*
 * Keeps the run's limits as one immutable value, which each setter replaces with a changed copy.
 */
namespace Piltor.Platform.Http;

/// <summary>The limits of every request that is sent from now on.</summary>
public static class HttpSettings
{
    /// <summary>
    /// 20 seconds to connect, 60 for the whole exchange, and 4 connections to a server.
    /// </summary>
    static readonly RunLocal<HttpLimits> limits = new(() => new(TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(60), 4));

    public static TimeSpan ConnectTimeout
    {
        get => Limits.Connect;
        set => limits.Value = Limits with { Connect = value };
    }

    public static TimeSpan RequestTimeout
    {
        get => Limits.Request;
        set => limits.Value = Limits with { Request = value };
    }

    public static int ConnectionsPerServer
    {
        get => Limits.Connections;
        set => limits.Value = Limits with { Connections = value };
    }

    internal static HttpLimits Limits => limits.Value;
}

/// <summary>
/// Compared by value, so Transport finds the same client again for equal limits.
/// </summary>
readonly record struct HttpLimits(TimeSpan Connect, TimeSpan Request, int Connections);
