namespace Piltor.Game.Core.Framework.Internal;

/// <summary>The list of the models in a saved set, in the order in which they are made again.</summary>
public sealed class Manifest
{
    static readonly RunLocal<Manifest?> shared = new();

    /// <summary>The one of the latest load, or an empty one.</summary>
    public static Manifest instance
    {
        get => shared.Value ??= new();
        internal set => shared.Value = value;
    }

    public List<ModelEntry> Entries { get; set; } = [];
}

public sealed class ModelEntry
{
    public string? Id { get; set; }

    public string? Type { get; set; }
}
