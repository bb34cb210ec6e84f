using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvanta.Core.Extensions;

/// <summary>List and array access that answers a default for a null list or a bad index.</summary>
public static class ListExtensions
{
    [OverloadResolutionPriority(1)]
    public static bool is_index_valid<T>([NotNullWhen(true)] this IList<T>? source, int index) =>
        index >= 0 && index < source?.Count;

    public static bool is_index_valid<T>([NotNullWhen(true)] this IReadOnlyList<T>? source, int index) =>
        index >= 0 && index < source?.Count;

    public static T? first<T>(this IList<T>? source) => source is [var element, ..] ? element : default;

    public static T? last<T>(this IList<T>? source) => source is [.., var element] ? element : default;

    /// <summary>The element after <paramref name="target"/>; the default when that is not in the list.</summary>
    public static T? get_next<T>(this IList<T>? source, T target, bool allow_cycling = true)
    {
        int index = source?.IndexOf(target) ?? -1;
        if (!source.is_index_valid(index))
            return default;
        if (index + 1 < source.Count)
            return source[index + 1];
        return allow_cycling ? source[0] : target;
    }

    public static bool value_or_default(this IList<bool>? source, int index, bool default_value = false) =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static double value_or_default(this IList<double>? source, int index, double default_value = -1) =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static float value_or_default(this IList<float>? source, int index, float default_value = -1) =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static int value_or_default(this IList<int>? source, int index, int default_value = -1) =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static uint value_or_default(this IList<uint>? source, int index, uint default_value = uint.MaxValue) =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static string value_or_default(this IList<string>? source, int index, string default_value = "") =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static T? value_or_default<T>(this IList<T>? source, int index, T? default_value = default) =>
        source.is_index_valid(index) ? source[index] : default_value;

    public static bool add_unique<T>(this IList<T>? list, T value) where T : struct => add_if_absent(list, value);

    /// <summary>An empty text counts as null here.</summary>
    public static bool add_unique(this IList<string>? list, string value, bool is_null_allowed = false) =>
        (is_null_allowed || has_text(value)) && add_if_absent(list, value);

    public static bool add_unique<T>(this IList<T>? list, T value, bool is_null_allowed = false) where T : class? =>
        (is_null_allowed || value is not null) && add_if_absent(list, value);

    /// <summary>Leaves the array alone: <paramref name="result"/> is a longer copy.</summary>
    public static bool add_unique<T>(this T[]? array, T value, [NotNullWhen(true)] out T[]? result) where T : struct =>
        append_if_absent(array, value, true, out result);

    /// <summary>An empty text counts as null here.</summary>
    public static bool add_unique(
        this string[]? array, string value, [NotNullWhen(true)] out string[]? result, bool is_null_allowed = false) =>
        append_if_absent(array, value, is_null_allowed || has_text(value), out result);

    public static bool add_unique<T>(this T[]? array, T value, [NotNullWhen(true)] out T[]? result, bool is_null_allowed = false)
        where T : class? => append_if_absent(array, value, is_null_allowed || value is not null, out result);

    private static bool has_text(string? value) => !string.IsNullOrEmpty(value);

    private static bool add_if_absent<T>(IList<T>? list, T value)
    {
        if (list is null || list.Contains(value))
            return false;
        list.Add(value);
        return true;
    }

    private static bool append_if_absent<T>(T[]? array, T value, bool is_allowed, [NotNullWhen(true)] out T[]? result)
    {
        result = is_allowed && array is not null && Array.IndexOf(array, value) < 0 ? [.. array, value] : null;
        return result is not null;
    }
}
