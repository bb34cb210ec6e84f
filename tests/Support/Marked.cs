namespace Tumblix.Tests.Support;

/// <summary>
/// Sets a file flag, immutable ("i") or append-only ("a"), on a file or folder until disposed. Where flags cannot be set
/// (<see cref="Privilege.CanSetFileFlags"/>), the test is skipped with that reason.
/// </summary>
public sealed class Marked : IDisposable
{
    private readonly string path;
    private readonly string flags;

    public Marked(string path, string flags)
    {
        if (!Privilege.CanSetFileFlags)
            throw new CannotCheckHereException(Privilege.NeedsFileFlags);
        (this.path, this.flags) = (path, flags);
        Change("+" + flags);
    }

    public void Dispose() => Change("-" + flags);

    private void Change(string change)
    {
        if (!Privilege.Chattr(change, path, out string errors))
            throw new InvalidOperationException($"chattr {change} {path} failed: {errors}");
    }
}
