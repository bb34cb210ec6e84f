/*
 * Writes the variables to text files when a status report is requested and hands those files over.
 * Call initialize once to hook into StatusReport; from then on its request and clear events drive
 * the rest. A request exports one file for each reported value type and remembers it in a shared
 * list, and a clear deletes the listed files and empties the list. File errors are logged and
 * turned into a missing file, so that they do not stop the report.
 */
using System.Globalization;
using Orvanta.Core.Utilities.Native;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>Attaches the variables' values to a status report, as files.</summary>
public static class VarsStatusReport
{
    public const string SYSTEM_ID = "RemoteConfigVars";
    public const string RC_VARIABLES_FILENAME_FORMAT = "RCVars_{0}.txt";

    /// <summary>
    /// Code defaults are not reported. Each entry yields its own file, named after the enum member,
    /// such as RCVars_Local.txt.
    /// </summary>
    private static readonly VarValueType[] REPORTED_TYPES = [VarValueType.Local, VarValueType.Remote, VarValueType.OverridesOnly];
    /// <summary>
    /// Grows with each request until a clear succeeds. A null stands for a file that was not
    /// written, and one path can appear more than once.
    /// </summary>
    private static readonly List<FileInfo?> s_status_report_files = [];
    private static string s_save_directory = "";

    public static bool IsInitialized { get; set; }

    /// <summary>
    /// Worked out at the first read and then kept. On iOS, or when no internal storage path is
    /// found, the folder lies under App.DataFolder.
    /// </summary>
    public static string SaveDirectory
    {
        get
        {
            if (s_save_directory.Length == 0)
            {
                string? storage = App.Device == DeviceKind.iOS ? null : DeviceUtilities.get_internal_storage_path();
                s_save_directory = Path.Combine(string.IsNullOrEmpty(storage) ? App.DataFolder : storage, SYSTEM_ID);
            }

            return s_save_directory;
        }
    }

    public static void initialize()
    {
        if (IsInitialized)
        {
            OVLogger.log_warning("VarsStatusReport: initialize: System has already been initialized");
            return;
        }

        StatusReport.on_clear_report_event += clear_directory;
        // Unsubscribing first keeps the listener from being added twice, which matters because
        // IsInitialized can be reset from outside.
        StatusReport.Instance.unsubscribe(on_request_status_listener);
        StatusReport.Instance.subscribe(on_request_status_listener);
        IsInitialized = true;
    }

    /// <summary>The files include those of earlier requests, until the report is cleared.</summary>
    public static void on_request_status_listener(
        out string reporting_system_name,
        out string reporting_subsystem_name,
        out string system_data,
        out List<FileInfo>? additional_files)
    {
        reporting_system_name = StatusReport.REPORTING_SYSTEM_NAME_ORVANTA;
        reporting_subsystem_name = SYSTEM_ID;
        system_data = "";
        foreach (VarValueType value_type in REPORTED_TYPES)
        {
            // The name is the same at every request, so a new export overwrites the previous one.
            string file_name = string.Format(CultureInfo.InvariantCulture, RC_VARIABLES_FILENAME_FORMAT, value_type);
            s_status_report_files.Add(write_variable_state(Path.Combine(SaveDirectory, file_name), value_type));
        }

        // Drops the nulls and copies the list, so a later clear does not empty the one the caller
        // holds.
        additional_files = [.. s_status_report_files.OfType<FileInfo>()];
    }

    /// <summary>
    /// Gives the written file, or null when the path is empty, the folder cannot be made, there is
    /// nothing to export or the write fails.
    /// </summary>
    public static FileInfo? write_variable_state(string? filepath, VarValueType value_type = VarValueType.Local)
    {
        if (string.IsNullOrEmpty(filepath))
        {
            OVLogger.log_error("VarsStatusReport: write_variable_state: Passed in path is empty.");
            return null;
        }

        // The path is parsed inside the operation so that a malformed one is logged like any other
        // file error. Creating a folder that already exists does nothing.
        bool has_folder = try_file_operation(
            () => new FileInfo(filepath).Directory?.Create(),
            "VarsStatusReport: write_variable_state: failed to find/create directory.",
            new() { ["path"] = filepath });
        return has_folder ? export_file_simple(filepath, value_type) : null;
    }

    /// <summary>A JSON array holding one string, which is the JSON object of the variables; empty when there are none.</summary>
    public static string get_variable_state_json(VarValueType value_type)
    {
        // With the largest possible limit everything normally lands in one chunk. No chunk at all
        // means that no variable qualified, as with OverridesOnly when nothing is overridden.
        List<string> chunks = VarsManager.Instance.get_all_variables_as_json(int.MaxValue, value_type);
        if (chunks.Count > 0)
            return JSONFormatter.format(JSONUtility.encode_json(chunks));

        OVLogger.log_error("VarsStatusReport: get_variable_state_json: no variables found to export to file");
        // The empty text tells export_file_simple that there is nothing to write.
        return "";
    }

    public static void clear_directory() => try_file_operation(
        delete_report_files,
        "VarsStatusReport: clear_directory: Exception trying to delete files in directory.",
        new() { ["dir"] = SaveDirectory });

    private static void delete_report_files()
    {
        if (!Directory.Exists(Path.GetDirectoryName(SaveDirectory)))
            return;

        foreach (FileInfo? file in s_status_report_files)
            file?.Delete();
        // Reached only if no delete threw. After a failure the list is kept, so the next clear
        // tries again; files already gone do no harm, since deleting a missing file is no error.
        s_status_report_files.Clear();
    }

    private static FileInfo? export_file_simple(string filepath, VarValueType value_type)
    {
        string content = get_variable_state_json(value_type);
        if (content.Length > 0)
        {
            bool written = try_file_operation(
                () => File.WriteAllText(filepath, content),
                "VarsStatusReport: export_file_simple: failed to write out current Var state to file.",
                new() { ["path"] = filepath });
            return written ? new FileInfo(filepath) : null;
        }

        // Without this, the file from an earlier request would stay on disk and show overrides
        // that are no longer in force. Other types keep their old file.
        if (value_type == VarValueType.OverridesOnly && File.Exists(filepath))
        {
            try_file_operation(
                () => File.Delete(filepath),
                "VarsStatusReport: export_file_simple: failed to delete overrides file, when no overrides present.",
                []);
        }

        return null;
    }

    /// <summary>
    /// Answers whether the operation finished. File errors and bad paths are logged and give false,
    /// while other exceptions pass through to the caller. The dictionary gets an "error" entry
    /// added, so pass a fresh one that can be changed.
    /// </summary>
    private static bool try_file_operation(Action operation, string failure_message, Dictionary<string, string> properties)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) || exception is ArgumentException)
        {
            properties["error"] = exception.Message;
            OVLogger.log_error(failure_message, properties: properties);
            return false;
        }
    }
}
