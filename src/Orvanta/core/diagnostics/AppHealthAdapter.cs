namespace Orvanta.Core;

/// <summary>The way to one crash and performance reporting service.</summary>
public abstract class AppHealthAdapter
{
    public virtual string AdapterName => "";

    public abstract bool IsInitialized { get; protected set; }

    public abstract void init(string user_id);

    public abstract void set_user_id(string user_id);

    public abstract void enter_screen(string screen_name);

    public abstract void exit_screen(string screen_name);

    public abstract void breadcrumb(string message);

    public abstract void signal_app_loaded();

    public abstract void start_action(
        string action_name, string? optional_id = null, bool take_screenshot = false,
        Dictionary<string, string>? properties = null);

    public abstract void end_action(
        string action_name, string? optional_id = null, Dictionary<string, string>? properties = null);

    public abstract void add_session_property(string key, string value, bool permanent);

    public abstract void remove_session_property(string key);

    public abstract void log_info(string message, bool take_screenshot = false, Dictionary<string, string>? properties = null);

    public abstract void log_warning(string message, bool take_screenshot = false, Dictionary<string, string>? properties = null);

    public abstract void log_error(string message, bool take_screenshot = false, Dictionary<string, string>? properties = null);

    public abstract void log_network_request(
        string url, string method, long start_ms, long end_ms, int bytes_in, int bytes_out, int response_code,
        string? error = null);

    public abstract void shutdown();
}
