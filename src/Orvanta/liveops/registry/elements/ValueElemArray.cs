using System.Globalization;

namespace Orvanta.Core.ValueRegistry;

/// <summary>What the array kinds share. Changes to single entries raise no event; a bad index is harmless.</summary>
public abstract class ValueElemArray<T>(uint type, uint name_hash) : ValueElemOf<T[]?>(type, name_hash, null)
{
    public override string? get_string(string? format_in, int index_in) =>
        $"[{string.Join(',', (m_value ?? []).Select(entry => format_entry(entry, format_in)))}]";

    public override int get_array_count() => m_value?.Length ?? 0;

    public override void delete_array_elem(int index_in)
    {
        if (m_value is not null && index_in >= 0 && index_in < m_value.Length)
            m_value = [.. m_value[..index_in], .. m_value[(index_in + 1)..]];
    }

    public override void clear_array() => m_value = null;

    protected override T[]? copy_value() => m_value?.ToArray();

    protected T? get_entry(int index) => m_value is null ? default : m_value.ElementAtOrDefault(index);

    /// <summary>Grows the array to reach the index; a negative index appends.</summary>
    protected void set_entry(T value, int index)
    {
        if (index < 0)
            index = get_array_count();
        Array.Resize(ref m_value, Math.Max(get_array_count(), index + 1));
        m_value[index] = value;
    }

    private static string format_entry(T entry, string? format) =>
        entry is IFormattable number ? number.ToString(format, CultureInfo.InvariantCulture) : $"\"{entry}\"";
}
