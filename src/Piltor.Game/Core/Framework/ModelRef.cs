using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

/// <summary>A counted hold on one model. It is empty again once that model is deleted.</summary>
/// <remarks>Saved as one <c>Id</c> element with the model's id, or as an empty element.</remarks>
public sealed class ModelRef<T> : ModelReferencer, IXmlSerializable where T : Model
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

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader) => SavedId = SerializeHelper.ReadIds(reader).FirstOrDefault();

    public void WriteXml(XmlWriter writer)
    {
        if (model is not null)
            writer.WriteElementString(SerializeHelper.IdElement, model.Id);
    }

    void OnModelDelete() => model = null;
}
