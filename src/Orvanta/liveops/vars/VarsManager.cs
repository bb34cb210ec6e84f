/*
 * Connects one controller to the registry of variables. After initialize, each change set the
 * controller raises is kept, applied to the variables by name and then announced to listeners.
 * Variables registered later fetch their value from the kept set through try_get_remote_value. The
 * export walks the variables in name order and packs them into JSON objects within a length limit.
 */
using System.Globalization;
using System.Text;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>Hands a controller's remote values to the variables, and exports the variables as JSON.</summary>
public partial class VarsManager : Singleton<VarsManager>, IDisposable
{
    // Two braces and a comma.
    private const int PAIR_OVERHEAD = 3;

    /// <summary>
    /// Replaced by each change set, not merged, so a variable registered late sees only names from
    /// the latest one.
    /// </summary>
    private Dictionary<string, object?> m_current_changed_values = [];

    /// <summary>Raised after each change set with all its names, known or not.</summary>
    public static event Action<string[]>? on_values_updated_event;

    public bool IsInitialized { get; set; }

    /// <summary>The first change set has arrived.</summary>
    public bool HasStarted { get; set; }

    public void initialize(IVarsController? vars_controller)
    {
        if (IsInitialized)
        {
            OVLogger.log_error("VarsManager: initialize: System has already been initialized");
            return;
        }

        if (vars_controller is null)
        {
            OVLogger.log_error("VarsManager: initialize: Invalid Var controller passed");
            return;
        }

        // Set before the controller runs, so a call to initialize made from inside its events is
        // refused.
        IsInitialized = true;
        VarsStatusReport.initialize();
        // Subscribe first: a controller may raise its change set from within initialize, as
        // TempVarsController does, and that set would otherwise be lost.
        vars_controller.on_values_updated_event += on_values_updated_listener;
        vars_controller.initialize();
    }

    public VarBase? get_variable(string name_in) => VarBase.get_variable(name_in);

    /// <summary>Looks in the last change set. Unlike the registry, this is case-sensitive.</summary>
    public bool try_get_remote_value(string name_in, out object? value) =>
        m_current_changed_values.TryGetValue(name_in, out value);

    /// <summary>
    /// Ordinal order does not depend on the machine's culture or on the order of registration, so
    /// exports can be compared.
    /// </summary>
    public List<VarBase> get_all_variables_sorted() =>
        [.. VarBase.get_all_variables().OrderBy(variable => variable.Name, StringComparer.Ordinal)];

    /// <summary>The variables as JSON objects, split so that none is longer than the limit. Bools are True and False.</summary>
    public List<string> get_all_variables_as_json(
        int character_limit = int.MaxValue,
        VarValueType value_type = VarValueType.Local)
    {
        List<string> chunks = [];
        var chunk = new StringBuilder();
        foreach (VarBase variable in get_all_variables_sorted())
        {
            if (value_type == VarValueType.OverridesOnly && !variable.HasOverride)
                continue;
            if (build_pair(variable, value_type, character_limit) is not { } pair)
                continue;

            // The chunk already holds a comma after each pair. With a limit of 20 and pairs of 8,
            // the second gives 9 + 8 + 3 = 20 and fits; the third gives 18 + 8 + 3 = 29 and starts
            // a new chunk. An empty chunk is never closed here, because build_pair has refused any
            // pair that could not fit alone.
            if (chunk.Length + pair.Length + PAIR_OVERHEAD > character_limit)
                close_chunk(chunk, chunks);
            chunk.Append(pair).Append(',');
        }

        if (chunk.Length > 0)
            close_chunk(chunk, chunks);
        return chunks;
    }

    public void log_variable_values() => OVLogger.log_debug(string.Concat(get_all_variables_sorted().Select(describe)));

    public virtual void Dispose()
    {
    }

    /// <summary>
    /// Gives null, after logging, for a pair too long to fit in an object of its own; the export
    /// then leaves that variable out and goes on.
    /// </summary>
    private static string? build_pair(VarBase variable, VarValueType value_type, int character_limit)
    {
        string name = JSONUtility.encode_json(variable.Name) ?? "";
        string? value = variable.get_string_value_by_type(value_type);
        // Only a VarString hands over raw text, which needs quoting and escaping. Other kinds'
        // text goes in as it is, so an array stays an array. A null text becomes an empty one,
        // while a null of another kind is written as null.
        if (variable.GetType() == typeof(VarString))
            value = JSONUtility.encode_json(value ?? "");

        string pair = $"{name}:{value ?? "null"}";
        if (pair.Length + PAIR_OVERHEAD <= character_limit)
            return pair;

        OVLogger.log_error(
            "VarsManager: Length of single key-value pair is greater than the character limit.",
            properties: new Dictionary<string, string>
            {
                ["name"] = name,
                ["limit"] = character_limit.ToString(CultureInfo.InvariantCulture),
            });
        return null;
    }

    private static string describe(VarBase variable) =>
        variable is VarString ? $"{variable.Name}: \"{variable.ValueString}\"\n" : $"{variable.Name}: {variable.ValueString}\n";

    /// <summary>
    /// Needs a chunk that is not empty, since it cuts off the trailing comma. The builder is then
    /// cleared for reuse by the next chunk.
    /// </summary>
    private static void close_chunk(StringBuilder chunk, List<string> chunks)
    {
        chunks.Add("{" + chunk.ToString(0, chunk.Length - 1) + "}");
        chunk.Clear();
    }

    /// <summary>
    /// An unknown name is only a warning: its value stays in the kept change set, and a variable
    /// registered under that exact name before the next set will still get it.
    /// </summary>
    private static void apply_remote_var_value(string name, object? value)
    {
        if (VarBase.get_variable(name) is { } variable)
        {
            variable.set_new_value(value);
            return;
        }

        OVLogger.log_warning(
            "VarsManager: apply_json_ab_var_value: Could not find matching ABV.",
            properties: new Dictionary<string, string> { ["name"] = name });
    }

    /// <summary>
    /// A null change set is treated as an empty one, so it still marks the start and raises the
    /// event.
    /// </summary>
    private void on_values_updated_listener(Dictionary<string, object?>? altered_variables)
    {
        HasStarted = true;
        // Kept before it is applied, so that a variable created by a handler during the loop
        // already finds the new values.
        m_current_changed_values = altered_variables ??= [];
        foreach ((string name, object? value) in altered_variables)
            apply_remote_var_value(name, value);
        // Raised last, so listeners that read variables see the whole change set applied.
        on_values_updated_event?.Invoke([.. altered_variables.Keys]);
    }
}
