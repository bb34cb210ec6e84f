namespace Tumblix.Engine;

/// <summary>
/// The flags that keep even the owner of a file or folder from replacing, renaming or deleting what it holds, whatever
/// its mode, until they are cleared. Where the system cannot tell which one is set, both are.
/// </summary>
public readonly record struct FileMark(bool Immutable, bool AppendOnly)
{
    public bool IsSet => Immutable || AppendOnly;

    /// <summary>Follows "marked", as in "X is marked append-only".</summary>
    public string Name => (Immutable, AppendOnly) switch
    {
        (true, false) => "immutable",
        (false, true) => "append-only",
        _ => "immutable or append-only",
    };

    /// <summary>The command of this system that clears the mark, to be followed by the path.</summary>
    public string Command() => Command(OperatingSystem.IsLinux());

    /// <summary>Linux has a command of its own; the BSDs and macOS share theirs.</summary>
    public string Command(bool linux) => (linux, Immutable, AppendOnly) switch
    {
        (true, true, false) => "chattr -i",
        (true, false, true) => "chattr -a",
        (true, _, _) => "chattr -i -a",
        (false, true, false) => "chflags nouchg",
        (false, false, true) => "chflags nouappnd",
        _ => "chflags nouchg,nouappnd",
    };
}
