namespace Tumblix.Engine;

public static partial class SafeFile
{
    /// <summary>Writes by temporary file, flush and replace: a write cut short at any point leaves the earlier file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    /// <summary>
    /// As <see cref="Write(string, ReadOnlySpan{byte})"/>, keeping the earlier file at <paramref name="backupPath"/>. A
    /// backup that cannot be made never stops the write: the new file still replaces the old one.
    /// </summary>
    /// <returns>Why the backup could not be made, or null.</returns>
    /// <param name="temporary">Where the file is written before it replaces the earlier one; by default beside it.</param>
    /// <exception cref="NotAFileException">
    /// A pipe, a socket or a device stands where the file is written, which is no file to replace.
    /// </exception>
    public static Exception? Write(string path, ReadOnlySpan<byte> bytes, string? backupPath, string? temporary = null)
    {
        temporary ??= TemporaryPath(path);
        RefuseNotAFile(path);
        RemoveLeftover(temporary);
        WriteTemporary(temporary, bytes);

        Exception? backupFailure = null;
        bool backedUp = false;
        if (backupPath is not null && File.Exists(path))
        {
            try
            {
                RefuseNotAFile(backupPath);
                File.Move(path, backupPath, overwrite: true);
                backedUp = true;
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                backupFailure = exception;
            }
        }

        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            // The earlier file goes back where it was, and nothing of the refused write stays.
            if (backedUp)
                RestoreQuietly(backupPath!, path);
            RemoveQuietly(temporary);
            throw;
        }

        return backupFailure;
    }

    /// <summary>
    /// Writes the whole file or, failing, removes what it made: a full disk must not be left fuller by every save that
    /// it refuses. Unbuffered, so that a refused write fails here, once, and not again when the file is closed.
    /// </summary>
    /// <param name="mode">How the file is made: by default only anew, never through a file that appeared in between.</param>
    public static void WriteTemporary(string temporary, ReadOnlySpan<byte> bytes, FileMode mode = FileMode.CreateNew)
    {
        var stream = new FileStream(temporary, mode, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            stream.Dispose();
        }
        catch
        {
            try
            {
                stream.Dispose();
            }
            catch (Exception exception) when (IsFileError(exception))
            {
            }

            RemoveQuietly(temporary);
            throw;
        }
    }

    private static void RestoreQuietly(string backupPath, string path)
    {
        try
        {
            File.Move(backupPath, path, overwrite: false);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
        }
    }

    /// <summary>Deletes a file if it can; the failure that led here is the one to tell.</summary>
    public static void RemoveQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
        }
    }

    /// <summary>Where <see cref="Write(string, ReadOnlySpan{byte})"/> writes a file before it replaces the earlier one.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Deletes what an earlier write left at its temporary path. Opened again, that file could be read-only, or another
    /// name for a file that is not ours; deleted, it is neither, and the write then creates its file anew, never opening
    /// one that appeared in between.
    /// </summary>
    private static void RemoveLeftover(string temporary) => File.Delete(temporary);

    /// <summary>
    /// What stops a write by temporary file and replace from keeping what <paramref name="path"/> holds, or null: the
    /// file or its temporary file is a folder, or a file that cannot be replaced or deleted, or a pipe, a socket or a
    /// device stands in the file's place, so that no write lands; or the file cannot be read, so that the first write
    /// would replace what was never read. Only looks, and never waits; nothing is created or changed.
    /// </summary>
    public static Obstacle? InTheWay(string path, string? temporary = null)
    {
        temporary ??= TemporaryPath(path);
        foreach (string each in (string[])[path, temporary])
        {
            if (Directory.Exists(each))
                return new Obstacle(each, IsFolder: true);
        }

        // At the temporary path, such an entry is only removed.
        if (NotAFile(path) is { } what)
            return new Obstacle(path, IsFolder: false, NotAFile: what);

        foreach (string each in (string[])[path, temporary])
        {
            if (File.Exists(each) && CannotBeReplaced(each))
                return new Obstacle(each, IsFolder: false);
        }

        return File.Exists(path) && !CanBeRead(path) ? new Obstacle(path, IsFolder: false, IsUnreadable: true) : null;
    }

    /// <summary>Whether an exception is the file system's doing rather than a bug.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether nothing, not even the owner, may replace or delete the file. A file that is read-only by its mode alone is
    /// not counted on Unix: a rename over it, or its deletion, needs only the folder to be writable.
    /// </summary>
    private static bool CannotBeReplaced(string path) =>
        OperatingSystem.IsWindows() ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) : MarkOf(path).IsSet;

    /// <summary>Opens the file and closes it again, reading nothing: its times stay as they were.</summary>
    private static bool CanBeRead(string path)
    {
        try
        {
            OpenToRead(path).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Not a question of access: the read itself will tell.
            return true;
        }
    }

    /// <param name="IsFolder">A folder stands where the file must be.</param>
    /// <param name="IsUnreadable">
    /// The file cannot be read: its mode keeps the player out, or it belongs to someone else. A file that is neither this
    /// nor a folder, nor any of <paramref name="NotAFile"/>, cannot be replaced.
    /// </param>
    /// <param name="NotAFile">What stands in the file's place, where it is a pipe, a socket or a device: "a pipe", ....</param>
    public sealed record Obstacle(string Path, bool IsFolder, bool IsUnreadable = false, string? NotAFile = null);
}
