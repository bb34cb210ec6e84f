namespace Orvanta.Core;

/// <summary>Collects a status text and files from every subscribed service, for a support dump.</summary>
public sealed class StatusReport : Singleton<StatusReport>, IDisposable
{
    public const string REPORTING_SYSTEM_NAME_ORVANTA = "Orvanta";

    private readonly Dictionary<string, Dictionary<string, string>> m_system_statuses = [];
    private readonly List<FileInfo> m_additional_file_infos = [];
    private readonly List<request_status_delegate> m_request_listeners = [];

    /// <summary>Must not subscribe or unsubscribe.</summary>
    public delegate void request_status_delegate(
        out string reporting_system_name, out string reporting_subsystem_name, out string status_report,
        out List<FileInfo>? additional_files);

    public static event Action? on_clear_report_event;

    /// <summary>The texts of the last request, by system and then by subsystem.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> SystemStatus => m_system_statuses.as_read_only();

    public IReadOnlyList<FileInfo> SystemLogFiles => m_additional_file_infos.AsReadOnly();

    public void subscribe(request_status_delegate? callback)
    {
        if (callback is not null)
            m_request_listeners.add_unique(callback);
    }

    public bool unsubscribe(request_status_delegate? callback) => callback is not null && m_request_listeners.Remove(callback);

    public void send_system_status_request()
    {
        forget_reports();
        foreach (request_status_delegate listener in m_request_listeners)
        {
            listener(out string system_name, out string subsystem_name, out string status, out List<FileInfo>? files);
            add_report(system_name, subsystem_name, status, files);
        }
    }

    public void clear_report()
    {
        forget_reports();
        on_clear_report_event?.Invoke();
    }

    public void Dispose() => on_clear_report_event = null;

    private void forget_reports()
    {
        m_system_statuses.Clear();
        m_additional_file_infos.Clear();
    }

    private void add_report(string system_name, string subsystem_name, string status, List<FileInfo>? files)
    {
        if (string.IsNullOrEmpty(system_name) || string.IsNullOrEmpty(subsystem_name))
        {
            OVLogger.log_error("StatusReport: add_report: Invalid report provided.");
            return;
        }

        if (!string.IsNullOrEmpty(status))
        {
            m_system_statuses.TryAdd(system_name, []);
            m_system_statuses[system_name][subsystem_name] = status;
        }

        foreach (FileInfo? file in files ?? [])
        {
            if (file is not null && !m_additional_file_infos.Exists(known => known.FullName == file.FullName))
                m_additional_file_infos.Add(file);
        }
    }
}
