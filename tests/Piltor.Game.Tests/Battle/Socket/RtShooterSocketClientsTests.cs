/*
 * Checks the socket console against a local peer that plays the server. The constructor gives the
 * console the peer's address and empty text fields, which the tests read as its display. Start
 * adds the console and brings it online; after that a test calls a console method, expects the
 * request at the peer, sends a reply and pumps the game until the text appears. Sending nothing is
 * checked by idling for a while and counting the messages received.
 */
using Newtonsoft.Json.Linq;
using Piltor.Game.Battle.Sync.Socket;

namespace Piltor.Game.Tests.Battle.Socket;

public sealed class RtShooterSocketClientsTests : IDisposable
{
    const string NoMatch = "Hishki Baraye Match Shodan Nabood :(";

    readonly Driver game = new();
    readonly SocketPeer peer = new();
    readonly RtShooterSocketClients console;

    public RtShooterSocketClientsTests() => console = new()
    {
        serverAddress = peer.Address,
        messages = new(),
        handshakeState = new(),
        matchmakeResultMessage = new(),
        matchmakeWithIdResultMessage = new(),
        MatchmakeWithIdAcceptResultMessage = new(),
        playerIdMessage = new(),
        receivedMessage = new(),
        requesterForGameId = new(),
        fireRecievedMessage = new(),
        Player2Id = new(),
    };

    public void Dispose()
    {
        peer.Dispose();
        game.Dispose();
    }

    SocketPeer.Connection Start()
    {
        game.Add(console);
        // The console begins to connect in its first step, so the text is checked before the peer
        // is given a chance to answer.
        game.Step();
        Assert.Equal("Connecting...", console.handshakeState!.Text);
        var connection = peer.WaitForConnection(game);
        // An open connection is not enough: the tests may use the console once it reports itself
        // connected.
        SocketPeer.Pump(game, () => console.IsConnected);
        return connection;
    }

    [Fact]
    public void ItComesOnlineWithTheIdThatItShows()
    {
        var connection = Start();
        var handshake = connection.Expect(game, RtMessageType.Handshake);

        Assert.Equal("Online", console.handshakeState!.Text);
        Assert.InRange(console.PlayerId, 1001, 9008);
        Assert.Equal(console.PlayerId.ToString(), console.playerIdMessage!.Text);
        // The id on the display, the id in the handshake and PlayerId have to agree, since later
        // requests carry it as Player1Id.
        Assert.Equal(console.PlayerId, handshake.Data!["Player1Id"]!.Value<long>());
        Assert.Equal("""{"RoomName":null,"MessageType":10,"Data":null}""", console.receivedMessage!.Text);

        // Ticks while online do nothing.
        SocketPeer.Idle(game, 0.5);
        game.Wait(3);
        Assert.Single(peer.Connections);
    }

    [Fact]
    public void AFailedHandshakeIsTriedAgainEverySecondWithANewId()
    {
        // The peer hangs up on the first attempt. The greeting is changed once the console is
        // offline, before the retry comes.
        peer.Greeting = connection => connection.Close();
        game.Add(console);
        SocketPeer.Pump(game, () => console.handshakeState!.Text == "Offline");
        peer.Greeting = connection => connection.Send(RtMessageType.SocketConnected);
        // The retry is due 1 s after the failure: at 0.95 s the console is still offline, and the
        // last 0.05 s starts the new attempt.
        game.Wait(0.95);
        Assert.Equal("Offline", console.handshakeState!.Text);
        game.Wait(0.05);
        Assert.Equal("Connecting...", console.handshakeState!.Text);

        SocketPeer.Pump(game, () => console.IsConnected);
        Assert.Equal(2, peer.Connections.Count);
        Assert.Equal("Online", console.handshakeState!.Text);
        Assert.Equal(console.PlayerId.ToString(), console.playerIdMessage!.Text);
        var handshake = peer.Last.Expect(game, RtMessageType.Handshake);
        // The second handshake must carry the id that the console shows now.
        Assert.Equal(console.PlayerId, handshake.Data!["Player1Id"]!.Value<long>());
    }

    [Fact]
    public void OfflineItAsksForNoMatch()
    {
        // Closing the peer first leaves nothing to connect to. Dispose runs again after the test,
        // so the peer has to bear a second call.
        peer.Dispose();
        game.Add(console);
        SocketPeer.Pump(game, () => console.handshakeState!.Text == "Offline");
        console.MatchMake();
        Assert.Equal("You are Offline!", console.matchmakeResultMessage!.Text);
        console.Player2Id!.Text = "42";
        console.MatchMakeWithId();
        Assert.Equal("You are Offline!", console.matchmakeWithIdResultMessage!.Text);
    }

    [Fact]
    public void AMatchShowsTheOpponentOrTheServersWords()
    {
        var connection = Start();
        (RtShooterMatchMakeData Reply, string Shown, string? SocketId)[] cases =
        [
            (new()
            {
                RoomName = "room1", RequestedPlayer = new() { SocketId = "s1" }, SecondPlayer = new() { PlayerId = 42 },
            }, "You Matched with id: 42", "s1"),
            (new() { RoomName = "room2", Message = "کسی نیست" }, "کسی نیست", "s1"),
            (new() { RequestedPlayer = new() { SocketId = "s2" }, Message = "" }, NoMatch, "s2"),
        ];
        for (var i = 0; i < cases.Length; i++)
        {
            var (reply, shown, socketId) = cases[i];
            console.MatchMake();
            // MatchMake replaces the previous result at once, so the wait below cannot be
            // satisfied by an old text.
            Assert.Equal("MatchMake Starting...", console.matchmakeResultMessage!.Text);
            // The connection keeps earlier requests, so round i waits for request number i + 1.
            var request = connection.Expect(game, RtMessageType.GameMatchMakingRequest, i + 1);
            Assert.Equal(console.PlayerId, request.Data!["Player1Id"]!);
            connection.Send(RtMessageType.MatchMaking, reply);
            SocketPeer.Pump(game, () => console.matchmakeResultMessage.Text == shown, shown);

            Assert.Equal(
                (reply.RoomName, socketId, console.PlayerId),
                (console.RoomName, console.CurrentPlayerSocketId, console.CurrentPlayerId));
        }

        console.MatchMake();
        // Data of the wrong shape is shown as no match, just like a reply with neither an opponent
        // nor a message.
        connection.Send(RtMessageType.MatchMaking, "not a record");
        SocketPeer.Pump(game, () => console.matchmakeResultMessage!.Text == NoMatch);
    }

