namespace Orvanta.Core.ServerCalls;

/// <summary>The dispatcher for "ov" (HTTP) and "ovs" (HTTPS) addresses: each send is one <see cref="OVServerCall"/>.</summary>
public sealed class DispatchOVServer : Dispatch
{
    public const string CONTROL_QUERY_PARAMS = "OVServerCallQueryParams";
    public const string CONTROL_SYSTEM_VERSION = "OVServerCallSystemVersion";
    public const string CONTROL_ENCRYPTION_FLAG = "OVServerCallEncryptionFlag";

    private readonly List<ServerCallMetadata> m_server_calls = [];
    private string m_server_url = "";

    public string ServerUrl => m_server_url;

    public override Dispatch? clone_and_connect(string uri, string? network_name)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out Uri? address) || address.Scheme is not ("ov" or "ovs"))
            return null;
        string scheme = address.Scheme == "ov" ? Uri.UriSchemeHttp : Uri.UriSchemeHttps;
        return Uri.TryCreate(scheme + address.AbsoluteUri[address.Scheme.Length..], UriKind.Absolute, out Uri? server)
            ? new DispatchOVServer { NetworkName = network_name ?? "", m_server_url = server.AbsoluteUri }
            : null;
    }

    public override Dispatch? clone_and_listen(string uri) => null;

    public override bool is_connected() => m_server_url.Length > 0;

    public override void disconnect(string uri)
    {
    }

    public override void send(Dictionary<string, object?>? data, string? channel)
    {
        OVServerCall server_call = create_server_call(data);
        server_call.on_call_finished_event += on_call_finished_listener;
        m_server_calls.Add(new ServerCallMetadata(channel_name(channel), server_call));
        server_call.connect();
    }

    public override void send(Dictionary<string, object?>? data, DispatchCallback receive_callback)
    {
        OVServerCall server_call = create_server_call(data);
        server_call.on_call_finished_event += (_, result) => receive_callback(NetworkName, result);
        server_call.connect();
    }

    public override void update()
    {
    }

    private OVServerCall create_server_call(Dictionary<string, object?>? data) => new(
        m_server_url,
        m_controls.GetValueOrDefault(CONTROL_QUERY_PARAMS) as Dictionary<string, object?>,
        data,
        m_controls.GetValueOrDefault(CONTROL_ENCRYPTION_FLAG) is true,
        m_controls.GetValueOrDefault(CONTROL_SYSTEM_VERSION) as int? ?? OVServerCall.SYSTEM_VERSION);

    private void on_call_finished_listener(OVServerCall server_call, Dictionary<string, object?> result)
    {
        if (m_server_calls.Find(one => one.ServerCall == server_call) is not { } entry)
        {
            OVLogger.log_error("DispatchOVServer: Couldn't find matching OVServerCall object!");
            return;
        }

        m_server_calls.Remove(entry);
        if (!call(result, entry.Channel))
            OVLogger.log_error($"DispatchOVServer: No system registered to handle messages for system: {entry.Channel}");
    }

    private sealed record ServerCallMetadata(string Channel, OVServerCall ServerCall);
}
