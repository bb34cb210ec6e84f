using System.Collections;
using System.Collections.ObjectModel;
using System.Globalization;
using Orvanta.Core.Identity;
using Orvanta.Core.Save;

namespace Orvanta.LiveOps.Metrics;

/// <summary>The one entry point for analytics events. They wait in a queue until every adapter is ready.</summary>
public class MetricsManager : Singleton<MetricsManager>, IDisposable
{
    private const string SEQUENCE_ID_SAVE_KEY = "Metrics.SequenceIDNumber";
    private const string FIRST_RUN_VERSION_SAVE_KEY = "Metrics.FirstRunVersion";
    private const string INDENT_STEP = "  ";

    private readonly List<MetricsAdapterBase> m_metrics_adapters = [];
    private readonly OrderedDictionary<string, object?> m_global_event_data = [];
    private ReadOnlyDictionary<string, object?>? m_global_event_data_readonly;
    private string m_global_event_data_json_string = "";
    private bool m_is_global_event_data_dirty;
    private int? m_sequence_id;
    private string? m_client_version;
    private List<MetricEventData> m_uninitialized_events = [];

    public bool IsInitialized { get; set; }

    /// <summary>Every adapter is ready, and events pass straight through.</summary>
    public bool HasStarted { get; set; }

    /// <summary>A live view of the parameters that every event receives.</summary>
    public ReadOnlyDictionary<string, object?> GlobalEventData => m_global_event_data_readonly ??= new(m_global_event_data);

    public string GlobalEventDataJsonString
    {
        get
        {
            if (m_is_global_event_data_dirty)
                rebuild_global_json();
            return m_global_event_data_json_string;
        }
        set => m_global_event_data_json_string = value;
    }

    /// <summary>Indented, JSON-like text for reading; texts are not escaped.</summary>
    public static string object_to_formatted_json_string(object? obj, string indent = "")
    {
        string deeper = indent + INDENT_STEP;
        return obj switch
        {
            null => "null",
            string text => $"\"{text}\"",
            bool flag => flag ? "true" : "false",
            IDictionary map => block('{', '}', map.Keys.Cast<object>().Select(key => $"\"{key}\": {nested(map[key])}")),
            IList list => block('[', ']', list.Cast<object?>().Select(nested)),
            _ => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "",
        };

        string nested(object? value) => object_to_formatted_json_string(value, deeper);

        string block(char open, char close, IEnumerable<string> lines) =>
            $"{open}\n{string.Join(",\n", lines.Select(line => deeper + line))}\n{indent}{close}";
    }

    public void add_metrics_adapter(MetricsAdapterBase adapter)
    {
        if (m_metrics_adapters.Contains(adapter))
            return;

        m_metrics_adapters.Add(adapter);
        if (IsInitialized)
            initialize_adapter(adapter);
    }

    public void initialize()
    {
        if (IsInitialized)
        {
            OVLogger.log_warning("MetricsManager: initialize: System has already been initialized!");
            return;
        }

        IsInitialized = true;
        rebuild_global_json();
        if (m_metrics_adapters.Count == 0)
        {
            OVLogger.log_warning("MetricsManager: initialize: system initializing without any adapters added. No data will be "
                + "tracked until at least one adapter had been added via add_metrics_adapter.");
        }

        foreach (MetricsAdapterBase adapter in m_metrics_adapters.ToArray())
            initialize_adapter(adapter);
    }

    /// <summary>The caller's map is copied, and its values win over the global ones.</summary>
    public void track_event(string event_name, IDictionary<string, object?>? event_data)
    {
        var metric = new MetricEventData(event_name, event_data);
        if (!HasStarted)
        {
            m_uninitialized_events.Add(metric);
            return;
        }

        foreach ((string key, object? value) in m_global_event_data)
            metric.EventData.TryAdd(key, value);
        m_client_version ??= $"{AppInfo.VersionString}.{AppInfo.CommitString}";
        set_reserved_parameter(metric, MetricsKeys.PARAM_TIME_IN_APP, SessionManager.Instance.TotalSecondsInGame);
        set_reserved_parameter(metric, MetricsKeys.PARAM_SEQUENCE_ID, take_sequence_id());
        set_reserved_parameter(metric, MetricsKeys.PARAM_CLIENT_VERSION, m_client_version);
        foreach (MetricsAdapterBase adapter in m_metrics_adapters)
            adapter.track_event(metric);
    }

