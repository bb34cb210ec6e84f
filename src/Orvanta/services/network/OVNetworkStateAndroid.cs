/*
 * Hands the plug-in an instance of this class to call back, and raises the static event on the
 * main thread, so subscribers need neither an instance nor locking of their own.
 */
namespace Orvanta.Core.Network;

/// <summary>The proxy that the plug-in calls back, on any thread, when connectivity changes.</summary>
public sealed class OVNetworkStateAndroid : INetworkStateCallback
{
    private static NetworkStatePlugin? s_plugin_class;

    public static event Action<bool>? OnNetworkChangeEvent;

    private static NetworkStatePlugin Plugin => s_plugin_class ??= NetworkStatePlugin.Instance;

    public static void initialize() => Plugin.Initialize(new OVNetworkStateAndroid());

    public static void check_current_connection() => Plugin.CheckCurrentConnection();

    /// <summary>
    /// The event is read inside the lambda, so whoever is subscribed when it runs is told.
    /// </summary>
    public void network_change_callback(bool internet_capable) =>
        MainThreadDispatcher.call_on_main(() => OnNetworkChangeEvent?.Invoke(internet_capable));

    void INetworkStateCallback.NetworkChanged(bool internetCapable) => network_change_callback(internetCapable);
}
