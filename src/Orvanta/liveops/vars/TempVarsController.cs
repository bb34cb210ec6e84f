namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>Reports one change set when initialised. There is no remote source, so for players the set is empty.</summary>
public class TempVarsController : IVarsController
{
    private static readonly Dictionary<string, object?> s_host_values = [];
    private static TempVarsController? s_running;

    public event Action<Dictionary<string, object?>?>? on_values_updated_event;

    /// <summary>Lets a host, such as the playtest driver, play the remote source, before the start or during play.</summary>
    /// <param name="name">In the variable's own letter case, or a variable declared later will miss it.</param>
    public static void set_host_value(string name, object? value)
    {
        s_host_values[name] = value;
        s_running?.report();
    }

    public virtual void initialize()
    {
        s_running = this;
        report();
    }

    // Always the whole set: the manager keeps only the last one for variables declared later.
    private void report() => on_values_updated_event?.Invoke(new Dictionary<string, object?>(s_host_values));
}
