/*
 * Exchanges JSON messages with the server over a WebSocketConnection, using the message type to
 * choose who gets the data. Handshake comes first, since it stores its callbacks and opens the
 * socket; later requests store their own callbacks and go out through Send. OnText parses what
 * arrives and calls the matching callback. It removes each callback before the call, except the
 * one for requests to play, so a registration answers at most once. The gate guards the callback
 * fields, and callbacks run outside it.
 */
using System.Net.WebSockets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Piltor.Platform.Sockets;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>
/// The client of the real-time server: a handshake, match-making with anyone or with a chosen player,
/// answers to a request to play, and fire events. Each answer goes to the callback that waits for it.
/// </summary>
public class RtZarnSocket : IDisposable
{
    readonly Inbox inbox = Run.Current.Inbox;

    // Sends may come from a worker thread, which sets the message callback.
    readonly Lock gate = new();

    /// <summary>
    /// Null after Dispose, which turns later opens and sends into no-ops.
    /// </summary>
    WebSocketConnection? socket;
    readonly int _timeoutSecs;
    /// <summary>
    /// Ends with true on the server's SocketConnected message or with false on a close or error,
    /// whichever comes first.
    /// </summary>
    Action<bool>? handshakeCallback;
    Action<JToken?>? matchMakeCallback;
    /// <summary>
    /// Stays in place after use, because requests from other players can come at any time and more
    /// than once.
    /// </summary>
    Action<JToken?>? requestForPlayCallback;
    Action<JToken?>? requestForPlayAcceptCallback;
    Action<JToken?>? requestForPlayRejectCallback;
    Action<JToken?>? acceptRequestCallback;
    Action<JToken?>? fireCallback;
    Action<RtZarnSocket, string>? messageCallback;
    readonly RtShooterSocketClients? shooterClient;
    long _playerId;

    /// <summary>
    /// Only prepares the connection: handlers are attached here, and nothing opens until Handshake.
    /// The address must be an absolute URI, or the Uri constructor throws.
    /// </summary>
    public RtZarnSocket(string wsAddress, RtShooterSocketClients? console, int timeoutSecs = 30)
    {
        (shooterClient, _timeoutSecs) = (console, timeoutSecs);
        socket = new WebSocketConnection(new Uri(wsAddress));
        socket.Opened += OnOpen;
        socket.TextReceived += OnText;
        socket.BinaryReceived += OnBinary;
        socket.Closed += OnClosed;
        socket.Failed += OnError;
        socket.ErrorDescribed += OnErrorDescription;
    }

    /// <summary>Stored for the server's sake; the socket itself waits as long as its system lets it.</summary>
    public int TimeoutSecs => _timeoutSecs;

    public long PlayerId => _playerId;

    public void Handshake(
        long playerId,
        Action<bool> handshakeCallback,
        Action<JToken?> requestForPlayCallback,
        Action<RtZarnSocket, string> onMessageRecievedCallback)
    {
        // The callbacks and the id are stored before the socket opens, so even an immediate
        // failure or greeting finds them.
        lock (gate)
        {
            _playerId = playerId;
            this.handshakeCallback = handshakeCallback;
            this.requestForPlayCallback = requestForPlayCallback;
            messageCallback = onMessageRecievedCallback;
        }

        socket?.Open();
    }

    public void MatchMake(
        RtShooterMessage data, Action<JToken?> matchMakeCallback, Action<JToken?>? fireRecievedCallback)
    {
        // A second call before the reply replaces the waiting callbacks. Passing null for fire
        // also drops one left by an earlier request.
        lock (gate)
            (this.matchMakeCallback, fireCallback) = (matchMakeCallback, fireRecievedCallback);
        Send(RtMessageType.GameMatchMakingRequest, data);
    }

    public void MatchMakeWithId(
        RtShooterMessage data,
        Action<JToken?> matchMakeCallback,
        Action<JToken?> acceptCallback,
        Action<JToken?> rejectCallback)
    {
        // One request can bring two replies: first the match result, then the chosen player's
        // acceptance or rejection, so all three callbacks are stored before sending.
        lock (gate)
        {
            this.matchMakeCallback = matchMakeCallback;
            requestForPlayAcceptCallback = acceptCallback;
            requestForPlayRejectCallback = rejectCallback;
        }

        Send(RtMessageType.GameMatchMakingWithIdRequeest, data);
    }

    public void AcceptMatchMakeRequest(
        RtShooterMessage data, Action<JToken?> acceptMatchMakeRequestCallback, Action<JToken?>? fireRecievedCallback)
    {
        // Shares the fire callback with MatchMake, so the latest of the two calls decides who
        // hears the next fire event.
        lock (gate)
            (acceptRequestCallback, fireCallback) = (acceptMatchMakeRequestCallback, fireRecievedCallback);
        Send(RtMessageType.GameAcceptRequestForPlay, data);
    }

