namespace Piltor.Game.Core.Framework.Internal;

/// <summary>Hosts the routines of loads. It belongs to the scene in which it was made, and ends with it.</summary>
public sealed class Coroutiner : Component
{
    static readonly RunLocal<Coroutiner?> instance = new();

    public static Coroutiner GetInstance()
    {
        if (instance.Value is { IsDestroyed: false, GameObject.IsDestroyed: false } existing)
            return existing;

        var host = new Coroutiner();
        Scene.Add(new GameObject("Coroutiner").With(host));
        return instance.Value = host;
    }

    public Routine Start(IEnumerable<Wait> routine) => StartRoutine(routine);
}
