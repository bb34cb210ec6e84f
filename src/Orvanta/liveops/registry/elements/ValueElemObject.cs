/*
 * Holds an object by reference, with no conversion to or from other kinds.
 */
namespace Orvanta.Core.ValueRegistry;

/// <summary>A reference to any object.</summary>
public class ValueElemObject(uint name_hash) : ValueElemOf<object?>(TYPE_OBJECT, name_hash, null)
{
    /// <summary>
    /// A clone shares the object, and changes made inside it raise no event here.
    /// </summary>
    public override void set_object(object? value, bool is_updating) => store(value, is_updating);

    public override object? get_object() => m_value;

    protected override ValueElemOf<object?> create_empty() => new ValueElemObject(NameHash);

    protected override object? read_from(ValueElem other) => other.get_object();
}
