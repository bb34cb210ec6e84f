/*
 * Keeps a default, a remote value and an override for a list variable, and picks the one in force
 * at each read. Remote values and overrides are turned into arrays through JSON, which is also the
 * form used for export. Storing a remote value or an override raises the change event, except
 * through store_without_event.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>What the list variables share. Arrays are handed in and out without being copied.</summary>
public abstract class VarArray<T>(string name, T[]? default_value) : VarTemplate<T[]?>(name)
{
    /// <summary>
    /// Lets quoted numbers pass, so ["1","2"] reads as a list of two ints.
    /// </summary>
    private static readonly JsonSerializerOptions s_json_options =
        new() { NumberHandling = JsonNumberHandling.AllowReadingFromString };

    private readonly T[]? m_default_value = default_value;
    private T[]? m_current_value;
    private T[]? m_override_value;

    public override T[]? Value
    {
        // Only null counts as absent: an empty array is a real value and hides those behind it.
        get => HasOverride ? m_override_value : m_current_value ?? m_default_value;
        set
        {
            m_current_value = value;
            raise_value_changed();
        }
    }

    public override string? ValueString => Value is { } array ? JSONUtility.encode_json(array) : null;
    public override bool HasOverride => m_override_value is not null;

    /// <summary>
    /// Copies the default's reference into the remote slot, so a Remote export then shows the
    /// default. An override stays in force.
    /// </summary>
    public override void reset_to_default() => Value = m_default_value;

    /// <summary>Stored in any build. A value that is no list of this type throws.</summary>
    public override void set_debug_override(object? new_value)
    {
        // Null is ignored and does not remove an override; clear_debug_override does that.
        if (new_value is null)
            return;

        m_override_value = to_array(new_value);
        raise_value_changed();
    }

    public override void clear_debug_override() => m_override_value = null;

    /// <summary>
    /// Remote, CodeDefault and OverridesOnly read their own field with no fallback; anything else
    /// gives the value in force.
    /// </summary>
    public override string? get_string_value_by_type(VarValueType value_type) => value_type switch
    {
        VarValueType.Remote => JSONUtility.encode_json(m_current_value),
        VarValueType.CodeDefault => JSONUtility.encode_json(m_default_value),
        VarValueType.OverridesOnly => JSONUtility.encode_json(m_override_value),
        _ => ValueString,
    };

    protected static T[]? to_array(object? value) =>
        JsonSerializer.Deserialize<T[]>(JsonText.Of(value), s_json_options);

    /// <summary>
    /// Skips the Value setter and its event, leaving the subclass to decide whether to call
    /// raise_value_changed.
    /// </summary>
    protected void store_without_event(T[]? value) => m_current_value = value;
}
