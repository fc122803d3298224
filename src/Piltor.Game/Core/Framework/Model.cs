using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

/// <summary>
/// The base of the game's data records. A model is registered from its construction until it is deleted, tells
/// listeners of its changes, and is deleted when the last <see cref="ModelRef{T}"/> that held it lets go.
/// </summary>
public abstract partial class Model : ModelReferencer
{
    readonly Listeners onChangeHandlers = new();
    readonly Listeners onDeleteHandlers = new();
    ModelRegistry.Entry? registration;
    bool referencesCollected;
    int refCount;

    protected Model() => Id = Chance.NewGuid().ToString();

    /// <summary>Written to JSON but never read from it, so that a copy or a reply gets an id of its own.</summary>
    public string Id
    {
        get;
        internal set
        {
            Unregister();
            field = value;
            registration = Registry.Register(this);
        }
    }

    /// <summary>The holders that this model owns, in declared order. Deleting the model releases them.</summary>
    protected virtual IEnumerable<ModelReferencer?> ReferenceMembers => [];

    public void AddChangeListener(Action? listener) => Add(onChangeHandlers, listener, "ChangeListener");

    public void AddChangeListener(Action<Model>? listener) => Add(onChangeHandlers, listener, "ChangeListener");

    public void RemoveChangeListener(Action? listener) => onChangeHandlers.Remove(listener);

    public void RemoveChangeListener(Action<Model>? listener) => onChangeHandlers.Remove(listener);

    public void AddDeleteListener(Action? listener) => Add(onDeleteHandlers, listener, "DeleteListener");

    public void AddDeleteListener(Action<Model>? listener) => Add(onDeleteHandlers, listener, "DeleteListener");

    public void RemoveDeleteListener(Action? listener) => onDeleteHandlers.Remove(listener);

    public void RemoveDeleteListener(Action<Model>? listener) => onDeleteHandlers.Remove(listener);

    public void NotifyChange() => onChangeHandlers.Tell(this);

    /// <summary>Tells the deletion listeners, leaves the registry and releases what this model holds.</summary>
    public override void Delete()
    {
        if (registration is null)
            return;

        onDeleteHandlers.Dismiss(this);
        Unregister();
        foreach (var member in ReferenceMembers)
            member?.Delete();
    }

    public override List<Model> GetReferences()
    {
        List<Model> references = [];
        foreach (var member in ReferenceMembers)
            ListHelper.AddList(references, member?.GetReferences() ?? []);
        return ListHelper.Distinct(references);
    }

    public override void CollectReferences()
    {
        if (referencesCollected)
            return;

        referencesCollected = true;
        foreach (var member in ReferenceMembers)
            member?.CollectReferences();
    }

    internal void IncreaseRefCount() => refCount++;

    internal void DecreaseRefCount()
    {
        if (--refCount <= 0)
            Delete();
    }

    static void Add(Listeners listeners, Delegate? listener, string kind)
    {
        if (listener is null)
            Log.Error($"Failed to add {kind} on Model but the given callback is null!");
        else
            listeners.Add(listener);
    }

    void Unregister()
    {
        registration?.Remove();
        registration = null;
    }
}
