/*
 * Drives matchmaking and the relay of events with several logged-in peers on one server. A match
 * takes the same steps throughout: two peers ask with Matchmake, Found gives both the match id,
 * both send Join with it, and Started tells that events will now be passed on. Next waits for a
 * message of one kind and returns it, while Gets only tells whether one comes. A test that skips a
 * step, such as waiting for Started, may find its event refused.
 */
namespace Piltor.Server.Tests.Online;

public sealed class RelayTests : IAsyncLifetime
{
    /// <summary>
    /// The rate is set low so that the flooding test passes it with a few dozen messages. A test
    /// that sends many messages from one peer in quick succession has to keep within the burst of
    /// 20.
    /// </summary>
    readonly TestServer server = new()
    {
        Settings = { ["InitialConfig:UseRealTime"] = "true", ["Online:PerSecond"] = "5", ["Online:Burst"] = "20" },
    };

    public Task InitializeAsync() => server.InitializeAsync();

    public Task DisposeAsync() => server.DisposeAsync();

    [Fact]
    public async Task Players_at_most_two_levels_apart_are_matched_and_others_are_told_in_time_that_there_is_none()
    {
        await using var peers = await Peers.LogIn(server, 3);
        var (low, high, near) = (peers[0], peers[1], peers[2]);
        await low.Matchmake(2, """{"Level":2}""");
        // Levels 2 and 6 are four apart, so both go on waiting.
        await high.Matchmake(6);
        Assert.False(await low.Gets(OnlineMessage.Found));
        // Level 5 is one away from high's 6 but three away from low's 2, so only high will do.
        await near.Matchmake(5, """{"Level":5}""");

        var found = (await near.Next(OnlineMessage.Found)).Match!;
        // The one who waited longer comes first, and each player's metadata reaches the other as
        // it was sent; high gave none, which shows as an empty object.
        Assert.Equal([(high.UserId, "{}"), (near.UserId, """{"Level":5}""")],
            found.Participants.Select(each => (each.UserId, each.Metadata)));
        Assert.Equal(found.MatchId, (await high.Next(OnlineMessage.Found)).Match!.MatchId);

        // The wait is measured on the server's clock, so it runs out at once here.
        server.Clock.Advance(TimeSpan.FromSeconds(6));
        Assert.True(await low.Gets(OnlineMessage.NotFound, 2));
    }

    [Fact]
    public async Task Events_go_only_between_the_two_players_of_a_match_and_name_the_true_sender()
    {
        await using var peers = await Peers.LogIn(server, 4);
        var (one, two, three, four) = (peers[0], peers[1], peers[2], peers[3]);
        {
            var matches = new List<string>();
            // All four ask at level 1, so the pairs go one after the other: the first match is
            // complete before three asks, and one cannot end up with three.
            foreach (var (a, b) in new[] { (one, two), (three, four) })
            {
                await a.Matchmake(1);
                await b.Matchmake(1);
                var id = (await b.Next(OnlineMessage.Found)).Match!.MatchId;
                await a.Next(OnlineMessage.Found);
                matches.Add(id);
            }

            // Before joining, nothing is relayed.
            await one.Event("0", new() { ["CardName"] = "4" });
            // A refused event is answered to its sender under the same word with Ok false. Reading
            // it here keeps it from being taken for a relayed event later.
            Assert.False((await one.Next(OnlineMessage.Event)).Ok);

            // Knowing a match id is not enough: three was matched in the other pair, so this join
            // is refused.
            await three.Send(new() { Op = OnlineMessage.Join, MatchId = matches[0] });
            Assert.False((await three.Next(OnlineMessage.Join)).Ok);
            // Four is left out on purpose. That gives two kinds of outsider below: three, who has
            // joined another match, and four, who has joined none.
            foreach (var (peer, match) in new[] { (one, 0), (two, 0), (three, 1) })
                await peer.Send(new() { Op = OnlineMessage.Join, MatchId = matches[match] });
            await one.Next(OnlineMessage.Started);
            await two.Next(OnlineMessage.Started);

            // One claims to be two. The relayed event must carry one's id all the same, so the
            // sender is taken from the connection and not from the message.
            await one.Event("3", new() { ["SyncDataReceived"] = "{}" }, sender: two.UserId);
            // The sender gets its own event back as well, so both peers have one to read.
            foreach (var peer in new[] { one, two })
            {
                var relayed = await peer.Next(OnlineMessage.Event);
                Assert.Equal((one.UserId, "3", matches[0]), (relayed.Sender, relayed.Name, relayed.MatchId));
            }

            Assert.False(await three.Gets(OnlineMessage.Event));
            Assert.False(await four.Gets(OnlineMessage.Event));

            // Who leaves, or closes the socket, hears no more of the match.
            await two.DisposeAsync();
            await one.Event("2", new() { ["SpecialPowerType"] = "1" });
            Assert.Equal("2", (await one.Next(OnlineMessage.Event)).Name);
        }
    }

