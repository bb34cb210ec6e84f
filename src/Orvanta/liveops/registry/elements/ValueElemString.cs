/*
 * Stores a text and parses it anew at each numeric read, so nothing is cached and a bad text shows
 * up only as zeros. Setting it from another element takes that element's text form.
 */
using System.Globalization;

namespace Orvanta.Core.ValueRegistry;

/// <summary>A text. It can be read as a number or a comma-separated list of them, but only set as a text.</summary>
public class ValueElemString(uint name_hash) : ValueElemOf<string?>(TYPE_STRING, name_hash, "")
{
    private const string BOOL_STRING_TRUE = "true";
    private const string BOOL_STRING_ONE = "1";

    public override void set_string(string? value, bool is_updating, int index_in) => store(value, is_updating);

    public override int get_int(int index_in) => parse<int>(m_value);

    public override float get_float(int index_in) => parse<float>(m_value);

    public override double get_double(int index_in) => parse<double>(m_value);

    /// <summary>
    /// Stricter than a number's rule: "1" and "true" in any letter case count, but "2" or " true"
    /// is false.
    /// </summary>
    public override bool get_bool() =>
        m_value == BOOL_STRING_ONE || string.Equals(m_value, BOOL_STRING_TRUE, StringComparison.OrdinalIgnoreCase);

    public override string? get_string(string? format_in, int index_in) => m_value;

    public override int[]? get_int_array() => parse_list<int>();

    public override float[]? get_float_array() => parse_list<float>();

    public override double[]? get_double_array() => parse_list<double>();

    protected override ValueElemOf<string?> create_empty() => new ValueElemString(NameHash);

    /// <summary>
    /// An array element other than a text thus arrives as its bracketed list, and a bool as "true"
    /// or "false".
    /// </summary>
    protected override string? read_from(ValueElem other) => other.get_string(null, WHOLE_VALUE);

    /// <summary>
    /// Uses T's own parser, so "2.5" is 2.5 as a double but 0 as an int.
    /// </summary>
    private static T parse<T>(string? text) where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T number) ? number : T.Zero;

    /// <summary>
    /// Entries that do not parse become zero instead of being dropped, which keeps positions: "1,
    /// x,3" gives 1, 0, 3. A null text gives null, not an empty array.
    /// </summary>
    private T[]? parse_list<T>() where T : struct, INumber<T> =>
        m_value?.Split(',', StringSplitOptions.TrimEntries).Select(parse<T>).ToArray();
}
