/*
 * Tests the layer above the socket: RealtimeManager, SyncManager and SyncableObject run inside a
 * simulated game, with a SocketPeer as the server, and OpponentAction is checked through a byte
 * stream. The Manager helper adds a manager that connects to the peer as player 31, so a test that
 * wants the connection refused must set RefuseWith first. Time passes in two ways: game.Wait moves
 * game time for the intervals of reporters, while Pump and Idle play frames in real time so that
 * the network can keep up.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Piltor.Engine.Networking;
using Piltor.Game.Battle.Sync;
using Piltor.Game.Battle.Sync.Socket;

namespace Piltor.Game.Tests.Battle.Socket;

public sealed class SyncLayerTests : IDisposable
{
    readonly Driver game = new();
    readonly SocketPeer peer = new();

    public void Dispose()
    {
        peer.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// The handler is attached before the manager joins the game, so no result can be missed. It
    /// records true only for a success raised by this very manager; a failure or a wrong sender
    /// gives false.
    /// </summary>
    RealtimeManager Manager(List<bool>? handshakes = null)
    {
        var manager = new RealtimeManager(peer.Address, 31, 30);
        if (handshakes is not null)
            manager.OnHandshakeFinished += (sender, status) => handshakes.Add(status && sender == manager);
        return game.Add(manager);
    }

    [Fact]
    public void TheManagerHandsShakesAndHearsRequestsToPlay()
    {
        var handshakes = new List<bool>();
        var manager = Manager(handshakes);
        var requesters = new List<long>();
        manager.OnRequestForPlayRecieved += (_, opponent) => requesters.Add(opponent.PlayerId);
        var connection = peer.WaitForConnection(game);
        SocketPeer.Pump(game, () => manager.IsConnected);

        Assert.Equal([true], handshakes);
        Assert.Equal(31, connection.Expect(game, RtMessageType.Handshake).Data!["Player1Id"]!);
        // This request names no player and must raise no event. Messages keep their order, so by
        // the time player 8 is heard it has been handled, and the list holding 8 alone proves it
        // was passed over.
        connection.Send(RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData());
        connection.Send(
            RtMessageType.GameRequestForPlay, new RtShooterMatchMakeData { RequestedPlayer = new() { PlayerId = 8 } });
        SocketPeer.Pump(game, () => requesters.Count > 0);
        Assert.Equal([8L], requesters);
        Assert.Equal(8, manager.OpponentId);
    }

    [Fact]
    public void AFailedHandshakeIsAnError()
    {
        peer.RefuseWith = 500;
        var handshakes = new List<bool>();
        var manager = Manager(handshakes);
        SocketPeer.Pump(game, () => handshakes.Count > 0);

        Assert.False(manager.IsConnected);
        Assert.Contains("handshake failed.", game.Errors);
    }

    [Fact]
    public void OnceStartedTheManagerSendsWhatWaitsUntilStopped()
    {
        var manager = Manager();
        var connection = peer.WaitForConnection(game);
        SocketPeer.Pump(game, () => manager.IsConnected);
        var troop = new SyncData
        {
            ObjectId = new Guid("0f8fad5b-d9cb-469f-a165-70867728950e"),
            ObjectPosition = new(2.5f, 0, 1),
            ObjectCharacterType = SyncCharacterType.Susan,
        };
        var reporter = game.Add(new SyncableObject(0.5f, () => troop));
        reporter.ReadyToSync += manager.SyncableObject_ReadyToSync;
        reporter.StartRoutine(reporter.SyncTrigger());
        // Matches the reporter's interval exactly, so its record has just reached the manager. It
        // waits in Pending, as nothing is sent before StartSync.
        game.Wait(0.5);
        Assert.Same(troop, Assert.Single(manager.Pending));

        manager.StartSync();
        // Taking the third message shows that sending repeats and leaves the record in place: it
        // still holds the same array of one troop. The array travels as JSON text inside Data, not
        // as a nested array, hence the comparison of strings.
        var sent = connection.Expect(game, RtMessageType.Text, 3);
        manager.StopSync();
        Assert.Equal(JsonConvert.SerializeObject(new[] { troop }), sent.Data!.Value<string>());
        Assert.Contains("\"ObjectId\":\"0f8fad5b-d9cb-469f-a165-70867728950e\"", sent.Data!.Value<string>());

        // Messages already on their way when StopSync was called may still arrive, so they get
        // time to land before the count is taken.
        SocketPeer.Idle(game, 0.2);
        var count = connection.Sent(RtMessageType.Text).Count;
        SocketPeer.Idle(game, 0.2);
        Assert.Equal(count, connection.Sent(RtMessageType.Text).Count);
    }

    [Fact]
    public void AnObjectReportsOnceAfterItsInterval()
    {
        // Counts how often the record is made. A single report with the value 1 shows one call of
        // the factory; a wrong sender would be recorded as -1.
        var made = 0;
        var reporter = game.Add(new SyncableObject(1, () => new SyncData { GameTime = ++made }));
        var reports = new List<float>();
        reporter.ReadyToSync += (sender, e) => reports.Add(sender == reporter ? e.GameTime : -1);
        reporter.StartRoutine(reporter.SyncTrigger());

        game.Wait(0.9);
        Assert.Empty(reports);
        // Brings game time to 0.9 + 0.1 = 1 second, the interval. The three seconds after it would
        // show a repeated report.
        game.Wait(0.1);
        Assert.Equal([1f], reports);
        game.Wait(3);
        Assert.Equal([1f], reports);
    }

    [Fact]
    public void TheSyncManagerFollowsTheHandshake()
    {
        peer.RefuseWith = 503;
        var manager = Manager();
        // Added before any frame has let the handshake finish, so the missing connection is
        // reported at once and the refusal follows as a second error.
        var sync = game.Add(new SyncManager());
        Assert.Contains("not connected to realtime server!", game.Errors);
        SocketPeer.Pump(game, () => game.Errors.Contains("handshake failed"));
        Assert.False(sync.HandshakeSucceeded);
        Assert.Same(manager, RealtimeManager.Instance);

        // Without this, the error asserted above would still be found and the check below could
        // not pass.
        game.Logged.Clear();
        game.Add(new SyncManager { IsRealtimeServiceConnected = () => true });
        Assert.DoesNotContain("not connected to realtime server!", game.Errors);
    }

    [Theory]
    [InlineData(CardName.knight, 3, 300)]
    [InlineData(CardName.Goat, -1, int.MaxValue)]
    public void AnOpponentsActionTravelsAsANumberAndTwoPackedOnes(CardName card, int tile, int row)
    {
        using var bytes = new MemoryStream();
        var action = new OpponentAction { characterName = card, tileNum = tile, tileRowNum = row };
        action.Serialize(new NetworkWriter(bytes));
        if (tile == 3)
            Assert.Equal([.. BitConverter.GetBytes((int)card), 3, 0xAC, 0x02], bytes.ToArray());

        bytes.Position = 0;
        var read = new OpponentAction();
        read.Deserialize(new NetworkReader(bytes));
        Assert.Equal((card, tile, row), (read.characterName, read.tileNum, read.tileRowNum));
        // The reader must use up exactly what the writer produced, or whatever follows in a stream
        // would be read from the wrong place.
        Assert.Equal(bytes.Length, bytes.Position);
    }
}
