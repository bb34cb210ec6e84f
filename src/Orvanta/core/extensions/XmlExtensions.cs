using System.Globalization;
using System.Xml;
using System.Xml.Linq;

/// <summary>Indented XML text, and the way from one XML document model to the other.</summary>
public static class XmlExtensions
{
    /// <summary>The node's content, without its own tag.</summary>
    /// <param name="indentation">Blanks for each level.</param>
    public static string to_string(this XmlNode node, int indentation)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new XmlTextWriter(text) { Formatting = Formatting.Indented, Indentation = indentation })
            node.WriteContentTo(writer);
        return text.ToString();
    }

    public static XDocument to_xdocument(this XmlDocument doc, LoadOptions options = LoadOptions.None)
    {
        using var reader = new XmlNodeReader(doc);
        return XDocument.Load(reader, options);
    }
}
