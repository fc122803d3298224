namespace Piltor.Engine.Scenes;

public enum LoadMode { Single, Additive }

/// <summary>An open scene, and the way to open others. Scenes change only at the end of a frame.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public static Scene Active => Stage.Active;

    public string Name { get; }

    internal List<GameObject> Roots { get; } = [];

    static Stage Stage => Run.Current.Stage;

    /// <param name="build">Makes the root objects, which come alive together and in this order.</param>
    /// <param name="preload">Starts the background loads that <see cref="LoadAsync"/> waits for.</param>
    public static void Define(
        string name, Func<IEnumerable<GameObject>> build, Func<IEnumerable<ILoading>>? preload = null) =>
        Stage.Definitions[name] = new(build, preload);

    /// <summary>Replaces the open scenes at the end of this frame.</summary>
    public static void Load(string name) => Stage.Begin(SceneChange.Open(name, LoadMode.Single, inBackground: false));

    /// <summary>
    /// Opens a scene once its resources are ready. A later replacing load takes the place of an earlier.
    /// </summary>
    public static SceneChange LoadAsync(string name, LoadMode mode = LoadMode.Single) =>
        Stage.Begin(SceneChange.Open(name, mode, inBackground: true));

    public static SceneChange UnloadAsync(string name) => Stage.Begin(SceneChange.Close(name));

    /// <summary>Puts a detached object at the top of the active scene.</summary>
    public static GameObject Add(GameObject root)
    {
        root.SetParent(null);
        return root;
    }

    /// <summary>The first active object at a path of names. Levels in between may be left out.</summary>
    public static GameObject? Find(string path) => FindAll(path).FirstOrDefault(found => found.IsActiveInScene);

    /// <summary>Every object at a path of names, active or not.</summary>
    public static IEnumerable<GameObject> FindAll(string path) => GameObject.FindAll(Stage.Roots, path);

    public static GameObject? FindWithTag(string tag) => ActiveObjects.FirstOrDefault(found => found.Tag == tag);

    /// <summary>The components of the active objects of every open scene, the kept ones included.</summary>
    public static List<T> FindComponents<T>() where T : class =>
        [.. ActiveObjects.SelectMany(found => found.GetAll<T>())];

    static IEnumerable<GameObject> ActiveObjects =>
        Stage.Roots.SelectMany(root => root.Tree()).Where(found => found.IsActiveInScene);
}
