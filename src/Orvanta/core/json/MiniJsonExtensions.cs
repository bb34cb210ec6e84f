using System.Collections;

namespace Orvanta.Core;

/// <summary>Shorthands for <see cref="JSONUtility"/>. A reader gives null for a malformed text or another kind.</summary>
public static class MiniJsonExtensions
{
    /// <summary>The JSON text of a list or map; null when something inside cannot be written.</summary>
    public static string? to_json(this IEnumerable? list_or_map) => JSONUtility.encode_json(list_or_map);

    public static Dictionary<string, object?>? dictionary_from_json(this string? json) =>
        JSONUtility.decode_json(json, true) as Dictionary<string, object?>;

    public static List<object?>? list_from_json(this string? json) => JSONUtility.decode_json(json, true) as List<object?>;

    public static Hashtable? hash_table_from_json(this string? json) => JSONUtility.decode_json(json) as Hashtable;

    public static ArrayList? array_list_from_json(this string? json) => JSONUtility.decode_json(json) as ArrayList;

    public static bool is_numeric_type(this object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;
}
