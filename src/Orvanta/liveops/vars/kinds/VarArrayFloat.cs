namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config list of fractional numbers.</summary>
public class VarArrayFloat : VarNumberArray<float>
{
    /// <summary>
    /// The base constructor runs first, so the limits are in place before the variable is
    /// registered.
    /// </summary>
    public VarArrayFloat(string name, float[]? default_value, float? min = null, float? max = null)
        : base(name, default_value, min, max) => register_variable(name);
}
