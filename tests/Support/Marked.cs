using System.Diagnostics;

namespace Tumblix.Tests.Support;

/// <summary>
/// Sets a file flag, immutable ("i") or append-only ("a"), on a file or folder until disposed. Only root can; the test
/// file system must allow it.
/// </summary>
public sealed class Marked : IDisposable
{
    private readonly string path;
    private readonly string flags;

    public Marked(string path, string flags)
    {
        (this.path, this.flags) = (path, flags);
        Change("+" + flags);
    }

    public void Dispose() => Change("-" + flags);

    private void Change(string change)
    {
        using Process process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} {path} failed: {errors}");
    }
}
