namespace Tumblix.Engine;

/// <summary>
/// The file of one store, read, kept and written the one way every store's is. A file far larger than any the store
/// writes is set aside by a rename without being read; a damaged one, as the store's parse judges it, is set aside under
/// the next free name (<see cref="SafeFile.SetAside"/>) and told in one line, and nothing is written over it while it
/// cannot be. A file or folder that cannot be used is told once for one cause, and again only after a write succeeded.
/// A write that fails is owed: reads see what it would have written, a write that a full disk refused is made again by
/// itself every few seconds, and every owed write is tried again at pause and quit.
/// </summary>
/// <remarks>
/// There is one instance a path, whoever asks for it, so that what is owed and what was told belong to the file. Safe
/// from any thread: each file's reads and writes take turns.
/// </remarks>
public sealed class StoredFile
{
    /// <summary>Far beyond any file of the game's stores: a larger one is damaged, and never read into memory.</summary>
    public const long LargestDefault = 4 * 1024 * 1024;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);
    private static readonly Lock Registry = new();
    private static readonly Dictionary<string, StoredFile> Files = [];
    private static Task retrying = Task.CompletedTask;
    private static TimeSpan lastRetry;

    private readonly Lock gate = new();
    private readonly string temporary;
    private readonly string? backup;
    private FileWords words;

    // What the last write that failed would have written, or a deletion that failed; reads see it as stored.
    private Owed? owed;
    private bool damagedInPlace;

    // The store's words for the damage it found in what it read, until the file is set aside.
    private FileWords? damage;
    private string? told;
    private string? failure;
    private bool backupTold;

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

    /// <summary>What the last read found.</summary>
    public FileState Found { get; private set; }

    /// <summary>Whether a write or deletion that failed waits to be made again.</summary>
    public bool IsOwed
    {
        get
        {
            lock (gate)
                return owed is not null;
        }
    }

    /// <summary>
    /// The line that tells why the last read, write or setting aside failed, whether it was told again or not; null once
    /// one has succeeded. For a store whose callers tell its failures (<see cref="FileWords.ToldByCallers"/>).
    /// </summary>
    public string? Failure
    {
        get
        {
            lock (gate)
                return failure;
        }
    }

    /// <summary>Whether the file is there, or would be after what is owed.</summary>
    public bool Exists
    {
        get
        {
            lock (gate)
                return owed is { Appended: false } pending ? pending.Bytes is not null : File.Exists(Path);
        }
    }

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

    /// <summary>
    /// Makes every write that is owed, as at pause and quit, and waits for one being made again in the background. Those
    /// that fail stay owed.
    /// </summary>
    public static void WriteOwed()
    {
        WaitForRetry();
        foreach (StoredFile file in Owing())
            file.WriteOwedNow();
    }

    /// <summary>Waits for the writes being made again in the background, if any.</summary>
    public static void WaitForRetry() => retrying.Wait();

    /// <summary>
    /// The file's content as <paramref name="parse"/> reads it, which gives null for a file the store cannot have written:
    /// such a file is set aside and told. Null also for a file that is not there, or cannot be read, which is told once.
    /// </summary>
    public T? Read<T>(Func<byte[], T?> parse) where T : class
    {
        lock (gate)
        {
            if (owed is { Appended: false } pending)
            {
                Found = pending.Bytes is null ? FileState.Missing : FileState.Whole;
                return pending.Bytes is null ? null : parse(pending.Bytes);
            }

            byte[]? bytes = ReadBytes();
            T? value = bytes is null ? null : parse(bytes);
            if (bytes is not null && value is null)
            {
                Found = FileState.Damaged;
                damage = null;
                KeepAside();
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
                    : whole(ReadAll(stream)) ? FileState.Whole : FileState.Damaged;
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
    /// Sets the file aside as damaged, where the store finds it so after reading it, and tells it. False while it cannot
    /// be: it stays in place, and no write lands over it until it can be set aside.
    /// </summary>
    /// <param name="words">
    /// The store's lines for this damage, where they differ by what it found (such as what of the file is lost); they
    /// hold until the file is set aside, and go where its other lines go. By default those it was given.
    /// </param>
    public bool SetAside(FileWords? words = null)
    {
        lock (gate)
        {
            damage = words;
            return KeepAside();
        }
    }

    /// <summary>
    /// Replaces the file whole, by temporary file, flush and replace. False when that failed, which is told once for its
    /// cause; the bytes are then owed.
    /// </summary>
    public bool Write(byte[] bytes)
    {
        lock (gate)
            return WriteNow(new Owed(bytes));
    }

    /// <summary>
    /// As <see cref="Write"/>, for a change that counts only if it lands now, such as a payment booked: when it fails,
    /// nothing of it is owed, and what was owed before stays owed.
    /// </summary>
    public bool TryWrite(byte[] bytes)
    {
        lock (gate)
        {
            Owed? before = owed;
            if (WriteNow(new Owed(bytes)))
                return true;
            owed = before;
            return false;
        }
    }

    /// <summary>Deletes the file. False when that failed, which is told once for its cause; the deletion is then owed.</summary>
    public bool Delete()
    {
        lock (gate)
            return WriteNow(new Owed(null));
    }

    /// <summary>
    /// Adds the lines at the end of the file, whole or not at all: where the append fails part-way, as on a disk that
    /// fills, the file is cut back to what it was. False when it failed, which is told once for its cause; the lines are
    /// then owed, and go before those of the next append. Of owed lines, the newest that fit in the largest file are kept.
    /// Where a write of the whole file is owed, the lines go at its end; nothing is added to a damaged file that is not
    /// kept yet.
    /// </summary>
    public bool Append(byte[] lines)
    {
        lock (gate)
        {
            return owed switch
            {
                { Appended: false } whole => WriteNow(new Owed([.. whole.Bytes ?? [], .. lines])),
                { Bytes: { } earlier } => AppendNow([.. earlier, .. lines]),
                _ => AppendNow(lines),
            };
        }
    }

    /// <summary>Makes the write that is owed, if any. False when it failed again.</summary>
    public bool WriteOwedNow()
    {
        lock (gate)
        {
            return owed switch
            {
                null => true,
                { Appended: true, Bytes: { } lines } => AppendNow(lines),
                { } pending => WriteNow(pending),
            };
        }
    }

    /// <summary>
    /// Tells a line of the store's own about its file, once for one cause: not again until a write has succeeded, or
    /// another line was told.
    /// </summary>
    public void TellOnce(string line)
    {
        lock (gate)
        {
            if (line != told)
                words.Tell(line);
            told = line;
        }
    }

    /// <summary>For the frame loop: makes again, in the background, the writes that a full disk refused a while ago.</summary>
    internal static void RetryIfDue()
    {
        if (!retrying.IsCompleted || Clock.Elapsed - lastRetry < RetryDelay)
            return;
        lastRetry = Clock.Elapsed;

        // Asked without a list, and launched elsewhere, whose closure this would make in every call: a frame in which
        // nothing changes allocates nothing.
        if (AnyRefusedByFullDisk())
            retrying = RetryInBackground([.. Owing().Where(file => file.owed is { ByFullDisk: true })]);
    }

    private static Task RetryInBackground(StoredFile[] refused) =>
        Background.Launch("owed file writes", () => Array.ForEach(refused, file => file.WriteOwedNow()));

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

    private byte[]? ReadBytes()
    {
        // A folder in the file's place holds nothing of the store's, and the first write tells why it cannot replace it.
        if (Directory.Exists(Path))
        {
            Found = FileState.Missing;
            return null;
        }

        try
        {
            using FileStream stream = OpenForReading();
            if (stream.Length > Largest)
            {
                stream.Dispose();
                Found = FileState.Damaged;
                // Its own line, also where it can be kept only later.
                damage = words.TooLarge is { } tooLarge ? words with { Damaged = tooLarge } : null;
                KeepAside();
                return null;
            }

            byte[] bytes = ReadAll(stream);
            Found = FileState.Whole;
            failure = null;
            return bytes;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            Found = FileState.Missing;
            failure = null;
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Found = FileState.Unreadable;
            string failed = FailedPath(exception, reading: true);
            Fail(words.Unreadable(failed, FileFault.Of(failed, exception).Reason));

            // What was never read is the player's still: the first write keeps it aside before it replaces it.
            if (File.Exists(Path))
            {
                damagedInPlace = true;
                damage = words.UnreadableKept is { } kept ? words with { Damaged = kept } : null;
            }
            return null;
        }
    }

    private FileStream OpenForReading() =>
        new(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    /// <summary>As much as the file holds, which may have changed since its length was asked.</summary>
    private static byte[] ReadAll(FileStream stream)
    {
        byte[] bytes = new byte[stream.Length];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }

    private bool KeepAside()
    {
        FileWords said = damage ?? words;
        try
        {
            if (File.Exists(Path))
            {
                string kept = System.IO.Path.GetFileName(SafeFile.SetAside(Path));
                damagedInPlace = false;
                words.Tell(said.Damaged(kept));
            }

            damagedInPlace = false;
            damage = null;
            failure = null;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            damagedInPlace = true;
            Fail(said.NotKept(FileFault.Of(Path, exception).Reason));
            return false;
        }
    }

    private bool WriteNow(Owed change)
    {
        // What the damaged file holds may yet be recovered: it is never written over, nor deleted, before it is kept.
        if (damagedInPlace && !KeepAside())
        {
            owed = change;
            return false;
        }

        try
        {
            if (change.Bytes is null)
            {
                // Nothing to delete proves nothing of the disk: a cause told stays told.
                if (!File.Exists(Path))
                {
                    owed = null;
                    return true;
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

            Succeeded();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            owed = change with { ByFullDisk = FileFault.IsDiskFull(exception) };
            string failed = FailedPath(exception, reading: false);
            string reason = FileFault.Of(failed, exception).Reason;
            Fail(change.Bytes is null && words.Undeletable is { } undeletable
                ? undeletable(reason)
                : words.Unwritable(failed, reason));
            return false;
        }
    }

    private bool AppendNow(byte[] lines)
    {
        // Glued to a damaged file, the lines would be set aside with it, and make what it holds harder to recover.
        if (damagedInPlace && !KeepAside())
        {
            owed = new Owed(Newest(lines, Largest), Appended: true);
            return false;
        }

        try
        {
            AppendWhole(lines);
            Succeeded();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            owed = new Owed(Newest(lines, Largest), FileFault.IsDiskFull(exception), Appended: true);
            Fail(words.Unwritable(Path, FileFault.Of(Path, exception).Reason));
            return false;
        }
    }

    private void Succeeded()
    {
        owed = null;
        told = null;
        failure = null;
    }

    /// <summary>Tells a failure once for its cause, unless the store's callers tell it.</summary>
    private void Fail(string line)
    {
        failure = line;
        if (!words.ToldByCallers)
            TellOnce(line);
    }

    private void AppendWhole(byte[] lines)
    {
        bool existed = File.Exists(Path);
        try
        {
            using var file = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 1);

            // A device in the file's place, such as the one that is always full, has no end to go back to.
            long end = file.CanSeek ? file.Seek(0, SeekOrigin.End) : -1;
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

    /// <summary>The newest whole lines of <paramref name="lines"/> that fit in <paramref name="room"/> bytes.</summary>
    private static byte[] Newest(byte[] lines, long room)
    {
        if (lines.Length <= room)
            return lines;
        int start = lines.Length - (int)room;
        int next = Array.IndexOf(lines, (byte)'\n', start - 1);
        return next < 0 ? [] : lines[(next + 1)..];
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

    /// <param name="Bytes">What the file should hold, or null where it should be gone.</param>
    /// <param name="Appended">The bytes are lines that go at the end of the file.</param>
    private sealed record Owed(byte[]? Bytes, bool ByFullDisk = false, bool Appended = false);
}

/// <summary>What a read of a store's file found.</summary>
public enum FileState
{
    Missing,
    Whole,

    /// <summary>The store could not have written it, or it is far larger than any it writes.</summary>
    Damaged,

    /// <summary>It, or the folder it is in, could not be read.</summary>
    Unreadable,
}
