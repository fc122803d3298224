/*
 * Plays one player's side of the online service over a web socket. LogIn connects, starts the read
 * loop in the background and returns once the login is answered. Take, run for each message read,
 * splits the traffic: events go into counters, other messages into a channel from which Next draws
 * its answers. The counters are written by the read loop and read from other threads, hence the
 * interlocked and volatile access.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Piltor.Testing;

namespace Piltor.Bench;

/// <summary>A player's socket to the online service, which counts the events that it sends and gets.</summary>
sealed class Peer : IAsyncDisposable
{
    static readonly JsonSerializerOptions Json = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly ClientWebSocket socket = new();
    readonly System.Threading.Channels.Channel<OnlineMessage> replies =
        System.Threading.Channels.Channel.CreateUnbounded<OnlineMessage>();
    /// <summary>
    /// A web socket allows one send at a time, so Send takes this before it writes.
    /// </summary>
    readonly SemaphoreSlim sending = new(1);
    Task reading = Task.CompletedTask;
    int lastId;
    string userId = "";
    int fromPartner;
    int refused;

    public int Sent { get; private set; }

    public int FromPartner => Volatile.Read(ref fromPartner);

    public int Refused => Volatile.Read(ref refused);

    public static async Task<Peer> LogIn(Uri server)
    {
        var peer = new Peer();
        await peer.socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = "online" }.Uri, default);
        peer.reading = peer.Read();
        await peer.Ask(new() { Op = OnlineMessage.Login });
        peer.userId = (await peer.Next(OnlineMessage.Login)).UserId!;
        return peer;
    }

    public Task Ask(OnlineMessage message)
    {
        message.Id = ++lastId;
        return Send(message);
    }

    public Task Event(string name, Dictionary<string, string> data)
    {
        Sent++;
        return Send(new() { Op = OnlineMessage.Event, Name = name, Data = data });
    }

    /// <summary>The next reply or notice of that kind, skipping others.</summary>
    public async Task<OnlineMessage> Next(string op)
    {
        // The deadline covers the whole call, so skipped messages do not extend it.
        using var deadline = new CancellationTokenSource(Patience);
        while (true)
        {
            // What is skipped is gone for good, so callers wait for kinds in the order in which
            // they arrive.
            var message = await replies.Reader.ReadAsync(deadline.Token);
            if (message.Op == op)
                return message.Ok || op is OnlineMessage.Found or OnlineMessage.Started
                    ? message
                    : throw new InvalidOperationException($"The online service refused a {op}: {message.Code}.");
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The abort comes before the wait, since the read loop needs an end to its socket to
        // finish.
        socket.Abort();
        await reading;
        socket.Dispose();
    }

    async Task Send(OnlineMessage message)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(message, Json);
        await sending.WaitAsync();
        try
        {
            await socket.SendAsync(bytes, WebSocketMessageType.Text, true, default);
        }
        finally
        {
            sending.Release();
        }
    }

    async Task Read()
    {
        await socket.ReadEach(bytes => Take(JsonSerializer.Deserialize<OnlineMessage>(bytes, Json)!));
        // Closing the channel makes a waiting Next fail at once instead of sitting out its
        // deadline.
        replies.Writer.TryComplete();
    }

    void Take(OnlineMessage message)
    {
        // An event that bears the player's own id is neither counted nor queued.
        if (message is { Op: OnlineMessage.Event, Sender: { } sender })
        {
            if (sender != userId)
                Interlocked.Increment(ref fromPartner);
        }
        else if (message is { Op: OnlineMessage.Event, Ok: false })
        {
            Interlocked.Increment(ref refused);
        }
        else
        {
            replies.Writer.TryWrite(message);
        }
    }
}
