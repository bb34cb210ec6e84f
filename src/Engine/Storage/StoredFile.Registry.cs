namespace Tumblix.Engine;

// The one instance of each path, and the files that owe a write.
public sealed partial class StoredFile
{
    private static readonly Lock Registry = new();
    private static readonly Dictionary<string, StoredFile> Files = [];

    /// <summary>
    /// The store's file at <paramref name="path"/>. The sizes and paths given first hold for its lifetime; the words are
    /// those given last.
    /// </summary>
    /// <param name="largest">The size beyond which a file cannot be one the store wrote.</param>
    /// <param name="temporary">Where a write goes before it replaces the file; by default beside it, with ".tmp".</param>
    /// <param name="backup">Where a write keeps the file it replaces, if anywhere.</param>
    public static StoredFile At(string path, FileWords words, long largest = LargestDefault, string? temporary = null, string? backup = null)
    {
        lock (Registry)
        {
            if (!Files.TryGetValue(path, out StoredFile? file))
                Files[path] = file = new StoredFile(path, words, largest, temporary, backup);
            file.words = words;
            return file;
        }
    }

    private static StoredFile[] Owing()
    {
        lock (Registry)
            return [.. Files.Values.Where(file => file.owed is not null)];
    }

    private static bool AnyRefusedByFullDisk()
    {
        lock (Registry)
        {
            foreach ((string _, StoredFile file) in Files)
            {
                if (file.owed is { ByFullDisk: true })
                    return true;
            }

            return false;
        }
    }
}
