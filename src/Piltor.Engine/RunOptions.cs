namespace Piltor.Engine;

public sealed record RunOptions
{
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Fixes every random draw of the run.</summary>
    public int? Seed { get; init; }

    /// <summary>Frames are not tied to real time, so they wait for background work and a run can be repeated.</summary>
    public bool IsSimulated { get; init; }

    public required IShell Shell { get; init; }
}
