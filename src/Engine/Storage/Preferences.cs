namespace Tumblix.Engine;

/// <summary>
/// Typed values that outlive the process. A key holds one type; reading it as another gives the default. Changes reach
/// the disk within two seconds, and at once on pause and quit. Main thread only.
/// </summary>
public static class Preferences
{
    private static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(1);

    private static Task writing = Task.CompletedTask;

    // Real time, not frame time: a game that falls behind on a busy machine counts fewer seconds than have passed.
    private static TimeSpan? unsavedSince;

    // A write that threw, a fault of ours rather than the disk's, is made again by the next save.
    private static volatile bool writeThrew;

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

    /// <summary>
    /// Writes unsaved changes, or what a write that failed would have written, and returns when they are on the disk.
    /// False when they are not: they are written again by themselves, once there is room, or at pause and quit.
    /// </summary>
    public static bool Save()
    {
        WaitForWrite();
        if (unsavedSince is null && !writeThrew)
            return File.WriteOwed();

        unsavedSince = null;
        return Write(Values);
    }

    /// <summary>Waits for the background write in progress, if any, or one made again, without starting another.</summary>
    public static void WaitForWrite()
    {
        writing.Wait();
        StoredFile.WaitForRetry();
    }

    // A write that the disk refused is made again by the file itself, once there is room.
    internal static void WriteIfDue()
    {
        if (Clock.Elapsed - unsavedSince >= WriteDelay && writing.IsCompleted)
            WriteInBackground();
    }

    private static void WriteInBackground()
    {
        unsavedSince = null;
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

    private static bool Write(IReadOnlyCollection<KeyValuePair<string, object>> values)
    {
        try
        {
            bool written = File.Write(values);
            writeThrew = false;
            return written;
        }
        catch
        {
            // Whoever hears of it, the next save tries again.
            writeThrew = true;
            throw;
        }
    }
}
