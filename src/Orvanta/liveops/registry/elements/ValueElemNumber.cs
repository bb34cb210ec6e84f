/*
 * Converts between one stored number and the other simple kinds. Numeric setters widen their input
 * to a double and let the subclass narrow it to its own type, while getters widen the stored value
 * and convert from there.
 */
using System.Globalization;

namespace Orvanta.Core.ValueRegistry;

/// <summary>What the three number kinds share. Conversions pass through a double, which holds any of them exactly.</summary>
public abstract class ValueElemNumber<T>(uint type, uint name_hash) : ValueElemOf<T>(type, name_hash, T.Zero)
    where T : struct, INumber<T>
{
    private double Widened => double.CreateTruncating(m_value);

    public override void set_int(int value, bool is_updating, int index_in) => store(narrow(value), is_updating);

    public override void set_float(float value, bool is_updating, int index_in) => store(narrow(value), is_updating);

    public override void set_double(double value, bool is_updating, int index_in) => store(narrow(value), is_updating);

    public override void set_bool(bool value, bool is_updating) => store(value ? T.One : T.Zero, is_updating);

    /// <summary>
    /// Parses as T itself, without narrow. For an int, "2.5" therefore fails and clears the value
    /// to zero, whereas set_double(2.5) stores 2.
    /// </summary>
    public override void set_string(string? value, bool is_updating, int index_in) =>
        store_parsed(T.TryParse(value, CultureInfo.InvariantCulture, out T number), number, is_updating);

    /// <summary>
    /// Rounds down rather than towards zero, matching narrow in ValueElemInt: -1.5 gives -2, where
    /// a plain cast would give -1.
    /// </summary>
    public override int get_int(int index_in) => (int)Math.Floor(Widened);

    public override float get_float(int index_in) => (float)Widened;

    public override double get_double(int index_in) => Widened;

    public override bool get_bool() => is_not_zero(Widened);

    public override string? get_string(string? format_in, int index_in) =>
        m_value.ToString(format_in, CultureInfo.InvariantCulture);

    protected abstract T narrow(double value);
}
