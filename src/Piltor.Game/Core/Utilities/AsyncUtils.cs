namespace Piltor.Game.Core.Utilities;

public static class AsyncUtils
{
    static readonly RunLocal<Dictionary<string, Sprite[]>> _sprites = new(() => []);

    /// <summary>The sprites at a path, loaded at once by the first call and kept, even when there are none.</summary>
    public static Sprite[] LoadSpritesAsync(this Component host, string path) =>
        _sprites.Value.GetValueOrDefault(path) ?? (_sprites.Value[path] = Resource.LoadAll<Sprite>(path));

    /// <summary>Loads in the background. The callback comes even if the host or its scene is gone by then.</summary>
    public static void LoadResAsync<T>(this Component host, string path, Action<T?> callback)
        where T : class, IResource<T> => Resource.LoadAsync(path, callback);
}
