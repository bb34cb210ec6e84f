/*
 * Stores each pair as an Item element with a Key and a Value element inside, each wrapping what
 * XmlSerializer writes for that type. XmlSerializer calls WriteXml between the outer element's
 * tags, which it writes itself, whereas ReadXml must consume that outer element whole. The reader
 * expects the names and the order that the writer produces, so the two must change together.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

/// <summary>A dictionary that can be a member of an XML-serialised object.</summary>
public class XMLSerializableDictionary<TKey, TVal> : Dictionary<TKey, TVal?>, IXmlSerializable where TKey : notnull
{
    private const string ItemNodeName = "Item";
    private const string KeyNodeName = "Key";
    private const string ValueNodeName = "Value";

    private XmlSerializer? keySerializer;
    private XmlSerializer? valueSerializer;

    public XMLSerializableDictionary()
    {
    }

    public XMLSerializableDictionary(IEqualityComparer<TKey>? comparer) : base(comparer)
    {
    }

    public XMLSerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer = null) : base(capacity, comparer)
    {
    }

    public XMLSerializableDictionary(IDictionary<TKey, TVal?> dictionary, IEqualityComparer<TKey>? comparer = null)
        : base(dictionary, comparer)
    {
    }

    public XmlSerializer KeySerializer => keySerializer ??= new XmlSerializer(typeof(TKey));
    public XmlSerializer ValueSerializer => valueSerializer ??= new XmlSerializer(typeof(TVal));

    /// <summary>
    /// IXmlSerializable expects null here.
    /// </summary>
    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer)
    {
        foreach ((TKey key, TVal? value) in this)
        {
            writer.WriteStartElement(ItemNodeName);
            write_node(writer, KeyNodeName, KeySerializer, key);
            write_node(writer, ValueNodeName, ValueSerializer, value);
            writer.WriteEndElement();
        }
    }

    /// <summary>Adds to what the dictionary holds already. Entries read before a failure stay.</summary>
    public void ReadXml(XmlReader reader)
    {
        // A self-closing element has no end tag, so one Read steps past it and ReadEndElement must
        // not follow.
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return;
        }

        if (!reader.Read())
            throw new XmlException("Error in Deserialization of Dictionary");

        // MoveToContent skips white space and comments, so indented XML reads the same. The first
        // end tag met here is that of the outer element.
        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            reader.ReadStartElement(ItemNodeName);
            // ReadStartElement throws on any other name, so a Value placed before its Key is
            // rejected.
            var key = (TKey?)read_node(reader, KeyNodeName, KeySerializer);
            var value = (TVal?)read_node(reader, ValueNodeName, ValueSerializer);
            reader.ReadEndElement();
            // A key of a reference type may be stored as nil and comes back null. A repeated key
            // fails in Add.
            ArgumentNullException.ThrowIfNull(key);
            Add(key, value);
        }

        // Leaves the reader after the outer element, where the serializer goes on with the next
        // member.
        reader.ReadEndElement();
    }

    private static void write_node(XmlWriter writer, string name, XmlSerializer serializer, object? content)
    {
        writer.WriteStartElement(name);
        serializer.Serialize(writer, content);
        writer.WriteEndElement();
    }

    private static object? read_node(XmlReader reader, string name, XmlSerializer serializer)
    {
        reader.ReadStartElement(name);
        object? content = serializer.Deserialize(reader);
        reader.ReadEndElement();
        return content;
    }
}
