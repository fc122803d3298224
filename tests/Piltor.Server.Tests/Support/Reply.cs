using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Piltor.Server.Tests.Support;

public sealed record Reply(HttpStatusCode Status, string Body)
{
    /// <summary>The text message for the phone that came with the reply, as it travels.</summary>
    public string? Sms { get; init; }

    public bool Refused => (int)Status is >= 400 and < 500;

    /// <summary>The body of a reply that must have been granted.</summary>
    public T As<T>()
    {
        Assert.True(Status == OK, $"Expected a granted request, but got {this}");
        return JsonSerializer.Deserialize<T>(Body) ?? throw new JsonException("The reply is null.");
    }
}

public static class Replies
{
    public static async Task<T> As<T>(this Task<Reply> reply) => (await reply).As<T>();

    public static Task Granted(this Task<Reply> reply) => reply.As<JsonNode>();

    /// <summary>The game reads many replies whatever their status, so the body has to refuse as well.</summary>
    public static async Task Refused(this Task<Reply> request, string body)
    {
        var reply = await request;
        Assert.True(reply.Refused && reply.Body == body, $"Expected a refusal with {body}, but got {reply}");
    }
}
