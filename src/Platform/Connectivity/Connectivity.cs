using System.Net.NetworkInformation;

namespace Tumblix.Platform;

/// <summary>The one source of "is there a network": it feeds both the engine and the plug-in.</summary>
public static class Connectivity
{
    private const float PollSeconds = 5;

    private static bool started;

    /// <summary>Raised on each change, and again with the current state after a resume.</summary>
    public static event Action<bool>? Reported;

    public static bool IsConnected { get; private set; }

    /// <summary>Takes the first reading and follows the device and the settings from then on. Twice is harmless.</summary>
    public static void Start()
    {
        if (started)
            return;
        started = true;
        ApplySettings();
        Settings.Changed += ApplySettings;
        App.PauseChanged += OnPauseChanged;
        MainLoop.After(PollSeconds, Poll);
    }

    private static void ApplySettings() => Apply(Settings.Current.Network switch
    {
        NetworkMode.Online => true,
        NetworkMode.Offline => false,
        _ => HasGateway(),
    });

    private static void Apply(bool connected)
    {
        App.IsInternetReachable = connected;
        if (connected == IsConnected)
            return;
        IsConnected = connected;
        Reported?.Invoke(connected);
    }

    private static void OnPauseChanged(bool paused)
    {
        if (!paused)
            Reported?.Invoke(IsConnected);
    }

    private static void Poll()
    {
        MainLoop.After(PollSeconds, Poll);
        if (Settings.Current.Network == NetworkMode.Auto && !App.IsSuspended)
            ReadDevice().Forget();
    }

    private static async Task ReadDevice()
    {
        // Listing the interfaces can take longer than a frame.
        bool connected = await Background.Run("network interface listing", HasGateway);
        if (Settings.Current.Network == NetworkMode.Auto)
            Apply(connected);
    }

    private static bool HasGateway()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(adapter =>
                adapter.OperationalStatus == OperationalStatus.Up
                && adapter.NetworkInterfaceType != NetworkInterfaceType.Loopback
                && adapter.GetIPProperties().GatewayAddresses.Count > 0);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