    [Fact]
    public void AChosenOpponentAcceptsOrRejects()
    {
        var connection = Start();
        // Persian digits are accepted: the request must carry 42.
        console.Player2Id!.Text = "۴۲";
        console.MatchMakeWithId();
        var request = connection.Expect(game, RtMessageType.GameMatchMakingWithIdRequeest).Data!;
        Assert.Equal(
            (console.PlayerId, 42L), (request["Player1Id"]!.Value<long>(), request["Player2Id"]!.Value<long>()));

        connection.Send(RtMessageType.GameAcceptRequestForPlay, new RtShooterMatchMakeData { Message = "پذیرفت" });
        SocketPeer.Pump(game, () => console.MatchmakeWithIdAcceptResultMessage!.Text == "پذیرفت");
        // An acceptance has its own text field and leaves the other one empty; a rejection, below,
        // is shown in the other one.
        Assert.Equal("", console.matchmakeWithIdResultMessage!.Text);

        console.MatchMakeWithId();
        connection.Expect(game, RtMessageType.GameMatchMakingWithIdRequeest, 2);
        connection.Send(RtMessageType.GameRejectRequestForPlay, new RtShooterMatchMakeData { Message = "نپذیرفت" });
        SocketPeer.Pump(game, () => console.matchmakeWithIdResultMessage.Text == "نپذیرفت");

        // Empty text, letters, a fraction and a number too large for a long must send nothing, so
        // the count of requests stays at the two sent above.
        foreach (var typed in new[] { "", "abc", "4.5", "99999999999999999999" })
        {
            console.Player2Id.Text = typed;
            console.MatchMakeWithId();
        }

        SocketPeer.Idle(game, 0.2);
        Assert.Equal(2, connection.Sent(RtMessageType.GameMatchMakingWithIdRequeest).Count);
    }

    [Fact]
    public void ARequestToPlayIsAcceptedOrRejected()
    {
        var connection = Start();
        connection.Send(
            RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData { RequestedPlayer = new() { PlayerId = 77 } });
        // Sent after the valid request, this one names no player and must not replace the 77. The
        // idling below gives it time to arrive.
        connection.Send(RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData { Message = "without a player" });
        SocketPeer.Pump(game, () => console.requesterForGameId!.Text == "77");
        SocketPeer.Idle(game, 0.1);
        Assert.Equal("77", console.requesterForGameId!.Text);

        console.Accept();
        var accept = connection.Expect(game, RtMessageType.GameAcceptRequestForPlay).Data!;
        // In the answer the console is player 1 and the one who asked is player 2.
        Assert.Equal((console.PlayerId, 77L), (accept["Player1Id"]!.Value<long>(), accept["Player2Id"]!.Value<long>()));
        connection.Send(RtMessageType.Fire, new RtShooterMessageData());
        connection.Send(RtMessageType.GameAcceptRequestForPlay, new RtShooterMatchMakeData { Message = "بازی" });
        SocketPeer.Pump(game, () => console.fireRecievedMessage!.Text == "Fire Starting...");
        Assert.Equal("بازی", console.MatchmakeWithIdAcceptResultMessage!.Text);

        // Accepting keeps the requester, so a rejection can still reach 77. Rejecting forgets the
        // requester, so the two calls after it send nothing and one message of each kind remains.
        console.Reject();
        Assert.Equal("---", console.requesterForGameId.Text);
        Assert.Equal(77, connection.Expect(game, RtMessageType.GameRejectRequestForPlay).Data!["Player2Id"]!);
        console.Reject();
        console.Accept();
        SocketPeer.Idle(game, 0.2);
        Assert.Single(connection.Sent(RtMessageType.GameRejectRequestForPlay));
        Assert.Single(connection.Sent(RtMessageType.GameAcceptRequestForPlay));
    }

    [Theory]
    [InlineData(7, true, false)]
    [InlineData(8, false, true)]
    public void AShotTakesItsFiguresFromTheMinute(int minute, bool headShot, bool approved)
    {
        var connection = Start();
        // Moves the clock by the difference, so that Time.Now stands at the wanted minute before
        // Fire reads it.
        game.Clock.Advance(TimeSpan.FromMinutes(minute - Time.Now.Minute));
        console.Fire();
        var fire = (JObject)connection.Expect(game, RtMessageType.Fire).Data!["Fire"]!;

        // Compares the whole JSON tree, so a missing, extra or changed field fails. The minute
        // serves as both game time and damage; 7 makes a head shot without approval, 8 the
        // reverse, and the enemy is the same in both cases.
        Assert.Equal(
            JObject.FromObject(new RtFireModel
            {
                GameTime = minute,
                Damage = minute,
                IsHeadShot = headShot,
                Approved = approved,
                Enemy = new() { CurrentHP = 2, EnemyType = RtEnemyType.Sniper },
                PlayerDetails = new() { PlayerId = console.PlayerId },
            }),
            fire,
            JToken.EqualityComparer);
    }
}
