namespace Tumblix.Tests.Support;

/// <summary>
/// A folder, or a file made unwritable, at a name in a data folder: what may stand where a save is written. Kept until
/// disposed.
/// </summary>
public sealed class InTheWay : IDisposable
{
    private readonly Unwritable? unwritable;

    /// <param name="kind">"folder" or "unwritable".</param>
    public InTheWay(TempFolder folder, string name, string kind)
    {
        Path = folder.File(name);
        IsFolder = kind == "folder";
        if (IsFolder)
        {
            Directory.CreateDirectory(Path);
            return;
        }

        File.WriteAllText(Path, "kept");
        unwritable = new Unwritable(Path);
    }

    public string Path { get; }

    public bool IsFolder { get; }

    /// <summary>
    /// Whether it stops a replace: a folder does; an unwritable file only where it is made immutable, as for root. Where
    /// it is read-only by its mode, a rename still replaces it.
    /// </summary>
    public bool Blocks => IsFolder || Unwritable.Marks;

    public void Dispose() => unwritable?.Dispose();
}
