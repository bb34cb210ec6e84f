namespace Tumblix.Tests.Support;

/// <summary>
/// Makes a file or folder read-only until disposed: by its mode where modes keep the owner out, and otherwise, as for
/// root, by marking it immutable (<see cref="Privilege"/>). Where neither can be done, the test is skipped with that
/// reason. The game has been run on Linux only, and so are these tests. A read-only file in a writable folder may still
/// be removed or replaced, as the game does with a leftover temporary file or an old backup: what is gone by then has
/// nothing to undo.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode? mode;
    private readonly Marked? marked;

    public Unwritable(string path)
    {
        this.path = path;
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("read-only entries are made on Unix only");
        if (Marks)
        {
            if (!Privilege.CanSetFileFlags)
                throw new CannotCheckHereException(Privilege.NeedsAWayToMakeAnEntryReadOnly);
            marked = new Marked(path, "i");
            return;
        }

        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode.Value & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
    }

    /// <summary>Whether an entry is made read-only by marking it immutable, since modes do not keep this user out.</summary>
    public static bool Marks => !Privilege.ModesStopTheOwner;

    public void Dispose()
    {
        if (OperatingSystem.IsWindows() || !System.IO.Path.Exists(path))
            return;
        if (mode is { } kept)
            File.SetUnixFileMode(path, kept);
        marked?.Dispose();
    }
}
