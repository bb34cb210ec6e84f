/*
 * Stores a flag and converts it to and from the other simple kinds: setters reduce their input to
 * a bool and hand it to the base class, which stores it and signals the change.
 */
namespace Orvanta.Core.ValueRegistry;

/// <summary>A bool; any number but zero is true.</summary>
public class ValueElemBool(uint name_hash) : ValueElemOf<bool>(TYPE_BOOL, name_hash, false)
{
    public override void set_int(int value, bool is_updating, int index_in) => store(value != 0, is_updating);

    public override void set_float(float value, bool is_updating, int index_in) => store(is_not_zero(value), is_updating);

    public override void set_double(double value, bool is_updating, int index_in) => store(is_not_zero(value), is_updating);

    public override void set_bool(bool value, bool is_updating) => store(value, is_updating);

    /// <summary>
    /// Accepts true and false in any letter case but no digits: "1" does not parse, so it clears
    /// the flag to false.
    /// </summary>
    public override void set_string(string? value, bool is_updating, int index_in) =>
        store_parsed(bool.TryParse(value, out bool flag), flag, is_updating);

    public override int get_int(int index_in) => m_value ? 1 : 0;

    /// <summary>
    /// Goes through get_int, so the result is exactly 1 or 0.
    /// </summary>
    public override float get_float(int index_in) => get_int(index_in);

    public override double get_double(int index_in) => get_int(index_in);

    public override bool get_bool() => m_value;

    /// <summary>
    /// Lower case whatever the format, and a text that ValueElemString reads back as the same bool.
    /// </summary>
    public override string? get_string(string? format_in, int index_in) => m_value ? "true" : "false";

    protected override ValueElemOf<bool> create_empty() => new ValueElemBool(NameHash);

    protected override bool read_from(ValueElem other) => other.get_bool();
}
