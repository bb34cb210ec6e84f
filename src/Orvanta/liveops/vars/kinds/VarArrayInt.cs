namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config list of whole numbers.</summary>
public class VarArrayInt : VarNumberArray<int>
{
    public VarArrayInt(string name, int[]? default_value, int? min = null, int? max = null)
        : base(name, default_value, min, max) => register_variable(name);
}
