namespace Tumblix.Engine;

public enum DeviceKind
{
    Android,
    iOS,
    Desktop,
}

/// <summary>The running app: what it reports about itself, and its way through pause, resume and quit.</summary>
public static class App
{
    private static int suspensions;
    private static Suspension? minimised;

    /// <summary>Asked before quitting; any listener can refuse.</summary>
    public static event Func<bool>? WantsToQuit;

    /// <summary>The window is back, but the game has not resumed yet: a listener can <see cref="Suspend"/> it further.</summary>
    public static event Action? Restoring;

    /// <summary>Raised after the components have heard of a pause (true) or a resume (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised after the components have heard of the quit.</summary>
    public static event Action? Quitting;

    public static bool IsDebugBuild { get; set; }
#if DEBUG
        = true;
#endif

    /// <summary>
    /// Pictures a second that the game asks for; 0 or less is as many as the display shows. Updates stay at sixty a
    /// second whatever it is.
    /// </summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsEditor { get; set; }

    /// <summary>False only in an editor whose game is stopped.</summary>
    public static bool IsPlaying { get; set; } = true;

    /// <summary>Asks an editor to hold the game still; other hosts ignore it.</summary>
    public static bool IsEditorPaused { get; set; }

    public static DeviceKind Device { get; set; } = DeviceKind.Android;
    public static string DeviceModel { get; set; } = "Desktop";
    public static string OperatingSystem { get; set; } = "Android OS 13 / API-33";
    public static string Identifier { get; set; } = "";
    public static string Version { get; set; } = "";

    /// <summary>The per-user folder for everything that is stored. The host sets it before anything else.</summary>
    public static string DataFolder
    {
        get => field ?? throw new InvalidOperationException("The host has not chosen a data folder.");
        set;
    }

    /// <summary>The folder that the app runs from.</summary>
    public static string InstallFolder => AppContext.BaseDirectory;

    public static bool IsInternetReachable { get; set; }

    /// <summary>How the host opens a web address.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>How the host puts a text on the clipboard.</summary>
    public static Action<string>? Clipboard { get; set; }

    /// <summary>The game stands still; only system screens run.</summary>
    public static bool IsSuspended { get; private set; }

    public static bool IsMinimised => minimised is not null;

    /// <summary>The game has asked to close: the host should call <see cref="Shutdown"/> after this frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool HasQuit { get; private set; }

    /// <summary>Opens an http or https address; anything else is refused with a warning.</summary>
    public static void OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
            Browser?.Invoke(address);
        else
            Log.Warning($"Not a web address: {url}");
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Sends the game to the background, as a phone does for a full-screen service, until the result is disposed.
    /// The pause and the resume each reach the game at the start of the next frame.
    /// </summary>
    public static IDisposable Suspend() => new Suspension();

    /// <summary>For the host, between frames: the window was minimised or restored.</summary>
    public static void SetMinimised(bool value)
    {
        if (value == IsMinimised)
            return;
        using (MainLoop.EnterContext())
        {
            if (!value && Restoring is { } listeners)
                Log.Guard(listeners);
            minimised?.Dispose();
            minimised = value ? new Suspension() : null;
            ApplySuspension();
        }
    }

    /// <summary>For the host, between frames: runs the quit callbacks and stores the preferences. False when refused.</summary>
    public static bool Shutdown()
    {
        if (HasQuit)
            return true;
        QuitRequested = false;
        foreach (Func<bool> agrees in Delegate.EnumerateInvocationList(WantsToQuit))
        {
            if (!agrees())
                return false;
        }

        HasQuit = true;
        using (MainLoop.EnterContext())
        {
            Lifecycle.Broadcast(static component => component.OnQuit());
            foreach (Action listener in Delegate.EnumerateInvocationList(Quitting))
                Log.Guard(listener);
        }

        Preferences.Save();
        StoredFile.WriteAllOwed();
        return true;
    }

    internal static void ApplySuspension()
    {
        if (IsSuspended != suspensions > 0)
            ChangePause(!IsSuspended);
    }

    private static void ChangePause(bool paused)
    {
        IsSuspended = paused;
        AudioMixer.Paused = paused;
        Input.CancelTouch();
        Lifecycle.Broadcast(component => component.OnPause(paused));
        foreach (Action<bool> listener in Delegate.EnumerateInvocationList(PauseChanged))
            Log.Guard(paused, listener);
        if (paused)
        {
            Preferences.Save();
            StoredFile.WriteAllOwed();
        }
    }

    private sealed class Suspension : IDisposable
    {
        private bool released;

        public Suspension() => suspensions++;

        public void Dispose()
        {
            if (!released)
                suspensions--;
            released = true;
        }
    }
}
