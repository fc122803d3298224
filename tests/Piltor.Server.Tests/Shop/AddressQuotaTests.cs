/*
 * Takes one AddressQuota, with one request for each address and room for three, through its
 * counting, a full table and the end of its window.
 */
using System.Net;
using Piltor.Server.Shop;

namespace Piltor.Server.Tests.Shop;

public sealed class AddressQuotaTests
{
    [Fact]
    public void An_address_is_counted_as_its_line_and_the_table_stays_within_its_size()
    {
        var clock = new VirtualClock();
        var limits = new GatewayLimits { PayRequestsPerAddress = 1, AddressesCounted = 3 };
        var quota = new AddressQuota(limits, clock);
        bool Take(string address) => quota.Take(IPAddress.Parse(address));

        Assert.True(Take("192.0.2.1"));
        // The IPv6 spelling of an IPv4 address counts as the IPv4 address itself.
        Assert.False(Take("::ffff:192.0.2.1"));
        Assert.True(Take("2001:db8:0:1::1"));
        // IPv6 addresses with the same first 64 bits share a count, since one line can use all the
        // rest.
        Assert.False(Take("2001:db8:0:1:ffff::2"));
        Assert.True(Take("2001:db8:0:2::1"));

        // The table is full: the addresses that it has no room for share one count.
        Assert.True(Take("192.0.2.2"));
        Assert.False(Take("192.0.2.3"));
        Assert.False(quota.Take(null));

        clock.Advance(limits.PayRequestWindow);
        // The window's end empties the table, so this address now gets a place and a count of its
        // own.
        Assert.True(Take("192.0.2.3"));
        Assert.False(Take("192.0.2.3"));
        Assert.True(Take("192.0.2.1"));
    }
}
