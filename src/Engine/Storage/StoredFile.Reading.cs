namespace Tumblix.Engine;

// Whole-file reads, bounded by the store's largest file.
public sealed partial class StoredFile
{
    /// <summary>What the last read found.</summary>
    public FileState Found { get; private set; }

    /// <summary>
    /// The file's content as <paramref name="parse"/> reads it, which gives null for a file the store cannot have written:
    /// such a file is set aside and told. Null also for a file that is not there, or cannot be read, which is told once.
    /// </summary>
    public T? Read<T>(Func<byte[], T?> parse) where T : class => Read(parse, out _);

    /// <inheritdoc cref="Read{T}(Func{byte[], T?})"/>
    /// <param name="parse">Reads the bytes, or gives null for bytes that the store cannot have written.</param>
    /// <param name="result">Why the file could not be read, or the damaged one set aside, if it could not.</param>
    public T? Read<T>(Func<byte[], T?> parse, out FileResult result) where T : class
    {
        lock (gate)
        {
            Use();
            if (owed is { Appended: false } pending)
            {
                Found = pending.Bytes is null ? FileState.Missing : FileState.Whole;
                result = FileResult.Done;
                return pending.Bytes is null ? null : parse(pending.Bytes);
            }

            byte[]? bytes = ReadBytes(out result);
            T? value = bytes is null ? null : parse(bytes);
            if (bytes is not null && value is null)
            {
                Found = FileState.Damaged;
                damage = null;
                result = SetAsideNow();
            }

            return value;
        }
    }

    /// <summary>
    /// What a read would find, without setting anything aside or telling anything: a file that cannot be read counts
    /// as whole, for only reading it tells why. Reads the file.
    /// </summary>
    public FileState Look(Func<byte[], bool> whole)
    {
        lock (gate)
        {
            try
            {
                using FileStream stream = OpenForReading();
                return stream.Length > Largest ? FileState.Damaged
                    : whole(SafeFile.ReadAll(stream)) ? FileState.Whole : FileState.Damaged;
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                return FileState.Missing;
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                return FileState.Whole;
            }
        }
    }

    /// <summary>
    /// Sets the file aside unread, and tells it as a read would, where it is far larger than any the store writes: for a
    /// file that is kept but read only at need, such as a backup, which the next write would otherwise replace untold.
    /// </summary>
    public FileResult SetAsideIfTooLarge()
    {
        lock (gate)
        {
            Use();
            try
            {
                using FileStream stream = OpenForReading();
                if (stream.Length <= Largest)
                    return FileResult.Done;
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // A read at need tells it.
                return FileResult.Done;
            }

            Found = FileState.Damaged;
            damage = words.TooLarge is { } tooLarge ? words with { Damaged = tooLarge } : null;
            return SetAsideNow();
        }
    }

    private byte[]? ReadBytes(out FileResult result)
    {
        result = FileResult.Done;

        // What stands in the file's place holds nothing of the store's: it is told as the write it keeps out.
        if (Directory.Exists(Path))
            return NoFile(FileFault.FolderReason, out result);

        try
        {
            using FileStream stream = OpenForReading();
            if (stream.Length > Largest)
            {
                stream.Dispose();
                Found = FileState.Damaged;
                // Its own line, also where it can be kept only later.
                damage = words.TooLarge is { } tooLarge ? words with { Damaged = tooLarge } : null;
                result = SetAsideNow();
                return null;
            }

            byte[] bytes = SafeFile.ReadAll(stream);
            Found = FileState.Whole;
            return bytes;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            Found = FileState.Missing;
            return null;
        }
        catch (NotAFileException exception)
        {
            return NoFile(FileFault.Of(Path, exception).Reason, out result);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Found = FileState.Unreadable;
            string failed = FailedPath(exception, reading: true);
            result = Fail(words.Unreadable(failed, FileFault.Of(failed, exception).Reason));

            // What was never read is the player's still: the first write sets it aside before it replaces it.
            if (File.Exists(Path))
            {
                damagedInPlace = true;
                damage = words.UnreadableKept is { } kept ? words with { Damaged = kept } : null;
            }
            return null;
        }
    }

    private byte[]? NoFile(string reason, out FileResult result)
    {
        Found = FileState.Missing;
        result = words.IsBackup ? FileResult.Done : Fail(words.Unwritable(Path, reason));
        return null;
    }

    private FileStream OpenForReading() => SafeFile.OpenToRead(Path);
}
