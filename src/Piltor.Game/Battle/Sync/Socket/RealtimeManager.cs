using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>
/// Hands the states that objects report to the real-time server. Once started, it sends every state
/// still waiting on each tick of its timer, from a worker thread. A "success" for a send would empty the
/// list, but the socket client hands text messages to no one, so the list only grows.
/// </summary>
public sealed class RealtimeManager : Singleton<RealtimeManager>
{
    public const double syncTriggerDefaultInterval = 1.0;

    static readonly TimeSpan SyncTick = TimeSpan.FromMilliseconds(1);

    readonly Lock _lock = new();
    readonly List<SyncData> pending = [];
    readonly RtZarnSocket? socketClient;
    readonly TimeProvider clock = Run.Current.Options.TimeProvider;
    ITimer? syncTimer;
    volatile bool connected;

    /// <summary>Made as a single instance, it has no server to talk to.</summary>
    public RealtimeManager() { }

    public RealtimeManager(string serverAddress, long playerId, int timeout)
    {
        socketClient = new RtZarnSocket(serverAddress, new RtShooterSocketClients(), timeout);
        socketClient.Handshake(playerId, OnHandshake, OnRequestForPlay, OnMessage);
    }

    public event EventHandlers.HandshakeEventHandler? OnHandshakeFinished;

    public event EventHandlers.RequestForPlayEventHandler? OnRequestForPlayRecieved;

    public event EventHandlers.MessageRecievedEventHandler? OnMessageRecieved;

    public Guid SessionId { get; }

    public bool IsConnected => connected;

    public long OpponentId { get; private set; }

    /// <summary>The socket that delivered the last message.</summary>
    public RtZarnSocket? LastSocket { get; private set; }

    /// <summary>A copy of the states that wait to be sent.</summary>
    public IReadOnlyList<SyncData> Pending
    {
        get
        {
            lock (_lock)
                return [.. pending];
        }
    }

    public void SyncableObject_ReadyToSync(object sender, SyncData e)
    {
        lock (_lock)
            pending.Add(e);
    }

    public void StartSync()
    {
        StopSync();
        syncTimer = clock.CreateTimer(_ => SendPending(), null, SyncTick, SyncTick);
    }

    public void StopSync()
    {
        syncTimer?.Dispose();
        syncTimer = null;
    }

    public void Dispose()
    {
        StopSync();
        socketClient?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    void SendPending()
    {
        string json;
        lock (_lock)
            json = JsonConvert.SerializeObject(pending);
        socketClient?.SendMessage(json, RtMessageType.Text, (_, answer) =>
        {
            if (answer.ToLowerInvariant() == RtResponses.Success)
            {
                lock (_lock)
                    pending.Clear();
            }
        });
    }

    void OnHandshake(bool success)
    {
        connected = success;
        OnHandshakeFinished?.Invoke(this, success);
        if (!success)
            Log.Error("handshake failed.");
    }

    void OnRequestForPlay(JToken? data)
    {
        if (RtData.Read<RtShooterMatchMakeData>(data)?.RequestedPlayer is not { } requester)
            return;

        OpponentId = requester.PlayerId;
        OnRequestForPlayRecieved?.Invoke(this, requester);
    }

    void OnMessage(RtZarnSocket socket, string message)
    {
        LastSocket = socket;
        OnMessageRecieved?.Invoke(this, message);
    }
}
