namespace Orvanta.Core.ValueRegistry;

/// <summary>What all kinds of element share: one stored value and its cleared state.</summary>
public abstract class ValueElemOf<T>(uint type, uint name_hash, T cleared_value) : ValueElem(type, name_hash)
{
    protected T m_value = cleared_value;

    private readonly T m_cleared_value = cleared_value;

    public override ValueElem clone(ValueElem? elem_in)
    {
        ValueElemOf<T> copy = create_empty();
        copy.m_value = elem_in is null ? copy_value() : read_from(elem_in);
        return copy;
    }

    public override void clear() => store(m_cleared_value, false);

    public override void set_elem(ValueElem elem_in, bool is_updating) => store(read_from(elem_in), is_updating);

    protected abstract ValueElemOf<T> create_empty();

    protected abstract T read_from(ValueElem other);

    protected virtual T copy_value() => m_value;

    protected void store(T value, bool is_updating)
    {
        m_value = value;
        on_changed(is_updating);
    }

    /// <summary>A text that did not parse clears the value without raising the event.</summary>
    protected void store_parsed(bool parsed, T value, bool is_updating)
    {
        if (parsed)
            store(value, is_updating);
        else
            m_value = m_cleared_value;
    }
}
