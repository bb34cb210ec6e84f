namespace Orvanta.Core;

/// <summary>Passes app-health signals on to every registered adapter, in the order of registration.</summary>
public sealed class AppHealthManager : Singleton<AppHealthManager>, IDisposable
{
    private List<AppHealthAdapter> m_adapters = [];

    public bool IsInitialized { get; private set; }

    /// <summary>An adapter added after <see cref="init"/> must be initialised by whoever adds it.</summary>
    public void add_adapter(AppHealthAdapter adapter) => m_adapters.add_unique(adapter);

    public void init(string user_id)
    {
        if (IsInitialized)
            return;
        m_adapters.ForEach(adapter => adapter.init(user_id));
        IsInitialized = true;
    }

    public void set_user_id(string user_id) => m_adapters.ForEach(adapter => adapter.set_user_id(user_id));

    public void enter_screen(string screen_name) => m_adapters.ForEach(adapter => adapter.enter_screen(screen_name));

    public void exit_screen(string screen_name) => m_adapters.ForEach(adapter => adapter.exit_screen(screen_name));

    public void breadcrumb(string message) => m_adapters.ForEach(adapter => adapter.breadcrumb(message));

    public void signal_app_loaded() => m_adapters.ForEach(adapter => adapter.signal_app_loaded());

    public void start_action(
        string action_name, string? optional_id = null, bool take_screenshot = false,
        Dictionary<string, string>? properties = null) =>
        m_adapters.ForEach(adapter => adapter.start_action(action_name, optional_id, take_screenshot, properties));

    public void end_action(string action_name, string? optional_id = null, Dictionary<string, string>? properties = null) =>
        m_adapters.ForEach(adapter => adapter.end_action(action_name, optional_id, properties));

    public void add_session_property(string key, string value, bool permanent) =>
        m_adapters.ForEach(adapter => adapter.add_session_property(key, value, permanent));

    public void remove_session_property(string key) => m_adapters.ForEach(adapter => adapter.remove_session_property(key));

    public void log_info(string message, bool take_screenshot = false, Dictionary<string, string>? properties = null) =>
        m_adapters.ForEach(adapter => adapter.log_info(message, take_screenshot, properties));

    public void log_warning(string message, bool take_screenshot = false, Dictionary<string, string>? properties = null) =>
        m_adapters.ForEach(adapter => adapter.log_warning(message, take_screenshot, properties));

    public void log_error(string message, bool take_screenshot = false, Dictionary<string, string>? properties = null) =>
        m_adapters.ForEach(adapter => adapter.log_error(message, take_screenshot, properties));

    public void log_network_request(
        string url, string method, long start_ms, long end_ms, int bytes_in, int bytes_out, int response_code,
        string? error = null) =>
        m_adapters.ForEach(
            adapter => adapter.log_network_request(url, method, start_ms, end_ms, bytes_in, bytes_out, response_code, error));

    /// <summary>Aborts the process, to try out crash reporting. Does nothing in a release build.</summary>
    public void force_crash()
    {
        if (App.IsDebugBuild)
            Environment.FailFast("AppHealthManager: forced crash");
    }

    public void Dispose()
    {
        m_adapters.ForEach(adapter => adapter.shutdown());
        m_adapters = [];
    }
}
