using System.Collections.Concurrent;
using Orvanta.Core.Save;

namespace Orvanta.Core.Utilities.General;

/// <summary>Appends dated entries to named log files, each with at most one previous copy.</summary>
public static class FileLogger
{
    public const string LOG_FILE_EXTENSION = ".txt";
    public const string LOG_FILE_PREV_POSTFIX = "Prev";
    public const string LOG_FILE_PREV_EXTENSION = LOG_FILE_PREV_POSTFIX + LOG_FILE_EXTENSION;
    public const string SAVE_KEY_ROTATING_LOGS = "Orvanta::FileLogger::RotatingFileTypes";
    public const string DEFAULT_FILE_NAME = "Orvanta.FileLog";
    public const int FILE_SIZE_LIMIT = 2_500_000;

    private static string? s_log_path;
    private static List<string>? s_auto_rotate_log_types;

    /// <summary>The files whose last write failed: a run of failures is reported once, not with every entry.</summary>
    private static readonly ConcurrentDictionary<string, bool> s_failing_paths = new();

    /// <summary>Per thread; not a thread static, which a game that is freed must not have (see the engine's Log).</summary>
    private static readonly ThreadLocal<bool> s_is_logging = new();

    public static string LogPath => s_log_path ??=
        (App.IsEditor ? Path.GetFullPath(Path.Combine(App.InstallFolder, "..")) : App.DataFolder) + "/FileLogs/";

    private static List<string> AutoRotateLogTypes =>
        s_auto_rotate_log_types ??= [.. SaveSystem.Instance.get_string(SAVE_KEY_ROTATING_LOGS, "").Split(',')];

    public static void log(string? message, string file_type = DEFAULT_FILE_NAME)
    {
        // Failures go to the logger, whose subscribers may write them here in turn.
        if (s_is_logging.Value)
            return;
        s_is_logging.Value = true;
        try
        {
            write_entry(message, file_type);
        }
        finally
        {
            s_is_logging.Value = false;
        }
    }

    /// <summary>Null when there is no such file.</summary>
    public static FileInfo? get_log(string file_type, bool previous_file = false)
    {
        string path = path_of(file_type, previous_file);
        try
        {
            return new FileInfo(path) is { Exists: true } file ? file : null;
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"FileLogger: get_log: Exception trying to get FileInfo for: {path}. {exception.Message}");
            return null;
        }
    }

    public static void rotate_log(string file_type = DEFAULT_FILE_NAME)
    {
        if (is_previous(file_type))
            return;
        string previous = path_of(file_type, previous_file: true);
        try
        {
            get_log(file_type, previous_file: true)?.Delete();
            get_log(file_type)?.MoveTo(previous);
            s_failing_paths.TryRemove(previous, out _);
        }
        catch (Exception exception)
        {
            if (is_first_failure(previous))
                OVLogger.log_error(
                    $"FileLogger: rotate_log: Failed to cache previous log: {previous}: {FileFault.Of(previous, exception)}");
        }
    }

    /// <summary>Without a list, rotates every type in the folder that is not rotated automatically.</summary>
    public static void rotate_logs(IReadOnlyCollection<string>? file_types = null)
    {
        IEnumerable<string> types = file_types is { Count: > 0 }
            ? file_types.Select(type_of)
            : list_files().Select(type_of).Except(AutoRotateLogTypes);
        foreach (string file_type in types)
            rotate_log(file_type);
    }

    public static void set_log_rotation_type(string file_type, bool manual)
    {
        List<string> automatic = AutoRotateLogTypes;
        if (automatic.Contains(file_type) != manual)
            return;
        if (manual)
            automatic.Remove(file_type);
        else
            automatic.Add(file_type);
        SaveSystem.Instance.set_string(SAVE_KEY_ROTATING_LOGS, string.Join(',', automatic));
    }

    public static void unload_log_rotation_types(bool clear_pref)
    {
        s_auto_rotate_log_types = null;
        if (clear_pref)
            SaveSystem.Instance.delete_key(SAVE_KEY_ROTATING_LOGS);
    }

    private static void write_entry(string? message, string file_type)
    {
        if (is_previous(file_type))
        {
            OVLogger.log_error($"FileLogger: log: cannot log file: {file_type}.  File types cannot end with \"Prev\"");
            return;
        }

        if (get_log(file_type)?.Length >= FILE_SIZE_LIMIT)
            handle_full_file(file_type);
        string path = path_of(file_type);
        try
        {
            Directory.CreateDirectory(LogPath);
            File.AppendAllText(path, $"[{Clock.Now:G}]\n{message}\n\n");
            s_failing_paths.TryRemove(path, out _);
        }
        catch (Exception exception)
        {
            if (is_first_failure(path))
                OVLogger.log_error(
                    $"FileLogger: log: Failed to write log: {path}: {FileFault.Of(path, exception)}; its entries are lost until it can be written");
        }
    }

    // The game goes on without the file, and every error it logs would otherwise bring one more about the file.
    private static bool is_first_failure(string path) => s_failing_paths.TryAdd(path, true);

    private static void handle_full_file(string file_type)
    {
        if (AutoRotateLogTypes.Contains(file_type))
        {
            rotate_log(file_type);
            return;
        }

        OVLogger.log_warning($"FileLogger: log: {file_type} file is larger than the normal 2.5mb limit. "
            + "May want to rotate logs more often or change rotation type to size based automatic.");
    }

    private static string[] list_files()
    {
        try
        {
            return Directory.GetFiles(LogPath);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return [];
        }
    }

    /// <summary>A type may hold a dot of its own, as the default one does: what follows it is then no extension.</summary>
    private static string type_of(string file) => File.Exists(path_of(file)) ? file : Path.GetFileNameWithoutExtension(file);

    private static bool is_previous(string file_type) => file_type.EndsWith(LOG_FILE_PREV_POSTFIX, StringComparison.Ordinal);

    private static string path_of(string file_type, bool previous_file = false) =>
        LogPath + file_type + (previous_file ? LOG_FILE_PREV_EXTENSION : LOG_FILE_EXTENSION);
}
