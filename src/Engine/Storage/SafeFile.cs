namespace Tumblix.Engine;

public static class SafeFile
{
    /// <summary>Writes by temporary file, flush and replace: a write cut short at any point leaves the earlier file.</summary>
    /// <param name="backupPath">Where to keep the earlier file, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
            File.Move(path, backupPath, overwrite: true);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's doing rather than a bug.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
