using Piltor.Server;

namespace Piltor.Desktop.Launching;

/// <summary>
/// The server inside the game's own process, on a free loopback port. It starts in the background, so that the
/// first screen does not wait for it.
/// </summary>
/// <param name="standsInFor">The address that the game believes it is calling.</param>
public sealed class EmbeddedServer(string dataDirectory, Uri standsInFor) : IDisposable
{
    readonly Task<GameServer?> started = Task.Run(() => TryStart(dataDirectory));

    /// <summary>Holds requests for the game's default address until the server is up, and sends them to it.</summary>
    public HttpMessageHandler Wrap(HttpMessageHandler network) => new Detour(started, standsInFor, network);

    public void Dispose() => started.Result?.DisposeAsync().AsTask().Wait();

    static async Task<GameServer?> TryStart(string dataDirectory)
    {
        try
        {
            return await GameServer.StartAsync(new() { DataDirectory = dataDirectory });
        }
        catch (Exception error)
        {
            // The player learns of it from the loading screen, whose requests now fail.
            Console.Error.WriteLine($"The embedded server could not start: {error.Message}");
            return null;
        }
    }

    sealed class Detour(Task<GameServer?> started, Uri from, HttpMessageHandler network) : DelegatingHandler(network)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken token)
        {
            if (request.RequestUri is { } uri && uri.Authority == from.Authority)
            {
                var server = await started.WaitAsync(token).ConfigureAwait(false)
                    ?? throw new HttpRequestException("The embedded server is not running.");
                request.RequestUri = new(server.Address.GetLeftPart(UriPartial.Authority) + uri.PathAndQuery);
            }

            return await base.SendAsync(request, token).ConfigureAwait(false);
        }
    }
}
