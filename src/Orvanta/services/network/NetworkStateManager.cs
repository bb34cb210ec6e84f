using Orvanta.Core.Utilities.Native;

namespace Orvanta.Core.Network;

/// <summary>The authority on connectivity, and the client of the time servers. Its events come on the main thread.</summary>
public sealed partial class NetworkStateManager : Singleton<NetworkStateManager>, IDisposable
{
    private static readonly Wait CONNECTION_TEST_POLL_YIELD = Wait.Seconds(10);
    private static readonly Wait CONNECTION_TEST_UNINITIALIZED_POLL_YIELD = Wait.Seconds(1);

    private readonly object m_coroutine_object = new();
    private bool? m_currently_connected;

    public static event Action<bool>? on_connected_event;

    /// <summary>The old type, then the new one.</summary>
    public static event Action<DeviceUtilities.NetworkType, DeviceUtilities.NetworkType>? on_network_type_changed_event;

    /// <summary>A time server's date in UTC; the zero date for an empty reply.</summary>
    public static event Action<DateTime>? on_date_set_event;

    public bool IsInitialized { get; private set; }

    /// <summary>Connectivity has been reported at least once.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Overrides <see cref="IsConnected"/> in debug builds, without raising an event.</summary>
    public bool? DebugConnectedState { get; set; }

    /// <summary>Only tracked where the manager probes for itself: on iOS and in the editor.</summary>
    public DeviceUtilities.NetworkType NetworkType { get; private set; } = DeviceUtilities.NetworkType.Invalid;

    public bool IsConnected => App.IsDebugBuild && DebugConnectedState is { } forced ? forced : m_currently_connected == true;

    public void initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        m_current_ntp_hostname = NTP_SERVERS[0];
        CoroutineManager routines = CoroutineManager.Instance;
        routines.start_coroutine(m_coroutine_object, nameof(continuous_dns_query_coroutine), continuous_dns_query_coroutine());
        if (App.Device == DeviceKind.iOS || App.IsEditor)
        {
            routines.start_coroutine(
                m_coroutine_object, nameof(continuous_connection_test_coroutine), continuous_connection_test_coroutine());
        }
        else
        {
            OVNetworkState.on_network_changed_event += on_network_changed_listener;
        }

        OVNetworkState.initialize();
    }

    public void Dispose()
    {
        stop();
        OVNetworkState.on_network_changed_event -= on_network_changed_listener;
        if (!CoroutineManager.InstanceExists)
            return;
        CoroutineManager.Instance.stop_coroutine(m_coroutine_object, nameof(continuous_dns_query_coroutine));
        CoroutineManager.Instance.stop_coroutine(m_coroutine_object, nameof(continuous_connection_test_coroutine));
    }

    private void on_network_changed_listener(bool connected)
    {
        if (m_currently_connected == connected)
            return;
        Log.Info("NetworkStateManager: on_network_changed_listener: Reporting network availability change from: "
            + $"{m_currently_connected} to: {connected}");
        apply_connection_state(connected);
    }

    private void apply_connection_state(bool connected)
    {
        if (m_currently_connected == connected)
            return;
        HasStarted = true;
        m_currently_connected = connected;
        on_connected_event?.Invoke(connected);
    }

    private IEnumerator<Wait?> continuous_connection_test_coroutine()
    {
        while (true)
        {
            if (!m_ever_queried_dns_successfully)
            {
                yield return CONNECTION_TEST_UNINITIALIZED_POLL_YIELD;
                continue;
            }

            test_connection();
            yield return CONNECTION_TEST_POLL_YIELD;
            check_network_type();
        }
    }

    private void test_connection()
    {
        if (m_connection_test_in_progress)
            return;

        // A pending query cannot run offline, and only a probe can find the network again.
        if (m_date_query_pending && IsConnected)
            query_network_date();
        else
            begin_exchange(is_connect_test: true);
    }

    private void check_network_type()
    {
        var type = m_currently_connected == true
            ? DeviceUtilities.get_current_network_type()
            : DeviceUtilities.NetworkType.Invalid;
        if (type == NetworkType)
            return;
        on_network_type_changed_event?.Invoke(NetworkType, type);
        NetworkType = type;
    }
}
