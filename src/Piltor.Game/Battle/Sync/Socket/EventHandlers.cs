/*
 * Delegate types for the handshake, play request and message events that RealtimeManager raises,
 * and one whose shape fits its SyncableObject_ReadyToSync method.
 */
namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>The signatures of the real-time stack's events.</summary>
public static class EventHandlers
{
    public delegate void SyncEventHandler(object sender, SyncData e);

    public delegate void HandshakeEventHandler(object sender, bool status);

    public delegate void RequestForPlayEventHandler(object sender, RtPlayerDetailsModel oppnentPlayer);

    public delegate void MessageRecievedEventHandler(object sender, string message);
}
