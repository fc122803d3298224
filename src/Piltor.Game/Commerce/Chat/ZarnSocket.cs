using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Piltor.Platform.Sockets;

namespace Piltor.Game.Commerce.Chat;

/// <summary>
/// The socket of one address, which carries envelopes. Each handshake opens a new connection as the player, in
/// place of the one before; only text envelopes are handed on.
/// </summary>
/// <param name="timeout">Not applied: connections have the network's own limits.</param>
public sealed class ZarnSocket(string address, int timeout) : IDisposable
{
    TextSocket? connection;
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

        var socket = connection = new TextSocket(uri);
        socket.SetHeader(RequestCheck.Header, CHTTPRequest.CheckHeader(uri));
        socket.Opened += () => Log.Info("WebSocket Open!");
        socket.TextReceived += Received;
        socket.BinaryReceived += length => Log.Info($"Binary Message received from server. Length: {length}");
        socket.Closed += () =>
        {
            Log.Info("WebSocket Closed!");
            OnWebSocketClosedInnerAction?.Invoke();
        };
        socket.Failed += (error, status) =>
        {
            Log.Error($"An error occured: {error.Message}");
            if (status is { } code)
                Log.Error(string.Format(null, "Status Code from Server: {0} and Message: {1}", code, error.Message));

            // A new player's chat starts before the account is made, and is turned away until it exists.
            if (status == 401)
                OnWebSocketClosedInnerAction?.Invoke();
        };
        socket.Connect();
    }

    public void SendMessage(ZarnMessage message)
    {
        var json = JsonConvert.SerializeObject(message);
        Log.Info(json);
        (connection ?? throw new InvalidOperationException("The socket has no connection.")).Send(json);
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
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
