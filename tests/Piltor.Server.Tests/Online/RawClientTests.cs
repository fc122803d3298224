/*
 * Checks whom the online service lets in, refuses or cuts off, through WebSocket clients written
 * by hand that leave a close unanswered and can come from a second loopback address. xUnit makes a
 * new instance for each test, so the server, its guests and its clock start afresh each time.
 * Sockets come from Open, and a refusal shows as a null from NextText with the server's status
 * then held in Closed. EndsWithin afterwards tells whether the server also ended the connection by
 * itself.
 */
using System.Net;
using System.Net.WebSockets;
using Piltor.Server.Online;

namespace Piltor.Server.Tests.Online;

/// <summary>The online service as clients that speak to its socket by hand would find it.</summary>
public sealed class RawClientTests : IAsyncLifetime
{
    static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");
    /// <summary>
    /// The tests work out their counts and times from these, so they follow a change of the limits
    /// without being edited.
    /// </summary>
    static readonly OnlineLimits Defaults = new();

    readonly TestServer server = new() { Settings = { ["InitialConfig:UseRealTime"] = "true" } };

    public Task InitializeAsync() => server.InitializeAsync();

    public Task DisposeAsync() => server.DisposeAsync();

    [Fact]
    public async Task One_address_holds_only_so_many_places_and_another_address_still_gets_in()
    {
        // The places are taken as well by those who have not logged in yet.
        await using var guests = await Peers.LogIn(server, Defaults.GuestsForEachAddress / 2);
        List<RawSocket> waiting = [];
        // Fills whatever the division left over, so an odd limit is reached too: with 5 places, 2
        // are logged in and 3 wait.
        while (guests.Count + waiting.Count < Defaults.GuestsForEachAddress)
            waiting.Add(await Open());

        using var resetting = await Open();
        // The places are full by now, so the reset meets the server while it is refusing this
        // socket; the check of Errors at the end covers that case.
        resetting.Reset();
        using var refused = await Open();
        Assert.Null(await refused.NextText());
        // A null text can also mean that the connection just ended; the status proves that a close
        // frame came first.
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, refused.Closed?.Status);
        Assert.Contains("address", refused.Closed?.Reason);
        Assert.True(await refused.EndsWithin(10));

        using var stranger = await Open(Elsewhere);
        Assert.True(await LogsIn(stranger));

        // A place that is given up is free again.
        await guests[0].DisposeAsync();
        guests.RemoveAt(0);
        using var next = await UntilLetIn();
        Assert.True(await LogsIn(next));
        waiting.ForEach(socket => socket.Dispose());
        Assert.Empty(server.Errors);
    }

    [Fact]
    public async Task A_connection_that_does_not_log_in_in_time_is_told_and_let_go()
    {
        using var idle = await Open();
        await using var guest = await Peer.LogIn(server);

        // Only the server's clock moves, so no real time is spent. The guest has logged in, and
        // its matchmaking below must still be answered.
        server.Clock.Advance(Defaults.LongestLogin);

        Assert.Null(await idle.NextText());
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, idle.Closed?.Status);
        Assert.True(await idle.EndsWithin(10));
        await guest.Matchmake(1);
        Assert.True((await guest.Next(OnlineMessage.Matchmake)).Ok);
    }

    [Fact]
    public async Task A_full_service_says_so_and_lets_go()
    {
        var full = new TestServer { Settings = { ["InitialConfig:UseRealTime"] = "true", ["Online:MostGuests"] = "1" } };
        await full.InitializeAsync();
        try
        {
            using var first = await RawSocket.Open(full.Address, "/online");
            Assert.True(await LogsIn(first));

            // Comes from another address, so that the limit for one address cannot be the cause of
            // the refusal.
            using var refused = await RawSocket.Open(full.Address, "/online", Elsewhere);
            Assert.Null(await refused.NextText());
            Assert.Equal(WebSocketCloseStatus.PolicyViolation, refused.Closed?.Status);
            Assert.True(await refused.EndsWithin(10));
        }
        finally
        {
            await full.DisposeAsync();
        }
    }

    [Fact]
    public async Task Skills_at_the_ends_of_the_range_are_matched_by_how_far_apart_they_are()
    {
        await using var peers = await Peers.LogIn(server, 3);
        var (top, bottom, near) = (peers[0], peers[1], peers[2]);
        await top.Matchmake(int.MaxValue);
        // As an int, int.MaxValue - (-1) wraps round to int.MinValue, which a plain "at most two"
        // would accept; these two must not be matched.
        await bottom.Matchmake(-1);
        // Waits until this request is in, so that near finds both others waiting.
        Assert.True((await bottom.Next(OnlineMessage.Matchmake)).Ok);
        await near.Matchmake(int.MaxValue - 2);

        Assert.Equal(near.UserId, (await top.Next(OnlineMessage.Found)).Match!.Participants[1].UserId);
        Assert.Empty(server.Errors);
    }

    static async Task<bool> LogsIn(RawSocket socket)
    {
        await socket.SendText("""{"Op":"login","Id":1}""");
        return await socket.NextText() is { } reply && reply.Contains("\"Ok\":true", StringComparison.Ordinal);
    }

    Task<RawSocket> Open(IPAddress? from = null) => RawSocket.Open(server.Address, "/online", from);

    /// <summary>Tries until a socket from this address is let in; the service forgets a gone guest a moment late.</summary>
    async Task<RawSocket> UntilLetIn()
    {
        for (var tries = 0; ; tries++)
        {
            var socket = await Open();
            await socket.SendText("""{"Op":"realtime","Id":7}""");
            // Any answer means the socket was let in, and it is read here so that the next text is
            // the login's. The last try returns even a refused socket, which lets the caller's
            // login check fail instead of looping for ever.
            if (await socket.NextText() is not null || tries == 100)
                return socket;
            socket.Dispose();
            await Task.Delay(20);
        }
    }
}