    /// <summary>A player goes from a match killed, which only ends the socket, or by one of these words.</summary>
    [Theory]
    [InlineData("killed")]
    [InlineData(OnlineMessage.Leave)]
    [InlineData(OnlineMessage.Matchmake)]
    [InlineData(OnlineMessage.Cloud)]
    public async Task The_player_who_stays_in_a_match_is_told_that_the_other_has_gone(string how)
    {
        await using var peers = await Peers.LogIn(server, 2);
        var (stays, goes) = (peers[0], peers[1]);
        await stays.Matchmake(1);
        await goes.Matchmake(1);
        var match = (await goes.Next(OnlineMessage.Found)).Match!.MatchId;
        await stays.Next(OnlineMessage.Found);
        foreach (var peer in peers)
            await peer.Send(new() { Op = OnlineMessage.Join, MatchId = match });
        await stays.Next(OnlineMessage.Started);

        // The word "killed" matches no case and falls to the last one, which closes the socket.
        // The others keep the socket open: leaving outright, asking for a new match, and deleting
        // the user each end the current match too.
        await (how switch
        {
            OnlineMessage.Leave => goes.Send(new() { Op = OnlineMessage.Leave }),
            OnlineMessage.Matchmake => goes.Matchmake(1),
            OnlineMessage.Cloud => goes.Send(new() { Op = OnlineMessage.Cloud, Name = "DeleteUser", Body = "" }),
            _ => goes.DisposeAsync().AsTask(),
        });

        Assert.Equal(match, (await stays.Next(OnlineMessage.Gone)).MatchId);
        // The news comes once, not again for a second reason such as the cleaning up after the
        // socket.
        Assert.False(await stays.Gets(OnlineMessage.Gone));

        // Who has gone is out of the match, and hears nothing of it.
        await stays.Send(new() { Op = OnlineMessage.Leave });
        // A killed peer has no socket left to listen on.
        if (how != "killed")
            Assert.False(await goes.Gets(OnlineMessage.Gone));
    }

    [Fact]
    public async Task A_closed_socket_takes_its_request_and_its_guest_with_it()
    {
        var gone = await Peer.LogIn(server);
        await gone.Matchmake(2);
        await gone.Next(OnlineMessage.Update);
        await gone.DisposeAsync();
        // The server notices a closed socket a little later. Without this wait, one could ask at
        // the same level while the old request still stood, and be matched with a player who is
        // gone.
        await server.UntilNoGuests();

        await using var peers = await Peers.LogIn(server, 2);
        var (one, two) = (peers[0], peers[1]);
        await one.Matchmake(2);
        var update = await one.Next(OnlineMessage.Update);
        // One is alone in the update, so nothing of the earlier request at level 2 is left.
        Assert.Equal([one.UserId], update.Match!.Participants.Select(each => each.UserId));

        await two.Send(new() { Op = OnlineMessage.Cloud, Name = "DeleteUser", Body = "" });
        Assert.True((await two.Next(OnlineMessage.Cloud)).Ok);
        // The socket is still open after the user is deleted, but its login is gone with the user.
        await two.Matchmake(2);
        // The "is var" always matches; it only names the reply, so that both of its values are
        // compared at once.
        Assert.Equal((false, (int)OnlineError.NotLoggedIn),
            (await two.Next(OnlineMessage.Matchmake)) is var refused ? (refused.Ok, refused.Code) : default);
    }

    [Fact]
    public async Task A_flooding_or_oversized_client_is_dropped_and_the_others_play_on()
    {
        await using var peers = await Peers.LogIn(server, 4);
        var (one, two, flood, huge) = (peers[0], peers[1], peers[2], peers[3]);
        await one.Matchmake(1);
        await two.Matchmake(1);
        var match = (await two.Next(OnlineMessage.Found)).Match!.MatchId;
        foreach (var peer in new[] { one, two })
            await peer.Send(new() { Op = OnlineMessage.Join, MatchId = match });
        await two.Next(OnlineMessage.Started);

        // The server may cut the flood off while the last of it is still going out.
        var sent = 0;
        // Forty is twice the burst of 20, so the limit is passed with room to spare. The loop also
        // stops as soon as a send fails, since that means the server has cut the connection.
        while (sent < 40 && await flood.TrySendText("not even json"))
            sent++;

        Assert.True(await flood.IsDropped());

        // Room for the sync map of a long battle, and no more.
        await one.Event("3", new() { ["SyncDataReceived"] = new string('x', 700_000) });
        Assert.Equal(700_000, (await two.Next(OnlineMessage.Event)).Data!["SyncDataReceived"].Length);
        // Takes one's own copy of the large event, so that the last check reads the event from
        // two.
        await one.Next(OnlineMessage.Event);
        // This is 2,097,152 bytes, about three times the event that was let through. The send may
        // fail halfway, so its result is not checked, only the drop.
        await huge.TrySendText(new string(' ', 2 * 1024 * 1024));
        Assert.True(await huge.IsDropped());

        // Sent after both drops, to show that the match outlives them.
        await two.Event("0", new() { ["CardName"] = "4", ["SyncId"] = Guid.Empty.ToString() });
        Assert.Equal(two.UserId, (await one.Next(OnlineMessage.Event)).Sender);
    }
}
