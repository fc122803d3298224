namespace Piltor.Game.Core.Helpers;

/// <summary>Lets a control send an event to every state machine.</summary>
public sealed class SendGlobalEvent : Component
{
    public void SendEvent(string eventName) => StateMachine.Broadcast(eventName);
}
