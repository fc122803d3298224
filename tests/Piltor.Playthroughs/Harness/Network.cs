using System.Net;
using System.Text.Json.Nodes;
using Piltor.Platform.Http;

namespace Piltor.Playthroughs.Harness;

/// <summary>
/// The wire between one game and its server. A path is any piece of a request's path, in any case; "" is every
/// request. The latest rule for a path wins, and holds until <see cref="Restore"/>. Requests reach the server one at
/// a time, in the order sent, so a run can be repeated; other hosts cannot be reached at all.
/// </summary>
sealed class Network(Uri server, int seed = 0)
{
    readonly List<Exchange> sent = [];
    readonly List<(string Path, double Seconds)> delays = [];
    readonly List<(string Path, Rule Rule)> rules = [];
    readonly Random jitter = new(seed);
    Task last = Task.CompletedTask;
    (double Least, double Most) onlineDelay;
    double lastOnlineArrival;

    delegate Task<HttpResponseMessage> Rule(Func<Task<HttpResponseMessage>> askServer);

    /// <summary>The requests that have left the game, the oldest first.</summary>
    public List<Exchange> Sent(string path = "")
    {
        Settle();
        return sent.FindAll(exchange => Matches(exchange.Uri, path));
    }

    /// <summary>Holds requests back for this many seconds of frames, paused or not.</summary>
    public void Delay(string path, double seconds) => delays.Add((path, seconds));

    /// <summary>Requests never reach the server, and end like this.</summary>
    public void Drop(string path = "", RequestState end = RequestState.Error) =>
        rules.Add((path, _ => throw Failure(end)));

    /// <summary>The server acts on the requests, but its replies are lost.</summary>
    public void DropReply(string path) => rules.Add((path, async askServer =>
    {
        using var lost = await askServer();
        throw Failure(RequestState.Error);
    }
    ));

    /// <summary>Answers in the server's place.</summary>
    public void Answer(string path, string body, int status = 200) => rules.Add((path, _ =>
        Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) })));

    public void Answer(string path, byte[] body) => rules.Add((path, _ =>
        Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) })));

    /// <summary>Changes the server's replies on their way: <c>json => json["IsServerUp"] = false</c>.</summary>
    public void Edit(string path, Action<JsonNode> change) => rules.Add((path, async askServer =>
    {
        var reply = await askServer();
        var json = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        change(json);
        reply.Content = new StringContent(json.ToJsonString());
        return reply;
    }
    ));

    /// <summary>Lifts the rules and delays of a path, or all of them, and lets go of what they hold.</summary>
    public void Restore(string? path = null)
    {
        rules.RemoveAll(rule => path is null || rule.Path == path);
        delays.RemoveAll(delay => path is null || delay.Path == path);
    }

    /// <summary>Waits until the server has dealt with everything that has left the game.</summary>
    public void Settle() => Task.WaitAny(last);

    public void Hold(HttpRequest request, Action leave)
    {
        var since = Time.RealElapsed;
        LeaveWhenDue();

        void LeaveWhenDue()
        {
            if (Time.RealElapsed - since >= delays.FindLast(delay => Matches(request.Uri, delay.Path)).Seconds)
                leave();
            else
                Run.Current.Inbox.Post(LeaveWhenDue);
        }
    }

    /// <summary>
    /// Holds back what the online service sends for a time drawn between these many seconds of frames, each arrival
    /// after the one before.
    /// </summary>
    public void DelayOnline(double least, double most) => onlineDelay = (least, most);

    public void HoldOnline(Action arrive)
    {
        var (least, most) = onlineDelay;
        var drawn = Time.RealElapsed + least + jitter.NextDouble() * (most - least);
        var due = lastOnlineArrival = Math.Max(lastOnlineArrival, drawn);
        ArriveWhenDue();

        void ArriveWhenDue()
        {
            if (Time.RealElapsed >= due)
                arrive();
            else
                Run.Current.Inbox.Post(ArriveWhenDue);
        }
    }

    public HttpMessageHandler Wrap(HttpMessageHandler inner) => new Tap(this, inner);

    // Called on the game's thread, so the order of requests and the rule for each are settled here.
    Task<HttpResponseMessage> Carry(HttpRequestMessage request, Func<Task<HttpResponseMessage>> send)
    {
        var exchange = Describe(request);
        sent.Add(exchange);
        var rule = rules.FindLast(rule => Matches(exchange.Uri, rule.Path)).Rule ?? (askServer => askServer());
        var carried = last.ContinueWith(async _ =>
        {
            var reply = await rule(exchange.Uri.Authority == server.Authority
                ? send
                : () => throw new HttpRequestException($"No route to {exchange.Uri.Host}."));
            (exchange.Status, exchange.Reply) = ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
            return reply;
        }, TaskScheduler.Default).Unwrap();
        last = carried;
        return carried;
    }

    static Exchange Describe(HttpRequestMessage request) => new(
        request.Method,
        request.RequestUri!,
        request.Content?.ReadAsStringAsync().Result ?? "",
        request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? []).ToDictionary(
            header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase));

    static bool Matches(Uri address, string path) =>
        address.AbsolutePath.Contains(path, StringComparison.OrdinalIgnoreCase);

    static Exception Failure(RequestState end) => end switch
    {
        RequestState.TimedOut => new TimeoutException(),
        RequestState.ConnectionTimedOut => new OperationCanceledException(null, new TimeoutException()),
        RequestState.Aborted => new OperationCanceledException(),
        _ => new HttpRequestException("The connection was lost."),
    };

    sealed class Tap(Network network, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            network.Carry(request, () => base.SendAsync(request, token));
    }
}
