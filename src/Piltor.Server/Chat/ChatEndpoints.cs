/*
 * Maps the chat's socket and its history, both served by the ChatRoom, which checks and passes on
 * the messages.
 */
using Piltor.Server.Trust;

namespace Piltor.Server.Chat;

static class ChatEndpoints
{
    public static void MapChat(this IEndpointRouteBuilder api)
    {
        api.MapGet("chat/socket", Join);
        api.MapGet("chat/last", (ChatRoom room) => Results.Json(room.Last(), ChatRoom.Wire));
    }

    static async Task Join(HttpContext context, Caller caller, ChatRoom room, IHostApplicationLifetime lifetime)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        // Awaited until the connection ends, since returning would dispose the socket while the
        // room still uses it.
        await room.Listen(socket, caller.Id, lifetime.ApplicationStopping);
    }
}
