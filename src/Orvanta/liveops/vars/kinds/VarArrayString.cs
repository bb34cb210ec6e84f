namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config list of texts. Its override counts in debug builds only.</summary>
public class VarArrayString : VarArray<string>
{
    public VarArrayString(string name, string[]? default_value) : base(name, default_value) => register_variable(name);

    public override bool HasOverride => App.IsDebugBuild && base.HasOverride;

    public override void set_new_value(object? new_value)
    {
        if (try_convert(new_value, to_array, out string[]? texts))
            Value = texts;
    }
}
