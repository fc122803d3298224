namespace Piltor.Game.Core.Framework.Internal;

/// <summary>Anything that takes part in deletion and reference collection: a model, or a holder of models.</summary>
public abstract class ModelReferencer
{
    public abstract void Delete();

    /// <summary>Every model that can be reached from here through reference holders.</summary>
    public abstract List<Model> GetReferences();

    /// <summary>Turns the ids read from a saved file into references.</summary>
    public abstract void CollectReferences();
}
