/*
 * Holds one web request and takes it through its states. Send composes a fresh message, gives it
 * to the run's Transport and, back on the game's thread, records the outcome before calling ended.
 * Failures arrive as State and Error, not as exceptions from the exchange.
 */
using Piltor.Platform.Sms;

namespace Piltor.Platform.Http;

public enum RequestState { Initial, Processing, Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <summary>A web request. Its end is told on the game's thread, with the reply if one came.</summary>
public sealed class HttpRequest(Uri uri, HttpMethod method, Action<HttpRequest, HttpResponse?>? ended = null)
{
    readonly List<(string Name, string Value)> headers = [];

    public Uri Uri => uri;

    public HttpMethod Method => method;

    public byte[]? Body { get; set; }

    public bool KeepAlive { get; set; } = true;

    /// <summary>Any reply, whatever its status, leaves the request finished.</summary>
    public RequestState State { get; private set; }

    public Exception? Error { get; private set; }

    /// <summary>
    /// Replaces every header of that name, whatever its case, while AddHeader keeps earlier ones
    /// and so can send a name twice.
    /// </summary>
    public void SetHeader(string name, string value)
    {
        headers.RemoveAll(header => header.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        AddHeader(name, value);
    }

    public void AddHeader(string name, string value)
    {
        // A line break would end the header early and let the rest of the value pass for another
        // header.
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException($"The header {name} holds a line break.", nameof(value));
        headers.Add((name, value));
    }

    /// <summary>Sends the request. Once it has ended it can be sent again.</summary>
    public void Send()
    {
        if (State == RequestState.Processing)
            throw new InvalidOperationException("The request is still on its way.");

        // Both are taken before any hold, so a header added while the request is held waits for
        // the next send. State changes only after Compose, so a failure there doesn't leave the
        // request stuck in Processing.
        var transport = Transport.Current;
        var message = Compose();
        (State, Error) = (RequestState.Processing, null);
        if (PlatformServices.Options.HoldHttp is { } hold)
            hold(this, Leave);
        else
            Leave();

        // The request's time limit starts here, in Exchange, so time spent on hold doesn't count.
        void Leave() => Run.Current.Inbox.When(transport.Exchange(message), exchange =>
        {
            (State, var response, Error) = exchange.Result;
            if (response?.TrialSms is { } sms)
                SmsInbox.Heard(sms);
            // Comes last, so the callback sees the final State and may call Send again.
            ended?.Invoke(this, response);
        });
    }

    /// <summary>
    /// A new message for each send, since HttpClient refuses to send the same one twice.
    /// </summary>
    HttpRequestMessage Compose()
    {
        var content = Body is null ? null : new ByteArrayContent(Body);
        var message = new HttpRequestMessage(method, uri) { Content = content };
        message.Headers.ConnectionClose = !KeepAlive;
        // Content headers such as Content-Type are refused by the message and go to its content,
        // which is created empty if there is no body.
        foreach (var (name, value) in headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        return message;
    }
}
