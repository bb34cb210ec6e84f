namespace Tumblix.Tests.Support;

/// <summary>A test of what only a Debug build holds, such as the cheats behind the developer menu; skipped in Release.</summary>
public sealed class DebugBuildFactAttribute : FactAttribute
{
    public DebugBuildFactAttribute()
    {
#if !DEBUG
        Skip = "the cheats are compiled into Debug builds only";
#endif
    }
}
