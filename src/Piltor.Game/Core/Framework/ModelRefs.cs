using System.Collections;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

/// <summary>An ordered list of counted holds on models. A model that is deleted leaves the list.</summary>
/// <remarks>Saved as one <c>Id</c> element for each entry, in order.</remarks>
public sealed class ModelRefs<T> : ModelReferencer, IReadOnlyList<T>, IXmlSerializable where T : Model
{
    readonly List<T> models = [];

    public int Count => models.Count;

    public T? Last => models is [.., var last] ? last : null;

    /// <summary>The ids read from a saved file, for <see cref="CollectReferences"/>.</summary>
    internal List<string>? SavedIds { get; set; }

    /// <summary>Writing changes no hold, so it is only good for reordering.</summary>
    public T this[int index]
    {
        get => models[index];
        set => models[index] = value;
    }

    public bool Contains(T model) => models.Contains(model);

    public void Add(T model)
    {
        model.IncreaseRefCount();
        model.AddDeleteListener(OnModelDelete);
        models.Add(model);
    }

    public void Remove(T model)
    {
        if (models.IndexOf(model) is >= 0 and var index)
            RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= Count)
        {
            Log.Error(FormattableString.Invariant($"Can't remove because '{index}' is out of index"));
            return;
        }

        // Taken out first: the release may delete other entries and so move this one.
        var model = models[index];
        models.RemoveAt(index);
        model.RemoveDeleteListener(OnModelDelete);
        model.DecreaseRefCount();
    }

    public void Clear()
    {
        while (Count > 0)
            RemoveAt(Count - 1);
    }

    public override void Delete() => Clear();

    public override List<Model> GetReferences() =>
        ListHelper.Distinct<Model>([.. models.SelectMany(model => model.GetReferences().Prepend(model))]);

    /// <summary>A list that was not read from a saved file keeps what it holds.</summary>
    public override void CollectReferences()
    {
        if (SavedIds is null)
            return;

        Clear();
        foreach (var id in SavedIds ?? [])
        {
            if (Model.Find(id) is { } found)
                Add((T)found);
            else
                Log.Error($"Could not collect reference of '{typeof(T).Name}' with id '{id}'");
        }
    }

    /// <summary>Reads the count at every step, so the list may change on the way.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return models[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader) => SavedIds = SerializeHelper.ReadIds(reader);

    public void WriteXml(XmlWriter writer)
    {
        foreach (var model in models)
            writer.WriteElementString(SerializeHelper.IdElement, model.Id);
    }

    void OnModelDelete(Model model) => models.Remove((T)model);
}