    public void add_global_event_data(string key, object? data)
    {
        if (MetricsKeys.RESERVED_KEYS.Contains(key))
        {
            OVLogger.log_error(
                $"MetricsManager: add_global_event_data: '{key}' is a reserved key, and cannot be a global key name");
            return;
        }

        m_global_event_data[key] = data;
        m_is_global_event_data_dirty = true;
    }

    public void remove_global_event_data(string key) => m_is_global_event_data_dirty |= m_global_event_data.Remove(key);

    public void clear_global_event_data()
    {
        m_global_event_data.Clear();
        m_is_global_event_data_dirty = true;
    }

    public void set_user_id(string user_id)
    {
        foreach (MetricsAdapterBase adapter in m_metrics_adapters)
            adapter.set_user_id(user_id);
    }

    public virtual void Dispose()
    {
        m_sequence_id = null;
        m_client_version = null;
        m_uninitialized_events = [];
    }

    private static void set_reserved_parameter(MetricEventData metric, string key, object value)
    {
        if (metric.EventData.ContainsKey(key))
        {
            OVLogger.log_warning(
                $"MetricsManager: track_event: Event '{metric.EventName}' contains key '{key}'; this is reserved");
        }

        metric.EventData[key] = value;
    }

    private int take_sequence_id()
    {
        int next = (m_sequence_id ?? SaveSystem.Instance.get_int(SEQUENCE_ID_SAVE_KEY, 0)) + 1;
        m_sequence_id = next;
        SaveSystem.Instance.set_int(SEQUENCE_ID_SAVE_KEY, next);
        return next;
    }

    private void rebuild_global_json()
    {
        m_is_global_event_data_dirty = false;
        m_global_event_data_json_string =
            m_global_event_data.Count == 0 ? "" : JSONUtility.encode_json(m_global_event_data) ?? "";
    }

    private void initialize_adapter(MetricsAdapterBase adapter)
    {
        adapter.on_init_finished_event += on_adapter_init_finished_listener;
        adapter.initialize();
    }

    private void on_adapter_init_finished_listener(string adapter_name)
    {
        if (HasStarted)
        {
            OVLogger.log_warning($"MetricsManager: on_adapter_init_finished_listener: Adapter: {adapter_name}"
                + " added and initialized after full system.  This would result in event data loss.");
        }
        else if (m_metrics_adapters.TrueForAll(adapter => adapter.IsInitialized))
        {
            finish_initialize();
        }
    }

    private void finish_initialize()
    {
        HasStarted = true;
        send_startup_event_values();
        foreach (MetricEventData queued in m_uninitialized_events)
            track_event(queued.EventName, queued.EventData);
        m_uninitialized_events.Clear();
    }

    private void send_startup_event_values()
    {
        SaveSystem store = SaveSystem.Instance;
        if (!store.has_key(FIRST_RUN_VERSION_SAVE_KEY))
        {
            store.set_float(FIRST_RUN_VERSION_SAVE_KEY, AppInfo.Version);
            store.save_state(false);
        }

        float first_run_version = store.get_float(FIRST_RUN_VERSION_SAVE_KEY, 0);
        track_event(MetricsKeys.EVENT_OPTIONS, new Dictionary<string, object?>
        {
            [MetricsKeys.PARAM_OPTION] = "PlayerMetrics",
            [MetricsKeys.PARAM_ACTION] = "Set",
            [MetricsKeys.PARAM_OPTION_TYPE] = "Client",
            [MetricsKeys.PARAM_FIRST_RUN_VERSION] = first_run_version.ToString(CultureInfo.InvariantCulture),
            [MetricsKeys.PARAM_INSTALL_ID] = UserIDsManager.Instance.get_user_id("id_install"),
        });
    }
}
