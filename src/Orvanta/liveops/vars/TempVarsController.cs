namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>Reports one change set when initialised. There is no remote source, so for players the set is empty.</summary>
public class TempVarsController : IVarsController
{
    public event Action<Dictionary<string, object?>?>? on_values_updated_event;

    /// <summary>What a host, such as the playtest driver, wants reported. Fill it before the game starts.</summary>
    public static Dictionary<string, object?> HostValues { get; } = [];

    public virtual void initialize() => on_values_updated_event?.Invoke(new Dictionary<string, object?>(HostValues));
}
