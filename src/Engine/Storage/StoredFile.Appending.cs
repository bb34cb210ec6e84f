namespace Tumblix.Engine;

// Lines added at the end of the file, whole or not at all.
public sealed partial class StoredFile
{
    /// <summary>
    /// Adds the lines at the end of the file, whole or not at all: where the append fails part-way, as on a disk that
    /// fills, the file is cut back to what it was. When it failed, which is told once for its cause, the lines are owed,
    /// and go before those of the next append. Of owed lines, the newest that fit in the largest file are kept, and none
    /// where none fits. Where a write of the whole file is owed, the lines go at its end, and of the two the newest lines
    /// that fit are kept; nothing is added to a damaged file that is not set aside yet. Lines that would take the file
    /// beyond its bound are refused and told, and owed as well, until the store makes room.
    /// </summary>
    public FileResult Append(byte[] lines)
    {
        lock (gate)
        {
            Use();
            return owed switch
            {
                { Appended: false } whole => WriteNow(new Owed(Newest([.. whole.Bytes ?? [], .. lines], Largest))),
                { Bytes: { } earlier } => AppendNow([.. earlier, .. lines]),
                _ => AppendNow(lines),
            };
        }
    }

    private FileResult AppendNow(byte[] lines)
    {
        // Glued to a damaged file, the lines would be set aside with it, and make what it holds harder to recover.
        if (damagedInPlace && SetAsideNow() is { Succeeded: false } notSetAside)
        {
            Owe(lines);
            return notSetAside;
        }

        try
        {
            if (!AppendWhole(lines))
            {
                Owe(lines);
                return Fail(words.Unwritable(Path, BeyondTheBound()));
            }

            return Succeeded();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Owe(lines, FileFault.IsDiskFull(exception));
            return Fail(words.Unwritable(Path, FileFault.Of(Path, exception).Reason));
        }
    }

    /// <summary>False, with nothing written, where the lines would take the file beyond its bound.</summary>
    private bool AppendWhole(byte[] lines)
    {
        bool existed = File.Exists(Path);
        try
        {
            using FileStream file = SafeFile.OpenToWrite(Path);
            long end = file.CanSeek ? file.Seek(0, SeekOrigin.End) : -1;
            if (end + lines.Length > Largest)
            {
                file.Dispose();
                if (!existed)
                    SafeFile.RemoveQuietly(Path);
                return false;
            }

            try
            {
                file.Write(lines);
                file.Flush();
            }
            catch (IOException) when (end >= 0)
            {
                TakeBack(file, end);
                throw;
            }

            return true;
        }
        catch (IOException) when (!existed && File.Exists(Path))
        {
            SafeFile.RemoveQuietly(Path);
            throw;
        }
    }

    private static void TakeBack(FileStream file, long end)
    {
        try
        {
            file.SetLength(end);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // What is left is found at the next read, as after a game killed in a write.
        }
    }

    /// <summary>
    /// Owes the newest of the lines that fit in the largest file. Where none does, nothing is owed: no file could hold
    /// them, and a try of nothing would only make an empty file where there was none.
    /// </summary>
    private void Owe(byte[] lines, bool byFullDisk = false)
    {
        byte[] newest = Newest(lines, Largest);
        owed = newest.Length == 0 ? null : new Owed(newest, byFullDisk, Appended: true);
    }

    /// <summary>The newest whole lines of <paramref name="lines"/> that fit in <paramref name="room"/> bytes.</summary>
    private static byte[] Newest(byte[] lines, long room)
    {
        if (lines.Length <= room)
            return lines;
        int start = lines.Length - (int)room;
        int next = Array.IndexOf(lines, (byte)'\n', start - 1);
        return next < 0 ? [] : lines[(next + 1)..];
    }
}
