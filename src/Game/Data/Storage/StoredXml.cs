using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Wendra.Game.Data.Storage;

/// <summary>
/// The form of every stored record. The root is named after the type, or as its <see cref="XmlTypeAttribute"/> says
/// ("ArrayOf" and the item type for a list). A record has one element for each public field that holds a value, in
/// declaration order, named after the field or as its <see cref="XmlElementAttribute"/>
/// (<see cref="XmlArrayAttribute"/> for a list) says; a list has one for each item, named after the item's type. The
/// fields of a base record come before the record's own, unless a <see cref="StoredOrderAttribute"/> gives the order
/// of them all. The standard serializer writes the same, but it refuses an enumeration value that has no name, which
/// the server may send: here such a value is written as its number.
/// </summary>
public static class StoredXml
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, string Name)[]> Fields = new();

    private static readonly Dictionary<Type, string> PlainNames = new()
    {
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(ulong)] = "unsignedLong",
        [typeof(float)] = "float",
        [typeof(bool)] = "boolean",
        [typeof(string)] = "string",
    };

    public static void Write(Stream stream, object record)
    {
        var root = ToElement(NameOf(record.GetType()), record);
        root.Add(
            new XAttribute(XNamespace.Xmlns + "xsi", XmlSchema.InstanceNamespace),
            new XAttribute(XNamespace.Xmlns + "xsd", XmlSchema.Namespace));

        // Texts come from the server, so they must survive with whatever characters they hold.
        using var writer = XmlWriter.Create(stream, new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            Indent = true,
            CheckCharacters = false,
            NewLineHandling = NewLineHandling.Entitize,
        });
        root.Save(writer);
    }

    /// <summary>
    /// Reads a record. A missing element leaves the field's initial value; others are ignored, but a record that holds
    /// elements and not one of its own is some other record, such as one stored under names that it no longer has.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream holds no record of this type.</exception>
    public static T Read<T>(Stream stream)
    {
        try
        {
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { CheckCharacters = false });
            var root = XElement.Load(reader);
            return root.Name.LocalName == NameOf(typeof(T))
                ? (T)FromElement(root, typeof(T))
                : throw new FormatException($"The file holds a {root.Name}.");
        }
        catch (Exception error)
            when (error is XmlException or FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException($"Not a stored {NameOf(typeof(T))}: {error.Message}", error);
        }
    }

    private static XElement ToElement(string name, object value) => new(name, value switch
    {
        Enum => value.ToString(),
        string or ValueType => value,
        IList items => items.OfType<object>().Select(item => ToElement(NameOf(item.GetType()), item)),
        _ => FieldsOf(value.GetType())
            .Select(stored => stored.Field.GetValue(value) is { } held ? ToElement(stored.Name, held) : null),
    });

    private static object FromElement(XElement element, Type type)
    {
        if (type.IsEnum)
            return Enum.Parse(type, element.Value);
        if (type == typeof(bool))
            return XmlConvert.ToBoolean(element.Value);
        if (PlainNames.ContainsKey(type))
            return Convert.ChangeType(element.Value, type, CultureInfo.InvariantCulture);

        var record = Activator.CreateInstance(type) ?? throw new NotSupportedException($"Cannot store a {type}.");
        if (record is IList items)
        {
            var itemType = type.GenericTypeArguments[0];
            foreach (var child in element.Elements(NameOf(itemType)))
                items.Add(FromElement(child, itemType));
            return items;
        }
        var isKnown = !element.HasElements;
        foreach (var (field, name) in FieldsOf(type))
        {
            if (element.Element(name) is not { } child)
                continue;
            field.SetValue(record, FromElement(child, field.FieldType));
            isKnown = true;
        }
        return isKnown ? record : throw new FormatException($"The element {element.Name} holds none of its fields.");
    }

    private static string NameOf(Type type) => type.IsGenericType
        ? "ArrayOf" + StoredName(type.GenericTypeArguments[0])
        : PlainNames.GetValueOrDefault(type, StoredName(type));

    private static string StoredName(Type type) =>
        type.GetCustomAttribute<XmlTypeAttribute>()?.TypeName is { Length: > 0 } name ? name : type.Name;

    private static (FieldInfo Field, string Name)[] FieldsOf(Type type) => Fields.GetOrAdd(type, record =>
    {
        (FieldInfo Field, string Name)[] declared =
        [
            .. from field in record.GetFields(BindingFlags.Public | BindingFlags.Instance)
            orderby Depth(field.DeclaringType!), field.MetadataToken
            select (field, ElementOf(field)),
        ];
        if (record.GetCustomAttribute<StoredOrderAttribute>() is not { } order)
            return declared;
        var names = declared.Select(stored => stored.Name).Order(StringComparer.Ordinal);
        return names.SequenceEqual(order.Names.Order(StringComparer.Ordinal))
            ? [.. order.Names.Select(name => declared.Single(stored => stored.Name == name))]
            : throw new NotSupportedException($"The stored order of {record} does not name each of its fields once.");
    });

    private static int Depth(Type type) => type.BaseType is { } baseType ? 1 + Depth(baseType) : 0;

    private static string ElementOf(FieldInfo field) =>
        field.GetCustomAttribute<XmlElementAttribute>()?.ElementName is { Length: > 0 } element ? element
        : field.GetCustomAttribute<XmlArrayAttribute>()?.ElementName is { Length: > 0 } list ? list
        : field.Name;
}
