/*
 * Turns objects into XML text and back by reflection. Writing goes from XmlSerializeToString into
 * WriteMembers and Write, which call each other for nested values; reading goes from
 * XmlDeserializeFromString into Read, which calls itself. Both directions take their members from
 * MembersOf, so an element name that was written finds the same member again. Plain, IsPlain and
 * ParsePlain settle which values are a single piece of text, and types that implement
 * IXmlSerializable handle their own content. Writing throws on failure, while reading gives null
 * for the kinds of error that bad text causes.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Piltor.Game.Core.Framework.Internal;

/// <summary>
/// Objects to XML and back: an element for each public value that can be read and set, in declared order, named as
/// the member. A model's id is written in front of its members. Numbers, dates and enumerations are written as
/// invariant numbers, so that a value that no name stands for still comes back; an absent value is left out.
/// </summary>
public static class SerializeHelper
{
    internal const string IdElement = "Id";

    // Deeper than any record of the game, so only a cycle gets there.
    const int DeepestNesting = 32;

    /// <summary>
    /// The text is built in a StringWriter, for which a declaration would say utf-16, and that
    /// would be untrue once the text is stored as UTF-8.
    /// </summary>
    static readonly XmlWriterSettings writing = new() { OmitXmlDeclaration = true, Indent = true };

    // Saved text is outside input: it must not make the reader fetch a file or an address.
    static readonly XmlReaderSettings reading = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
        IgnoreComments = true,
    };

    /// <summary>
    /// Filled by MembersOf the first time a type is met. It is static and shared between threads,
    /// hence the concurrent dictionary.
    /// </summary>
    static readonly ConcurrentDictionary<Type, MemberInfo[]> membersOf = new();

    public static string XmlSerializeToString(object value)
    {
        // The root is named after the runtime class, and reading refuses text whose root has
        // another name than the type asked for.
        var root = new XElement(value.GetType().Name);
        if (value is Model model)
            root.Add(new XElement(IdElement, model.Id));
        WriteMembers(root, value, depth: 0);

        using var text = new StringWriter(CultureInfo.InvariantCulture);
        // This inner block closes the writer, which flushes it, before the text is taken from the
        // StringWriter.
        using (var writer = XmlWriter.Create(text, writing))
            root.Save(writer);
        return text.ToString();
    }

    /// <summary>None when the text cannot be read as the type in any way.</summary>
    public static object? XmlDeserializeFromString(string? text, Type type)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            using var reader = XmlReader.Create(new StringReader(text), reading);
            var root = XDocument.Load(reader).Root!;
            if (root.Name.LocalName != type.Name)
                return null;

            // The id is taken out of the tree before Read runs, so that it is not treated as a
            // member, and is set once the model exists. If it is missing or empty, the model keeps
            // the id it has after construction.
            var savedId = typeof(Model).IsAssignableFrom(type) ? root.Element(IdElement) : null;
            savedId?.Remove();
            var value = Read(root, type, depth: 0);
            if (value is Model model && !string.IsNullOrEmpty(savedId?.Value))
                model.Id = savedId.Value;
            return value;
        }
        catch (Exception error) when (error is XmlException or FormatException or OverflowException
            or InvalidOperationException or ArgumentException or MissingMethodException or TargetInvocationException)
        {
            // Constructors and property setters run by reflection, so their own errors arrive
            // wrapped in TargetInvocationException. Error types outside the list still reach the
            // caller.
            return null;
        }
    }

    public static T? XmlDeserializeFromString<T>(string? text) where T : class =>
        XmlDeserializeFromString(text, typeof(T)) as T;

    /// <summary>The <c>Id</c> children of the element at which the reader stands, which it then leaves.</summary>
    internal static List<string> ReadIds(XmlReader reader)
    {
        List<string> ids = [];
        // This must be asked before the start tag is consumed. An element such as <a/> has no end
        // tag, so ReadEndElement would fail on it.
        var empty = reader.IsEmptyElement;
        reader.ReadStartElement();
        if (empty)
            return ids;

        while (reader.MoveToContent() == XmlNodeType.Element)
        {
            // Both branches move the reader past the whole child, so the loop needs no Read of its
            // own; adding one would skip every other id.
            if (reader.LocalName == IdElement)
                ids.Add(reader.ReadElementContentAsString());
            else
                reader.Skip();
        }

        reader.ReadEndElement();
        return ids;
    }

    static void WriteMembers(XElement element, object value, int depth)
    {
        // The root has depth 0, an object held by one of its members 1, and an object in a list
        // held by the root 2. A cycle passes 32 and ends in this exception instead of overflowing
        // the stack.
        if (depth > DeepestNesting)
            throw new InvalidOperationException($"'{value.GetType().Name}' is nested too deeply to be written.");

        foreach (var member in MembersOf(value.GetType()))
        {
            // A null member gets no element, so on reading it keeps whatever the constructor gave
            // it.
            if (Get(member, value) is { } memberValue)
                element.Add(Write(member.Name, memberValue, depth + 1));
        }
    }

    /// <summary>
    /// The order of the cases matters: plain values come first, then types that write themselves,
    /// then lists, and only what is left is taken apart member by member.
    /// </summary>
    static XElement Write(string name, object value, int depth)
    {
        var element = new XElement(name);
        if (Plain(value) is { } text)
        {
            element.Value = text;
        }
        else if (value is IXmlSerializable custom)
        {
            // The writer passes its nodes to the element when it is closed, which happens at the
            // end of this block and so before the element is returned.
            using var writer = element.CreateWriter();
            custom.WriteXml(writer);
        }
        else if (value is IList list)
        {
            // Unlike a null member, a null item is written, so the others keep their positions:
            // [a, null, b] gives three children.
            foreach (var item in list)
                element.Add(item is null ? new XElement("null") : Write(item.GetType().Name, item, depth + 1));
        }
        else
        {
            WriteMembers(element, value, depth);
        }

        return element;
    }

    /// <summary>
    /// Chooses by the declared type, in the same order of cases as Write. An error at any depth
    /// gives up the whole text, not just the one member.
    /// </summary>
    static object? Read(XElement element, Type type, int depth)
    {
        if (depth > DeepestNesting)
            throw new InvalidOperationException($"'{type.Name}' is nested too deeply to be read.");

        // An int? is read as an int, since a null was never written and an element that is present
        // holds a value.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsPlain(type))
            return ParsePlain(element.Value, type);

        if (typeof(IXmlSerializable).IsAssignableFrom(type))
        {
            var custom = (IXmlSerializable)Activator.CreateInstance(type)!;
            using var reader = element.CreateReader();
            // A fresh reader stands before the element. ReadXml expects to start on it, as ReadIds
            // does.
            reader.MoveToContent();
            custom.ReadXml(reader);
            return custom;
        }

        if (type.IsArray || typeof(IList).IsAssignableFrom(type))
        {
            // A list type must have exactly one generic argument; with none or several, Single
            // throws and the read yields null.
            var itemType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments().Single();
            var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
            // Items are read as the declared item type. The name of a child counts only when it is
            // "null".
            foreach (var child in element.Elements())
                items.Add(child.Name.LocalName == "null" ? null : Read(child, itemType, depth + 1));
            if (type.IsArray)
            {
                // An array needs its length up front, so the items are gathered in a list first.
                var array = Array.CreateInstance(itemType, items.Count);
                items.CopyTo(array, 0);
                return array;
            }

            // A member declared as List<T> gets the gathered list itself; another list type is
            // created and filled item by item.
            if (type.IsInstanceOfType(items))
                return items;

            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items)
                list.Add(item);
            return list;
        }

        // The type needs a parameterless constructor unless it is a struct. A struct stays boxed
        // here, so Set changes the very copy that is returned.
        var value = Activator.CreateInstance(type)!;
        var members = MembersOf(type);
        foreach (var child in element.Elements())
        {
            // An element without a matching member is ignored, so text may hold members that the
            // class does not have.
            if (members.FirstOrDefault(member => member.Name == child.Name.LocalName) is { } member)
                Set(member, value, Read(child, TypeOf(member), depth + 1));
        }

        return value;
    }

    /// <summary>
    /// Public values that can be both read and set, the most derived of each name. An object of the scene that a
    /// record points to, such as a tower's, is no part of what is saved.
    /// </summary>
    static MemberInfo[] MembersOf(Type type) => membersOf.GetOrAdd(type, static type =>
    [
        .. type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member switch
            {
                PropertyInfo property => property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
                    && property.GetIndexParameters().Length == 0,
                FieldInfo field => !field.IsInitOnly,
                _ => false,
            })
            .Where(member => !typeof(GameObject).IsAssignableFrom(TypeOf(member))
                && !typeof(Component).IsAssignableFrom(TypeOf(member))
                && !typeof(Delegate).IsAssignableFrom(TypeOf(member)))
            .OrderBy(member => member.DeclaringType == type ? 0 : 1)
            .DistinctBy(member => member.Name),
    ]);

    /// <summary>
    /// The cast holds because MembersOf lets only properties and fields through.
    /// </summary>
    static Type TypeOf(MemberInfo member) => member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType;

    static object? Get(MemberInfo member, object target) =>
        member is PropertyInfo property ? property.GetValue(target) : ((FieldInfo)member).GetValue(target);

    static void Set(MemberInfo member, object target, object? value)
    {
        if (member is PropertyInfo property)
            property.SetValue(target, value);
        else
            ((FieldInfo)member).SetValue(target, value);
    }

    /// <summary>
    /// A type added here must also be handled by Plain and ParsePlain, or writing and reading will
    /// treat it differently.
    /// </summary>
    static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid);

    /// <summary>
    /// Null means the value is not plain and Write must try its other cases. Enumerations stand
    /// before the IFormattable case, which they would also match and which would write their names.
    /// </summary>
    static string? Plain(object value) => value switch
    {
        string text => text,
        Enum choice => Convert.ToInt64(choice, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        DateTime date => XmlConvert.ToString(date, XmlDateTimeSerializationMode.RoundtripKind),
        DateTimeOffset date => XmlConvert.ToString(date),
        TimeSpan span => XmlConvert.ToString(span),
        bool flag => XmlConvert.ToString(flag),
        float number => XmlConvert.ToString(number),
        double number => XmlConvert.ToString(number),
        IFormattable number when IsPlain(value.GetType()) => number.ToString(null, CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>
    /// The inverse of Plain, case by case. Malformed text throws, which XmlDeserializeFromString
    /// turns into null.
    /// </summary>
    static object ParsePlain(string text, Type type)
    {
        if (type == typeof(string))
            return text;
        // ToObject accepts numbers without a name, so "7" comes back as 7 even if the enumeration
        // does not define it.
        if (type.IsEnum)
            return Enum.ToObject(type, long.Parse(text, CultureInfo.InvariantCulture));
        if (type == typeof(DateTime))
            return XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind);
        if (type == typeof(DateTimeOffset))
            return XmlConvert.ToDateTimeOffset(text);
        if (type == typeof(TimeSpan))
            return XmlConvert.ToTimeSpan(text);
        if (type == typeof(Guid))
            return Guid.Parse(text);
        if (type == typeof(bool))
            return XmlConvert.ToBoolean(text);
        if (type == typeof(float))
            return XmlConvert.ToSingle(text);
        if (type == typeof(double))
            return XmlConvert.ToDouble(text);
        // Integers, characters and decimals end up here.
        return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }
}
