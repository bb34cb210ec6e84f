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
            throw new StartupException($"{Path.Combine(folder, Settings.FileName)} cannot be used: {exception.Message}");
        }
    }

    /// <summary>Keeps other copies of the game out until the result is disposed or the process dies.</summary>
    public static IDisposable Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return Lock(folder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new StartupException($"the data folder {folder} cannot be written: {exception.Message}");
        }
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
        catch (UnauthorizedAccessException exception)
        {
            throw new StartupException($"the lock {path} cannot be opened: {exception.Message}");
        }
        catch (IOException)
        {
            throw new StartupException($"another copy is already running on the data folder {folder}");
        }
    }
}
