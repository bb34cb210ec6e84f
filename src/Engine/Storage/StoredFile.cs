namespace Tumblix.Engine;

/// <summary>
/// The file of one store, read, kept and written the one way every store's is. A file far larger than any the store
/// writes is set aside by a rename without being read; a damaged one, as the store's parse judges it, is set aside under
/// the next free name (<see cref="SafeFile.SetAside"/>) and told in one line, and nothing is written over it while it
/// cannot be. A file or folder that cannot be used is told once for one cause, and again only after a write succeeded.
/// A write that fails is owed: reads see what it would have written, a write that a full disk refused is made again by
/// itself every few seconds, and every owed write is tried again at pause and quit. Nothing beyond the store's bound is
/// written. Only a file is read or replaced: a folder, a pipe, a socket or a device in its place is told, and left as
/// it is; none is ever waited on. The file's first use in a run removes what a write cut short left.
/// </summary>
/// <remarks>
/// There is one instance a path, whoever asks for it (<see cref="At"/>), so that what is owed and what was told belong to
/// the file. Safe from any thread: each file's reads and writes take turns. Its reading, writing, appending, telling and
/// the retry in the background are each in a file of their own.
/// </remarks>
public sealed partial class StoredFile
{
    /// <summary>Far beyond any file of the game's stores: a larger one is damaged, and never read into memory.</summary>
    public const long LargestDefault = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string temporary;
    private readonly string? backup;
    private FileWords words;

    // What the last write that failed would have written, or a deletion that failed; reads see it as stored.
    private Owed? owed;

    private bool used;

    private StoredFile(string path, FileWords words, long largest, string? temporary, string? backup)
    {
        Path = path;
        this.words = words;
        Largest = largest;
        this.temporary = temporary ?? SafeFile.TemporaryPath(path);
        this.backup = backup;
    }

    public string Path { get; }

    /// <summary>The size beyond which the file cannot be one the store wrote.</summary>
    public long Largest { get; }

    /// <summary>Whether a write or deletion that failed waits to be made again.</summary>
    public bool IsOwed
    {
        get
        {
            lock (gate)
                return owed is not null;
        }
    }

    /// <summary>Whether the file is there, or would be after what is owed. A pipe, a socket or a device is no file.</summary>
    public bool Exists
    {
        get
        {
            lock (gate)
            {
                Use();
                return owed is { Appended: false } pending ? pending.Bytes is not null : IsFileThere();
            }
        }
    }

    private bool IsFileThere() => File.Exists(Path) && SafeFile.NotAFile(Path) is null;

    /// <summary>
    /// Removes, at the file's first use in a run, what a write killed before its replace left at the temporary path: no
    /// later write of a store that is only read would. Under the file's lock, before any write of this run, so never
    /// one being made. Looking alone leaves it.
    /// </summary>
    private void Use()
    {
        if (used)
            return;
        used = true;
        SafeFile.RemoveLeftTemporary(temporary);
    }

    /// <summary>Why a write, or an append, that would take the file beyond its bound is refused.</summary>
    private string BeyondTheBound()
    {
        const long Megabyte = 1024 * 1024;
        string size = Largest % Megabyte == 0 ? $"{Largest / Megabyte} MB" : $"{Largest} bytes";
        return $"it would be larger than the {size} the game allows it";
    }

    /// <param name="Bytes">What the file should hold, or null where it should be gone.</param>
    /// <param name="Appended">The bytes are lines that go at the end of the file.</param>
    private sealed record Owed(byte[]? Bytes, bool ByFullDisk = false, bool Appended = false);
}
