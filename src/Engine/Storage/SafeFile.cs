using System.Runtime.InteropServices;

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
    public static Exception? Write(string path, ReadOnlySpan<byte> bytes, string? backupPath)
    {
        string temporary = TemporaryPath(path);
        RemoveLeftover(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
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
    /// Deletes what an earlier write left at its temporary path. Opened again, that file could be read-only, or another
    /// name for a file that is not ours; deleted, it is neither, and the write then creates its file anew, never opening
    /// one that appeared in between.
    /// </summary>
    public static void RemoveLeftover(string temporary) => File.Delete(temporary);

    /// <summary>
    /// What stops every write by temporary file and replace from landing at <paramref name="path"/>, or null: the file
    /// or its temporary file is a folder, or a file that cannot be replaced or deleted. Only looks; nothing is created or
    /// changed.
    /// </summary>
    public static Obstacle? InTheWay(string path, string? temporary = null)
    {
        temporary ??= TemporaryPath(path);
        foreach (string each in (string[])[path, temporary])
        {
            if (Directory.Exists(each))
                return new Obstacle(each, IsFolder: true);
        }

        foreach (string each in (string[])[path, temporary])
        {
            if (File.Exists(each) && CannotBeReplaced(each))
                return new Obstacle(each, IsFolder: false);
        }

        return null;
    }

    /// <summary>Whether an exception is the file system's doing rather than a bug.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether nothing, not even the owner, may replace or delete the file. A file that is read-only by its mode alone is
    /// not counted on Unix: a rename over it, or its deletion, needs only the folder to be writable.
    /// </summary>
    private static bool CannotBeReplaced(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        if (OperatingSystem.IsLinux() && Linux.IsImmutableOrAppendOnly(path) is { } flagged)
            return flagged;

        // The systems that know an immutable flag refuse write access to it even to the superuser, and say so with
        // "not permitted" rather than "denied".
        try
        {
            return access(path, WriteAccess) != 0 && Marshal.GetLastPInvokeError() == NotPermitted;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    public sealed record Obstacle(string Path, bool IsFolder);
}
