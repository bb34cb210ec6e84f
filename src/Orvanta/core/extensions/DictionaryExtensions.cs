using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvanta.Core.Extensions;

/// <summary>
/// Typed lookups in a JSON record. A null map, a missing key or a value that does not convert gives the default, and is
/// logged only in debug builds and only with <c>show_errors</c>.
/// </summary>
public static class DictionaryExtensions
{
    public static bool try_get_bool(this IDictionary<string, object?>? dict, string key, out bool value, bool show_errors = true)
    {
        value = false;
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_bool(found, out value, show_errors);
    }

    public static bool try_get_string(
        this IDictionary<string, object?>? dict, string key, out string value, bool show_errors = true)
    {
        value = "";
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_string(found, out value, show_errors);
    }

    public static bool try_get_int(this IDictionary<string, object?>? dict, string key, out int value, bool show_errors = true)
    {
        value = 0;
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_int(found, out value, show_errors);
    }

    public static bool try_get_double(
        this IDictionary<string, object?>? dict, string key, out double value, bool show_errors = true)
    {
        value = 0;
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_double(found, out value, show_errors);
    }

    public static bool try_get_float(
        this IDictionary<string, object?>? dict, string key, out float value, bool show_errors = true)
    {
        value = 0;
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_float(found, out value, show_errors);
    }

    public static bool try_get_date_time(
        this IDictionary<string, object?>? dict, string key, out DateTime value, string? string_format = "",
        bool show_errors = true)
    {
        value = default;
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_date_time(found, out value, string_format, show_errors);
    }

    public static bool try_get_type<T>(
        this IDictionary<string, object?>? dict, string key, [NotNullWhen(true)] out T? value, bool show_errors = true)
        where T : class
    {
        value = null;
        return try_find(dict, key, show_errors, out object? found)
            && ObjectParser.try_convert_to_type(found, out value, show_errors);
    }

    public static bool bool_or_default(
        this IDictionary<string, object?>? dict, string key, bool default_value = false, bool show_errors = true) =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.bool_or_default(found, default_value, show_errors)
            : default_value;

    [return: NotNullIfNotNull(nameof(default_value))]
    public static string? string_or_default(
        this IDictionary<string, object?>? dict, string key, string? default_value = "", bool show_errors = true) =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.string_or_default(found, default_value, show_errors)
            : default_value;

    public static int int_or_default(
        this IDictionary<string, object?>? dict, string key, int default_value = 0, bool show_errors = true) =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.int_or_default(found, default_value, show_errors)
            : default_value;

    public static double double_or_default(
        this IDictionary<string, object?>? dict, string key, double default_value = 0, bool show_errors = true) =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.double_or_default(found, default_value, show_errors)
            : default_value;

    public static float float_or_default(
        this IDictionary<string, object?>? dict, string key, float default_value = 0, bool show_errors = true) =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.float_or_default(found, default_value, show_errors)
            : default_value;

    public static DateTime date_time_or_default(
        this IDictionary<string, object?>? dict, string key, DateTime default_value = default, string? string_format = "",
        bool show_errors = true) =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.date_time_or_default(found, default_value, string_format, show_errors)
            : default_value;

    public static T enum_or_default<T>(
        this IDictionary<string, object?>? dict, string key, T default_value = default, bool show_errors = true)
        where T : struct, Enum =>
        try_find(dict, key, show_errors, out object? found) && ObjectParser.try_convert_to_enum(found, out T value, show_errors)
            ? value
            : default_value;

    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? type_or_default<T>(
        this IDictionary<string, object?>? dict, string key, T? default_value = null, bool show_errors = true)
        where T : class =>
        try_find(dict, key, show_errors, out object? found)
            ? ObjectParser.type_or_default(found, default_value, show_errors)
            : default_value;

    /// <summary>A view, not a copy: it shows the map's later changes.</summary>
    [return: NotNullIfNotNull(nameof(dictionary))]
    public static ReadOnlyDictionary<TKey, TValue>? as_read_only<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary)
        where TKey : notnull => dictionary?.AsReadOnly();

    private static bool try_find(
        IDictionary<string, object?>? dict, string key, bool show_errors, out object? found,
        [CallerMemberName] string operation = "")
    {
        found = null;
        if (dict is not null && dict.TryGetValue(key, out found))
            return true;
        if (show_errors && App.IsDebugBuild)
        {
            string problem = dict is null ? "dictionary was null!" : $"Key not found in dictionary: {key}";
            OVLogger.log_error($"DictionaryExtensions: {operation}: {problem}");
        }

        return false;
    }
}
