/*
 * Gives the tests a plain WebSocket client whose incoming messages wait in a queue until a test
 * asks for them. LogIn connects, starts the background Read and then logs in, as the login reply
 * already comes through the queue. Next, Gets and IsDropped all take from that queue and drop what
 * they pass over, so a test must ask for messages in the order in which they arrive. A null in the
 * queue marks the end of the connection.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Piltor.Server.Tests.Online;

/// <summary>A bare client of the online service, which reads what it is sent in order.</summary>
sealed class Peer : IAsyncDisposable
{
    /// <summary>
    /// Fields that are not set are left out of the JSON instead of being sent as null.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    readonly ClientWebSocket socket = new();
    /// <summary>
    /// Unbounded, so that the reader never has to wait for a test to take its messages.
    /// </summary>
    readonly Channel<OnlineMessage?> inbox = Channel.CreateUnbounded<OnlineMessage?>();
    /// <summary>
    /// Already completed at first, so that a peer which never began to read can still be disposed
    /// of.
    /// </summary>
    Task reading = Task.CompletedTask;
    int lastId;

    public string UserId { get; private set; } = "";

    public static async Task<Peer> LogIn(TestServer server)
    {
        var peer = new Peer();
        await peer.socket.ConnectAsync(new UriBuilder(server.Address) { Scheme = "ws", Path = "online" }.Uri, default);
        // Begins after the connection is made, as a socket that is not connected cannot receive.
        peer.reading = peer.Read();
        await peer.Send(new() { Op = OnlineMessage.Login });
        peer.UserId = (await peer.Next(OnlineMessage.Login)).UserId!;
        return peer;
    }

    public Task Send(OnlineMessage message)
    {
        // Requests are numbered 1, 2, 3 and so on, the login being 1. An id set by the caller is
        // kept, and an event without one stays at 0. The number is written into the caller's own
        // message.
        message.Id = message.Id == 0 && message.Op != OnlineMessage.Event ? ++lastId : message.Id;
        return SendText(JsonSerializer.Serialize(message, Json));
    }

    public Task SendText(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    /// <summary>Sends, unless the server has cut the connection off already: false once it has.</summary>
    public async Task<bool> TrySendText(string text)
    {
        try
        {
            await SendText(text);
            return true;
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
        {
            return false;
        }
    }

    public Task Matchmake(int skill, string metadata = "{}") =>
        Send(new() { Op = OnlineMessage.Matchmake, Name = "PlayerLevel_Diff_2", Skill = skill, Metadata = metadata });

    public Task Event(string name, Dictionary<string, string> data, string? sender = null) =>
        Send(new() { Op = OnlineMessage.Event, Name = name, Data = data, Sender = sender });

    /// <summary>The next message of that kind, skipping others; fails after a while.</summary>
    public async Task<OnlineMessage> Next(string op, double seconds = 5, Func<OnlineMessage, bool>? which = null)
    {
        // The time covers the whole search and does not start again with each message skipped.
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (true)
        {
            // The end marker is taken out as it is read, so only the first call after a close gets
            // this error.
            var message = await inbox.Reader.ReadAsync(deadline.Token)
                ?? throw new InvalidOperationException("The socket closed.");
            // Without a condition the call yields null, which is not false, so any message of the
            // kind will do.
            if (message.Op == op && which?.Invoke(message) != false)
                return message;
        }
    }

    /// <summary>Whether a message of that kind comes within the time.</summary>
    public async Task<bool> Gets(string op, double seconds = 0.5)
    {
        // Other messages that arrive meanwhile are lost to later calls. A closed socket is not a
        // "no": its exception passes through.
        try
        {
            await Next(op, seconds);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Whether the server ends the connection within the time.</summary>
    public async Task<bool> IsDropped(double seconds = 5)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            // Empties the queue up to the end marker, discarding messages that had not been read.
            while (await inbox.Reader.ReadAsync(deadline.Token) is not null)
            {
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The abort ends the pending receive, without which the wait for the reader might not
        // finish. The socket is released only when nothing reads from it.
        socket.Abort();
        await reading;
        socket.Dispose();
    }

    async Task Read()
    {
        await socket.ReadEach(bytes => inbox.Writer.TryWrite(JsonSerializer.Deserialize<OnlineMessage>(bytes, Json)));
        // Written after the last message, so that whatever arrived before the close is still
        // delivered first.
        inbox.Writer.TryWrite(null);
    }
}

/// <summary>Peers that are logged in together, and closed together.</summary>
sealed class Peers : List<Peer>, IAsyncDisposable
{
    public static async Task<Peers> LogIn(TestServer server, int count)
    {
        var peers = new Peers();
        // Logged in one after another, so the index of a peer is also its place in the order of
        // logins.
        for (var i = 0; i < count; i++)
            peers.Add(await Peer.LogIn(server));
        return peers;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var peer in this)
            await peer.DisposeAsync();
    }
}
