using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Piltor.Platform.Sockets;

/// <summary>The answer to the upgrade of a socket that the server refused.</summary>
public sealed record UpgradeResponse(int StatusCode, string Message);

/// <summary>How much one connection carries and how long it waits.</summary>
/// <param name="MostBytes">A longer message, either way, is not carried; one from the server ends the connection.</param>
/// <param name="MostWaiting">Sends beyond this many waiting are refused, so a stalled server cannot make the queue grow.</param>
/// <param name="MostUnread">A server that sends more messages than this between two frames is cut off.</param>
/// <param name="ConnectTimeout">How long the connection may take to open; without one, as long as the system lets it.</param>
/// <param name="KeepAlive">How often the connection is kept alive while nothing passes; without one, the system's.</param>
public sealed record SocketLimits(
    int MostBytes = 1024 * 1024,
    int MostWaiting = 256,
    int MostUnread = 1024,
    TimeSpan? ConnectTimeout = null,
    TimeSpan? KeepAlive = null);

/// <summary>
/// A WebSocket of text frames whose happenings are told on the game's thread, in the frame after they
/// happen. Of closing, an error and an error description, only the first is told. Nothing is told after
/// <see cref="Dispose"/>. A connection opens once: a new one takes a new socket. Ending the run ends it.
/// </summary>
public sealed class WebSocketConnection : IDisposable
{
    static readonly RunLocal<Standing> standing = new(() => new());

    readonly Inbox inbox = Run.Current.Inbox;
    readonly Standing ofRun = standing.Value;
    readonly ClientWebSocket socket = new() { Options = { CollectHttpResponseDetails = true } };
    readonly CancellationTokenSource stop = new();
    readonly Channel<byte[]> waiting;

    int opened;
    int ended;
    int unread;
    long sent;
    long received;
    volatile bool isOpen;
    volatile bool disposed;

    public WebSocketConnection(Uri address, SocketLimits? limits = null)
    {
        Address = address;
        Limits = limits ?? new();
        waiting = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(Limits.MostWaiting)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
        if (address.IsLoopback)
            socket.Options.Proxy = null;
        if (Limits.KeepAlive is { } keepAlive)
            socket.Options.KeepAliveInterval = keepAlive;
    }

    public event Action? Opened;

    public event Action<string>? TextReceived;

    /// <summary>The length of a binary message.</summary>
    public event Action<int>? BinaryReceived;

    public event Action<WebSocketCloseStatus?, string?>? Closed;

    /// <summary>A failure with its exception, or a refused upgrade with the server's answer if it gave one.</summary>
    public event Action<Exception?, UpgradeResponse?>? Failed;

    /// <summary>A failure that is told in words only.</summary>
    public event Action<string>? ErrorDescribed;

    public Uri Address { get; }

    public SocketLimits Limits { get; }

    public bool IsOpen => isOpen;

    /// <summary>Messages queued to be sent, and whole messages that have come, counted as they go and come.</summary>
    public (long Sent, long Received) Traffic => (Interlocked.Read(ref sent), Interlocked.Read(ref received));

    /// <summary>Adds a header to the upgrade request; before <see cref="Open"/> only.</summary>
    public void SetHeader(string name, string value) => socket.Options.SetRequestHeader(name, value);

    /// <summary>Connects once; later calls do nothing.</summary>
    public void Open()
    {
        if (Interlocked.Exchange(ref opened, 1) != 0 || disposed)
            return;

        ofRun.Add(this);
        _ = Task.Run(Connect);
    }

    /// <summary>Queues one text frame. Safe from any thread. False when it cannot go.</summary>
    public bool Send(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (!isOpen || bytes.Length > Limits.MostBytes || !waiting.Writer.TryWrite(bytes))
            return false;

        Interlocked.Increment(ref sent);
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        isOpen = false;
        ofRun.Remove(this);
        waiting.Writer.TryComplete();
        _ = Task.Run(Shut);
    }

