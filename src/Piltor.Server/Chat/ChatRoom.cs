using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Piltor.Server.Chat;

/// <summary>
/// The one room of the chat. A message is taken from a connection's own player, in their name and at their level
/// as stored, and goes to every connection, its sender's included. What cannot be read, or breaks a bound, is
/// dropped without a word; a connection that cannot keep up is dropped.
/// </summary>
sealed class ChatRoom(Store store, TimeProvider time)
{
    public const int LargestFrame = 4 * 1024;
    public const int ConnectionsForEach = 3;
    public const int MessagesPerWindow = 5;
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    /// <summary>How long a refused socket is given to answer its close before it is cut off.</summary>
    public static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(3);

    const int Text = 2;
    const int QueuedForEach = 64;
    const int MessagesKept = 200;

    /// <summary>Every key written, as the game reads them.</summary>
    public static readonly JsonSerializerOptions Wire = new();

    /// <summary>A key written twice makes an envelope that can be read two ways, so it is not read at all.</summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    readonly Lock gate = new();
    readonly List<Listener> listeners = [];
    readonly Dictionary<int, Queue<DateTimeOffset>> recent = [];
    long framesRead;

    /// <summary>How many frames the room has read and dealt with, passed on or dropped.</summary>
    public long FramesRead => Interlocked.Read(ref framesRead);

    /// <summary>How many sockets the room is passing messages to.</summary>
    public int Listening
    {
        get
        {
            lock (gate)
                return listeners.Count;
        }
    }

    /// <summary>The history, oldest first.</summary>
    public List<MessageModel> Last() => store.Read(db => db.ChatMessages
        .OrderByDescending(message => message.Id).Take(ChatRules.HistoryLength).AsEnumerable().Reverse()
        .Select(Model).ToList());

    /// <summary>Serves one connection until either side ends it, or the server stops.</summary>
    public async Task Listen(WebSocket socket, int playerId, CancellationToken stopping)
    {
        var listener = new Listener(socket, playerId);
        lock (gate)
        {
            if (listeners.Count(other => other.PlayerId == playerId) >= ConnectionsForEach)
                listener = null;
            else
                listeners.Add(listener);
        }

        if (listener is null)
        {
            await Refuse(socket);
            return;
        }

        // A stopping server says so, and waits a moment for the answer before it lets go.
        using var reading = new CancellationTokenSource();
        using var leaving = stopping.Register(() =>
        {
            listener.Leave(WebSocketCloseStatus.EndpointUnavailable);
            reading.CancelAfter(TimeSpan.FromSeconds(1));
        });
        var sending = listener.Send();
        try
        {
            await Read(listener, reading.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
        }
        finally
        {
            lock (gate)
                listeners.Remove(listener);
            listener.Leave(WebSocketCloseStatus.NormalClosure);
            await sending;
        }
    }

    static async Task Refuse(WebSocket socket)
    {
        using var patience = new CancellationTokenSource(LongestClose);
        try
        {
            await socket.CloseAsync(
                WebSocketCloseStatus.PolicyViolation, "too many connections for one player", patience.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            socket.Abort();
        }
    }

    async Task Read(Listener listener, CancellationToken token)
    {
        var buffer = new byte[LargestFrame];
        while (true)
        {
            var length = 0;
            ValueWebSocketReceiveResult frame;
            do
            {
                if (length == buffer.Length)
                {
                    listener.Leave(WebSocketCloseStatus.MessageTooBig);
                    return;
                }

                frame = await listener.Socket.ReceiveAsync(buffer.AsMemory(length), token);
                length += frame.Count;
            }
            while (!frame.EndOfMessage);

            if (frame.MessageType == WebSocketMessageType.Close)
                return;
            if (frame.MessageType == WebSocketMessageType.Text
                && Accept(listener.PlayerId, Encoding.UTF8.GetString(buffer, 0, length)) is { } words)
            {
                await Pass(listener.PlayerId, words);
            }

            Interlocked.Increment(ref framesRead);
        }
    }

    /// <summary>The words of a frame that the game wrote for this player, within the bounds; or none.</summary>
    string? Accept(int playerId, string frame)
    {
        MessageModel? message = null;
        try
        {
            if (JsonNode.Parse(frame, documentOptions: Strict) is JsonObject envelope
                && envelope["MessageType"] is JsonValue type && type.TryGetValue(out int kind) && kind == Text
                && envelope["Data"] is JsonObject data)
            {
                message = data.Deserialize<MessageModel>(Wire);
            }
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }

        if (message is not { Message: { Length: > 0 and <= ChatRules.LongestMessage } words }
            || string.IsNullOrWhiteSpace(words)
            || message.PlayerId != playerId
            || message.CheckSum != ChatRules.CheckSum(message.PlayerId, message.PlayerLevel))
        {
            return null;
        }

        return TakeTurn(playerId) ? words : null;
    }

    bool TakeTurn(int playerId)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            if (!recent.TryGetValue(playerId, out var times))
                recent[playerId] = times = new();
            while (times.TryPeek(out var oldest) && now - oldest >= Window)
                times.Dequeue();
            if (times.Count >= MessagesPerWindow)
                return false;
            times.Enqueue(now);

            // Forgets those who have gone quiet, so that the tally does not grow with every player ever seen.
            if (recent.Count > 10_000)
                foreach (var quiet in recent.Where(each => each.Value.All(sent => now - sent >= Window)).ToList())
                    recent.Remove(quiet.Key);
            return true;
        }
    }

