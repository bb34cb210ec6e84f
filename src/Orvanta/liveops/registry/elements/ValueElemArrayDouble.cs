namespace Orvanta.Core.ValueRegistry;

/// <summary>Unlike the int array, it gives no single entry back: readers take the whole array.</summary>
public class ValueElemArrayDouble(uint name_hash) : ValueElemArray<double>(TYPE_DOUBLE_ARRAY, name_hash)
{
    public override void set_double(double value, bool is_updating, int index_in) => set_entry(value, index_in);

    public override void set_double_array(double[]? value, bool is_updating) => store(value?.ToArray(), is_updating);

    public override double[]? get_double_array() => m_value;

    protected override ValueElemOf<double[]?> create_empty() => new ValueElemArrayDouble(NameHash);

    protected override double[]? read_from(ValueElem other) => other.get_double_array();
}
