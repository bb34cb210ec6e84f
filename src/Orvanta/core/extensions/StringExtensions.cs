using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Orvanta.Core.Extensions;

/// <summary>Text operations that accept null.</summary>
public static class StringExtensions
{
    public static bool contains(this string? source, string? string_to_compare, StringComparison comparison) =>
        source is not null && string_to_compare is not null && source.Contains(string_to_compare, comparison);

    public static string replace(this string? source, int index, int length, string? replacement) =>
        source is null ? "" : source.Remove(index, length).Insert(index, replacement ?? "");

    [return: NotNullIfNotNull(nameof(source))]
    public static string? repeat(this string? source, int count) =>
        string.IsNullOrEmpty(source) ? source : new StringBuilder().Insert(0, source, count).ToString();

    [return: NotNullIfNotNull(nameof(value))]
    public static string? truncate(this string? value, int max_length) =>
        string.IsNullOrEmpty(value) || value.Length <= max_length ? value : value[..max_length];

    public static bool is_null_or_white_space([NotNullWhen(false)] this string? value) => string.IsNullOrWhiteSpace(value);

    /// <param name="remove_empty_lines">Also removes lines of white space only.</param>
    public static IEnumerable<string> split_lines(this string? value, bool remove_empty_lines = false)
    {
        using var reader = new StringReader(value ?? "");
        while (reader.ReadLine() is { } line)
        {
            if (!remove_empty_lines || !line.is_null_or_white_space())
                yield return line;
        }
    }
}
