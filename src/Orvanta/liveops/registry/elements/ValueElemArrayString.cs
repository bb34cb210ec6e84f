/*
 * Keeps a list of texts, where an entry may be null, and adds to the shared array code a read of
 * single entries and a removal by content.
 */
namespace Orvanta.Core.ValueRegistry;

public class ValueElemArrayString(uint name_hash) : ValueElemArray<string?>(TYPE_STRING_ARRAY, name_hash)
{
    public override void set_string(string? value, bool is_updating, int index_in) => set_entry(value, index_in);

    public override void set_string_array(string?[]? value, bool is_updating) => store(value?.ToArray(), is_updating);

    /// <summary>
    /// Just WHOLE_VALUE gives the bracketed, quoted list. Another index gives the bare entry, or
    /// null when out of range.
    /// </summary>
    public override string? get_string(string? format_in, int index_in) =>
        index_in == WHOLE_VALUE ? base.get_string(format_in, index_in) : get_entry(index_in);

    public override string?[]? get_string_array() => m_value;

    /// <summary>
    /// Removes the first exact match only. IndexOf gives -1 for a text that is absent, and
    /// delete_array_elem ignores that index.
    /// </summary>
    public override void delete_string_in_array(string? text) => delete_array_elem(Array.IndexOf(m_value ?? [], text));

    protected override ValueElemOf<string?[]?> create_empty() => new ValueElemArrayString(NameHash);

    protected override string?[]? read_from(ValueElem other) => other.get_string_array();
}
