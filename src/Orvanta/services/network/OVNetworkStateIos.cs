namespace Orvanta.Core.Network;

/// <summary>The iOS side of the bridge. There is no plug-in to start: <see cref="NetworkStateManager"/> probes instead.</summary>
public static class OVNetworkStateIos
{
    public static event Action<bool>? OnNetworkChangeEvent;

    public static void initialize()
    {
    }

    public static void check_current_connection()
    {
    }

    public static void network_change_callback(bool internet_capable) =>
        MainThreadDispatcher.call_on_main(() => OnNetworkChangeEvent?.Invoke(internet_capable));
}
