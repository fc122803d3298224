using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>The answer to the upgrade of a socket that the server refused.</summary>
public sealed record UpgradeResponse(int StatusCode, string Message);

/// <summary>
/// A WebSocket of text frames whose happenings are told on the game's thread, in the frame after they
/// happen. Of closing, an error and an error description, only the first is told. Nothing is told after
/// <see cref="Dispose"/>.
/// </summary>
public sealed class WebSocketConnection(Uri address) : IDisposable
{
    /// <summary>A longer message, either way, is not carried.</summary>
    public const int MostBytes = 1024 * 1024;

    /// <summary>Sends beyond this many waiting are refused, so a stalled server cannot make the queue grow.</summary>
    public const int MostWaiting = 256;

    /// <summary>A server that sends more messages than this between two frames is cut off.</summary>
    public const int MostUnread = 1024;

    readonly Inbox inbox = Run.Current.Inbox;
    readonly ClientWebSocket socket = new() { Options = { CollectHttpResponseDetails = true } };
    readonly CancellationTokenSource stop = new();
    readonly Channel<byte[]> waiting = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MostWaiting) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    int opened;
    int ended;
    int unread;
    volatile bool isOpen;
    volatile bool disposed;

    public event Action? Opened;

    public event Action<string>? TextReceived;

    /// <summary>The length of a binary message.</summary>
    public event Action<int>? BinaryReceived;

    public event Action<WebSocketCloseStatus?, string?>? Closed;

    /// <summary>A failure with its exception, or a refused upgrade with the server's answer if it gave one.</summary>
    public event Action<Exception?, UpgradeResponse?>? Failed;

    /// <summary>A failure that is told in words only.</summary>
    public event Action<string>? ErrorDescribed;

    public Uri Address => address;

    public bool IsOpen => isOpen;

    /// <summary>Connects once; later calls do nothing.</summary>
    public void Open()
    {
        if (Interlocked.Exchange(ref opened, 1) == 0 && !disposed)
            _ = Task.Run(Connect);
    }

    /// <summary>Queues one text frame. Safe from any thread. False when it cannot go.</summary>
    public bool Send(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return isOpen && bytes.Length <= MostBytes && waiting.Writer.TryWrite(bytes);
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        isOpen = false;
        waiting.Writer.TryComplete();
        _ = Task.Run(Shut);
    }

    async Task Connect()
    {
        try
        {
            await socket.ConnectAsync(address, stop.Token);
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

                if (message.Length + part.Count > MostBytes)
                {
                    isOpen = false;
                    End(() => ErrorDescribed?.Invoke($"The server sent a message longer than {MostBytes} bytes."));
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, null, CancellationToken.None);
                    return;
                }

                if (Volatile.Read(ref unread) >= MostUnread)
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
}
