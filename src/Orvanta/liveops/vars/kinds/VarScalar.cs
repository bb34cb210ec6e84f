/*
 * Keeps a value in three layers, of which reads take the first that is set: debug override, remote
 * value, code default. Remote data enters through set_new_value, is converted by the subclass's
 * convert_remote and stored by the Value setter, which raises the change event. Overrides pass
 * through convert_override and leave the remote layer untouched.
 */
namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>What the bool and number variables share.</summary>
public abstract class VarScalar<T>(string name, T default_value) : VarTemplate<T>(name) where T : struct
{
    private readonly T m_default_value = default_value;
    private T? m_current_value;
    private T? m_override_value;

    public override T Value
    {
        // The layers are nullable, so an override of 0 or false still wins.
        get => m_override_value ?? m_current_value ?? m_default_value;
        set
        {
            // While an override is set it hides this value, yet the event is raised.
            m_current_value = value;
            raise_value_changed();
        }
    }

    public override bool HasOverride => m_override_value.HasValue;

    public override void set_new_value(object? new_value)
    {
        if (try_convert(new_value, convert_remote, out T value))
            Value = value;
    }

    /// <summary>
    /// Writes the default into the remote layer; an override stays in force.
    /// </summary>
    public override void reset_to_default() => Value = m_default_value;

    /// <summary>Debug builds only. A value that does not suit is ignored; limits do not apply.</summary>
    public override void set_debug_override(object? new_value)
    {
        if (!App.IsDebugBuild || convert_override(new_value) is not { } value)
            return;

        m_override_value = value;
        raise_value_changed();
    }

    public override void clear_debug_override() => m_override_value = null;

    public override string? get_string_value_by_type(VarValueType value_type) => value_type switch
    {
        VarValueType.Remote => text_or_null(m_current_value),
        VarValueType.CodeDefault => text_of(m_default_value),
        VarValueType.OverridesOnly => text_or_null(m_override_value),
        _ => ValueString,
    };

    protected abstract T convert_remote(object? value);

    protected abstract T? convert_override(object? value);

    private static string text_or_null(T? value) => value.HasValue ? text_of(value) : "null";
}
