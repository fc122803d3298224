namespace Piltor.Engine.Resources;

/// <summary>
/// Loads what lies in the assets folder by its path there, without the file ending, and keeps it for the run.
/// A resource that is missing or unreadable is logged with its path and gives none.
/// </summary>
public static class Resource
{
    static readonly RunLocal<Dictionary<(Type, string), object>> loaded = new(() => []);

    /// <summary>Makes an object template loadable at a path.</summary>
    public static void Define(string path, Func<GameObject> build) => Define(path, new Template(build));

    /// <summary>Makes something that was made in code loadable at a path.</summary>
    public static void Define<T>(string path, T resource) where T : class, IResource<T> =>
        loaded.Value[(typeof(T), path)] = resource;

    public static bool Exists<T>(string path) where T : class, IResource<T> =>
        Kept<T>(path) is not null || FileOf<T>(Root, path) is not null;

    public static T? Load<T>(string path) where T : class, IResource<T>
    {
        try
        {
            return Kept<T>(path) ?? Keep(path, Read<T>(Root, path));
        }
        catch (Exception error)
        {
            Complain<T>(path, error);
            return null;
        }
    }

    /// <summary>
    /// Reads and prepares a resource on a worker. It arrives in a later frame, even if already loaded.
    /// </summary>
    /// <param name="then">Is given the result, whatever has happened to the scenes meanwhile.</param>
    /// <param name="shownAt">The share of its own size at which it is going to show, for it to be prepared so.</param>
    public static Loading<T> LoadAsync<T>(string path, Action<T?>? then = null, Func<T, float>? shownAt = null)
        where T : class, IResource<T>
    {
        var (loading, kept, root, scale) = (new Loading<T>(), Kept<T>(path), Root, Screen.PixelScale);
        var work = kept is not null && scale is null ? Task.FromResult(kept) : Task.Run(() =>
        {
            var resource = kept ?? Read<T>(root, path);
            if (scale is not null)
                resource.Prepare(scale.Value * (shownAt?.Invoke(resource) ?? 1));
            return resource;
        });

        Run.Current.Inbox.When(work, ended =>
        {
            if (ended.Exception?.InnerException is { } error)
                Complain<T>(path, error);
            else
                loading.Result = Kept<T>(path) ?? Keep(path, ended.Result);
            loading.IsDone = true;
            then?.Invoke(loading.Result);
        });
        return loading;
    }

    /// <summary>The resources of a folder in the order of their names, or the one at that path.</summary>
    public static T[] LoadAll<T>(string path) where T : class, IResource<T>
    {
        if (!Directory.Exists(Path.Combine(Root, path)))
            return Load<T>(path) is { } single ? [single] : [];

        return [.. PathsIn<T>(path).Select(Load<T>).OfType<T>()];
    }

    /// <summary>The paths of a folder's resources, in the order of their names.</summary>
    public static IEnumerable<string> PathsIn<T>(string folder) where T : class, IResource<T> =>
        Directory.EnumerateFiles(Path.Combine(Root, folder))
            .Where(file => T.Extensions.Contains(Path.GetExtension(file)))
            .Order(StringComparer.Ordinal)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}");

    static string Root => Run.Current.Options.AssetsDirectory;

    static T? Kept<T>(string path) where T : class => loaded.Value.GetValueOrDefault((typeof(T), path)) as T;

    static T Keep<T>(string path, T resource) where T : class, IResource<T>
    {
        Define(path, resource);
        return resource;
    }

    static string? FileOf<T>(string root, string path) where T : class, IResource<T> =>
        T.Extensions.Select(ending => Path.Combine(root, path + ending)).FirstOrDefault(File.Exists);

    static T Read<T>(string root, string path) where T : class, IResource<T> =>
        T.Read(FileOf<T>(root, path) ?? throw new FileNotFoundException("there is no such resource."));

    static void Complain<T>(string path, Exception error) =>
        Log.Warning($"Could not load the {typeof(T).Name} at '{path}': {error.Message}");
}

public sealed class Loading<T> : ILoading where T : class
{
    public bool IsDone { get; internal set; }

    public T? Result { get; internal set; }
}
