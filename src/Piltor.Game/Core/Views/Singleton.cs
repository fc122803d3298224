namespace Piltor.Game.Core.Views;

/// <summary>A component that is looked for in the scenes when first asked for, and made if there is none.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    static readonly RunLocal<T?> _instance = new();

    public static T Instance => Exists(_instance.Value) ? _instance.Value : _instance.Value = Find() ?? Create();

    /// <summary>The instance in use, without making one.</summary>
    public static T? InstanceOrNull => Exists(_instance.Value) ? _instance.Value : null;

    static T? Find()
    {
        var found = Scene.FindComponents<T>();
        if (found is [var only])
        {
            Log.Info($"[Singleton] Using the {typeof(T).Name} on '{only.GameObject.Name}'.");
        }
        else if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }

        return found.FirstOrDefault();
    }

    static T Create()
    {
        // Recorded before it comes alive, because its own creation may ask for it.
        var created = _instance.Value = new T();
        new GameObject($"(singleton) {typeof(T).Name}").With(created).KeepAcrossScenes();
        Log.Info($"[Singleton] Created a {typeof(T).Name}.");
        return created;
    }
}
