namespace Orvanta.Core.ValueRegistry;

/// <summary>Unlike the int array, it gives no single entry back: readers take the whole array.</summary>
public class ValueElemArrayFloat(uint name_hash) : ValueElemArray<float>(TYPE_FLOAT_ARRAY, name_hash)
{
    public override void set_float(float value, bool is_updating, int index_in) => set_entry(value, index_in);

    public override void set_float_array(float[]? value, bool is_updating) => store(value?.ToArray(), is_updating);

    public override float[]? get_float_array() => m_value;

    protected override ValueElemOf<float[]?> create_empty() => new ValueElemArrayFloat(NameHash);

    protected override float[]? read_from(ValueElem other) => other.get_float_array();
}
