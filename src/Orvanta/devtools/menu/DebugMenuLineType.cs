namespace Orvanta.DevTools;

/// <summary>What a line of the debug menu does: opens a page, runs an action or only informs.</summary>
public enum DebugMenuLineType
{
    Menu,
    Action,
    Info,
    COUNT,
}

/// <summary>Picks a line's colour; a disabled line also runs no action.</summary>
public enum DebugMenuLineState
{
    INVALID = -1,
    Active,
    Inactive,
    Disabled,
}
