namespace Tumblix.Engine;

// Whole-file writes and deletions, and the write that is owed.
public sealed partial class StoredFile
{
    /// <summary>
    /// Replaces the file whole, by temporary file, flush and replace. When that fails, which is told once for its cause,
    /// the bytes are owed. Bytes beyond the store's bound are refused and told, and not owed: no later try would land
    /// them, and what was owed before stays owed.
    /// </summary>
    public FileResult Write(byte[] bytes)
    {
        lock (gate)
        {
            Use();
            return WriteNow(new Owed(bytes));
        }
    }

    /// <summary>
    /// As <see cref="Write"/>, for a change that counts only if it lands now, such as a payment booked: when it fails,
    /// nothing of it is owed, and what was owed before stays owed.
    /// </summary>
    public FileResult WriteWithoutOwing(byte[] bytes)
    {
        lock (gate)
        {
            Use();
            Owed? before = owed;
            FileResult result = WriteNow(new Owed(bytes));
            if (!result.Succeeded)
                owed = before;
            return result;
        }
    }

    /// <summary>Deletes the file. When that fails, which is told once for its cause, the deletion is owed.</summary>
    public FileResult Delete()
    {
        lock (gate)
        {
            Use();
            return WriteNow(new Owed(null));
        }
    }

    /// <summary>Makes this file's write that is owed, if any; a failure keeps it owed.</summary>
    public FileResult WriteOwed()
    {
        lock (gate)
        {
            Use();
            return owed switch
            {
                null => FileResult.Done,
                { Appended: true, Bytes: { } lines } => AppendNow(lines),
                { } pending => WriteNow(pending),
            };
        }
    }

    private FileResult WriteNow(Owed change)
    {
        if (change.Bytes?.Length > Largest)
            return Fail((words.Refused ?? words.Unwritable)(Path, BeyondTheBound()));

        // What the damaged file holds may yet be recovered: it is never written over, nor deleted, before it is kept.
        if (damagedInPlace && SetAsideNow() is { Succeeded: false } notSetAside)
        {
            owed = change;
            return notSetAside;
        }

        try
        {
            if (change.Bytes is null)
            {
                // Nothing to delete proves nothing of the disk: a cause told stays told. What stands in the file's place
                // is no file of the store's, and stays.
                if (!IsFileThere())
                {
                    owed = null;
                    return FileResult.Done;
                }

                File.Delete(Path);
            }
            else if (SafeFile.Write(Path, change.Bytes, backup, temporary) is { } backupFailure && backup is not null)
            {
                if (!backupTold && words.BackupUnwritable is { } backupLine)
                    words.Tell(backupLine(FileFault.Of(backup, backupFailure).Reason));
                backupTold = true;
            }
            else
                backupTold = false;

            return Succeeded();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            owed = change with { ByFullDisk = FileFault.IsDiskFull(exception) };
            string failed = FailedPath(exception, reading: false);
            string reason = FileFault.Of(failed, exception).Reason;
            return Fail(change.Bytes is null && words.Undeletable is { } undeletable
                ? undeletable(reason)
                : words.Unwritable(failed, reason));
        }
    }

    /// <summary>
    /// The entry that refused: the file, unless its temporary file stands in the way. A full disk is the file's, whichever
    /// was being written.
    /// </summary>
    private string FailedPath(Exception exception, bool reading)
    {
        if (reading || FileFault.IsDiskFull(exception))
            return Path;
        return SafeFile.InTheWay(Path, temporary) is { IsUnreadable: false } obstacle ? obstacle.Path : Path;
    }
}
