/*
 * Sends messages through HttpClients kept by their limits, and turns each outcome into a state
 * with either a reply or an exception. HttpRequest reads the task's result directly and relies on
 * failures being returned this way.
 */
using System.Net;

namespace Piltor.Platform.Http;

/// <summary>A run's connections. Ending the run aborts whatever is still on its way.</summary>
sealed class Transport : IDisposable
{
    static readonly RunLocal<Transport> current = new(() => new());

    // A client's limits are fixed once it is used, so new limits take a new client.
    readonly Dictionary<HttpLimits, HttpClient> clients = [];

    public static Transport Current => current.Value;

    public async Task<(RequestState, HttpResponse?, Exception?)> Exchange(HttpRequestMessage message)
    {
        using var sent = message;
        using var deadline = new CancellationTokenSource(HttpSettings.RequestTimeout);
        try
        {
            // Returns once the whole body is buffered, so the deadline covers the download as well
            // as the headers.
            using var reply = await Client(HttpSettings.Limits).SendAsync(sent, deadline.Token).ConfigureAwait(false);
            var bytes = await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            var sms = reply.Headers.TryGetValues(Protocol.TrialNetwork.SmsHeader, out var carried) ? carried.First() : null;
            return (RequestState.Finished, new((int)reply.StatusCode, bytes) { TrialSms = sms }, null);
        }
        catch (Exception error)
        {
            // The deadline is tested before the connect timeout. With the default limits, a server
            // that can't be reached gives ConnectionTimedOut after 20 seconds; with a connect
            // limit above 60, the deadline would come first and give TimedOut. A cancellation from
            // neither, as when Dispose cuts a request off, is Aborted.
            return (error switch
            {
                TimeoutException => RequestState.TimedOut,
                OperationCanceledException when deadline.IsCancellationRequested => RequestState.TimedOut,
                OperationCanceledException { InnerException: TimeoutException } => RequestState.ConnectionTimedOut,
                OperationCanceledException => RequestState.Aborted,
                _ => RequestState.Error,
            }, null, error);
        }
    }

    public void Dispose()
    {
        foreach (var client in clients.Values)
            client.Dispose();
    }

    /// <summary>
    /// Clients for earlier limits stay until Dispose, as requests may still be running on them.
    /// </summary>
    HttpClient Client(HttpLimits limits)
    {
        if (clients.TryGetValue(limits, out var client))
            return client;

        // Without the handler's cookie store, replies leave no cookies behind for later requests.
        var network = new SocketsHttpHandler
        {
            ConnectTimeout = limits.Connect,
            MaxConnectionsPerServer = limits.Connections,
            UseCookies = false,
            Proxy = new ExceptLoopback(HttpClient.DefaultProxy),
        };
        // The client's own timeout is off because Exchange sets a deadline for each message. A
        // reply over the size limit fails in SendAsync and ends as Error.
        return clients[limits] = new(PlatformServices.Options.WrapHttp?.Invoke(network) ?? network)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = HttpResponse.MostBytes,
        };
    }

    sealed class ExceptLoopback(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => proxy.Credentials;
            set => proxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
