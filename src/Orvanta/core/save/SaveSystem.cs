/*
 * Holds typed values in four in-memory maps: bools and enums are kept as ints, dates and time
 * spans as strings. Getters read only the maps, so a value can be read back as soon as it is set.
 * Most setters end in store, which raises IsDataModified only when a value changes; save_state
 * writes the file when that flag is up or the save is forced, and lowers it after a successful
 * write. Call initialize before setting values, because a successful load replaces all four maps.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orvanta.Core.Save;

/// <summary>The framework's typed key-value store: four independent maps, kept in one encrypted file.</summary>
public partial class SaveSystem : Singleton<SaveSystem>, IDisposable
{
    private const float FLOAT_TOLERANCE = 1e-6f;

    /// <summary>
    /// One key may stand in several maps with unrelated values, since no setter looks at the other
    /// maps. Loading and delete_all put new dictionaries here, so keep no reference to an old one.
    /// </summary>
    private Dictionary<string, int> m_int_save_data = [];
    private Dictionary<string, float> m_float_save_data = [];
    private Dictionary<string, double> m_double_save_data = [];
    private Dictionary<string, string> m_string_save_data = [];

    /// <summary>Something has changed since the last successful write.</summary>
    public bool IsDataModified { get; set; }

    /// <summary>
    /// True when any of the four maps holds the key, whatever its type.
    /// </summary>
    public bool has_key(string? save_key) => check_key(save_key)
        && (has_int(save_key) || has_float(save_key) || has_double(save_key) || has_string(save_key));

    /// <summary>
    /// Unlike has_key, this makes no key check: a null key throws from ContainsKey.
    /// </summary>
    public bool has_int(string save_key) => m_int_save_data.ContainsKey(save_key);

    public bool has_bool(string save_key) => has_int(save_key);

    public bool has_enum(string save_key) => has_int(save_key);

    public bool has_float(string save_key) => m_float_save_data.ContainsKey(save_key);

    public bool has_double(string save_key) => m_double_save_data.ContainsKey(save_key);

    public bool has_string(string save_key) => m_string_save_data.ContainsKey(save_key);

    /// <summary>
    /// Tells only that some string is stored under the key, not that it parses as a date.
    /// </summary>
    public bool has_date(string save_key) => has_string(save_key);

    public bool has_time_span(string save_key) => has_string(save_key);

    public int get_int(string? save_key, int default_value = 0) =>
        check_key(save_key) ? m_int_save_data.GetValueOrDefault(save_key, default_value) : default_value;

    public float get_float(string? save_key, float default_value = 0) =>
        check_key(save_key) ? m_float_save_data.GetValueOrDefault(save_key, default_value) : default_value;

    public double get_double(string? save_key, double default_value = 0) =>
        check_key(save_key) ? m_double_save_data.GetValueOrDefault(save_key, default_value) : default_value;

    /// <summary>
    /// Null can come back only as the caller's own default, because set_string stores "" in place
    /// of null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public string? get_string(string? save_key, string? default_value = "") =>
        check_key(save_key) && m_string_save_data.TryGetValue(save_key, out string? text) ? text : default_value;

    /// <summary>
    /// The default travels through get_int as 1 or 0. Any stored number but 0 reads as true, so an
    /// int of 2 does too.
    /// </summary>
    public bool get_bool(string? save_key, bool default_value = false) =>
        check_key(save_key) ? get_int(save_key, default_value ? 1 : 0) != 0 : default_value;

    /// <summary>
    /// Enum.ToObject accepts numbers that no member has, so a stored 7 comes back as 7 even if T
    /// stops at 3. Renumbering the members changes what existing saves mean.
    /// </summary>
    public T get_enum<T>(string? save_key_base, T default_value) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), get_int(save_key_base, to_int(default_value)));

    public DateTime get_date(string? save_key, DateTime default_value)
    {
        if (!check_key(save_key) || read_number(save_key, "datetime") is not { } binary)
            return default_value;
        // Text that parses as a number may still be no valid date; that is logged and the default
        // returned, while the stored string stays.
        if (BinaryDate.try_from_binary(binary, out DateTime date, out ArgumentException? failure))
            return date;
        OVLogger.log_error($"SaveSystem: get_date: Unable to get date from key, {save_key}: {failure}");
        return default_value;
    }

    public TimeSpan get_time_span(string? save_key, TimeSpan default_value) =>
        check_key(save_key) && read_number(save_key, "time span") is { } ticks ? new TimeSpan(ticks) : default_value;

    public void set_int(string? save_key, int save_value)
    {
        if (check_key(save_key))
            store(m_int_save_data, save_key, save_value);
    }

    public void set_bool(string? save_key, bool save_value)
    {
        if (check_key(save_key))
            set_int(save_key, save_value ? 1 : 0);
    }

    public void set_enum<T>(string? save_key, T save_value) where T : struct, Enum => set_int(save_key, to_int(save_value));

    /// <summary>A change of less than a millionth is ignored.</summary>
    public void set_float(string? save_key, float save_value)
    {
        // NaN and infinities must be turned away before the comparison: their difference is NaN,
        // which is never below the tolerance, so repeating one would count as a change each time.
        if (!check_key(save_key) || !check_finite(save_key, save_value))
            return;
        // Compares with the stored value, which an ignored call leaves alone, so small steps in
        // one direction add up and are stored once their sum reaches the tolerance.
        if (!m_float_save_data.TryGetValue(save_key, out float old) || !is_nearly_equal(old, save_value))
            store(m_float_save_data, save_key, save_value);
    }

    public void set_double(string? save_key, double save_value)
    {
        // Doubles have no tolerance: store skips only an exactly equal value.
        if (check_key(save_key) && check_finite(save_key, save_value))
            store(m_double_save_data, save_key, save_value);
    }

    /// <summary>The file holds ASCII only: any other character comes back as "?" after a restart.</summary>
    public void set_string(string? save_key, string? save_value)
    {
        if (check_key(save_key))
            store(m_string_save_data, save_key, save_value ?? "");
    }

    public void set_date(string? save_key, DateTime save_value) =>
        set_string(save_key, DateTimeUtilities.datetime_to_binary_string(save_value));

    public void set_time_span(string? save_key, TimeSpan save_value) =>
        set_string(save_key, save_value.Ticks.ToString(CultureInfo.InvariantCulture));

    public void delete_key(string? save_key)
    {
        if (!check_key(save_key))
            return;
        m_int_save_data.Remove(save_key);
        m_float_save_data.Remove(save_key);
        m_double_save_data.Remove(save_key);
        m_string_save_data.Remove(save_key);
        // Set even when no map held the key, so the next save writes the file anyway.
        IsDataModified = true;
    }

    private void store<T>(Dictionary<string, T> map, string save_key, T save_value) where T : IEquatable<T>
    {
        // An equal value leaves the flag as it was, which spares a file write at the next pause or
        // quit.
        if (map.TryGetValue(save_key, out T? old) && old.Equals(save_value))
            return;
        map[save_key] = save_value;
        IsDataModified = true;
    }

    /// <summary>
    /// Null means absent, which is silent, or unparsable, which is logged under the calling
    /// getter's name.
    /// </summary>
    private long? read_number(string save_key, string meaning, [CallerMemberName] string operation = "")
    {
        if (!m_string_save_data.TryGetValue(save_key, out string? text))
            return null;
        if (long.TryParse(text, CultureInfo.InvariantCulture, out long number))
            return number;
        OVLogger.log_error($"SaveSystem: {operation}: could not parse {meaning} from {text}");
        return null;
    }

    /// <summary>
    /// The compiler fills in operation with the direct caller, so a bad key given to set_date is
    /// logged as set_string.
    /// </summary>
    private static bool check_key([NotNullWhen(true)] string? save_key, [CallerMemberName] string operation = "")
    {
        if (!string.IsNullOrEmpty(save_key))
            return true;
        OVLogger.log_error($"SaveSystem: {operation}: save_key is invalid!");
        return false;
    }

    private static bool check_finite(string save_key, double value, [CallerMemberName] string operation = "")
    {
        if (double.IsFinite(value))
            return true;
        OVLogger.log_error($"SaveSystem: {operation}: {save_key} save_value is {(double.IsNaN(value) ? "NaN" : "infinity")}!");
        return false;
    }

    /// <summary>
    /// The tolerance scales with the larger value: at 1000 it is about 0.001, so 1000.0005 counts
    /// as equal. From 0 to 1e-10 it is only 1e-16, so that change is stored. The 8 * float.Epsilon
    /// floor keeps the limit above zero, so that 0 equals 0.
    /// </summary>
    private static bool is_nearly_equal(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(FLOAT_TOLERANCE * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>
    /// Throws OverflowException for a value outside the int range, such as 3,000,000,000 in a
    /// long-based enum. get_enum converts its default even when the key is stored, so the default
    /// must fit too.
    /// </summary>
    private static int to_int(Enum value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
