using System.Collections.Concurrent;
using System.Reflection;
using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

/// <summary>The device that an isolated test runs on. It fails the test on any logged exception that was not expected.</summary>
public sealed class TestHost
{
    public const float FrameTime = 1 / 60f;

    private readonly List<LogEntry> log = [];
    private readonly ConcurrentQueue<DeviceLogLine> deviceLog = [];

    private TestHost(string folder)
    {
        App.DataFolder = folder;
        App.IsDebugBuild = false;
        App.Browser = address => OpenedUrls.Add(address.OriginalString);
        Tumblix.Engine.Clock.Provider = Clock;
        Rng.Seed(1);
        Settings.Current = new Settings { Network = NetworkMode.Offline };
        LoggerPlugin.Sink = deviceLog.Enqueue;
        Log.Sink = entry =>
        {
            lock (log)
                log.Add(entry);
        };
    }

    public VirtualClock Clock { get; } = new();
    public List<string> OpenedUrls { get; } = [];

    /// <summary>The engine's log stream so far.</summary>
    public LogEntry[] Logged
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>What the framework's logger has sent to the device so far: the message, a line feed and the caller.</summary>
    public DeviceLogLine[] DeviceLog => [.. deviceLog];

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            MainLoop.Frame(FrameTime);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; fails when it has not after that much game time.</summary>
    public void Until(Func<bool> condition, float limitSeconds = 30)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            Assert.True(waited < limitSeconds, "The condition never held.");
            Frames();
        }
    }

    /// <summary>A press and a release at a screen pixel, with the frames that deliver them.</summary>
    public void Tap(Vector2 pixel)
    {
        InputQueue.Press(pixel);
        InputQueue.Release(pixel);
        Frames(2);
    }

    public void Press(Key key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
        Frames(2);
    }

    /// <summary>Asserts that an exception with this text has been logged, and forgives it.</summary>
    public void ExpectException(string text)
    {
        lock (log)
            Assert.True(log.RemoveAll(entry => entry.Kind == LogKind.Exception && entry.Message.Contains(text)) > 0, $"No exception: {text}");
    }

    internal static void Run(string folder, MethodBase body, object? target)
    {
        var host = new TestHost(folder);
        try
        {
            using (MainLoop.EnterContext())
                body.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [host], null);
        }
        finally
        {
            Preferences.WaitForWrite();

            // Also after a failed assertion: the exception is then usually its cause, and says more.
            if (host.Logged.FirstOrDefault(entry => entry.Kind == LogKind.Exception) is { Message: not null } unexpected)
                Assert.Fail($"{unexpected.Message}\n{unexpected.StackTrace}");
        }
    }
}
