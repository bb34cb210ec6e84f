namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>Which of a variable's values an export reads.</summary>
public enum VarValueType
{
    Remote = 0,

    /// <summary>The value in force.</summary>
    Local = 1,
    CodeDefault = 2,
    OverridesOnly = 3,
}
