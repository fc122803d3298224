using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Piltor.Platform.Http;
using Piltor.Platform.Sockets;

namespace Piltor.Game.Commerce.Chat;

/// <summary>
/// The socket of one address, which carries envelopes. Each handshake opens a new connection as the player, in
/// place of the one before; only text envelopes are handed on.
/// </summary>
/// <param name="timeout">Not applied: connections have the network's own limits.</param>
public sealed class ZarnSocket(string address, int timeout) : IDisposable
{
    /// <summary>The chat server's frames are small: a far longer one ends the connection.</summary>
    const int LargestFrame = 256 * 1024;

    const int MostUnsent = 64;

    WebSocketConnection? connection;
    Action<object>? onMessage;

    public Action? OnWebSocketClosedInnerAction { get; set; }

    public bool IsOpen => connection?.IsOpen ?? false;

    public int Timeout => timeout;

    /// <param name="onRawText">Kept, but never called.</param>
    /// <param name="onEnvelope">Gets the data of each text envelope.</param>
    public void Handshake(Action<string> onRawText, Action<object> onEnvelope)
    {
        onMessage = onEnvelope;
        connection?.Dispose();
        connection = null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("ws" or "wss"))
        {
            Log.Error($"An error occured: {address} is not a socket address.");
            return;
        }

        var socket = connection = new WebSocketConnection(uri, new(
            MostBytes: LargestFrame, MostWaiting: MostUnsent, MostUnread: int.MaxValue,
            ConnectTimeout: HttpSettings.ConnectTimeout));
        var hasOpened = false;
        socket.SetHeader(RequestCheck.Header, CHTTPRequest.CheckHeader(uri));
        socket.Opened += () =>
        {
            hasOpened = true;
            Log.Info("WebSocket Open!");
        };
        socket.TextReceived += Received;
        socket.BinaryReceived += length => Log.Info($"Binary Message received from server. Length: {length}");
        socket.Closed += (_, _) => Lost(socket);
        socket.ErrorDescribed += description =>
        {
            Log.Info($"Error: {description}");
            Lost(socket);
        };
        socket.Failed += (error, refused) =>
        {
            if (hasOpened)
            {
                Lost(socket);
                return;
            }

            Log.Error($"An error occured: {error?.Message ?? refused?.Message}");
            if (refused is { } answer)
                Log.Error(string.Format(null, "Status Code from Server: {0} and Message: {1}", answer.StatusCode,
                    answer.Message));
            socket.Dispose();

            // A new player's chat starts before the account is made, and is turned away until it exists.
            if (refused?.StatusCode == 401)
                OnWebSocketClosedInnerAction?.Invoke();
        };
        socket.Open();
    }

    public void SendMessage(ZarnMessage message)
    {
        var json = JsonConvert.SerializeObject(message);
        Log.Info(json);
        var socket = connection ?? throw new InvalidOperationException("The socket has no connection.");
        if (!socket.Send(json))
            throw new InvalidOperationException(socket.IsOpen
                ? "Too much is waiting to be sent, or the message is too long."
                : "The socket is not open.");
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>The server closed the connection, or it was lost after it had opened.</summary>
    void Lost(WebSocketConnection socket)
    {
        socket.Dispose();
        Log.Info("WebSocket Closed!");
        OnWebSocketClosedInnerAction?.Invoke();
    }

    void Received(string text)
    {
        Log.Info($"Text Message received from server: {text}");
        try
        {
            if (JObject.Parse(text) is { } envelope
                && envelope["MessageType"] is JValue { Type: JTokenType.Integer } type
                && type.Value<long>() == (long)ZarnMessageType.Text
                && envelope["Data"] is { } data)
            {
                onMessage?.Invoke(data);
            }
        }
        catch (Exception error) when (error is JsonException or InvalidCastException or OverflowException)
        {
            Log.Info($"Exception: {error.Message}");
        }
    }
}
