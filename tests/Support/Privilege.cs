namespace Tumblix.Tests.Support;

/// <summary>
/// Tests whose subject depends on who runs them. File flags (chattr) can be set by root alone, and file modes do not
/// stop root, so a test of either kind is skipped, with its reason, for the user who cannot check it; the test run of
/// CI runs the tests both as root and as a user who is not.
/// </summary>
public static class Privilege
{
    public const string NeedsRoot = "file flags (chattr) can be set by root alone; this runs in the run as root";

    public const string NeedsOtherThanRoot = "file modes do not stop root; this runs in the run as a user who is not root";

    public static bool IsRoot => Environment.IsPrivilegedProcess;
}

/// <summary>A test that sets file flags, which only root can do.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!Privilege.IsRoot)
            Skip = Privilege.NeedsRoot;
    }
}

/// <inheritdoc cref="RootFactAttribute"/>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!Privilege.IsRoot)
            Skip = Privilege.NeedsRoot;
    }
}

/// <summary>A test of a file mode that keeps its own owner out, which root passes through.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (Privilege.IsRoot)
            Skip = Privilege.NeedsOtherThanRoot;
    }
}

/// <inheritdoc cref="NotRootFactAttribute"/>
public sealed class NotRootTheoryAttribute : TheoryAttribute
{
    public NotRootTheoryAttribute()
    {
        if (Privilege.IsRoot)
            Skip = Privilege.NeedsOtherThanRoot;
    }
}
