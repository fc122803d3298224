/*
 * Saves sets of models as XML and loads them again. Every save goes through Write, which returns
 * the manifest's text followed by one text per model, to be put into blobs or files. Every load
 * goes through Construct, which reads the manifest and starts Constructing, a routine that makes
 * the models in manifest order and then resolves their references. Loads report failure through
 * onError, whereas saves log missing arguments and throw on ids that cannot be used.
 */
using System.Text;
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

// Sets of models as XML: in ModelBlobs, or in a folder with a file for each model beside "manifest.xml".
public abstract partial class Model
{
    /// <summary>
    /// Shares its key space with the model ids, so Write refuses a model that has this id.
    /// </summary>
    const string ManifestKey = "manifest";
    const string ManifestFile = "manifest.xml";
    const string Extension = ".xml";

    /// <summary>Drops repeats, in place, and with <paramref name="saveReferenced"/> adds what the models hold.</summary>
    public static ModelBlobs? Save(List<Model>? models, bool saveReferenced)
    {
        if (models is null)
        {
            Log.Error("Can't save Models if the given list is null");
            return null;
        }

        var blobs = new ModelBlobs();
        foreach (var (key, text) in Write(models, saveReferenced))
            blobs.Add(key, text);
        return blobs;
    }

    public static ModelBlobs? Save(Model? rootModel)
    {
        if (rootModel is null)
        {
            Log.Error("Can't save Model if the given value is null!");
            return null;
        }

        return Save([rootModel, .. rootModel.GetReferences()], saveReferenced: false);
    }

    /// <summary>
    /// The registry's list is copied because Write reorders the list it is given.
    /// </summary>
    public static ModelBlobs? SaveAll() => Save([.. Registry.Instances], saveReferenced: false);

    /// <summary>
    /// Writes a file for each model and the manifest, then deletes the other files of the folder, so that a save that
    /// fails halfway leaves the earlier set readable.
    /// </summary>
    public static void Save(string? dir, List<Model>? models, bool saveReferenced)
    {
        if (string.IsNullOrEmpty(dir))
        {
            Log.Error("Can't save Models if the given directory name is empty!");
            return;
        }

        if (models is null)
        {
            Log.Error("Can't save Models if the given list is null");
            return;
        }

        // All texts are made and all names checked before the folder is touched, so an id such as
        // "a/b" throws while the earlier save is still whole.
        var texts = Write(models, saveReferenced);
        var files = new Dictionary<string, string>();
        // The first text is the manifest, which is added after the models.
        foreach (var (key, text) in texts.Skip(1))
        {
            if (!IsPlainFileName(key))
                throw new ArgumentException($"The id '{key}' cannot name a file.", nameof(models));
            files[key + Extension] = text;
        }

        // The manifest goes last: until it is written, the earlier one names files that are all still there.
        files[ManifestFile] = texts[0].Text;
        Directory.CreateDirectory(dir);
        foreach (var (name, text) in files)
            WriteFile(Path.Combine(dir, name), text);
        // Whatever this save did not write is deleted, of any kind, so the folder must hold
        // nothing else. Subfolders are left alone.
        foreach (var stale in Directory.GetFiles(dir).Where(path => !files.ContainsKey(Path.GetFileName(path))))
            File.Delete(stale);
    }

    public static void Save(string? dir, Model? model)
    {
        if (model is null)
        {
            Log.Error("Can't save Model if the given value is null!");
            return;
        }

        // The model is put last because Load<T> hands over the last T. In a list without repeats
        // the two passes of Distinct in Write cancel out, so it is still last in the manifest.
        Save(dir, [.. model.GetReferences(), model], saveReferenced: false);
    }

    public static void SaveAll(string? dir) => Save(dir, [.. Registry.Instances], saveReferenced: false);

    public static void Load(
        ModelBlobs? blobs, Action? onStart, Action<float>? onProgress, Action? onDone, Action<string>? onError) =>
        Load<Model>(blobs, onStart, onProgress, onDone is null ? null : _ => onDone(), onError);

    /// <summary>Makes the models over several frames; <paramref name="onDone"/> gets the last <typeparamref name="T"/>.</summary>
    public static void Load<T>(
        ModelBlobs? blobs, Action? onStart, Action<float>? onProgress, Action<T?>? onDone, Action<string>? onError)
        where T : Model
    {
        // Runs before the checks, so a caller hears of the start even when onError follows at
        // once.
        onStart?.Invoke();
        if (blobs is null)
        {
            onError?.Invoke("Failed to load modelBlobs because it is null.");
            return;
        }

        if (!blobs.TryGetValue(ManifestKey, out var manifest))
        {
            onError?.Invoke("Failed to load modelBlobs as it does not contain a manifest.");
            return;
        }

        // An id without a blob gives null, which Constructing reports through onError like
        // unreadable text.
        Construct(manifest, entry => blobs.TryGetValue(entry.Id ?? "", out var text) ? text : null, onProgress, onDone, onError);
    }

    public static void Load(
        string? dir, Action? onStart, Action<float>? onProgress, Action? onDone, Action<string>? onError) =>
        Load<Model>(dir, onStart, onProgress, onDone is null ? null : _ => onDone(), onError);

