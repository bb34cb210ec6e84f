/*
 * Keeps a text in three layers, of which reads take the first that is not null: debug override,
 * remote text, code default. Remote values and overrides are both turned into text by text_of. The
 * Value setter writes the remote layer and raises the change event, even while an override hides
 * the new text.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config text.</summary>
public class VarString : VarTemplate<string>
{
    private readonly string m_default_value;
    private string? m_current_value;
    private string? m_override_value;

    public VarString(string name, string default_value) : base(name)
    {
        m_default_value = default_value;
        // Comes last, when the default that Value falls back to is already set.
        register_variable(name);
    }

    [AllowNull]
    public override string Value
    {
        get => m_override_value ?? m_current_value ?? m_default_value;
        set
        {
            // Null empties the remote layer, so reads fall through to the default.
            m_current_value = value;
            raise_value_changed();
        }
    }

    public override bool HasOverride => m_override_value is not null;

    public override void set_new_value(object? new_value) => Value = text_of(new_value);

    public override void reset_to_default() => Value = m_default_value;

    /// <summary>Debug builds only. Null overrides with the empty text.</summary>
    public override void set_debug_override(object? new_value)
    {
        if (!App.IsDebugBuild)
            return;

        m_override_value = text_of(new_value);
        raise_value_changed();
    }

    public override void clear_debug_override() => m_override_value = null;

    public override string? get_string_value_by_type(VarValueType value_type) => value_type switch
    {
        VarValueType.Remote => m_current_value,
        VarValueType.CodeDefault => m_default_value,
        VarValueType.OverridesOnly => m_override_value,
        _ => ValueString,
    };
}
