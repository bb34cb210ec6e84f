namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A source of remote values.</summary>
public interface IVarsController
{
    /// <summary>Raised on the main thread with a change set: variable names and their raw values.</summary>
    event Action<Dictionary<string, object?>?>? on_values_updated_event;

    void initialize();
}
