using System.Net.WebSockets;
using System.Text;
using Piltor.Platform.Http;

namespace Piltor.Platform.Sockets;

/// <summary>
/// One WebSocket connection that carries text. It is told on the game's thread, in a frame after it happened.
/// Once ended it stays ended: a new connection takes a new socket. Ending the run ends it.
/// </summary>
public sealed class TextSocket : IDisposable
{
    /// <summary>A longer frame ends the connection.</summary>
    public const int LargestFrame = 256 * 1024;

    const int MostUnsent = 64;

    static readonly RunLocal<Open> open = new(() => new());

    readonly Uri address;
    readonly Inbox inbox = Run.Current.Inbox;
    readonly ClientWebSocket socket = new();
    readonly CancellationTokenSource ending = new();
    readonly Lock sendingTurn = new();
    Task sending = Task.CompletedTask;
    int unsent;
    bool started, disposed;

    public TextSocket(Uri address)
    {
        this.address = address;
        socket.Options.CollectHttpResponseDetails = true;
    }

    public event Action? Opened;

    public event Action<string>? TextReceived;

    /// <summary>Gets the length of a binary frame, which is not read.</summary>
    public event Action<int>? BinaryReceived;

    /// <summary>The server closed the connection, or it was lost after it had opened.</summary>
    public event Action? Closed;

    /// <summary>No connection was made: why, and the status of the server's answer if it gave one.</summary>
    public event Action<Exception, int?>? Failed;

    public bool IsOpen { get; private set; }

    public void SetHeader(string name, string value) => socket.Options.SetRequestHeader(name, value);

    public void Connect()
    {
        if (started)
            throw new InvalidOperationException("A socket connects once.");

        started = true;
        open.Value.Add(this);
        var patience = HttpSettings.ConnectTimeout;
        var connecting = Task.Run(async () =>
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
            deadline.CancelAfter(patience);
            await socket.ConnectAsync(address, deadline.Token).ConfigureAwait(false);
            return true;
        });
        inbox.When(connecting, connected =>
        {
            if (disposed)
                return;
            if (connected.Exception?.GetBaseException() is { } error)
            {
                var status = (int)socket.HttpStatusCode;
                Dispose();
                Failed?.Invoke(error, status == 0 ? null : status);
                return;
            }

            IsOpen = true;
            Opened?.Invoke();
            _ = Task.Run(Receive);
        });
    }

    /// <summary>Sends one text frame, after those sent before it.</summary>
    public void Send(string text)
    {
        if (!IsOpen)
            throw new InvalidOperationException("The socket is not open.");
        if (Interlocked.Increment(ref unsent) > MostUnsent)
        {
            Interlocked.Decrement(ref unsent);
            throw new InvalidOperationException("Too much is waiting to be sent.");
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        lock (sendingTurn)
            sending = sending.ContinueWith(async _ =>
            {
                try
                {
                    await socket.SendAsync(bytes, WebSocketMessageType.Text, true, ending.Token).ConfigureAwait(false);
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException
                    or ObjectDisposedException or InvalidOperationException)
                {
                    // A connection that failed is noticed by the receiving side.
                }
                finally
                {
                    Interlocked.Decrement(ref unsent);
                }
            }, TaskScheduler.Default).Unwrap();
    }

    public void Dispose()
    {
        if (disposed)
            return;

        (disposed, IsOpen) = (true, false);
        open.Value.Remove(this);
        ending.Cancel();
        socket.Abort();
        socket.Dispose();
    }

    async Task Receive()
    {
        var buffer = new byte[16 * 1024];
        using var frame = new MemoryStream();
        try
        {
            while (true)
            {
                var received = await socket.ReceiveAsync(buffer, ending.Token).ConfigureAwait(false);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ending.Token)
                        .ConfigureAwait(false);
                    break;
                }

                if (frame.Length + received.Count > LargestFrame)
                    break;
                frame.Write(buffer, 0, received.Count);
                if (!received.EndOfMessage)
                    continue;

                var bytes = frame.ToArray();
                frame.SetLength(0);
                inbox.Post(received.MessageType == WebSocketMessageType.Text
                    ? () => Tell(TextReceived, Encoding.UTF8.GetString(bytes))
                    : () => Tell(BinaryReceived, bytes.Length));
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException
            or ObjectDisposedException or IOException)
        {
        }

        inbox.Post(() =>
        {
            if (disposed)
                return;
            Dispose();
            Closed?.Invoke();
        });
    }

    void Tell<T>(Action<T>? listeners, T value)
    {
        if (!disposed)
            listeners?.Invoke(value);
    }

    /// <summary>The run's sockets, which end with it.</summary>
    sealed class Open : IDisposable
    {
        readonly List<TextSocket> sockets = [];

        public void Add(TextSocket socket) => sockets.Add(socket);

        public void Remove(TextSocket socket) => sockets.Remove(socket);

        public void Dispose()
        {
            foreach (var socket in sockets.ToList())
                socket.Dispose();
        }
    }
}
