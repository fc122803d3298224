using System.Net;
using System.Text;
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
    Random? trouble;
    double troubleOdds, longestDelay;

    delegate Task<HttpResponseMessage> Rule(Func<Task<HttpResponseMessage>> askServer);

    /// <summary>How many times a request has been held back, lost, or answered wrongly by <see cref="Disturb"/>.</summary>
    public int Troubles { get; private set; }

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

    /// <summary>
    /// Troubles each request with these odds, drawn from the seed: it is held back up to this many seconds, lost on
    /// its way or on its way back, answered 500, or answered with rubbish. Rules for a path come first.
    /// </summary>
    public void Disturb(int seed, double odds, double longestDelay = 8) =>
        (trouble, troubleOdds, this.longestDelay) = (new(seed), odds, longestDelay);

    /// <summary>Lifts the rules and delays of a path, or all of them, and lets go of what they hold.</summary>
    public void Restore(string? path = null)
    {
        if (path is null)
            trouble = null;
        rules.RemoveAll(rule => path is null || rule.Path == path);
        delays.RemoveAll(delay => path is null || delay.Path == path);
    }

    /// <summary>Waits until the server has dealt with everything that has left the game.</summary>
    public void Settle() => Task.WaitAny(last);

    public void Hold(HttpRequest request, Action leave)
    {
        var since = Time.RealElapsed;
        var seconds = delays.FindLast(delay => Matches(request.Uri, delay.Path)).Seconds;
        if (Troubled())
            seconds += trouble!.NextDouble() * longestDelay;
        LeaveWhenDue();

        void LeaveWhenDue()
        {
            if (Time.RealElapsed - since >= seconds)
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
        var rule = rules.FindLast(rule => Matches(exchange.Uri, rule.Path)).Rule
            ?? (Troubled() ? Trouble(trouble!.Next(6), trouble.Next()) : null)
            ?? (askServer => askServer());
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

    bool Troubled()
    {
        if (trouble is null || trouble.NextDouble() >= troubleOdds)
            return false;
        Troubles++;
        return true;
    }

    static Rule Trouble(int kind, int seed) => kind switch
    {
        0 => _ => throw Failure(Losses[seed % Losses.Length]),
        1 => LoseReply,
        2 => _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError)
        {
            Content = new StringContent(seed % 2 == 0 ? "" : "<html><body>Internal Server Error</body></html>"),
        }),
        3 => askServer => Change(askServer, body => body[..(body.Length == 0 ? 0 : seed % body.Length)]),
        4 => askServer => Change(askServer, body => Encoding.UTF8.GetBytes(Garble(body, new(seed)))),
        _ => _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(Rubbish[seed % Rubbish.Length]),
        }),
    };

    static async Task<HttpResponseMessage> LoseReply(Func<Task<HttpResponseMessage>> askServer)
    {
        using var lost = await askServer();
        throw Failure(RequestState.Error);
    }

    /// <summary>What the server said, cut short or with its values replaced by ones of the wrong kind.</summary>
    static async Task<HttpResponseMessage> Change(Func<Task<HttpResponseMessage>> askServer, Func<byte[], byte[]> change)
    {
        var reply = await askServer();
        reply.Content = new ByteArrayContent(change(await reply.Content.ReadAsByteArrayAsync()));
        return reply;
    }

    static readonly RequestState[] Losses =
        [RequestState.Error, RequestState.TimedOut, RequestState.ConnectionTimedOut];

    static readonly byte[][] Rubbish =
    [
        [], "null"u8.ToArray(), "{}"u8.ToArray(), "[]"u8.ToArray(), "0"u8.ToArray(), "\"-1\""u8.ToArray(),
        "{\"Coins\":-5,\"Level\":null}"u8.ToArray(), "<!DOCTYPE html><p>Gateway</p>"u8.ToArray(),
        [0xFF, 0xFE, 0x00, 0x7B, 0x22], Enumerable.Repeat((byte)'[', 5000).ToArray(),
    ];

    static string Garble(byte[] text, Random random)
    {
        JsonNode? json;
        try
        {
            json = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return Encoding.UTF8.GetString(text);
        }

        return Garbled(json, random)?.ToJsonString() ?? "null";
    }

    static JsonNode? Garbled(JsonNode? node, Random random) => node switch
    {
        JsonObject fields => new JsonObject(fields.Select(field =>
            KeyValuePair.Create(field.Key, Garbled(field.Value, random)))),
        JsonArray items => random.Next(4) == 0
            ? new JsonArray()
            : new JsonArray([.. items.Select(item => Garbled(item, random))]),
        _ => random.Next(6) switch
        {
            0 => null,
            1 => JsonValue.Create("؟"),
            2 => JsonValue.Create(-1),
            3 => JsonValue.Create(int.MaxValue),
            4 => new JsonObject(),
            _ => node?.DeepClone(),
        },
    };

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
