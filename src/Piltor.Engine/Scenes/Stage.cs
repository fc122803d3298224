/*
 * Keeps the open scenes and puts off every change to them until EndFrame, so game code never loses
 * a scene halfway through a frame. Begin queues a change; EndFrame first destroys the doomed
 * objects, then applies at most the front change. The open list must not be left empty, because
 * Active reads its first entry.
 */
namespace Piltor.Engine.Scenes;

sealed record SceneDefinition(Func<IEnumerable<GameObject>> Build, Func<IEnumerable<ILoading>>? Preload);

/// <summary>A run's open scenes, and the changes to them that wait for the end of the frame.</summary>
sealed class Stage
{
    readonly List<Scene> open = [new("")];
    readonly List<SceneChange> changes = [];
    readonly Queue<GameObject> doomed = new();
    int lastId;

    public Dictionary<string, SceneDefinition> Definitions { get; } = [];

    public Scene Kept { get; } = new("(kept)");

    public Scene Active => open[0];

    /// <summary>
    /// Kept roots come last, so a search meets the open scenes' objects first.
    /// </summary>
    public IEnumerable<GameObject> Roots => open.Append(Kept).SelectMany(scene => scene.Roots);

    public int NextId() => ++lastId;

    public void DestroyLater(GameObject target) => doomed.Enqueue(target);

    public SceneChange Begin(SceneChange change)
    {
        if (change.Mode == LoadMode.Single)
        {
            // Overtaken changes, unloads and additive loads included, are marked done though never
            // applied, so whoever waits on them stops waiting.
            changes.ForEach(overtaken => overtaken.IsDone = true);
            changes.Clear();
        }

        changes.Add(change);
        return change;
    }

    public void EndFrame()
    {
        DestroyDoomed();
        // Only the front change is looked at, so one still loading holds back those queued behind
        // it.
        if (changes is [{ IsReady: true } change, ..])
        {
            // Removed before it is applied, since callbacks run by Apply may call Begin and alter
            // the queue.
            changes.RemoveAt(0);
            Apply(change);
            DestroyDoomed();
        }
    }

    public void DestroyEverything()
    {
        open.ToList().ForEach(Empty);
        Empty(Kept);
    }

    void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    void Apply(SceneChange change)
    {
        if (change.Mode is not { } mode)
            Close(change.Name);
        else if (Definitions.TryGetValue(change.Name, out var definition))
            Log.Guard(() => Open(new Scene(change.Name), definition, mode));
        else
            Log.Error($"There is no scene named '{change.Name}'.");
        change.IsDone = true;
    }

    void Open(Scene scene, SceneDefinition definition, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            open.ToList().ForEach(Empty);
            open.Clear();
        }

        // Added before Build runs, so Active already has a scene to return after a replacing load.
        open.Add(scene);
        var roots = definition.Build().ToList();
        roots.ForEach(root => root.Link(null, scene));
        roots.ForEach(root => root.MarkActive());
        roots.ForEach(root => root.SyncComponents());
    }

    void Close(string name)
    {
        // The last open scene stays, and an unknown name does nothing.
        if (open.Count < 2 || open.Find(scene => scene.Name == name) is not { } closing)
            return;
        Empty(closing);
        open.Remove(closing);
    }

    static void Empty(Scene scene)
    {
        while (scene.Roots is [var first, ..])
        {
            first.DestroyNow();
            scene.Roots.Remove(first);
        }
    }
}
