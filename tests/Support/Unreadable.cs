namespace Tumblix.Tests.Support;

/// <summary>
/// Takes every permission off a file until disposed, so that its owner can neither read nor write it. Root passes
/// through any mode: tests that use this are skipped where modes do not keep the owner out
/// (<see cref="FileModesFactAttribute"/>), and so is any other test that does.
/// </summary>
public sealed class Unreadable : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;

    public Unreadable(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("file modes are Unix's");
        if (!Privilege.ModesStopTheOwner)
            throw new CannotCheckHereException(Privilege.NeedsModesThatStopTheOwner);
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
    }

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, mode);
    }
}
