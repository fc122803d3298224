using Piltor.Platform.Http;

namespace Piltor.Platform;

public sealed record PlatformOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>Saved values are kept apart for each server, because a player id means nothing to another.</summary>
    public string ServerKey { get; init; } = "local";

    /// <summary>Puts a handler of the host's own between the game and the network.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler>? WrapHttp { get; init; }

    /// <summary>Is given each request with the action that lets it leave, which it may call frames later.</summary>
    public Action<HttpRequest, Action>? HoldHttp { get; init; }

    /// <summary>Is given each arrival from the online service with the action that delivers it.</summary>
    public Action<Action>? HoldOnline { get; init; }
}
