namespace Orvanta.Core;

/// <summary>Reads and writes the framework's JSON dialect. Stored records depend on its quirks.</summary>
public static partial class JSONUtility
{
    public const int TOKEN_NONE = 0;
    public const int TOKEN_CURLY_OPEN = 1;
    public const int TOKEN_CURLY_CLOSE = 2;
    public const int TOKEN_SQUARED_OPEN = 3;
    public const int TOKEN_SQUARED_CLOSE = 4;
    public const int TOKEN_COLON = 5;
    public const int TOKEN_COMMA = 6;
    public const int TOKEN_STRING = 7;
    public const int TOKEN_NUMBER = 8;
    public const int TOKEN_TRUE = 9;
    public const int TOKEN_FALSE = 10;
    public const int TOKEN_NULL = 11;
    public const int BUILDER_CAPACITY = 2000;

    /// <summary>Deeper nesting (or a collection that holds itself) fails rather than overflowing the stack.</summary>
    public const int MAX_DEPTH = 512;

    private const int NO_ERROR = -1;
    private const int SNIPPET_BEFORE = 5;
    private const int SNIPPET_AFTER = 15;

    private static int s_last_error_index = NO_ERROR;
    private static string? s_last_decode = "";

    public static bool LastDecodeSuccessful => s_last_error_index == NO_ERROR;
    public static int LastErrorIndex => s_last_error_index;

    /// <summary>One line with sorted keys; null when any value inside is not a text, number, bool, list or map.</summary>
    public static string? encode_json(object? value)
    {
        var writer = new Writer();
        return writer.write_value(value, 0) ? writer.ToString() : null;
    }

    /// <summary>The first value of the text, or null. Every number comes back as a double.</summary>
    /// <param name="parse_using_generics">Dictionaries and lists in place of hash tables and array lists.</param>
    public static object? decode_json(string? json, bool parse_using_generics = false)
    {
        s_last_decode = json;
        if (json is null)
            return null;
        var reader = new Reader(json, parse_using_generics);
        s_last_error_index = reader.try_read_document(out object? value) ? NO_ERROR : reader.Index;
        return value;
    }

    internal static string get_last_error_snippet()
    {
        if (LastDecodeSuccessful || s_last_decode is not { } json)
            return "";
        int start = Math.Max(0, s_last_error_index - SNIPPET_BEFORE);
        return json[start..Math.Min(s_last_error_index + SNIPPET_AFTER + 1, json.Length)];
    }
}
