namespace Tumblix.Platform;

public interface INetworkStateCallback
{
    void NetworkChanged(bool internetCapable);
}

/// <summary>The device plug-in's connectivity service: it reports the current state at once, and then every change.</summary>
public sealed class NetworkStatePlugin
{
    private INetworkStateCallback? callback;

    private NetworkStatePlugin() => Connectivity.Reported += Report;

    public static NetworkStatePlugin Instance { get; } = new();

    public void Initialize(INetworkStateCallback proxy)
    {
        Connectivity.Start();
        callback = proxy;
        CheckCurrentConnection();
    }

    public void CheckCurrentConnection() => Report(Connectivity.IsConnected);

    private void Report(bool connected) => callback?.NetworkChanged(connected);
}
