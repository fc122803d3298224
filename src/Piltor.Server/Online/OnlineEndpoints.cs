namespace Piltor.Server.Online;

/// <summary>The online service: guests, matchmaking and the relay of a match's events, on one WebSocket.</summary>
static class OnlineEndpoints
{
    public const string Path = "online";

    /// <summary>The switch of the initial configuration, which is also the service's.</summary>
    public static bool IsOn(IConfiguration settings) => settings.GetValue<bool>("InitialConfig:UseRealTime");

    public static void MapOnline(this IEndpointRouteBuilder app) => app.Map(Path, Serve);

    static async Task Serve(HttpContext context, OnlineHub hub, IHostApplicationLifetime lifetime)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await hub.Serve(socket, context.Connection.RemoteIpAddress, lifetime.ApplicationStopping);
    }
}
