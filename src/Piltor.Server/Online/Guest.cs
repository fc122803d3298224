using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Threading.Channels;

namespace Piltor.Server.Online;

/// <summary>
/// One connection to the online service, and the guest who logged in on it. What it is sent waits in a bounded
/// queue; a guest who cannot keep up, or who sends too much, is dropped.
/// </summary>
sealed class Guest(WebSocket socket, TimeProvider time, OnlineLimits limits, StrongBox<long> queued)
{
    public static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
        MaxDepth = 8,
    };

    readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(limits.MostQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    readonly CancellationTokenSource dropped = new();
    long queuedBytes;
    volatile bool goingAway;
    double tokens = limits.Burst;
    DateTimeOffset lastRefill = time.GetUtcNow();

    /// <summary>Set at log-in; none before it and after the guest was deleted.</summary>
    public string? UserId { get; set; }

    public Waiting? Request { get; set; }

    public Match? Match { get; set; }

    public bool Joined { get; set; }

    /// <summary>When a connection that has not logged in is sent away; none once it has.</summary>
    public DateTimeOffset? LogInBy { get; set; } = time.GetUtcNow() + limits.LongestLogin;

    public bool IsDropped => dropped.IsCancellationRequested;

    /// <summary>Queues a message. A full queue drops the guest, and the message with it.</summary>
    public void Send(OnlineMessage message)
    {
        if (IsDropped || goingAway)
            return;

        var bytes = JsonSerializer.SerializeToUtf8Bytes(message, Json);
        if (Interlocked.Add(ref queuedBytes, bytes.Length) > limits.MostQueuedBytes || !outgoing.Writer.TryWrite(bytes))
            Drop();
        else
            Interlocked.Increment(ref queued.Value);
    }

    /// <summary>Whether one more message is within the guest's rate.</summary>
    public bool TakeToken()
    {
        var now = time.GetUtcNow();
        tokens = Math.Min(limits.Burst, tokens + (now - lastRefill).TotalSeconds * limits.PerSecond);
        lastRefill = now;
        return --tokens >= 0;
    }

    public void Drop()
    {
        if (IsDropped)
            return;

        dropped.Cancel();
        outgoing.Writer.TryComplete();
        socket.Abort();
    }

    /// <summary>Sends what is queued, then a close for a server going away; drops the guest a second on.</summary>
    public void GoAway()
    {
        goingAway = true;
        outgoing.Writer.TryComplete();
        dropped.CancelAfter(TimeSpan.FromSeconds(1));
    }

    /// <summary>Writes the queue to the socket until the guest leaves. A send that stalls drops the guest.</summary>
    public async Task Pump()
    {
        try
        {
            await foreach (var bytes in outgoing.Reader.ReadAllAsync(dropped.Token))
            {
                using var stalled = CancellationTokenSource.CreateLinkedTokenSource(dropped.Token);
                stalled.CancelAfter(limits.LongestSend);
                await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, stalled.Token);
                Interlocked.Add(ref queuedBytes, -bytes.Length);
            }

            if (!IsDropped)
                await socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, null, dropped.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
            Drop();
        }
    }

    /// <summary>The next text message; none when the socket has closed or the message was too long.</summary>
    public async Task<byte[]?> Receive(byte[] buffer)
    {
        using var message = new MemoryStream();
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, dropped.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            if (message.Length + part.Count > limits.LargestMessage)
            {
                await CloseQuietly(WebSocketCloseStatus.MessageTooBig);
                return null;
            }

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return part.MessageType == WebSocketMessageType.Text ? message.ToArray() : [];
        }
    }

    /// <summary>Tells the guest why it is sent away, and cuts it off if it has not answered in time.</summary>
    public async Task SendAway(string reason)
    {
        await CloseQuietly(WebSocketCloseStatus.PolicyViolation, reason);
        try
        {
            await Task.Delay(limits.LongestClose, dropped.Token);
        }
        catch (OperationCanceledException)
        {
        }

        Drop();
    }

    async Task CloseQuietly(WebSocketCloseStatus status, string? reason = null)
    {
        using var soon = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            await socket.CloseOutputAsync(status, reason, soon.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
        }
    }
}

/// <summary>A matchmaking request that waits for a partner.</summary>
sealed record Waiting(Guest Guest, int Skill, string? Metadata, DateTimeOffset Until, string RequestId);
