namespace Tumblix.Engine;

public static class SafeFile
{
    /// <summary>Writes by temporary file, flush and replace: a write cut short at any point leaves the earlier file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    /// <summary>
    /// As <see cref="Write(string, ReadOnlySpan{byte})"/>, keeping the earlier file at <paramref name="backupPath"/>. A
    /// backup that cannot be made never stops the write: the new file still replaces the old one.
    /// </summary>
    /// <returns>Why the backup could not be made, or null.</returns>
    public static Exception? Write(string path, ReadOnlySpan<byte> bytes, string? backupPath)
    {
        string temporary = TemporaryPath(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        Exception? backupFailure = null;
        if (backupPath is not null && File.Exists(path))
        {
            try
            {
                File.Move(path, backupPath, overwrite: true);
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                backupFailure = exception;
            }
        }

        File.Move(temporary, path, overwrite: true);
        return backupFailure;
    }

    /// <summary>Where <see cref="Write(string, ReadOnlySpan{byte})"/> writes a file before it replaces the earlier one.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// The file, or the temporary file it is written through, when that is a folder: no write by temporary file and
    /// replace could then ever land. Only looks; nothing is created or changed.
    /// </summary>
    public static string? FolderInTheWay(string path, string? temporary = null)
    {
        temporary ??= TemporaryPath(path);
        return Directory.Exists(path) ? path : Directory.Exists(temporary) ? temporary : null;
    }

    /// <summary>Whether an exception is the file system's doing rather than a bug.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
