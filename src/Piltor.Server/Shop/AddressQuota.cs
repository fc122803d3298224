using System.Net;
using System.Net.Sockets;

namespace Piltor.Server.Shop;

/// <summary>
/// Counts requests by the address that they come from, in windows of the server's clock, and lets through those
/// within the bound. It counts a bounded number of addresses, so a flood from many addresses cannot grow it.
/// </summary>
sealed class AddressQuota(GatewayLimits limits, TimeProvider time)
{
    readonly Dictionary<IPAddress, (DateTimeOffset Ends, int Count)> counts = [];
    readonly Lock keeping = new();
    (DateTimeOffset Ends, int Count) overflow;

    /// <summary>No window ends before this, so that a full table is not searched on every request.</summary>
    DateTimeOffset firstEnd;

    /// <summary>Counts a request from this address, and says whether it is within the bound.</summary>
    public bool Take(IPAddress? from)
    {
        var key = KeyOf(from);
        lock (keeping)
        {
            var now = time.GetUtcNow();
            if (!counts.ContainsKey(key) && counts.Count >= limits.AddressesCounted && firstEnd <= now)
            {
                foreach (var ended in counts.Where(each => each.Value.Ends <= now).Select(each => each.Key).ToList())
                    counts.Remove(ended);
                firstEnd = counts.Count > 0 ? counts.Values.Min(each => each.Ends) : now;
            }

            if (counts.ContainsKey(key) || counts.Count < limits.AddressesCounted)
            {
                counts[key] = Counted(counts.GetValueOrDefault(key), now, out var within);
                return within;
            }

            overflow = Counted(overflow, now, out var shared);
            return shared;
        }
    }

    (DateTimeOffset Ends, int Count) Counted(
        (DateTimeOffset Ends, int Count) window, DateTimeOffset now, out bool within)
    {
        if (window.Ends <= now)
            window = (now + limits.PayRequestWindow, 0);
        within = window.Count < limits.PayRequestsPerAddress;
        return within ? (window.Ends, window.Count + 1) : window;
    }

    /// <summary>An IPv4 address as it is; an IPv6 one by its /64, since that is what a single line is given.</summary>
    static IPAddress KeyOf(IPAddress? from)
    {
        if (from is null)
            return IPAddress.None;
        if (from.IsIPv4MappedToIPv6)
            return from.MapToIPv4();
        if (from.AddressFamily != AddressFamily.InterNetworkV6)
            return from;

        var bytes = from.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
