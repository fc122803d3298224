using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Piltor.Server.Tests.Support;

/// <summary>A chat connection that signs its opening as the game does, and sends whatever it is told.</summary>
public sealed class ChatPeer : IAsyncDisposable
{
    public const string Path = "/api/chat/socket";

    readonly ClientWebSocket socket = new();

    ChatPeer(Client client) => Client = client;

    public Client Client { get; }

    public WebSocketCloseStatus? CloseStatus => socket.CloseStatus;

    public static async Task<ChatPeer> Join(Client client)
    {
        var peer = new ChatPeer(client);
        if (client.Sign(new(client.Id, client.Check.BodyCheck([]), client.Password, Path)) is { } header)
            peer.socket.Options.SetRequestHeader(RequestCheck.Header, header);
        var address = new UriBuilder(new Uri(client.Address, Path)) { Scheme = "ws" }.Uri;
        await peer.socket.ConnectAsync(address, Timeout());
        return peer;
    }

    /// <summary>A message as the game writes it: its sender's own id and level, and their check value.</summary>
    public static object Message(Client from, string words, int level = 3, string name = "") => new
    {
        MessageType = 2,
        Data = new
        {
            Message = words,
            PlayerId = (long)from.Id,
            PlayerName = name,
            PlayerLevel = level,
            SentDate = DateTimeOffset.Now,
            CheckSum = ChatRules.CheckSum(from.Id, level),
        },
    };

    public Task Say(string words, int level = 3, string name = "") => Send(Message(Client, words, level, name));

    /// <param name="frame">Text goes as it stands, bytes as a binary frame, anything else as JSON.</param>
    public Task Send(object frame) => frame is byte[] bytes
        ? socket.SendAsync(bytes, WebSocketMessageType.Binary, true, Timeout())
        : socket.SendAsync(
            Encoding.UTF8.GetBytes(frame as string ?? JsonSerializer.Serialize(frame)),
            WebSocketMessageType.Text, true, Timeout());

    /// <summary>The data of the next frame; fails when none comes in a few seconds.</summary>
    public async Task<JsonObject> Hear()
    {
        var text = await Next() ?? throw new InvalidOperationException($"The server closed with {CloseStatus}.");
        var envelope = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(2, (int)envelope["MessageType"]!);
        return envelope["Data"]!.AsObject();
    }

    /// <summary>The next frame's text, or none once the server has closed.</summary>
    public async Task<string?> Next()
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        WebSocketReceiveResult received;
        do
        {
            received = await socket.ReceiveAsync(chunk, Timeout());
            buffer.Write(chunk, 0, received.Count);
        }
        while (!received.EndOfMessage);
        return received.MessageType == WebSocketMessageType.Close ? null : Encoding.UTF8.GetString(buffer.ToArray());
    }

    public async ValueTask DisposeAsync()
    {
        if (socket.State == WebSocketState.Open)
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, Timeout());
        socket.Dispose();
    }

    static CancellationToken Timeout() => new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token;
}
