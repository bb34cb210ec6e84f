/*
 * Keeps a list of ints that is replaced whole or changed entry by entry, while the base class does
 * the growing, deleting and formatting.
 */
namespace Orvanta.Core.ValueRegistry;

public class ValueElemArrayInt(uint name_hash) : ValueElemArray<int>(TYPE_INT_ARRAY, name_hash)
{
    public override void set_int(int value, bool is_updating, int index_in) => set_entry(value, index_in);

    public override void set_int_array(int[]? value, bool is_updating) => store(value?.ToArray(), is_updating);

    /// <summary>
    /// An index out of range, or a null array, gives 0, so a missing entry looks like a stored 0.
    /// </summary>
    public override int get_int(int index_in) => get_entry(index_in);

    public override int[]? get_int_array() => m_value;

    protected override ValueElemOf<int[]?> create_empty() => new ValueElemArrayInt(NameHash);

    protected override int[]? read_from(ValueElem other) => other.get_int_array();
}
