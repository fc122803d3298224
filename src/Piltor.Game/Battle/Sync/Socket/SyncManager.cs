using Piltor.Platform.Online;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>Listens to the real-time manager, once the scene that carries it has begun.</summary>
public sealed class SyncManager : Singleton<SyncManager>
{
    RealtimeManager? manager;
    bool handshakeSucceeded;

    /// <summary>Whether the online service's real-time connection stands.</summary>
    public Func<bool> IsRealtimeServiceConnected { get; set; } = () => OnlineService.Current.IsConnected;

    public bool HandshakeSucceeded => handshakeSucceeded;

    /// <summary>The states are only collected so far; applying them is the live battle's work.</summary>
    public void SyncGameObjects(SyncData syncData) { }

    protected override void OnCreate()
    {
        manager = RealtimeManager.Instance;
        manager.OnHandshakeFinished += OnHandshakeFinished;
        manager.OnMessageRecieved += OnMessageRecieved;
        if (!IsRealtimeServiceConnected())
            Log.Error("not connected to realtime server!");
    }

    protected override void OnDestroy()
    {
        if (manager is null)
            return;

        manager.OnHandshakeFinished -= OnHandshakeFinished;
        manager.OnMessageRecieved -= OnMessageRecieved;
    }

    void OnHandshakeFinished(object sender, bool status)
    {
        handshakeSucceeded = status;
        if (!status)
            Log.Error("handshake failed");
    }

    void OnMessageRecieved(object sender, string message)
    {
        if (!handshakeSucceeded)
            Log.Warning("you need to do handshake first!");
    }
}
