/*
 * Gives the socket tests a real WebSocket server inside the test process. The constructor starts a
 * background loop that accepts TCP clients, and each client is upgraded on a task of its own, then
 * queued as a Connection, listened to and greeted. Tests run on their own thread, so they reach
 * the server's side through concurrent queues and wait by playing game frames in Pump or Idle
 * until the background work has caught up. RefuseWith and Greeting are read during an upgrade, so
 * a test must set them before its client connects.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Piltor.Game.Battle.Sync.Socket;

namespace Piltor.Game.Tests.Battle.Socket;

/// <summary>
/// A real-time server of the smallest kind on loopback: it takes WebSocket connections, keeps what each
/// sends, and sends what a test tells it to. A refused upgrade answers with a status instead.
/// </summary>
sealed class SocketPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so several peers can run at once; Address reads
    /// the chosen one back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<Connection> accepted = new();

    public SocketPeer()
    {
        // Started before the constructor returns, so that Address has its real port and a client
        // may connect at once, even if the accept loop has not run yet.
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string Address => $"ws://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/rt";

    /// <summary>When set, upgrades are answered with this status and the connection is closed.</summary>
    public int? RefuseWith { get; set; }

    /// <summary>What each connection is told as soon as it stands.</summary>
    public Action<Connection> Greeting { get; set; } = connection => connection.Send(RtMessageType.SocketConnected);

    public IReadOnlyList<Connection> Connections => [.. accepted];

    public Connection Last => accepted.Last();

    /// <summary>Plays frames of the game until the condition holds, for at most ten seconds of real time.</summary>
    public static void Pump(Driver game, Func<bool> condition, string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("Still not: " + what);
            game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Plays frames for a while of real time, for what must not happen.</summary>
    public static void Idle(Driver game, double seconds = 0.3)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Connections count in the order their upgrades finished, from 1. A refused client is never
    /// queued, so waiting for one ends in the timeout.
    /// </summary>
    public Connection WaitForConnection(Driver game, int count = 1)
    {
        Pump(game, () => accepted.Count >= count, $"{count} connection(s)");
        return accepted.ElementAt(count - 1);
    }

    /// <summary>
    /// May run twice, as a test can stop the peer early. The token source is cancelled but not
    /// disposed, which keeps the second Cancel legal.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        foreach (var connection in accepted)
            connection.Drop();
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient tcp;
            try
            {
                tcp = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                // Cancelling the token or stopping the listener ends the pending accept with an
                // exception, which is the normal way out of the loop.
                return;
            }

            // Not awaited, so the next client can be accepted while this one is still being
            // upgraded or listened to.
            _ = Task.Run(() => Upgrade(tcp));
        }
    }

    async Task Upgrade(TcpClient tcp)
    {
        var stream = tcp.GetStream();
        var request = await ReadHead(stream);
        if (RefuseWith is { } status)
        {
            // A new response message supplies the standard phrase for its status, so 503 gives
            // "Service Unavailable", the text that the refusal test looks for in the log.
            var reason = new HttpResponseMessage((HttpStatusCode)status).ReasonPhrase;
            var answer = $"HTTP/1.1 {status} {reason}\r\nContent-Length: 0\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
            tcp.Close();
            return;
        }

        // The header name with its colon is 18 characters long, so the slice leaves the value. The
        // name is matched without regard to case, as HTTP header names allow.
        var key = request.Split("\r\n")
            .First(line => line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[18..].Trim();
        // The WebSocket standard fixes this calculation and its constant. The client compares the
        // result with its own and gives up the connection if they differ.
        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + $"Sec-WebSocket-Accept: {accept}\r\n\r\n"));

        var connection = new Connection(tcp, WebSocket.CreateFromStream(stream, new() { IsServer = true }));
        accepted.Enqueue(connection);
        // Listening starts before the greeting because the greeting blocks until it is sent. The
        // client's answer can thus be received meanwhile.
        var listening = connection.Listen();
        Greeting(connection);
        await listening;
    }

    static async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line that ends the head. A larger read could
        // swallow the first WebSocket bytes behind it, which the socket created later would then
        // miss. If the client closes early, the part read so far is returned.
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0)
                break;
            head.Add(one[0]);
        }

        return Encoding.ASCII.GetString([.. head]);
    }

    public sealed class Connection(TcpClient tcp, WebSocket socket)
    {
        readonly ConcurrentQueue<string> received = new();
        /// <summary>
        /// A WebSocket allows one send at a time, and the greeting on its background task can
        /// overlap with a send from the test.
        /// </summary>
        readonly SemaphoreSlim sending = new(1);

        /// <summary>
        /// A copy taken at the moment of the call, since Listen may add to the queue while a test
        /// looks through it.
        /// </summary>
        public IReadOnlyList<string> Received => [.. received];

        /// <summary>The messages of one type that the client sent, in order.</summary>
        public List<RtMessage> Sent(RtMessageType type) =>
            [.. Received.Select(text => JsonConvert.DeserializeObject<RtMessage>(text)!).Where(Is(type))];

        static Func<RtMessage, bool> Is(RtMessageType type) => message => message.MessageType == type;

        /// <summary>
        /// Counts from the start of the connection, not from the call: with a count of 3 it returns
        /// the third message of the type, even if more have come. To await a later message of a
        /// type seen before, raise the count.
        /// </summary>
        public RtMessage Expect(Driver game, RtMessageType type, int count = 1)
        {
            Pump(game, () => Sent(type).Count >= count, $"{count} message(s) of {type}");
            return Sent(type)[count - 1];
        }

        public void Send(RtMessageType type, object? data = null) =>
            SendText(JsonConvert.SerializeObject(new RtMessage
            {
                MessageType = type,
                Data = data is null ? null : JToken.FromObject(data),
            }));

        public void SendText(string text) => SendRaw(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

        public void SendRaw(byte[] bytes, WebSocketMessageType type)
        {
            sending.Wait();
            try
            {
                socket.SendAsync(bytes, type, endOfMessage: true, CancellationToken.None).GetAwaiter().GetResult();
            }
            finally
            {
                sending.Release();
            }
        }

        /// <summary>
        /// Sends the close frame without waiting for the client's answer, so the test thread is
        /// free to play the frames in which the client reacts.
        /// </summary>
        public void Close() =>
            socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", CancellationToken.None).Wait();

        /// <summary>Cuts the connection without a word.</summary>
        public void Drop()
        {
            socket.Abort();
            tcp.Close();
        }

        /// <summary>
        /// Runs until the client closes, or until an error or Drop ends the pending receive with an
        /// exception.
        /// </summary>
        internal async Task Listen()
        {
            var buffer = new byte[4 * 1024 * 1024];
            try
            {
                while (true)
                {
                    var length = 0;
                    WebSocketReceiveResult part;
                    do
                    {
                        part = await socket.ReceiveAsync(
                            new ArraySegment<byte>(buffer, length, buffer.Length - length), CancellationToken.None);
                        // A message may arrive in several parts. Each is written behind the one
                        // before, and the text is decoded once the last is in, so a character
                        // split between two parts stays whole.
                        length += part.Count;
                    }
                    while (!part.EndOfMessage);

                    if (part.MessageType == WebSocketMessageType.Close)
                        return;
                    received.Enqueue(Encoding.UTF8.GetString(buffer, 0, length));
                }
            }
            catch (Exception)
            {
                // The client went.
            }
        }
    }
}
