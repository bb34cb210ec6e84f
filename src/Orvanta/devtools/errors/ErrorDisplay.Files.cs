using Orvanta.Core.Utilities.Native;

namespace Orvanta.DevTools;

// The log file, and the dump that the debug page writes on request.
public partial class ErrorDisplay
{
    public const string LOG_FILE_NAME = "VadoRaro.ErrorDisplay";

    private static readonly string FILE_IO_SEPARATOR = new('=', 75);

    private readonly Lock m_log_file_lock = new();

    public bool AutomaticFileWriteEnabled => Options.AutoOutputToFile;

    public string SaveFileDirectory
    {
        get
        {
            if (App.IsEditor)
                return Path.GetFullPath(Path.Combine(App.InstallFolder, ".."));
            return Platforms.IsAndroid ? DeviceUtilities.get_internal_storage_path() : App.DataFolder;
        }
    }

    public string SaveFileName => LOG_FILE_NAME + ".txt";
    public string SaveFilePath => $"{SaveFileDirectory}/{SaveFileName}";

    /// <summary>Dumps the displayed and the dismissed messages. The name is typed text: any folder in it is ignored.</summary>
    public void save_to_file(string? file_name)
    {
        if (!HasMessages && m_dismissed_messages.Count == 0)
            return;
        string name = Path.GetFileName(file_name?.Replace('\\', '/')) ?? "";
        string path = name is "" or "." or ".." ? SaveFilePath : $"{SaveFileDirectory}/{name}";
        try
        {
            Directory.CreateDirectory(SaveFileDirectory);
            File.Delete(path);
            File.WriteAllText(path, $"Current\n{describe(m_displayed_messages)}Previous\n{describe(m_dismissed_messages)}");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) || exception is ArgumentException)
        {
            // A failed dump stays silent, so that it does not add to the errors it was meant to record.
        }
    }

    private static string describe(IEnumerable<Message> messages) =>
        string.Concat(messages.Select(message => $"{FILE_IO_SEPARATOR}\n{message.Time} [x{message.Count}]\n{message.Text}\n\n"));

    private void start_log_file()
    {
        FileLogger.set_log_rotation_type(LOG_FILE_NAME, manual: false);
        write_to_log_file($"\n{FILE_IO_SEPARATOR}\nNew Session\n{FILE_IO_SEPARATOR}\n");
    }

    private void write_to_log_file(string entry)
    {
        // A failed write is logged as an error, which comes back here and would fail again.
        if (m_log_file_lock.IsHeldByCurrentThread)
            return;
        lock (m_log_file_lock)
            FileLogger.log(entry, LOG_FILE_NAME);
    }

    private void on_status_report_listener(
        out string system_name, out string subsystem_name, out string status_data, out List<FileInfo>? extra_files)
    {
        system_name = StatusReport.REPORTING_SYSTEM_NAME_ORVANTA;
        subsystem_name = SYSTEM_IDENTIFIER;
        status_data = "";
        extra_files = FileLogger.get_log(LOG_FILE_NAME) is { } log_file ? [log_file] : [];
    }
}
