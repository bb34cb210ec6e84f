using System.Globalization;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A named setting with a code default, which a remote value or a developer's override can replace.</summary>
public abstract class VarBase
{
    private static readonly OrderedDictionary<string, VarBase> s_list_master = [];

    protected VarBase(string name) => Name = name;

    public event Action? OnValueChangedEvent;

    public string Name { get; set; }
    public abstract string? ValueString { get; }
    public abstract bool HasOverride { get; }

    /// <summary>Ignores letter case.</summary>
    public static VarBase? get_variable(string var_name) => s_list_master.GetValueOrDefault(var_name.ToLowerInvariant());

    public static List<VarBase> get_all_variables() => [.. s_list_master.Values];

    /// <summary>Converts and stores a remote value. One that does not suit is logged, never thrown.</summary>
    public abstract void set_new_value(object? new_value);

    public abstract void reset_to_default();

    public abstract void set_debug_override(object? new_value);

    public abstract void clear_debug_override();

    public abstract string? get_string_value_by_type(VarValueType value_type);

    protected static string text_of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Call last in a constructor: a remote value that has already arrived is applied at once.</summary>
    protected void register_variable(string name)
    {
        if (!s_list_master.TryAdd(name.ToLowerInvariant(), this))
        {
            OVLogger.log_error(
                "VarBase: register_variable: registry already contains the key.",
                properties: new Dictionary<string, string> { ["key"] = name });
        }
        else if (VarsManager.Instance.try_get_remote_value(name, out object? value))
        {
            set_new_value(value);
        }
    }

    protected void raise_value_changed() => OnValueChangedEvent?.Invoke();

    protected void log_invalid_value_event(string value_as_string, string error) => OVLogger.log_error(
        "VarBase: log_invalid_value_event: Could not parse event value for type.",
        properties: new Dictionary<string, string>
        {
            ["name"] = Name,
            ["type"] = GetType().ToString(),
            ["value"] = value_as_string,
            ["error"] = error,
        });
}
