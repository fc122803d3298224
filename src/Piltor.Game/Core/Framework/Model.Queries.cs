/*
 * Looks up models by id or type and deletes them in bulk, all through the ModelRegistry of the
 * run. Find logs an error when it has no match, while First and GetAll just give null or an empty
 * list.
 */
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

// Types are matched exactly: a model of a derived type is never found under its base type.
public abstract partial class Model
{
    static readonly RunLocal<ModelRegistry> registry = new(() => new());

    internal static ModelRegistry Registry => registry.Value;

    public static Model? Find(string id)
    {
        var found = Registry.WithId(id);
        if (found is null)
            Log.Error($"Could not find model with id '{id}'");
        return found;
    }

    public static T? Find<T>(string id) where T : Model
    {
        var found = Find(id);
        if (found is null || found.GetType() == typeof(T))
            return (T?)found;

        Log.Error($"Could not find model with id '{id}' and type '{typeof(T).Name}'");
        return null;
    }

    public static T? First<T>() where T : Model => (T?)Registry.OfType(typeof(T)).First?.Value;

    public static List<T> GetAll<T>() where T : Model => [.. Registry.OfType(typeof(T)).Cast<T>()];

    /// <summary>The registry's own list, not a copy.</summary>
    public static IReadOnlyCollection<Model> GetAll() => Registry.Instances;

    public static void DeleteAll()
    {
        // Takes the first anew each time, as a deletion may remove others too. It ends only if
        // Delete unregisters the model.
        while (Registry.Instances.First is { } first)
            first.Value.Delete();
    }

    public static void DeleteAll<T>() where T : Model
    {
        // GetAll<T> copies, so deleting cannot disturb the loop. The filter runs just before each
        // step and skips models that an earlier deletion already unregistered.
        foreach (var model in GetAll<T>().Where(model => model.registration is not null))
            model.Delete();
    }
}
