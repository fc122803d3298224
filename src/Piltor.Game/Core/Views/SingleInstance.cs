namespace Piltor.Game.Core.Views;

/// <summary>
/// A component of which the first one created is the <see cref="Instance"/> for as long as it lives. A later
/// duplicate destroys its own object, and is neither enabled nor started.
/// </summary>
public abstract class SingleInstance<T>(bool keptAcrossScenes) : Component where T : SingleInstance<T>
{
    static readonly RunLocal<T?> instance = new();

    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static T? InstanceOrNull => instance.Value;

    /// <summary>Creation, for the instance only.</summary>
    protected virtual void OnInstanceCreate() { }

    /// <summary>Destruction, for the instance only.</summary>
    protected virtual void OnInstanceDestroy() { }

    protected sealed override void OnCreate()
    {
        if (instance.Value is not null)
        {
            Enabled = false;
            GameObject.Destroy();
            return;
        }

        instance.Value = (T)this;
        Destroyed += () => instance.Value = null;
        if (keptAcrossScenes)
            GameObject.KeepAcrossScenes();
        OnInstanceCreate();
    }

    protected sealed override void OnDestroy()
    {
        if (instance.Value == this)
            OnInstanceDestroy();
    }
}
