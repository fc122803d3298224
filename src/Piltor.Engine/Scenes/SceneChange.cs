namespace Piltor.Engine.Scenes;

/// <summary>A scene that is being opened or closed.</summary>
public sealed class SceneChange : ILoading
{
    readonly ILoading[] resources;
    readonly long earliestFrame;

    SceneChange(string name, LoadMode? mode, ILoading[] resources, int frames)
    {
        (Name, Mode, this.resources) = (name, mode, resources);
        earliestFrame = Time.Frame + frames;
    }

    public bool IsDone { get; internal set; }

    /// <summary>Runs from 0 to 0.9 while resources load, and is 1 once the scene has changed.</summary>
    public float Progress =>
        IsDone ? 1 : resources.Length == 0 ? 0.9f : 0.9f * resources.Count(load => load.IsDone) / resources.Length;

    internal string Name { get; }

    /// <summary>None when the scene is being closed.</summary>
    internal LoadMode? Mode { get; }

    internal bool IsReady => Time.Frame >= earliestFrame && resources.All(load => load.IsDone);

    internal static SceneChange Open(string name, LoadMode mode, bool inBackground)
    {
        var preload = inBackground ? Run.Current.Stage.Definitions.GetValueOrDefault(name)?.Preload : null;
        return new(name, mode, [.. preload?.Invoke() ?? []], frames: inBackground ? 1 : 0);
    }

    internal static SceneChange Close(string name) => new(name, null, [], frames: 1);
}