    async Task Pass(int playerId, string words)
    {
        ChatMessage? kept = null;
        await store.Answer(playerId, visit =>
        {
            var sender = visit.Player;
            if (sender.Level < ChatRules.LowestWritingLevel)
                return false;

            visit.Db.ChatMessages.OrderByDescending(message => message.Id).Skip(MessagesKept - 1).ExecuteDelete();
            visit.Db.ChatMessages.Add(kept = new()
            {
                PlayerId = playerId,
                PlayerName = sender.Name ?? "",
                PlayerLevel = sender.Level,
                Message = words,
                Sent = visit.Now,
            });
            return true;
        });
        if (kept is null)
            return;

        var envelope = JsonSerializer.SerializeToUtf8Bytes(new { MessageType = Text, Data = Model(kept) }, Wire);
        Listener[] all;
        lock (gate)
            all = [.. listeners];
        foreach (var listener in all)
            if (!listener.Offer(envelope))
                listener.Abort();
    }

    MessageModel Model(ChatMessage message) => new(
        message.Message,
        message.PlayerId,
        message.PlayerName,
        message.PlayerLevel,
        TimeZoneInfo.ConvertTime(
            new DateTimeOffset(DateTime.SpecifyKind(message.Sent, DateTimeKind.Utc)), time.LocalTimeZone),
        ChatRules.CheckSum(message.PlayerId, message.PlayerLevel));

    sealed class Listener(WebSocket socket, int playerId)
    {
        readonly Channel<byte[]> queue = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(QueuedForEach) { SingleReader = true });
        WebSocketCloseStatus closing = WebSocketCloseStatus.NormalClosure;
        int left;

        public WebSocket Socket => socket;

        public int PlayerId => playerId;

        public bool Offer(byte[] frame) => queue.Writer.TryWrite(frame);

        /// <summary>Sends what is queued, then the close.</summary>
        public async Task Send()
        {
            try
            {
                await foreach (var frame in queue.Reader.ReadAllAsync())
                    await socket.SendAsync(frame, WebSocketMessageType.Text, true, CancellationToken.None);
                if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                    await socket.CloseOutputAsync(closing, null, CancellationToken.None);
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException
                or ObjectDisposedException)
            {
                socket.Abort();
            }
        }

        /// <summary>Only the first reason counts.</summary>
        public void Leave(WebSocketCloseStatus status)
        {
            if (Interlocked.Exchange(ref left, 1) != 0)
                return;
            closing = status;
            queue.Writer.TryComplete();
        }

        public void Abort()
        {
            Leave(WebSocketCloseStatus.PolicyViolation);
            socket.Abort();
        }
    }
}

/// <summary>One chat message on the wire, its keys in this order.</summary>
sealed record MessageModel(
    string? Message, long PlayerId, string? PlayerName, int PlayerLevel, DateTimeOffset SentDate, bool CheckSum);
