namespace Orvanta.Core.Save;

// When the maps are read from the file and written to it.
public partial class SaveSystem
{
    public const string SAVE_FILE_NAME = "OVSystemData";

    // The single colon is what existing installs have stored.
    public const string SAVE_KEY_SAVE_FILE_EXPECTED = "Orvanta::SaveSystem:SaveFileGenerated";

    private bool m_save_file_expected;
    private string m_load_file_load_status = "";
    private bool m_save_failing;

    public bool IsInitialized { get; set; }

    private static string ENCRYPTION_KEY => Settings.Current.EncryptionKey;

    /// <summary>
    /// A folder, or a file that cannot be replaced, where the file must be written, or null: while one stands there,
    /// nothing stored is kept. Also a file that cannot be read, which the first write would replace, keeping no copy.
    /// </summary>
    public static SafeFile.Obstacle? in_the_way() => SaveStateExporter.in_the_way(SAVE_FILE_NAME);

    /// <summary>A successful load discards whatever was stored before this call.</summary>
    public void initialize()
    {
        if (IsInitialized)
            return;
        SaveStateExporter.on_save_file_load_failed_event += on_save_file_load_failed_listener;
        SaveStateExporter.EncryptionKey = ENCRYPTION_KEY;
        SaveStateExporter.EncryptionEnabled = true;
        StatusReport.Instance.unsubscribe(on_request_status_listener);
        StatusReport.Instance.subscribe(on_request_status_listener);

        m_save_file_expected = Preferences.GetInt(SAVE_KEY_SAVE_FILE_EXPECTED) == 1;
        load_state();

        EngineEventManager.Instance.on_engine_pause_event += on_engine_pause_listener;
        EngineEventManager.Instance.on_engine_late_quit_event += on_engine_late_quit_listener;
        IsInitialized = true;
    }

    /// <summary>The body that was written; null when there was nothing to write or the write failed.</summary>
    public byte[]? save_state(bool force_save = false)
    {
        if (!IsDataModified && !force_save)
            return null;

        // The file layer names why a write failed; only a body that was never built is empty data.
        string? output_failure = null;
        void on_output_failed(string error) => output_failure = error;
        SaveStateExporter.on_save_file_output_failed_event += on_output_failed;
        byte[]? body;
        try
        {
            body = SaveStateExporter.save_state_to_file(
                SAVE_FILE_NAME, m_int_save_data, m_float_save_data, m_double_save_data, m_string_save_data);
        }
        finally
        {
            SaveStateExporter.on_save_file_output_failed_event -= on_output_failed;
        }

        if (body is null or [])
        {
            if (!m_save_failing && output_failure is null or nameof(SaveStateExporter.ErrorTypes.InvalidData))
                OVLogger.log_error("SaveSystem: save_state: Serialized data was empty!");
            m_save_failing = true;
            return body;
        }

        m_save_failing = false;
        IsDataModified = false;
        Preferences.SetInt(SAVE_KEY_SAVE_FILE_EXPECTED, 1);
        return body;
    }

    public void delete_all()
    {
        SaveStateExporter.delete_save_files(SAVE_FILE_NAME);
        Preferences.Delete(SAVE_KEY_SAVE_FILE_EXPECTED);
        forget_values();
    }

    /// <summary>Unsaved changes are dropped.</summary>
    public virtual void Dispose()
    {
        SaveStateExporter.on_save_file_load_failed_event -= on_save_file_load_failed_listener;
        if (EngineEventManager.InstanceExists)
        {
            EngineEventManager.Instance.on_engine_pause_event -= on_engine_pause_listener;
            EngineEventManager.Instance.on_engine_late_quit_event -= on_engine_late_quit_listener;
        }

        if (StatusReport.InstanceExists)
            StatusReport.Instance.unsubscribe(on_request_status_listener);
        forget_values();
        IsInitialized = false;
    }

    private void load_state()
    {
        if (!m_save_file_expected && !File.Exists(SaveStateExporter.get_save_file_path(SAVE_FILE_NAME)))
            return;
        if (SaveStateExporter.load_state_from_file(SAVE_FILE_NAME, out var ints, out var floats, out var doubles, out var texts))
            (m_int_save_data, m_float_save_data, m_double_save_data, m_string_save_data) = (ints, floats, doubles, texts);
        else
            OVLogger.log_error("SaveSystem: load_state: Save system failed to load file!");
    }

    private void forget_values()
    {
        m_int_save_data = [];
        m_float_save_data = [];
        m_double_save_data = [];
        m_string_save_data = [];
        IsDataModified = false;
    }

    private void on_engine_pause_listener(bool paused)
    {
        if (paused)
            save_state(false);
    }

    private void on_engine_late_quit_listener() => save_state(false);

    private void on_save_file_load_failed_listener(string error, string file_path) => m_load_file_load_status = error;

    private void on_request_status_listener(
        out string reporting_system_name,
        out string reporting_subsystem_name,
        out string system_data,
        out List<FileInfo>? additional_files)
    {
        save_state(false);
        reporting_system_name = StatusReport.REPORTING_SYSTEM_NAME_ORVANTA;
        reporting_subsystem_name = "Save System";
        system_data = m_load_file_load_status == "" ? "" : "Data Load Error: " + m_load_file_load_status;
        try
        {
            additional_files = [new FileInfo(SaveStateExporter.get_save_file_path(SAVE_FILE_NAME))];
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"SaveSystem: on_request_status_listener: Failed to report save file with exception: {exception}");
            additional_files = null;
        }
    }
}
