/*
 * Holds the chat's socket open, hands each arriving message to a callback and posts the player's
 * own. Initialize comes first: it fills the attempts, makes the socket and shakes hands; without a
 * socket, OnFrame does nothing and SendMessage only logs. A close just sets a flag and zeroes the
 * timers, and OnFrame does the waiting and reconnecting. GetLastMessages asks for the history by a
 * separate GET, independent of the socket.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Piltor.Game.Commerce.Chat;

/// <summary>
/// Joins the chat's socket to its messages. When the server closes the connection, it tries again every
/// <see cref="RetryDuration"/> seconds, <see cref="RetryCount"/> times at most; a connection that has stood a
/// while earns its attempts back.
/// </summary>
public sealed class GlobalChatSocketClient : Component
{
    ZarnSocket? socket;
    bool _isClosed;
    /// <summary>
    /// Real seconds since the close or the last attempt; it stands still once no attempts are left.
    /// </summary>
    float _retryTimer;
    float _retryCount;
    float openFor;

    public string ServerAddress { get; set; } = "";

    public string ServerLasMessagesAddress { get; set; } = "";

    public Action<MessageModel>? OnMessageReceivedAction { get; set; }

    public float RetryDuration { get; set; } = 5;

    public float RetryCount { get; set; } = 5;

    /// <summary>How many attempts are left before the chat gives up until the next run.</summary>
    public float RetriesLeft => _retryCount;

    public bool IsOpen => socket?.IsOpen ?? false;

    public void Initialize(string? serverAddress, string? serverLasMessagesAddress)
    {
        if (!string.IsNullOrEmpty(serverAddress))
            ServerAddress = serverAddress;
        if (!string.IsNullOrEmpty(serverLasMessagesAddress))
            ServerLasMessagesAddress = serverLasMessagesAddress;

        _retryCount = RetryCount;
        if (ServerAddress.Length == 0)
        {
            Log.Warning("The chat has no address, and stays closed.");
            return;
        }

        socket = new ZarnSocket(ServerAddress, timeout: 30);
        Handshake();
        // Zeroing both timers makes the first retry wait a full RetryDuration and the next
        // connection earn its attempts anew.
        socket.OnWebSocketClosedInnerAction = () => (_isClosed, _retryTimer, openFor) = (true, 0, 0);
    }

    public void SendMessage(MessageModel message)
    {
        try
        {
            (socket ?? throw new InvalidOperationException("The chat has no socket."))
                .SendMessage(new ZarnMessage { MessageType = ZarnMessageType.Text, Data = message });
        }
        catch (Exception error) when (error is InvalidOperationException or JsonException)
        {
            Log.Info($"Exception: {error.Message}");
        }
    }

    /// <summary>Calls back with the room's last messages, none when the server refused; not at all without a reply.</summary>
    public void GetLastMessages(Action<List<MessageModel>> callback) =>
        new Api(HttpMethod.Get, ServerLasMessagesAddress).Send(response =>
        {
            if (response is null)
                return;
            var messages = response.IsSuccess ? Api.Parse<List<MessageModel?>>(response.Text) : null;
            // A null list becomes an empty one, and OfType drops null entries.
            callback([.. messages?.OfType<MessageModel>() ?? []]);
        });

    public void MessageReceived(object data)
    {
        // The callback runs inside this try, so its exceptions of the listed kinds are logged here
        // too.
        try
        {
            var message = (data as JObject ?? throw new JsonException($"A message is an object, not {data}."))
                .ToObject<MessageModel>() ?? throw new JsonException("The message is empty.");
            OnMessageReceivedAction?.Invoke(message);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or FormatException
            or InvalidCastException or OverflowException)
        {
            Log.Info($"Exception: {error.Message}");
        }
    }

    protected override void OnFrame()
    {
        if (socket is null)
            return;

        if (!_isClosed)
        {
            // Time counts only while the socket is open; with the defaults, 5 * 5 = 25 seconds
            // refill the attempts.
            if (socket.IsOpen && (openFor += Time.RealDelta) >= RetryDuration * RetryCount)
                _retryCount = RetryCount;
            return;
        }

        // The attempts are not refilled here, so a connection that keeps dropping early still runs
        // out of them.
        if (socket.IsOpen)
        {
            (_isClosed, _retryTimer) = (false, 0);
            return;
        }

        // With the defaults, attempts come at the earliest about 5, 10, 15, 20 and 25 seconds
        // after the close, then stop.
        if (_retryCount <= 0 || (_retryTimer += Time.RealDelta) < RetryDuration)
            return;

        _retryTimer = 0;
        // An attempt is spent whatever its outcome; _isClosed stays set until a later frame finds
        // the socket open.
        _retryCount--;
        Handshake();
    }

    protected override void OnDestroy() => socket?.Dispose();

    void Handshake() => socket!.Handshake(text => Log.Info(text), MessageReceived);
}
