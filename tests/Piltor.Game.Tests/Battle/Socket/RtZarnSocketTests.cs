/*
 * Runs RtZarnSocket against SocketPeer, a real WebSocket server on loopback, and checks what the
 * client sends, what it logs and what it hands to its callbacks. Most tests begin with Connect,
 * which keeps the client in a field, shakes hands as player 4242 and returns the server's end of
 * the connection. The test then sends through that end and plays game frames until the effect
 * shows. The handshake and request callbacks append to two lists that the assertions read. Several
 * tests that expect a single call go on playing frames afterwards, so that a late second call
 * would be caught.
 */
using System.Net.WebSockets;
using Newtonsoft.Json.Linq;
using Piltor.Game.Battle.Sync.Socket;
using Piltor.Platform.Sockets;

namespace Piltor.Game.Tests.Battle.Socket;

public sealed class RtZarnSocketTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so the game, the port, the client
    /// and both lists start fresh and no test sees another's messages.
    /// </summary>
    readonly Driver game = new();
    readonly SocketPeer peer = new();
    readonly List<bool> handshakes = [];
    readonly List<JToken?> requests = [];
    RtZarnSocket? client;

    /// <summary>
    /// The client goes first, while the peer and the game still exist. One test has already
    /// disposed the client by now and another the peer, so both must bear a second call.
    /// </summary>
    public void Dispose()
    {
        client?.Dispose();
        peer.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so a Pump condition that reads it sees entries logged since the
    /// last frame.
    /// </summary>
    IEnumerable<string> Lines => game.Logged.Select(entry => entry.Message);

    /// <summary>
    /// Without an address, this returns once the peer has received the client's handshake message.
    /// With an address, it returns null right after starting the handshake, because no connection
    /// to the peer is awaited; such a caller must not use the result.
    /// </summary>
    SocketPeer.Connection Connect(string? address = null)
    {
        client = new RtZarnSocket(address ?? peer.Address, null);
        client.Handshake(4242, handshakes.Add, requests.Add, (_, _) => { });
        if (address is not null)
            return null!;

        var connection = peer.WaitForConnection(game);
        // The peer queues a connection before it sends its greeting, so a queued connection alone
        // proves little. The client's handshake message shows that the greeting went out and was
        // answered.
        connection.Expect(game, RtMessageType.Handshake);
        return connection;
    }

    [Fact]
    public void TheHandshakeAnswersTheServersGreetingWithThePlayerOnce()
    {
        var connection = Connect();
        // The default greeting has already sent SocketConnected once, so this is the second. A
        // client that answered both would leave two entries in Received and fail the Single below.
        connection.Send(RtMessageType.SocketConnected);
        SocketPeer.Idle(game);

        Assert.Equal([true], handshakes);
        Assert.Contains("WebSocket Open!", Lines);
        var handshake = Assert.Single(connection.Received);
        Assert.Equal(
            """{"RoomName":null,"MessageType":8,"Data":{"Player1Id":4242,"Player2Id":null,"""
            + "\"SendToPlayer1\":false,\"SendToPlayer2\":false,\"Data\":null}}",
            handshake);
        Assert.Contains(handshake, Lines);
        Assert.Contains(
            """Text Message received from server: {"RoomName":null,"MessageType":10,"Data":null}""", Lines);
    }

    [Theory]
    [InlineData("close", "WebSocket Closed!")]
    [InlineData("drop", "An error occured: ")]
    [InlineData("refuse", "Unknown: Status Code from Server: 503 and Message: Service Unavailable")]
    [InlineData("flood", "Error: The server sent a message longer than 1048576 bytes.")]
    public void AHandshakeThatCannotFinishFailsOnce(string end, string logged)
    {
        // Both "flood" and "refuse" take the last arm, but a refused upgrade never reaches the
        // greeting. The flood is 2 << 20 = 2097152 characters of one byte each, twice the 1048576
        // bytes named in the expected log line.
        peer.Greeting = end switch
        {
            "close" => connection => connection.Close(),
            "drop" => connection => connection.Drop(),
            _ => connection => connection.SendText(new string('x', 2 << 20)),
        };
        peer.RefuseWith = end == "refuse" ? 503 : null;
        client = new RtZarnSocket(peer.Address, null);
        client.Handshake(1, handshakes.Add, requests.Add, (_, _) => { });
        SocketPeer.Pump(game, () => handshakes.Count > 0, end);
        // The pump stops at the first result. These extra frames give a second failure report, for
        // instance one for the error and one for the close, time to show up.
        SocketPeer.Idle(game);

        Assert.Equal([false], handshakes);
        Assert.Contains(Lines, line => line.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void NoServerAtTheAddressFailsTheHandshake()
    {
        // Read before the peer is disposed, since the port belongs to the running listener. Once
        // that has stopped, nothing listens on the port and the connection attempt fails.
        var address = peer.Address;
        peer.Dispose();
        Connect(address);
        SocketPeer.Pump(game, () => handshakes.Count > 0);

        Assert.Equal([false], handshakes);
        Assert.Contains(Lines, line => line.StartsWith("An error occured: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterTheHandshakeAnEndIsOnlyLogged()
    {
        var connection = Connect();
        connection.Close();
        // The end is awaited through the log because no callback reports it: the handshake list
        // must still hold its single true afterwards.
        SocketPeer.Pump(game, () => Lines.Contains("WebSocket Closed!"));

        Assert.Equal([true], handshakes);
    }

    [Fact]
    public void AMatchMakingAnswerReachesItsCallbackOnce()
    {
        var connection = Connect();
        var answers = new List<JToken?>();
        client!.MatchMake(new() { Player1Id = 4242 }, answers.Add, null);
        var sent = connection.Expect(game, RtMessageType.GameMatchMakingRequest);
        connection.Send(RtMessageType.MatchMaking, new RtShooterMatchMakeData { RoomName = "r1" });
        // The second answer finds no waiting callback, as the first used it up; the list must
        // therefore hold r1 and not r2.
        connection.Send(RtMessageType.MatchMaking, new RtShooterMatchMakeData { RoomName = "r2" });
        SocketPeer.Pump(game, () => answers.Count > 0);
        SocketPeer.Idle(game);

        Assert.Equal(4242, sent.Data!["Player1Id"]!.Value<long>());
        Assert.Equal(["r1"], answers.Select(answer => answer!["RoomName"]!.Value<string>()));

        // The server may answer with the request's own type too.
        client.MatchMake(new() { Player1Id = 4242 }, answers.Add, null);
        connection.Send(RtMessageType.GameMatchMakingRequest, new RtShooterMatchMakeData { RoomName = "r3" });
        // Reaching two answers is the whole check here: if the callback were not called, Pump
        // would throw after its time limit.
        SocketPeer.Pump(game, () => answers.Count > 1);
    }

    /// <summary>
    /// Two callbacks can await the same accept message: the one given with MatchMakeWithId and the
    /// one given with AcceptMatchMakeRequest. The opponents 7 and 9 tell the two outgoing requests
    /// apart.
    /// </summary>
    [Fact]
    public void AnAcceptReachesTheMatchMakersCallbackFirstAndARejectItsOwn()
    {
        var connection = Connect();
        var heard = new List<string>();
        client!.MatchMakeWithId(
            new() { Player1Id = 4242, Player2Id = 7 }, _ => heard.Add("match"), _ => heard.Add("accepted"),
            _ => heard.Add("rejected"));
        client.AcceptMatchMakeRequest(new() { Player1Id = 4242, Player2Id = 9 }, _ => heard.Add("accept"), null);
        Assert.Equal(7, connection.Expect(game, RtMessageType.GameMatchMakingWithIdRequeest).Data!["Player2Id"]!);
        Assert.Equal(9, connection.Expect(game, RtMessageType.GameAcceptRequestForPlay).Data!["Player2Id"]!);

        // One message serves one callback, so two are sent. The first goes to "accepted" and the
        // second to "accept", and the order of the list proves it.
        connection.Send(RtMessageType.GameAcceptRequestForPlay, new RtShooterMatchMakeData());
        connection.Send(RtMessageType.GameAcceptRequestForPlay, new RtShooterMatchMakeData());
        SocketPeer.Pump(game, () => heard.Count >= 2);
        SocketPeer.Idle(game);
        Assert.Equal(["accepted", "accept"], heard);

        // The earlier accept has used up the first set of callbacks, so a new request is made
        // before the reject is tried.
        client.MatchMakeWithId(
            new() { Player1Id = 4242, Player2Id = 7 }, _ => heard.Add("match"), _ => heard.Add("accepted"),
            _ => heard.Add("rejected"));
        client.RejectMatchMakeRequest(new() { Player1Id = 4242, Player2Id = 8 });
        Assert.Equal(8, connection.Expect(game, RtMessageType.GameRejectRequestForPlay).Data!["Player2Id"]!);
        connection.Send(RtMessageType.GameRejectRequestForPlay, new RtShooterMatchMakeData());
        // Unlike the accept, the reject has one callback waiting, since RejectMatchMakeRequest
        // takes none. The second message must add nothing.
        connection.Send(RtMessageType.GameRejectRequestForPlay, new RtShooterMatchMakeData());
        SocketPeer.Pump(game, () => heard.Count >= 3);
        SocketPeer.Idle(game);
        Assert.Equal(["accepted", "accept", "rejected"], heard);
    }

    [Fact]
    public void EveryRequestToPlayReachesTheHandshakesCallback()
    {
        var connection = Connect();
        connection.Send(RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData { RoomName = "a" });
        connection.Send(RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData { RoomName = "b" });
        // In contrast to the match making callbacks, this one stays in place after its first call,
        // so both rooms arrive, in the order sent.
        SocketPeer.Pump(game, () => requests.Count >= 2);

        Assert.Equal(["a", "b"], requests.Select(request => request!["RoomName"]!.Value<string>()));
    }

    [Fact]
    public void AFireCarriesOnlyTheShotAndTheAnswerReachesItsCallbackOnce()
    {
        var connection = Connect();
        var fires = new List<JToken?>();
        // The callback for fires is handed over with the match making request, so this call is
        // needed although its own answer is ignored.
        client!.MatchMake(new() { Player1Id = 4242 }, _ => { }, fires.Add);
        client.SendFire(new() { Damage = 12, Enemy = new() { EnemyType = RtEnemyType.RPG } });
        var fire = connection.Expect(game, RtMessageType.Fire).Data!;

        Assert.Equal(12, fire["Fire"]!["Damage"]!);
        Assert.Equal(6, fire["Fire"]!["Enemy"]!["EnemyType"]!);
        // Fields the caller left unset still travel, as explicit nulls, and the sender's number as
        // 0. The client does not fill in its own player 4242.
        Assert.All(
            new[] { "RoomName", "Player1Details", "Player2Details", "RawData" },
            key => Assert.Equal(JTokenType.Null, fire[key]!.Type));
        Assert.Equal(0, fire["SenderPlayerId"]!);

        connection.Send(RtMessageType.Fire, new RtShooterMessageData { SenderPlayerId = 3 });
        connection.Send(RtMessageType.Fire, new RtShooterMessageData { SenderPlayerId = 4 });
        SocketPeer.Pump(game, () => fires.Count > 0);
        SocketPeer.Idle(game);
        Assert.Equal([3L], fires.Select(answer => answer!["SenderPlayerId"]!.Value<long>()));
    }

    [Fact]
    public void MessagesThatNobodyAwaitsAreIgnored()
    {
        var connection = Connect();
        var heard = new List<string>();
        client!.SendMessage("hello", RtMessageType.Text, (_, text) => heard.Add(text));
        Assert.Equal("hello", connection.Expect(game, RtMessageType.Text).Data!.Value<string>());

        // The loop covers every message type, so it also sends a second SocketConnected, which
        // must not start another handshake, and one GameRequestForPlay. That one and "last" make
        // the two requests awaited below.
        foreach (var type in Enum.GetValues<RtMessageType>())
            connection.Send(type, "success");
        connection.Send(RtMessageType.GameRequestForPlay, "last");
        SocketPeer.Pump(game, () => requests.Count == 2);

        // The callback given to SendMessage stays silent even though the loop sent a Text message
        // back.
        Assert.Empty(heard);
        Assert.Equal([true], handshakes);
        Assert.Single(connection.Sent(RtMessageType.Handshake));
    }

    [Fact]
    public void GarbageFromTheServerIsLoggedAndTheConnectionGoesOn()
    {
        var connection = Connect();
        string[] garbage =
        [
            "", "not json", "null", "[]", "42", "{", """{"MessageType":"Fire"}""", """{"MessageType":3}""",
            """{"MessageType":99,"Data":{}}""", """{"MessageType":1e99}""", new string('[', 10_000),
            """{"MessageType":22,"Data":5}""", """{"MessageType":22,"Data":"{\"RequestedPlayer\":7}"}""",
        ];
        foreach (var text in garbage)
            connection.SendText(text);
        connection.SendRaw([0xC3, 0x28, 0xFF], WebSocketMessageType.Binary);
        connection.Send(RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData { RoomName = "after" });
        SocketPeer.Pump(game, () => requests.Count == 3);

        Assert.Contains("Binary Message received from server. Length: 3", Lines);
        Assert.Contains("Text Message received from server: not json", Lines);
        Assert.Equal("after", requests[^1]!["RoomName"]!.Value<string>());
        // The callback receives the raw token, so unusable data shows only when it is read. The
        // number 5 is no record, and in the second the text parses but 7 cannot be a player, so
        // both give null.
        Assert.Null(RtData.Read<RtShooterMatchMakeData>(requests[0]));
        Assert.Null(RtData.Read<RtShooterMatchMakeData>(requests[1]));
    }

    [Fact]
    public void BrokenTextEndsTheConnectionWithoutHarm()
    {
        var connection = Connect();
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue it. In a text message
        // that breaks the WebSocket protocol, whereas the binary message of the previous test may
        // hold any bytes.
        connection.SendRaw([0x7B, 0xC3, 0x28, 0x7D], WebSocketMessageType.Text);
        SocketPeer.Pump(game, () => Lines.Any(line => line.StartsWith("An error occured: ", StringComparison.Ordinal)));
        // Sending on the ended connection must not throw. It leaves a warning that ends with the
        // message type, and nothing reaches the peer.
        client!.SendMessage("late");
        SocketPeer.Idle(game, 0.1);

        Assert.Equal([true], handshakes);
        Assert.Contains(game.Logged, entry => entry.Type == LogType.Warning && entry.Message.EndsWith(": Text"));
        Assert.Empty(connection.Sent(RtMessageType.Text));
    }

    [Fact]
    public void AServerThatSendsFasterThanTheGameReadsIsCutOff()
    {
        var connection = Connect();
        // The numbers serve as data so that the assertions can tell which messages came through.
        // No frame is played in this loop, so unread messages pile up beyond the limit.
        for (var i = 0; i < new SocketLimits().MostUnread + 500; i++)
            connection.Send(RtMessageType.GameRequestForPlay, i);

        // The game plays no frame meanwhile.
        Thread.Sleep(500);
        SocketPeer.Pump(game, () => Lines.Contains("Error: The server sends faster than the game reads."));
        SocketPeer.Idle(game);

        // How many get through depends on timing, so a range is checked. Those that do must be the
        // first ones without gaps: three requests would have to be 0, 1, 2.
        Assert.InRange(requests.Count, 1, new SocketLimits().MostUnread);
        Assert.Equal(Enumerable.Range(0, requests.Count), requests.Select(request => request!.Value<int>()));
    }

    [Fact]
    public void NothingIsToldOnceTheClientIsDisposed()
    {
        var connection = Connect();
        client!.Dispose();
        connection.Send(RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData());
        SocketPeer.Idle(game);

        Assert.Empty(requests);
        // A client that its owner disposed also keeps quiet about the close, unlike one whose
        // server ends the connection.
        Assert.DoesNotContain("WebSocket Closed!", Lines);
    }

    [Fact]
    public void RecordsAreReadFromObjectsAndFromTheirText()
    {
        var record = new JObject { ["Message"] = "سلام" };
        Assert.Equal("سلام", RtData.Read<RtShooterMatchMakeData>(record)!.Message);
        Assert.Equal("سلام", RtData.Read<RtShooterMatchMakeData>(record.ToString())!.Message);
        // Null, a number, text that is not JSON, an array, and an object whose field has the wrong
        // type: each must give null instead of an exception.
        JToken?[] others = [null, 5, "text", new JArray(), JObject.Parse("""{"SecondPlayer":"x"}""")];
        foreach (var other in others)
            Assert.Null(RtData.Read<RtShooterMatchMakeData>(other));
    }
}