    public void RejectMatchMakeRequest(RtShooterMessage data) => Send(RtMessageType.GameRejectRequestForPlay, data);

    public void SendFire(RtFireModel data) => Send(RtMessageType.Fire, new RtShooterMessageData { Fire = data });

    public void SendMessage(
        object? data, RtMessageType messageType, Action<RtZarnSocket, string>? onMessageRecievedCallback)
    {
        lock (gate)
            messageCallback = onMessageRecievedCallback;
        Send(messageType, data);
    }

    public void SendMessage(object? data) => Send(RtMessageType.Text, data);

    public virtual void Dispose()
    {
        socket?.Dispose();
        socket = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Safe from any thread; the line in the log comes in the next frame.</summary>
    void Send(RtMessageType type, object? data)
    {
        // With default JSON settings the text "hi" sent as Text becomes
        // {"RoomName":null,"MessageType":2,"Data":"hi"}. Null data is handled apart because
        // JToken.FromObject throws on null.
        var json = JsonConvert.SerializeObject(new RtMessage
        {
            MessageType = type,
            Data = data is null ? null : JToken.FromObject(data),
        });
        // A disposed socket gives null here, which counts as not sent and leads to the warning.
        var sent = socket?.Send(json) == true;
        inbox.Post(() =>
        {
            Log.Info(json);
            if (!sent)
                Log.Warning($"Not sent, because the socket is not open or the server does not keep up: {type}");
        });
    }

    void OnOpen() => Log.Info("WebSocket Open!");

    void OnText(string text)
    {
        // The raw text is shown and logged before parsing, so a malformed message is still visible
        // although it is then dropped.
        if (shooterClient?.receivedMessage is { } field)
            field.Text = text;
        Log.Info("Text Message received from server: " + text);

        RtMessage? message;
        try
        {
            message = JsonConvert.DeserializeObject<RtMessage>(text);
        }
        catch (JsonException)
        {
            return;
        }

        // The JSON text "null" parses without an error but gives no message.
        if (message is null)
            return;

        var data = message.Data;
        switch (message.MessageType)
        {
            case RtMessageType.MatchMaking or RtMessageType.GameMatchMakingRequest:
                Take(ref matchMakeCallback)?.Invoke(data);
                break;
            case RtMessageType.Fire:
                Take(ref fireCallback)?.Invoke(data);
                break;
            case RtMessageType.GameRequestForPlay:
                Action<JToken?>? onRequest;
                // Only the read is locked; the callback runs after the lock is released, so slow
                // work in it does not hold up senders on other threads.
                lock (gate)
                    onRequest = requestForPlayCallback;
                onRequest?.Invoke(data);
                break;
            case RtMessageType.GameRejectRequestForPlay:
                Take(ref requestForPlayRejectCallback)?.Invoke(data);
                break;
            case RtMessageType.GameAcceptRequestForPlay:
                // The same message type answers both the player who asked and the one who
                // accepted. Both callbacks are taken before either runs, so one registered during
                // the first call waits for a later message.
                var fromMatchMake = Take(ref requestForPlayAcceptCallback);
                var fromAccept = Take(ref acceptRequestCallback);
                fromMatchMake?.Invoke(data);
                fromAccept?.Invoke(data);
                break;
            // The guard takes the callback as it tests it, so a repeated SocketConnected matches
            // no case and sends no second handshake. Success is reported before the player id goes
            // out, so it means that the server greeted the socket, not that it accepted the id.
            case RtMessageType.SocketConnected when Take(ref handshakeCallback) is { } onHandshake:
                onHandshake(true);
                Send(RtMessageType.Handshake, new RtShooterMessage { Player1Id = _playerId });
                break;
        }
    }

    void OnBinary(int length) => Log.Info("Binary Message received from server. Length: " + length);

    void OnClosed(WebSocketCloseStatus? status, string? description)
    {
        Log.Info("WebSocket Closed!");
        FailHandshake();
    }

    void OnError(Exception? error, UpgradeResponse? response)
    {
        Log.Info(error is not null
            ? "An error occured: " + error.Message
            : "Unknown: " + (response is null
                ? ""
                : $"Status Code from Server: {response.StatusCode} and Message: {response.Message}"));
        FailHandshake();
    }

    void OnErrorDescription(string description)
    {
        Log.Info("Error: " + description);
        FailHandshake();
    }

    /// <summary>
    /// One failure may raise several of the close and error events; the first takes the callback
    /// and the rest find null. After a successful handshake this does nothing.
    /// </summary>
    void FailHandshake() => Take(ref handshakeCallback)?.Invoke(false);

    /// <summary>
    /// Reading and clearing happen under one lock, so if two threads take the same callback, one
    /// gets it and the other gets null.
    /// </summary>
    T? Take<T>(ref T? callback) where T : class
    {
        lock (gate)
        {
            var taken = callback;
            callback = null;
            return taken;
        }
    }
}
