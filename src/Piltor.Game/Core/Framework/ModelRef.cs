using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

/// <summary>A counted hold on one model. It is empty again once that model is deleted.</summary>
public sealed class ModelRef<T> : ModelReferencer where T : Model
{
    T? model;

    public ModelRef() { }

    public ModelRef(T? model) => Model = model;

    public T? Model
    {
        get => model;
        set
        {
            if (value == model)
                return;

            model?.RemoveDeleteListener(OnModelDelete);
            model?.DecreaseRefCount();
            model = value;
            model?.IncreaseRefCount();
            model?.AddDeleteListener(OnModelDelete);
        }
    }

    /// <summary>The id read from a saved file, for <see cref="CollectReferences"/>.</summary>
    internal string? SavedId { get; set; }

    public override void Delete() => Model = null;

    public override List<Model> GetReferences()
    {
        var references = model?.GetReferences() ?? [];
        if (model is not null && !references.Contains(model))
            references.Add(model);
        return references;
    }

    public override void CollectReferences()
    {
        if (!string.IsNullOrEmpty(SavedId))
            Model = Framework.Model.Find(SavedId) as T;
    }

    void OnModelDelete() => model = null;
}
