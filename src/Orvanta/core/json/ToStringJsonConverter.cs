using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>Makes <see cref="JsonSerializer"/> write a value of any type as its text form. It cannot read.</summary>
public sealed class ToStringJsonConverter : JsonConverter<object>
{
    public bool CanRead => false;

    public override bool CanConvert(Type object_type) => true;

    public object ReadJson() => throw new InvalidOperationException($"{nameof(ToStringJsonConverter)} cannot read.");

    public void WriteJson(Utf8JsonWriter writer, object value) => writer.WriteStringValue(value.ToString());

    public override object Read(ref Utf8JsonReader reader, Type object_type, JsonSerializerOptions options) => ReadJson();

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) => WriteJson(writer, value);
}
