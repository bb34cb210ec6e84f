namespace Orvanta.DevTools;

/// <summary>The tagged functions of this class become lines of the main menu.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugMenuMainFunctionClass : Attribute;

/// <summary>The tagged functions of this class become lines of the Vado Raro menu.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugMenuVadoRaroFunctionClass : Attribute;

/// <summary>This class adds lines to the framework's own pages.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugVadoRaroSecondaryFunctionClass : Attribute;

/// <summary>A function without arguments that builds a page and opens it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugMenuMainFunction(string label, int priority = DebugMenuFunction.UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY)
    : Attribute
{
    public string Label => label;
    public int Priority => priority;
}

/// <summary>A function listed on the Vado Raro page whose label is <see cref="VadoRaroMenu"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugVadoRaroSecondaryFunction(string vado_raro_menu, string label, int priority) : Attribute
{
    public string VadoRaroMenu => vado_raro_menu;
    public string Label => label;
    public int Priority => priority + DebugMenuFunction.UNPRIORITIZED_SECONDARY_MENU_ITEM_BASE_PRIORITY;
}
