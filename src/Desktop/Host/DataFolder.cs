using System.Text.Json;

namespace Tumblix.Desktop;

/// <summary>The checks on the data folder that come before the game touches it.</summary>
internal static partial class DataFolder
{
    private const string LockName = "running.lock";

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

        try
        {
            Directory.CreateDirectory(folder);

            // The lock may be there already, and opening it shows nothing about making new files.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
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

    private static FileStream Lock(string folder)
    {
        string path = Path.Combine(folder, LockName);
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
