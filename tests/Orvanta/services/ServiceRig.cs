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

    /// <summary>
    /// Runs frames until work on other threads makes the condition hold, however long that takes on a busy machine: the
    /// wall clock stands still meanwhile, so no time-out runs out, unless the clock is told to run with the frames.
    /// Gives up after a minute or so.
    /// </summary>
    public static void UntilReal(this TestHost host, Func<bool> condition, bool clockRuns = false)
    {
        for (int waited = 0; !condition(); waited++)
        {
            if (waited == 6000)
                throw new InvalidOperationException("The condition never held.");
            Thread.Sleep(10);
            if (clockRuns)
                host.Frames();
            else
                MainLoop.Frame(TestHost.FrameTime);
        }
    }

    public static void Minimise(this TestHost host, TimeSpan away = default)
    {
        App.SetMinimised(true);
        host.Clock.Advance(away);
        App.SetMinimised(false);
        host.Frames();
    }

    /// <summary>Neither the engine's log nor the device's has seen any of these texts, in any case.</summary>
    public static void AssertNeverLogged(this TestHost host, params string[] secrets)
    {
        string[] lines = [.. host.Logged.Select(entry => entry.Message), .. host.DeviceLog.Select(line => line.Text)];
        foreach (string secret in secrets)
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    public static int TimesLogged(this TestHost host, string text) =>
        host.DeviceLog.Count(line => line.Text.Contains(text));
}
