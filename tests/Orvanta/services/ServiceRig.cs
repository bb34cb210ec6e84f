namespace Tumblix.Tests;

/// <summary>What the tests of the device and network services share.</summary>
internal static class ServiceRig
{
    /// <summary>Brings up the device and the parts of the framework that every service stands on.</summary>
    public static void StartServices(this TestHost host, NetworkMode network = NetworkMode.Offline)
    {
        Settings.Current = Settings.Current with { Network = network };
        Content.GameContent.Register();
        PlatformServices.Start();
        MainThreadDispatcher.initialize();
        AppInfo.initialize();
        Orvanta.Core.Save.SaveSystem.Instance.initialize();
    }

    /// <summary>Runs frames at about the real pace, for work that completes on other threads.</summary>
    public static void UntilReal(this TestHost host, Func<bool> condition) => host.Until(() =>
    {
        Thread.Sleep(10);
        return condition();
    });

    public static void Minimise(this TestHost host, TimeSpan away = default)
    {
        App.SetMinimised(true);
        host.Clock.Advance(away);
        App.SetMinimised(false);
        host.Frames();
    }

    public static int TimesLogged(this TestHost host, string text) =>
        host.DeviceLog.Count(line => line.Text.Contains(text));
}
