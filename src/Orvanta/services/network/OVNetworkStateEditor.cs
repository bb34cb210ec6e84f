namespace Orvanta.Core.Network;

/// <summary>The editor's side of the bridge. It never reports: <see cref="NetworkStateManager"/> probes instead.</summary>
public static class OVNetworkStateEditor
{
    public static event Action<bool>? OnNetworkChangeEvent
    {
        add { }
        remove { }
    }

    public static void initialize()
    {
    }

    public static void check_current_connection()
    {
    }
}
