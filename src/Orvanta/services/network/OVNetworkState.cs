/*
 * Passes the Android proxy's connectivity reports on to its own event, attaching the forwarder
 * before the plug-in starts so that an early report is not lost.
 */
namespace Orvanta.Core.Network;

/// <summary>The platform-neutral bridge to the plug-in's connectivity reports.</summary>
public static class OVNetworkState
{
    private static bool s_initialized;

    public static event Action<bool>? on_network_changed_event;

    public static void initialize()
    {
        // A second forwarder would raise each change twice.
        if (s_initialized)
            return;
        OVNetworkStateAndroid.OnNetworkChangeEvent += connected => on_network_changed_event?.Invoke(connected);
        OVNetworkStateAndroid.initialize();
        s_initialized = true;
    }

    public static void check_current_connection() => OVNetworkStateAndroid.check_current_connection();
}
