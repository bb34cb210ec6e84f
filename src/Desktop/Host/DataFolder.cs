using System.Text.Json;

namespace Tumblix.Desktop;

/// <summary>The checks on the data folder that come before the game touches it.</summary>
internal static partial class DataFolder
{
    private const string LockName = "running.lock";

    /// <summary>The files that keep the player's progress: the preferences, the framework's save and the board.</summary>
    private static readonly string[] ProgressFiles = ["preferences.dat", "OVSystemData.sav", "save0.dat"];

    public static Settings ReadSettings(string folder)
    {
        try
        {
            return Settings.Load(folder);
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            string path = Path.Combine(folder, Settings.FileName);
            string reason = exception is JsonException ? exception.Message : FileFault.Of(path, exception).Reason;
            throw new StartupException($"{path} cannot be used: {reason}");
        }
    }

    /// <summary>Keeps other copies of the game out until the result is disposed or the process dies.</summary>
    public static IDisposable Claim(string folder)
    {
        // Before the folder is tried, which would change it. Clearing the mark takes nothing over: a copy that holds the
        // lock still turns the next start away.
        string lockPath = Path.Combine(folder, LockName);
        if (File.Exists(lockPath) && SafeFile.MarkOfTarget(lockPath) is { IsSet: true } mark)
            throw new StartupException($"the lock {lockPath} is marked {mark.Name}: {Clear(mark)}, or use another data folder");

        // Where the folder is still to be made, the room is tried in the folder it would be made in, on the same disk.
        string? made = FirstMissing(folder);
        string touched = made is null ? folder : Path.GetDirectoryName(made) ?? made;
        DateTime touchedAt = Directory.Exists(touched) ? Directory.GetLastWriteTimeUtc(touched) : default;
        try
        {
            bool roomTried = TryRoomUnnamed(touched);
            Directory.CreateDirectory(folder);

            // The lock may be there already, and opening it shows nothing about making new files.
            if (roomTried)
                File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            else
                TryRoom(folder);
        }
        catch (Exception exception) when (FileFault.IsDiskFull(exception))
        {
            LeaveAsItWas(made, touched, touchedAt);
            throw new StartupException(
                $"the game cannot save its progress, as the disk of the data folder {folder} is full: free some space on it, or choose another with --data-dir");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            FileFault fault = FileFault.Of(folder, exception, isFolder: true);
            string advice = fault.Mark.IsSet ? $"{Clear(fault.Mark)}, or choose another"
                : fault.ReadOnly ? "make it writable, or choose another" : "choose another";
            throw new StartupException($"the data folder {folder} cannot be used: {fault}; {advice} with --data-dir");
        }

        return Lock(folder);
    }

    /// <summary>
    /// As <see cref="TryRoomUnnamed"/>, where a file without a name cannot be made: this one is named in the folder for a
    /// moment, which changes the folder's time.
    /// </summary>
    /// <exception cref="IOException">There is no room, or no file can be made there.</exception>
    private static void TryRoom(string folder)
    {
        using var file = new FileStream(Path.Combine(folder, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write,
            FileShare.None, 1, FileOptions.DeleteOnClose);
        Fill(file, folder);
    }

    /// <summary>Writes as much as a save of the progress in the folder needs, and flushes it to the disk.</summary>
    private static void Fill(FileStream file, string folder)
    {
        // Random, so that a file system that compresses takes for it what a save would take.
        byte[] probe = new byte[64 * 1024];
        System.Security.Cryptography.RandomNumberGenerator.Fill(probe);
        for (long left = RoomForProgress(folder); left > 0; left -= probe.Length)
            file.Write(probe, 0, (int)Math.Min(left, probe.Length));
        file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Each progress file is written anew beside the one it replaces, so a save needs room for all of them again, each in
    /// whole blocks, and a new player's files need some more. A file far larger than any save is damaged: its store
    /// sets it aside by a rename, unread, which takes no room, and the save that replaces it is small. Far larger is
    /// what it is to the stores, whose files all keep the engine's bound.
    /// </summary>
    private static long RoomForProgress(string folder)
    {
        const long Block = 4096;
        const long NewPlayersFiles = 64 * 1024;
        return NewPlayersFiles + ProgressFiles
            .Select(name => new FileInfo(Path.Combine(folder, name)))
            .Where(file => file.Exists && file.Length <= StoredFile.LargestDefault)
            .Sum(file => (file.Length + Block - 1) / Block * Block);
    }

    /// <summary>The outermost of the folders that a start would make for the data folder, or null when it is there.</summary>
    private static string? FirstMissing(string folder)
    {
        string? missing = null;
        for (string? each = folder; each is not null && !Directory.Exists(each) && !File.Exists(each); each = Path.GetDirectoryName(each))
            missing = each;
        return missing;
    }

    /// <summary>Removes the folders made for a start that is refused, and gives the folder it tried its time again.</summary>
    private static void LeaveAsItWas(string? made, string touched, DateTime touchedAt)
    {
        try
        {
            if (made is not null)
                Directory.Delete(made, recursive: true);
            // Only a named probe, or a folder made and removed, changes it; the runtime sets it to a tenth of a microsecond.
            if (touchedAt != default && Directory.GetLastWriteTimeUtc(touched) != touchedAt)
                Directory.SetLastWriteTimeUtc(touched, touchedAt);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // What is left is empty folders, or a folder's time: nothing of the player's.
        }
    }

    private static FileStream Lock(string folder)
    {
        string path = Path.Combine(folder, LockName);

        // A pipe would hold its opening until something read it.
        if (SafeFile.NotAFile(path) is { } what)
            throw new StartupException($"the lock {path} is {what}, not a file: remove it, or use another data folder");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception) when (Directory.Exists(path))
        {
            throw new StartupException($"the lock {path} is a folder: remove it, or use another data folder");
        }
        catch (UnauthorizedAccessException)
        {
            // Another copy may hold it still, so it stays as it is: only the player knows whether one runs.
            throw new StartupException(
                $"the lock {path} cannot be written: if no other copy of the game is using this data folder, make the file writable or remove it");
        }
        catch (IOException)
        {
            throw new StartupException($"another copy is already running on the data folder {folder}");
        }
    }
}
