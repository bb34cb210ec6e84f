using System.Collections.Concurrent;
using Tumblix.Desktop;

namespace Tumblix.Playtest;

/// <summary>
/// The host of one run of the game, inside that run's <see cref="FreshContext"/>: a virtual clock, no display and no network.
/// What cannot be done throws <see cref="InvalidOperationException"/>.
/// </summary>
public partial class Driver
{
    public const float FrameTime = 1 / 60f;

    private readonly ConcurrentQueue<DeviceLogLine> deviceLog = [];

    public Driver(string folder, int seed)
    {
        App.DataFolder = folder;
        App.IsDebugBuild = false;
        App.Browser = address => OpenedUrls.Add(address.OriginalString);
        Engine.Clock.Provider = Clock;
        Rng.Seed(seed);
        Settings.Current = new Settings { Network = NetworkMode.Offline };
        TimeServers.Silence();
        LoggerPlugin.Sink = deviceLog.Enqueue;
        Log.Sink = entry =>
        {
            lock (Entries)
                Entries.Add(entry);
        };
    }

    public VirtualClock Clock { get; } = new();

    /// <summary>
    /// Whether the virtual clock waits for the disk: a write started in a frame is done before the next one. On a busy
    /// machine a write can take longer than many virtual seconds, and what reaches the disk by a kill would depend on
    /// the machine. The bench turns it off, to time the frames as a player's device runs them.
    /// </summary>
    public bool DiskKeepsPace { get; set; } = true;
    public List<string> OpenedUrls { get; } = [];
    public int FramesRun { get; private set; }

    /// <summary>Runs after every frame, whoever asked for it: a tap's waiting frames too.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>The engine's log stream so far.</summary>
    public LogEntry[] Logged
    {
        get
        {
            lock (Entries)
                return [.. Entries];
        }
    }

    /// <summary>What the framework's logger has sent to the device so far: the message, a line feed and the caller.</summary>
    public DeviceLogLine[] DeviceLog => [.. deviceLog];

    /// <summary>Written from any thread: lock it.</summary>
    protected List<LogEntry> Entries { get; } = [];

    /// <summary>Starts the game as a player gets it, and runs the frame that loads its first scene.</summary>
    public void StartGame()
    {
        Log.Guard(GameContent.Start);
        Frames();
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++, FramesRun++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            MainLoop.Frame(FrameTime);
            if (DiskKeepsPace)
                Preferences.WaitForWrite();
            AfterFrame?.Invoke();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; fails when it has not after that much game time.</summary>
    public void Until(Func<bool> condition, float limitSeconds = 30)
    {
        if (!WaitFor(condition, limitSeconds))
            throw new InvalidOperationException("The condition never held.");
    }

    /// <summary>Runs frames until the condition holds; false when it has not after that much game time.</summary>
    public bool WaitFor(Func<bool> condition, float limitSeconds)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited >= limitSeconds)
                return false;
            Frames();
        }

        return true;
    }

    /// <summary>Writes what is on the screen as a 540 × 960 PNG.</summary>
    public void Shot(string path)
    {
        using var snapshot = new Snapshot();
        snapshot.Save(path);
    }

    /// <summary>Removes the exceptions from the log and returns them, each with its stack trace.</summary>
    public string[] TakeExceptions()
    {
        lock (Entries)
        {
            string[] found = [.. Entries.Where(IsException).Select(entry => $"{entry.Message}\n{entry.StackTrace}")];
            Entries.RemoveAll(IsException);
            return found;
        }

        static bool IsException(LogEntry entry) => entry.Kind == LogKind.Exception;
    }
}
