namespace Orvanta.Core.ServerCalls;

/// <summary>A message dispatcher addressed by URI: connect, send maps, and receive the answers on named channels.</summary>
public abstract class Dispatch
{
    private const string DEFAULT_CHANNEL = "default";

    protected readonly Dictionary<string, object> m_controls = [];

    private static readonly Dictionary<string, DispatchCallback?> s_callbacks = [];
    private static readonly Dictionary<string, DispatchCallback?> s_error_callbacks = [];
    private static readonly List<Dispatch> s_dispatch_handlers = [];

    static Dispatch() => register_handler(new DispatchOVServer { URISchemes = ["ov", "ovs"] });

    public delegate void DispatchCallback(string connection_name, Dictionary<string, object?> message);

    public string NetworkName { get; init; } = "";

    /// <summary>The schemes that a prototype serves.</summary>
    public List<string> URISchemes { get; init; } = [];

    public static void register_handler(Dispatch prototype) => s_dispatch_handlers.Add(prototype);

    /// <summary>Null when the URI does not parse or nothing serves its scheme.</summary>
    public static Dispatch? connect(string uri, string? network_name = null) =>
        find_handler(uri)?.clone_and_connect(uri, network_name);

    /// <inheritdoc cref="connect"/>
    public static Dispatch? listen(string uri) => find_handler(uri)?.clone_and_listen(uri);

    public static void set_receive_callback(DispatchCallback? callback, string? channel = null) =>
        s_callbacks[channel_name(channel)] = callback;

    /// <summary>Only stored: failures reach the receive callback like any other result.</summary>
    public static void set_error_callback(DispatchCallback? callback, string? channel = null) =>
        s_error_callbacks[channel_name(channel)] = callback;

    public abstract Dispatch? clone_and_connect(string uri, string? network_name);

    public abstract Dispatch? clone_and_listen(string uri);

    public abstract bool is_connected();

    public abstract void disconnect(string uri);

    public abstract void send(Dictionary<string, object?>? data, string? channel);

    public abstract void send(Dictionary<string, object?>? data, DispatchCallback receive_callback);

    public abstract void update();

    /// <summary>A null value removes the control.</summary>
    public virtual void set_control(string key, object? value)
    {
        if (value is null)
            m_controls.Remove(key);
        else
            m_controls[key] = value;
    }

    public virtual void clear_controls() => m_controls.Clear();

    protected static string channel_name(string? channel) => string.IsNullOrEmpty(channel) ? DEFAULT_CHANNEL : channel;

    /// <summary>False when the channel has no receive callback.</summary>
    protected bool call(Dictionary<string, object?> message, string? channel)
    {
        DispatchCallback? callback = s_callbacks.GetValueOrDefault(channel_name(channel));
        callback?.Invoke(NetworkName, message);
        return callback is not null;
    }

    private static Dispatch? find_handler(string uri) => Uri.TryCreate(uri, UriKind.Absolute, out Uri? address)
        ? s_dispatch_handlers.Find(handler => handler.URISchemes.Contains(address.Scheme))
        : null;
}
