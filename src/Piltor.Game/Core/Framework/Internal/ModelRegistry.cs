namespace Piltor.Game.Core.Framework.Internal;

/// <summary>A run's models by id, by exact type and in order. Linked lists let any of them leave at no cost.</summary>
sealed class ModelRegistry
{
    readonly Dictionary<string, Model> sortedInstances = [];
    readonly Dictionary<Type, LinkedList<Model>> typeSortedInstances = [];

    public LinkedList<Model> Instances { get; } = [];

    /// <summary>While models are being written out, new ones do not register.</summary>
    public bool IsSerializing { get; set; }

    public Model? WithId(string id) => sortedInstances.GetValueOrDefault(id);

    public LinkedList<Model> OfType(Type type) =>
        typeSortedInstances.GetValueOrDefault(type) ?? (typeSortedInstances[type] = []);

    public Entry? Register(Model model)
    {
        if (IsSerializing)
            return null;

        sortedInstances.TryAdd(model.Id, model);
        return new(this, model.Id, Instances.AddLast(model), OfType(model.GetType()).AddLast(model));
    }

    /// <summary>A model's place in the registry.</summary>
    public sealed class Entry(
        ModelRegistry registry, string id, LinkedListNode<Model> amongAll, LinkedListNode<Model> amongItsType)
    {
        public void Remove()
        {
            if (registry.WithId(id) == amongAll.Value)
                registry.sortedInstances.Remove(id);
            amongAll.List!.Remove(amongAll);
            amongItsType.List!.Remove(amongItsType);
        }
    }
}
