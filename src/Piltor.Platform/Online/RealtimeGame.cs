using Piltor.Protocol;

namespace Piltor.Platform.Online;

/// <summary>The relay of one found match.</summary>
public sealed class RealtimeGame
{
    readonly OnlineService service;
    RealtimeListener? listener;
    bool hasLeft;

    internal RealtimeGame(OnlineService service, OnlineMatch match) => (this.service, Match) = (service, match);

    public OnlineMatch Match { get; }

    /// <summary>Both players are in the game.</summary>
    public event Action? GameStarted;

    /// <summary>The other player has left the match, or the service has lost them.</summary>
    public event Action? PartnerGone;

    /// <summary>The sender's user id, the event's name and its data. One's own events come back too.</summary>
    public event Action<string, string, IReadOnlyDictionary<string, string>>? GameEvent;

    public void Join(RealtimeListener joined)
    {
        listener = joined;
        service.Received += Receive;
        service.Ask(new() { Op = OnlineMessage.Join, MatchId = Match.MatchId }, reply =>
        {
            if (hasLeft)
                return;
            if (reply is { Ok: true })
                joined.Opened?.Invoke();
            else
                joined.Error?.Invoke(reply is null ? "The connection is lost." : $"Refused: {reply.Code}");
        });
    }

    /// <param name="skipHook">The service runs no hook of its own on events, so this changes nothing.</param>
    public void SendGameEvent(string name, Dictionary<string, string> data, bool skipHook = false)
    {
        if (!hasLeft)
            service.Send(new() { Op = OnlineMessage.Event, MatchId = Match.MatchId, Name = name, Data = data });
    }

    public void Leave()
    {
        if (hasLeft)
            return;

        hasLeft = true;
        service.Received -= Receive;
        service.Send(new() { Op = OnlineMessage.Leave });
        listener?.Closed?.Invoke();
    }

    void Receive(OnlineMessage message)
    {
        if (message.Op == OnlineMessage.Leave)
        {
            // The connection has gone.
            hasLeft = true;
            service.Received -= Receive;
            listener?.Closed?.Invoke();
            return;
        }

        if (message.MatchId != Match.MatchId)
            return;
        if (message.Op == OnlineMessage.Started)
            GameStarted?.Invoke();
        else if (message.Op == OnlineMessage.Gone)
            PartnerGone?.Invoke();
        else if (message is { Op: OnlineMessage.Event, Sender: { } sender, Name: { } name })
            GameEvent?.Invoke(sender, name, message.Data ?? []);
    }
}
