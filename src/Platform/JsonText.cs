using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumblix.Platform;

/// <summary>
/// JSON written through a writer of its own. The serializer's calls that hand back text, bytes or a node borrow a
/// writer that it keeps in a thread static; where games are freed (see the playtest's FreshContext), each loads a
/// serializer of its own, and the thread statics of code that is freed are what the runtime has crashed on.
/// </summary>
public static class JsonText
{
    public static byte[] Bytes<T>(T value, JsonSerializerOptions? options = null) =>
        Write(writer => JsonSerializer.Serialize(writer, value, options), WriterOptions(options));

    public static string Of<T>(T value, JsonSerializerOptions? options = null) => Encoding.UTF8.GetString(Bytes(value, options));

    /// <summary>As the node's own <c>ToJsonString</c> writes it.</summary>
    public static string Of(JsonNode node) => Encoding.UTF8.GetString(Write(writer => node.WriteTo(writer), default));

    public static JsonNode? Node<T>(T value, JsonSerializerOptions? options = null) => JsonNode.Parse(Bytes(value, options));

    private static JsonWriterOptions WriterOptions(JsonSerializerOptions? options)
    {
        options ??= JsonSerializerOptions.Default;
        return new JsonWriterOptions
        {
            Encoder = options.Encoder,
            Indented = options.WriteIndented,
            IndentCharacter = options.IndentCharacter,
            IndentSize = options.IndentSize,
            NewLine = options.NewLine,
        };
    }

    private static byte[] Write(Action<Utf8JsonWriter> write, JsonWriterOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, options))
            write(writer);
        return buffer.WrittenSpan.ToArray();
    }
}