    public static void Load<T>(
        string? dir, Action? onStart, Action<float>? onProgress, Action<T?>? onDone, Action<string>? onError)
        where T : Model
    {
        onStart?.Invoke();
        if (string.IsNullOrEmpty(dir))
        {
            onError?.Invoke("Failed to load models because the given directory is null or empty.");
            return;
        }

        if (!Directory.Exists(dir))
        {
            onError?.Invoke("Failed to load models because the given directory does not exist.");
            return;
        }

        // An id is only ever a file's name, never a way into another folder.
        Construct(
            ReadFile(Path.Combine(dir, ManifestFile)),
            entry => IsPlainFileName(entry.Id) ? ReadFile(Path.Combine(dir, entry.Id + Extension)) : null,
            onProgress,
            onDone,
            onError);
    }

    /// <summary>The manifest's text first, then each model's under its id.</summary>
    static List<(string Key, string Text)> Write(List<Model> models, bool saveReferenced)
    {
        // Works on the caller's list. Without repeats, this pass turns [a, b, c] into [c, b, a]
        // and the second one below turns it back, so removing either would reverse the saved
        // order.
        ListHelper.Distinct(models);
        if (saveReferenced)
        {
            // Loops over a copy, since adding to the list during its own enumeration would throw.
            // The added models need no visit, because GetReferences already follows references all
            // the way.
            foreach (var model in models.ToList())
                models.AddRange(model.GetReferences());
        }

        // Also drops models that were added more than once because several others hold them.
        ListHelper.Distinct(models);
        if (models.FirstOrDefault(model => model.Id == ManifestKey) is { } misnamed)
            throw new ArgumentException($"A model cannot be saved under the id '{misnamed.Id}'.", nameof(models));

        var manifest = new Manifest
        {
            Entries = [.. models.Select(model => new ModelEntry { Id = model.Id, Type = TypeHelper.NameOf(model.GetType()) })],
        };
        List<(string, string)> texts = [(ManifestKey, SerializeHelper.XmlSerializeToString(manifest))];
        // Reading members may create models, and these must not enter the registry. The finally
        // block clears the flag even when writing throws; otherwise later models would stay
        // unregistered.
        Registry.IsSerializing = true;
        try
        {
            texts.AddRange(models.Select(model => (model.Id, SerializeHelper.XmlSerializeToString(model))));
        }
        finally
        {
            Registry.IsSerializing = false;
        }

        return texts;
    }

    static void Construct<T>(
        string? manifestText,
        Func<ModelEntry, string?> textOf,
        Action<float>? onProgress,
        Action<T?>? onDone,
        Action<string>? onError)
        where T : Model
    {
        // A missing manifest arrives as null text and ends here too, just like a malformed one.
        if (SerializeHelper.XmlDeserializeFromString<Manifest>(manifestText) is not { } manifest)
        {
            onError?.Invoke("Failed to deserialize manifest.");
            return;
        }

        Manifest.instance = manifest;
        // The routine is hosted in the current scene, so a load that is still running when the
        // scene ends goes no further.
        Coroutiner.GetInstance().Start(Constructing(manifest, textOf, onProgress, onDone, onError));
    }

    /// <summary>
    /// Runs in steps, ending each at a yield. The first entry that cannot be made stops the load:
    /// onError is called, onDone is not, and no references are resolved. An empty manifest calls
    /// onDone with null.
    /// </summary>
    static IEnumerable<Wait> Constructing<T>(
        Manifest manifest,
        Func<ModelEntry, string?> textOf,
        Action<float>? onProgress,
        Action<T?>? onDone,
        Action<string>? onError)
        where T : Model
    {
        var clock = Run.Current.Options.TimeProvider;
        var start = clock.GetUtcNow();
        T? root = null;
        var entries = manifest.Entries;
        for (var made = 0; made < entries.Count;)
        {
            var entry = entries[made];
            var type = TypeHelper.GetGlobalType(entry.Type);
            // An unknown type name, missing text and unreadable text all end up as null and fail
            // this one test.
            if ((type is null ? null : SerializeHelper.XmlDeserializeFromString(textOf(entry), type)) is not Model model)
            {
                onError?.Invoke($"Failed to deserialize type '{entry.Type}' with id '{entry.Id}'");
                yield break;
            }

            // Derived types match as well, unlike in Find<T>, and a later match replaces an
            // earlier one.
            if (model is T found)
                root = found;
            // Counted before progress is reported, so the second of four models reports 0.5.
            made++;

            // The start stays where it was, so once the work has outlasted a frame it makes one model a frame.
            if ((clock.GetUtcNow() - start).TotalSeconds > Time.RealDelta)
            {
                onProgress?.Invoke((float)made / entries.Count);
                yield return Wait.EndOfFrame;
            }
        }

        // Waits until all models exist, since one may refer to another further down the manifest.
        // It covers every registered model, not only those just loaded, and loops over a copy so
        // that the registry may change meanwhile.
        foreach (var model in Registry.Instances.ToList())
            model.CollectReferences();
        onDone?.Invoke(root);
    }

    /// <summary>A name without a folder in it, that stays in the folder that it is joined to.</summary>
    static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && name == Path.GetFileName(name)
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl);

    static void WriteFile(string path, string text)
    {
        // The text goes to a neighbouring file that then replaces the old one, so a write that
        // breaks off leaves the old file intact. A leftover ".new" file is cleared by the next
        // save that completes.
        var written = path + ".new";
        File.WriteAllText(written, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        File.Move(written, path, overwrite: true);
    }

    /// <summary>
    /// Null stands for a file that is missing or cannot be read; the load then reports it through
    /// onError.
    /// </summary>
    static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
