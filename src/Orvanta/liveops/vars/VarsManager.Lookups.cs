/*
 * Gives game code static reads of variables by name and type. Each typed method passes through
 * find, which asks the registry in VarBase and checks the variable's type, then returns the value
 * in force or falls back to the caller's default. These reads do not depend on the manager having
 * been initialized.
 */
using System.Runtime.CompilerServices;

namespace Orvanta.LiveOps.RemoteConfigVars;

// Typed lookups by name. A miss is logged only when no default was given.
public partial class VarsManager
{
    /// <summary>
    /// A found variable wins, then the caller's default, then false.
    /// </summary>
    public static bool get_bool(string name, bool? default_value = null, bool show_errors = true) =>
        find<VarBool>(name, show_errors && default_value is null)?.Value ?? default_value ?? false;

    public static int get_int(string name, int? default_value = null, bool show_errors = true) =>
        find<VarInt>(name, show_errors && default_value is null)?.Value ?? default_value ?? 0;

    public static float get_float(string name, float? default_value = null, bool show_errors = true) =>
        find<VarFloat>(name, show_errors && default_value is null)?.Value ?? default_value ?? 0;

    /// <summary>
    /// Tests the variable and not its value: a variable that exists but holds null gives null, and
    /// the default is used only when there is no such variable.
    /// </summary>
    public static string? get_string(string name, string? default_value = null, bool show_errors = true) =>
        find<VarString>(name, show_errors && default_value is null) is { } found ? found.Value : default_value;

    public static string[]? get_string_array(string name, string[]? default_value = null, bool show_errors = true) =>
        find<VarArrayString>(name, show_errors && default_value is null) is { } found ? found.Value : default_value;

    public static int[]? get_int_array(string name, int[]? default_value = null, bool show_errors = true) =>
        find<VarArrayInt>(name, show_errors && default_value is null) is { } found ? found.Value : default_value;

    public static float[]? get_float_array(string name, float[]? default_value = null, bool show_errors = true) =>
        find<VarArrayFloat>(name, show_errors && default_value is null) is { } found ? found.Value : default_value;

    /// <summary>
    /// The compiler fills in lookup with the calling method's name, so the log shows which typed
    /// lookup missed. Callers should leave it out.
    /// </summary>
    private static T? find<T>(string name, bool report_miss, [CallerMemberName] string lookup = "") where T : VarBase
    {
        // A name registered with another type becomes null here and counts as a miss.
        var variable = VarBase.get_variable(name) as T;
        if (variable is null && report_miss)
        {
            OVLogger.log_error(
                $"VarsCore: {lookup}: Unable to find {typeof(T).Name}.",
                properties: new Dictionary<string, string> { ["name"] = name });
        }

        return variable;
    }
}