    async Task Connect()
    {
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            if (Limits.ConnectTimeout is { } patience)
                deadline.CancelAfter(patience);
            await socket.ConnectAsync(Address, deadline.Token);
        }
        catch (Exception error) when (!disposed)
        {
            var status = (int)socket.HttpStatusCode;
            if (status is > 0 and not 101)
                End(() => Failed?.Invoke(null, new(status, ReasonOf(socket.HttpStatusCode))));
            else
                End(() => Failed?.Invoke(error, null));
            return;
        }
        catch (Exception)
        {
            return;
        }

        isOpen = !disposed;
        Tell(() => Opened?.Invoke());
        _ = Task.Run(Deliver);
        await Receive();
    }

    async Task Receive()
    {
        var chunk = new byte[16 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (!disposed)
            {
                var part = await socket.ReceiveAsync(chunk, stop.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    isOpen = false;
                    var (status, description) = (socket.CloseStatus, socket.CloseStatusDescription);
                    End(() => Closed?.Invoke(status, description));
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
                    return;
                }

                if (message.Length + part.Count > Limits.MostBytes)
                {
                    isOpen = false;
                    End(() => ErrorDescribed?.Invoke(
                        $"The server sent a message longer than {Limits.MostBytes} bytes."));
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, null, CancellationToken.None);
                    return;
                }

                if (Volatile.Read(ref unread) >= Limits.MostUnread)
                {
                    isOpen = false;
                    End(() => ErrorDescribed?.Invoke("The server sends faster than the game reads."));
                    await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, null, CancellationToken.None);
                    return;
                }

                message.Write(chunk, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;

                var bytes = message.ToArray();
                message.SetLength(0);
                Interlocked.Increment(ref unread);
                Interlocked.Increment(ref received);
                if (part.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(bytes);
                    Tell(() => Read(() => TextReceived?.Invoke(text)));
                }
                else
                {
                    Tell(() => Read(() => BinaryReceived?.Invoke(bytes.Length)));
                }
            }
        }
        catch (Exception error) when (!disposed)
        {
            isOpen = false;
            End(() => Failed?.Invoke(error, null));
        }
        catch (Exception)
        {
            // Closed by this side, which tells nothing.
        }
    }

    async Task Deliver()
    {
        try
        {
            await foreach (var bytes in waiting.Reader.ReadAllAsync(stop.Token))
                await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, stop.Token);
        }
        catch (Exception)
        {
            // A socket that cannot send cannot receive either, and the receiving side tells of it.
        }
    }

    async Task Shut()
    {
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
            }
        }
        catch (Exception)
        {
            // The server is gone already.
        }
        finally
        {
            stop.Cancel();
            socket.Dispose();
        }
    }

    void Tell(Action happening) => inbox.Post(() =>
    {
        if (!disposed)
            happening();
    });

    void Read(Action delivery)
    {
        Interlocked.Decrement(ref unread);
        delivery();
    }

    void End(Action happening)
    {
        if (Interlocked.Exchange(ref ended, 1) == 0)
            Tell(happening);
    }

    static string ReasonOf(HttpStatusCode status)
    {
        using var response = new HttpResponseMessage(status);
        return response.ReasonPhrase ?? "";
    }

    /// <summary>The run's connections, which end with it.</summary>
    sealed class Standing : IDisposable
    {
        readonly Lock gate = new();
        readonly List<WebSocketConnection> connections = [];

        public void Add(WebSocketConnection connection)
        {
            lock (gate)
                connections.Add(connection);
        }

        public void Remove(WebSocketConnection connection)
        {
            lock (gate)
                connections.Remove(connection);
        }

        public void Dispose()
        {
            List<WebSocketConnection> ending;
            lock (gate)
                ending = [.. connections];
            foreach (var connection in ending)
                connection.Dispose();
        }
    }
}
