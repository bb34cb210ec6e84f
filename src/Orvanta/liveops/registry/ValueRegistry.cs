using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvanta.Core.ValueRegistry;

/// <summary>Typed values in memory, keyed by the hashes of their names. Names that hash alike share one element.</summary>
public partial class ValueRegistry
{
    private const int DEBUG_STATUS_CAPACITY = 1024;

    private static ValueRegistry? s_instance;

    private readonly OrderedDictionary<uint, ValueElem> m_values = [];
    private readonly Dictionary<uint, string> m_name_lookup = [];
    private readonly Regex m_rex_replace_key = tag_pattern();
    private ValueRegistry? m_fallback;

    public event Action<ValueElem>? on_value_added_event;

    public static ValueRegistry Instance => instantiate();

    public string? Name { get; set; }

    public static ValueRegistry instantiate() => s_instance ??= new ValueRegistry();

    /// <summary>The fallback answers the reads that this registry cannot.</summary>
    public void set_fallback_registry(ValueRegistry? fallback) => m_fallback = fallback;

    /// <returns>The name's hash.</returns>
    public uint register_name(string name)
    {
        uint hash = Hash.hash(name);
        m_name_lookup[hash] = name;
        return hash;
    }

    public string? get_registered_name(uint hash) => m_name_lookup.GetValueOrDefault(hash);

    public bool has_key(uint hash) => resolve(hash) is not null;

    public bool is_type(uint hash, uint four_cc_type) => resolve(hash)?.is_type(four_cc_type) ?? false;

    public int size() => m_values.Count;

    public ValueElem? find_by_key(string name) => find_by_key(Hash.hash(name));

    /// <summary>Does not ask the fallback.</summary>
    public ValueElem? find_by_key(uint hash) => m_values.GetValueOrDefault(hash);

    public ValueElem? find_by_order(int order_in) => m_values.Values.FirstOrDefault(elem => elem.Order == order_in);

    public ValueElem? find_by_index(int index_in) => m_values.Values.ElementAtOrDefault(index_in);

    public List<ValueElem> get_all_values() => [.. m_values.Values];

    public void set_order(uint hash, int order) => find_by_key(hash)?.Order = order;

    public void clear_all() => get_all_values().ForEach(elem => elem.clear());

    public void clear_elem(uint hash) => find_by_key(hash)?.clear();

    /// <summary>The registered names stay.</summary>
    public void remove_all()
    {
        get_all_values().ForEach(elem => elem.on_delete());
        m_values.Clear();
    }

    public void remove_elem(uint hash)
    {
        find_by_key(hash)?.on_delete();
        m_values.Remove(hash);
    }

    public void set_clone(ValueElem? element)
    {
        if (element is null)
            return;

        if (find_by_key(element.NameHash) is { } held)
        {
            held.set_elem(element, false);
            return;
        }

        ValueElem copy = m_values[element.NameHash] = element.clone(null);
        on_value_added_event?.Invoke(copy);
    }

    /// <summary>Replaces this registry's elements by copies of the source's.</summary>
    public void clone(ValueRegistry source)
    {
        remove_all();
        foreach ((uint hash, ValueElem elem) in source.m_values)
            m_values[hash] = elem.clone(null);
        copy_names(source);
    }

    /// <summary>
    /// Layers the source over this registry. A value of the same kind is taken unless the held one has a higher order.
    /// One of another kind only lends its kind, and only to a held value of a higher order.
    /// </summary>
    public void overlay(ValueRegistry source, int order_in)
    {
        foreach (ValueElem incoming in source.get_all_values())
        {
            ValueElem? held = find_by_key(incoming.NameHash);
            if (held is null || (held.Type != incoming.Type && held.Order > order_in))
            {
                ValueElem copy = incoming.clone(held);
                copy.Order = order_in;
                held?.on_delete();
                m_values[incoming.NameHash] = copy;
            }
            else if (held.Type == incoming.Type && held.Order <= order_in)
            {
                held.set_elem(incoming, false);
                held.Order = order_in;
            }
        }

        copy_names(source);
    }

    /// <summary>Replaces each "${name}" by that value's text; an unknown name by nothing.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public string? expand_tags(string? text)
    {
        if (text is null)
            return null;

        foreach (Match tag in m_rex_replace_key.Matches(text))
            text = text.Replace(tag.Value, get_string(tag.Groups[1].Value));
        return text;
    }

    /// <param name="filter">Unless empty, only elements whose registered name contains it are listed.</param>
    public string get_debug_status(string? filter = null)
    {
        var status = new StringBuilder($"ValueRegistry Contents ({size()} entries)\n", DEBUG_STATUS_CAPACITY);
        foreach ((uint hash, ValueElem elem) in m_values)
        {
            string name = get_registered_name(hash) ?? "";
            if (!name.Contains(filter ?? ""))
                continue;

            string code = Encoding.Latin1.GetString(BitConverter.GetBytes(elem.Type));
            status.Append($"{name,30}  ({code}) : {elem.get_string(null, ValueElem.WHOLE_VALUE)}\n");
        }

        return status.ToString();
    }

    /// <summary>Has no effect: registries live in memory only.</summary>
    public void serialize() { }

    /// <inheritdoc cref="serialize"/>
    public void deserialize() { }

    [GeneratedRegex(@"\$\{([^}]+)\}")]
    private static partial Regex tag_pattern();

    private ValueElem? resolve(uint hash) => find_by_key(hash) ?? m_fallback?.resolve(hash);

    private ValueElem write(uint hash, Func<ValueElem> create, Action<ValueElem> assign)
    {
        if (find_by_key(hash) is { } held)
        {
            assign(held);
            return held;
        }

        ValueElem created = m_values[hash] = create();
        assign(created);
        on_value_added_event?.Invoke(created);
        return created;
    }

    private void copy_names(ValueRegistry source)
    {
        foreach ((uint hash, string name) in source.m_name_lookup)
            m_name_lookup[hash] = name;
    }
}
