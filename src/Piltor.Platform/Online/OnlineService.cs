using Newtonsoft.Json;
using Piltor.Platform.Sockets;
using Piltor.Protocol;

namespace Piltor.Platform.Online;

/// <summary>What the real-time connection and a real-time game tell their user.</summary>
public sealed record RealtimeListener(Action? Opened = null, Action? Closed = null, Action<string>? Error = null);

/// <summary>
/// The online service of the game's server, over one WebSocket: a guest log-in, matchmaking, the relay of a match's
/// events and cloud code. Every callback and event comes on the game's thread, in the order that the server sent.
/// Ending the run closes the connection.
/// </summary>
public sealed class OnlineService : IDisposable
{
    public const string Path = "online";

    /// <summary>Larger than the server's own bound, which a relayed event may reach.</summary>
    const int LargestMessage = 2 * 1024 * 1024;

    const int MostQueued = 256;

    static readonly SocketLimits Limits = new(
        MostBytes: LargestMessage,
        MostWaiting: MostQueued,
        MostUnread: int.MaxValue,
        ConnectTimeout: TimeSpan.FromSeconds(10),
        KeepAlive: TimeSpan.FromSeconds(15));

    static readonly RunLocal<OnlineService> current = new(() => new());
    static readonly JsonSerializerSettings Json = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        MaxDepth = 8,
    };

    readonly Dictionary<int, Action<OnlineMessage?>> pending = [];
    readonly Run run = Run.Current;

    /// <summary>What is sent while the connection opens, which goes once it stands.</summary>
    readonly List<string> early = [];

    WebSocketConnection? socket;
    RealtimeListener? realtime;
    int lastId;
    (long Sent, long Received) before;

    public static OnlineService Current => current.Value;

    public string? CurrentUserId { get; private set; }

    public string? CurrentUserName { get; private set; }

    public bool IsConnected => socket is not null;

    /// <summary>Messages handed to the connection, and messages that have come from it, since the start.</summary>
    public (long Sent, long Received) Traffic => socket?.Traffic is { } now
        ? (before.Sent + now.Sent + early.Count, before.Received + now.Received)
        : before;

    public event Action<OnlineMatch>? MatchFound;

    public event Action? MatchNotFound;

    public event Action<OnlineMatch>? MatchmakeUpdated;

    internal event Action<OnlineMessage>? Received;

    /// <summary>Connects to the server, whose address ends in "/", and logs in as a new guest.</summary>
    public void GuestLogin(Uri server, Action<bool> callback)
    {
        if (socket is null)
            Connect(new Uri(server, Path));
        Ask(new() { Op = OnlineMessage.Login }, reply =>
        {
            if (reply is { Ok: true, UserId: { } id })
                (CurrentUserId, CurrentUserName) = (id, reply.UserName);
            callback(reply is { Ok: true });
        });
    }

    /// <summary>"Opened" once the connection stands; "closed" when it ends, and "error" if it failed.</summary>
    public void StartRealtime(RealtimeListener listener) => Ask(new() { Op = OnlineMessage.Realtime }, reply =>
    {
        if (reply is { Ok: true })
        {
            realtime = listener;
            listener.Opened?.Invoke();
        }
        else
        {
            listener.Error?.Invoke(reply is null ? "The connection is lost." : $"Refused: {reply.Code}");
        }
    });

    /// <param name="callback">Whether the request stands, and the error code if it does not.</param>
    public void Matchmake(string name, int skill, string metadata, Action<bool, int> callback) =>
        Ask(new() { Op = OnlineMessage.Matchmake, Name = name, Skill = skill, Metadata = metadata },
            reply => callback(reply is { Ok: true }, reply?.Code ?? -1));

    /// <param name="callback">Whether the function ran, and its reply's body.</param>
    public void CloudCode(string function, string body, Action<bool, string> callback)
    {
        if (socket is null)
        {
            run.Inbox.Post(() => callback(false, "not connected"));
            return;
        }

        Ask(new() { Op = OnlineMessage.Cloud, Name = function, Body = body },
            reply => callback(reply is { Ok: true }, reply?.Body ?? ""));
    }

    public RealtimeGame CreateRealtimeGame(OnlineMatch match) => new(this, match);

    public void Dispose() => socket?.Dispose();

    internal void Ask(OnlineMessage message, Action<OnlineMessage?> then)
    {
        if (socket is null)
        {
            run.Inbox.Post(() => then(null));
            return;
        }

        message.Id = ++lastId;
        pending[message.Id] = then;
        Send(message);
    }

    internal void Send(OnlineMessage message)
    {
        if (socket is null)
            return;

        var text = JsonConvert.SerializeObject(message, Json);
        if (!socket.IsOpen && early.Count < MostQueued)
            early.Add(text);
        else if (!socket.Send(text))
            Lose(socket, "Too much is waiting to be sent.");
    }

    void Connect(Uri address)
    {
        var ws = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        var connection = socket = new WebSocketConnection(new UriBuilder(address) { Scheme = ws }.Uri, Limits);
        connection.Opened += () =>
        {
            var waiting = early.ToList();
            early.Clear();
            foreach (var text in waiting)
                if (!connection.Send(text))
                    Lose(connection, "Too much is waiting to be sent.");
        };
        connection.TextReceived += text =>
        {
            if (Parse(text) is { } arrived)
                Hold(() => Deliver(arrived));
        };
        connection.Closed += (_, _) => Hold(() => Closed(connection, null));
        connection.ErrorDescribed += why => Hold(() => Closed(connection, why));
        connection.Failed += (error, refused) =>
            Hold(() => Closed(connection, error?.Message ?? $"Refused: {refused?.StatusCode}"));
        connection.Open();
    }

    static OnlineMessage? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<OnlineMessage>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Lets the host hold each arrival back, as a slower network would.</summary>
    void Hold(Action arrive)
    {
        if (PlatformServices.Options.HoldOnline is { } hold)
            hold(arrive);
        else
            arrive();
    }

    void Deliver(OnlineMessage message)
    {
        if (message.Id != 0 && pending.Remove(message.Id, out var then))
        {
            then(message);
            return;
        }

        switch (message.Op)
        {
            case OnlineMessage.Found when message.Match is { } match:
                MatchFound?.Invoke(match);
                break;
            case OnlineMessage.NotFound:
                MatchNotFound?.Invoke();
                break;
            case OnlineMessage.Update when message.Match is { } match:
                MatchmakeUpdated?.Invoke(match);
                break;
            default:
                Received?.Invoke(message);
                break;
        }
    }

    void Lose(WebSocketConnection connection, string why)
    {
        Log.Warning($"The online service: {why}");
        connection.Dispose();
        run.Inbox.Post(() => Hold(() => Closed(connection, why)));
    }

    void Closed(WebSocketConnection connection, string? failure)
    {
        if (socket != connection)
            return;

        connection.Dispose();
        var traffic = Traffic;
        early.Clear();
        (socket, before, CurrentUserId, CurrentUserName) = (null, traffic, null, null);
        var waiting = pending.Values.ToList();
        pending.Clear();
        foreach (var then in waiting)
            then(null);

        var listener = realtime;
        realtime = null;
        if (failure is not null)
            listener?.Error?.Invoke(failure);
        listener?.Closed?.Invoke();
        Received?.Invoke(new() { Op = OnlineMessage.Leave });
    }
}
