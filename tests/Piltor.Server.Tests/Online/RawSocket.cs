using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Piltor.Server.Tests.Online;

/// <summary>
/// A WebSocket spoken by hand over TCP, from any loopback address, by a client that answers nothing unless told:
/// it can leave a close unanswered, or reset the connection.
/// </summary>
sealed class RawSocket : IDisposable
{
    readonly Socket socket;
    readonly NetworkStream stream;
    byte[] unread = [];

    RawSocket(Socket socket) => (this.socket, stream) = (socket, new NetworkStream(socket, ownsSocket: true));

    /// <summary>The status of the answer to the opening; 101 when the socket stands.</summary>
    public int Status { get; private set; }

    /// <summary>The status and reason of the server's close, once it has come.</summary>
    public (WebSocketCloseStatus Status, string Reason)? Closed { get; private set; }

    /// <param name="headers">Sent with the opening, such as a request check.</param>
    public static async Task<RawSocket> Open(
        Uri server, string path, IPAddress? from = null, IReadOnlyDictionary<string, string>? headers = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from ?? IPAddress.Loopback, 0));
            await socket.ConnectAsync(server.Host, server.Port);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        var raw = new RawSocket(socket);
        try
        {
            var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
            var opening = new StringBuilder($"GET {path} HTTP/1.1\r\nHost: {server.Authority}\r\n")
                .Append("Upgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Version: 13\r\n")
                .Append($"Sec-WebSocket-Key: {key}\r\n");
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                opening.Append($"{name}: {value}\r\n");
            await raw.stream.WriteAsync(Encoding.ASCII.GetBytes(opening.Append("\r\n").ToString()));
            await raw.ReadAnswer();
            return raw;
        }
        catch
        {
            raw.Dispose();
            throw;
        }
    }

    public Task SendText(string text) => Send(0x1, Encoding.UTF8.GetBytes(text));

    /// <summary>The text of the next frame; none once the server has closed, or the connection has ended.</summary>
    public async Task<string?> NextText(double seconds = 5)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (await NextFrame(deadline.Token) is var (opcode, payload))
        {
            if (opcode == 0x1)
                return Encoding.UTF8.GetString(payload);
            if (opcode == 0x8)
            {
                Closed = CloseOf(payload);
                return null;
            }
        }

        return null;
    }

    /// <summary>
    /// Reads without ever answering, and tells whether the server has ended the connection within the time: the
    /// bytes stop, or the connection is reset.
    /// </summary>
    public async Task<bool> EndsWithin(double seconds)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            while (await NextFrame(deadline.Token) is var (opcode, payload))
            {
                if (opcode == 0x8)
                    Closed ??= CloseOf(payload);
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Resets the connection, in place of answering anything.</summary>
    public void Reset()
    {
        socket.LingerState = new LingerOption(true, 0);
        socket.Close();
    }

    public void Dispose() => stream.Dispose();

    static (WebSocketCloseStatus, string) CloseOf(byte[] payload) => payload.Length >= 2
        ? ((WebSocketCloseStatus)BinaryPrimitives.ReadUInt16BigEndian(payload),
            Encoding.UTF8.GetString(payload, 2, payload.Length - 2))
        : (WebSocketCloseStatus.Empty, "");

    async Task ReadAnswer()
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("The server ended the connection before it answered.");
            head.Add(one[0]);
        }

        Status = int.Parse(Encoding.ASCII.GetString([.. head]).Split(' ')[1], CultureInfo.InvariantCulture);
    }

    async Task Send(byte opcode, byte[] payload)
    {
        var header = new List<byte> { (byte)(0x80 | opcode) };
        if (payload.Length < 126)
        {
            header.Add((byte)(0x80 | payload.Length));
        }
        else
        {
            header.Add(0x80 | 126);
            header.Add((byte)(payload.Length >> 8));
            header.Add((byte)payload.Length);
        }

        var mask = RandomNumberGenerator.GetBytes(4);
        header.AddRange(mask);
        var masked = payload.Select((value, i) => (byte)(value ^ mask[i % 4]));
        await stream.WriteAsync(header.Concat(masked).ToArray());
    }

    /// <summary>The next whole frame; none when the connection has ended.</summary>
    async Task<(byte Opcode, byte[] Payload)?> NextFrame(CancellationToken token)
    {
        try
        {
            if (await Take(2, token) is not { } start)
                return null;
            long length = start[1] & 0x7F;
            if (length == 126)
                length = await Take(2, token) is { } two ? BinaryPrimitives.ReadUInt16BigEndian(two) : -1;
            else if (length == 127)
                length = await Take(8, token) is { } eight ? (long)BinaryPrimitives.ReadUInt64BigEndian(eight) : -1;
            if (length < 0 || await Take((int)length, token) is not { } payload)
                return null;
            return ((byte)(start[0] & 0x0F), payload);
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    async Task<byte[]?> Take(int count, CancellationToken token)
    {
        while (unread.Length < count)
        {
            var chunk = new byte[4096];
            var read = await stream.ReadAsync(chunk, token);
            if (read == 0)
                return null;
            unread = [.. unread, .. chunk[..read]];
        }

        var taken = unread[..count];
        unread = unread[count..];
        return taken;
    }
}
