namespace Tumblix.Engine;

/// <summary>
/// Typed values that outlive the process. A key holds one type; reading it as another gives the default. Changes reach
/// the disk within two seconds, and at once on pause and quit. Main thread only.
/// </summary>
public static class Preferences
{
    private static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private static Task writing = Task.CompletedTask;

    // Real time, not frame time: a game that falls behind on a busy machine counts fewer seconds than have passed.
    private static TimeSpan? unsavedSince;
    private static volatile bool writeFailed;

    // Only the file system's refusals are tried again by themselves: a fault of ours would fail, and be told, every time.
    private static volatile bool refusedByDisk;
    private static TimeSpan lastWriteStarted;

    private static PreferencesFile File => field ??= new PreferencesFile(App.DataFolder);
    private static Dictionary<string, object> Values => field ??= File.Read();

    public static IReadOnlyDictionary<string, object> All => Values;

    /// <summary>
    /// A folder, or a file that cannot be replaced, where the preferences must be written, or null. While one stands
    /// there, no change reaches the disk and the next start reads what was kept before. Also a file that cannot be read,
    /// which the first write would replace with the backup's older values. Only looks.
    /// </summary>
    public static SafeFile.Obstacle? InTheWay() => PreferencesFile.InTheWay(App.DataFolder);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The int, float or text under the key, or null.</summary>
    public static object? Get(string key) => Values.GetValueOrDefault(key);

    public static int GetInt(string key, int fallback = 0) => Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            unsavedSince ??= Clock.Elapsed;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        unsavedSince ??= Clock.Elapsed;
    }

    /// <summary>Writes unsaved changes and returns when they are on the disk.</summary>
    public static void Save()
    {
        WaitForWrite();
        if (unsavedSince is null && !writeFailed)
            return;
        unsavedSince = null;
        Write(Values);
    }

    /// <summary>Waits for the background write in progress, if any, without starting another.</summary>
    public static void WaitForWrite() => writing.Wait();

    internal static void WriteIfDue()
    {
        // A write that failed, for a full disk say, is tried again by itself, so that what changed before the disk had
        // room again is not lost to a kill.
        bool retry = refusedByDisk && Clock.Elapsed - lastWriteStarted >= RetryDelay;
        if ((Clock.Elapsed - unsavedSince >= WriteDelay || retry) && writing.IsCompleted)
            WriteInBackground();
    }

    private static void WriteInBackground()
    {
        unsavedSince = null;
        lastWriteStarted = Clock.Elapsed;
        KeyValuePair<string, object>[] snapshot = [.. Values];
        // A failure other than the disk's is logged once there; waiting for the write does not throw it again.
        writing = Background.Launch("preferences write", () => Write(snapshot));
    }

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Get(key) is T old && old.Equals(value))
            return;
        Values[key] = value;
        unsavedSince ??= Clock.Elapsed;
    }

    private static void Write(IReadOnlyCollection<KeyValuePair<string, object>> values)
    {
        try
        {
            File.Write(values);
            writeFailed = false;
            refusedByDisk = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            if (!writeFailed)
                Log.Warning($"The preferences could not be written to {File.FilePath}: {FileFault.Of(File.FilePath, exception).Reason}; they are written again as soon as they can be");
            writeFailed = true;
            refusedByDisk = true;
        }
        catch
        {
            // Whoever hears of it, the next save tries again.
            writeFailed = true;
            throw;
        }
    }
}
