namespace Piltor.Server;

public sealed record ServerOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>By default a free port on loopback.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }

    /// <summary>Overrides the settings file and the environment.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();
}
