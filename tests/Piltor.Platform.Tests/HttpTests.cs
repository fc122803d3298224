/*
 * Checks HTTP requests against a real socket on the local machine. `Peer` listens there and gives
 * a fixed raw reply or stays silent, and `End` sends a request, steps the game once and returns
 * the state it ended in. The callback runs within that step, so the tests can read its results
 * straight afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Piltor.Platform.Http;

namespace Piltor.Platform.Tests;

public class HttpTests : PlatformTest
{
    /// <summary>
    /// A 500 is still a finished request; just `IsSuccess` tells it apart. The same request goes
    /// out twice, since a stored cookie would show up among the headers of the second.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public void AnyReplyFinishesOnTheGamesThreadAndSetsNoCookie(int status, bool isSuccess)
    {
        using var peer = new Peer($"HTTP/1.1 {status} X\r\nSet-Cookie: a=b\r\nConnection: close\r\n\r\nسلام");
        List<(int, bool, string)> replies = [];
        var request = new HttpRequest(peer.Address, HttpMethod.Put,
            (_, reply) => replies.Add((Environment.CurrentManagedThreadId, reply!.IsSuccess, reply.Text)));
        request.SetHeader("Content-Type", "text/plain");
        // Header names ignore case, so this replaces the value above, while `AddHeader` joins its
        // values into one line, "1, 2".
        request.SetHeader("content-type", "application/json");
        request.AddHeader("x-twice", "1");
        request.AddHeader("x-twice", "2");

        Assert.Equal(RequestState.Finished, End(request));
        Assert.Equal(RequestState.Finished, End(request));

        Assert.Equal(Enumerable.Repeat((Environment.CurrentManagedThreadId, isSuccess, "سلام"), 2), replies);
        Assert.Equal(
            ["Content-Length: 0", "Content-Type: application/json", $"Host: {peer.Address.Authority}", "x-twice: 1, 2"],
            peer.Headers.Order());
    }

    /// <summary>
    /// In turn: no HTTP at all, a body of 3 bytes where 9 were promised, and a body one byte over
    /// the limit. The callback still gets called with null when there is no usable reply.
    /// </summary>
    [Theory]
    [InlineData("nonsense\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\ncut")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", HttpResponse.MostBytes + 1)]
    public void ABrokenOrEndlessReplyIsAnError(string reply, int filler = 0)
    {
        using var peer = new Peer(reply + new string('x', filler));
        var request = new HttpRequest(peer.Address, HttpMethod.Get, (_, response) => Assert.Null(response));

        Assert.Equal(RequestState.Error, End(request));
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void SilenceTimesOutAndTellsWhere()
    {
        // Nothing accepts the connection, but the system completes it for a listening socket, so
        // the wait for a reply is what runs out.
        using var peer = new Peer(reply: null);
        HttpSettings.RequestTimeout = TimeSpan.FromMilliseconds(50);
        Assert.Equal(RequestState.TimedOut, End(new(peer.Address, HttpMethod.Get)));

        // The handshake is part of connecting.
        var secure = new Uri($"https://{peer.Address.Authority}");
        HttpSettings.ConnectTimeout = TimeSpan.FromMilliseconds(50);
        // A long request limit makes sure that the connect limit is the one that expires.
        HttpSettings.RequestTimeout = TimeSpan.FromMinutes(1);
        Assert.Equal(RequestState.ConnectionTimedOut, End(new(secure, HttpMethod.Get)));
    }

    /// <summary>
    /// `Send` just starts the request. The step must see it through to its end, which is why one is
    /// enough, and the same request may be passed again.
    /// </summary>
    RequestState End(HttpRequest request)
    {
        request.Send();
        Assert.Equal(RequestState.Processing, request.State);
        Game.Step();
        return request.State;
    }

    /// <summary>Says the same to every request and hangs up or, with no reply, says nothing.</summary>
    sealed class Peer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free one; `Address` knows it once the listener has
        /// started.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public Peer(string? reply)
        {
            listener.Start();
            if (reply is not null)
                Task.Run(() => Serve(Encoding.UTF8.GetBytes(reply)));
        }

        public Uri Address => new($"http://{listener.LocalEndpoint}/");

        /// <summary>Those of the latest request.</summary>
        public List<string> Headers { get; } = [];

        public void Dispose() => listener.Dispose();

        async Task Serve(byte[] reply)
        {
            // Disposing the listener makes the pending accept throw, which ends the loop.
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                using var reader = new StreamReader(client.GetStream());
                await reader.ReadLineAsync();
                Headers.Clear();
                // The empty line ends the headers. They are complete before the reply is written,
                // so a test that has its reply can read them. A body would be left unread; the
                // requests here have none.
                while (await reader.ReadLineAsync() is { Length: > 0 } header)
                    Headers.Add(header);
                await client.GetStream().WriteAsync(reply);
            }
        }
    }
}
