using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tumblix.Desktop;

/// <summary>Sixty updates a second whatever the monitor, until the game has quit.</summary>
/// <param name="log">Null unless a developer asked for the frame log.</param>
internal sealed class GameLoop(GameWindow window, Speaker speaker, QuitSignals signals, FrameLog? log = null)
{
    private const double FrameSeconds = 1 / 60.0;

    /// <summary>A slow machine drops pictures rather than updates, but a longer gap than this is not made up for.</summary>
    private const int MaxUpdatesPerPicture = 6;
    private const int MinimisedWaitMilliseconds = 250;

    /// <summary>How early a picture may come, so that timer jitter never drops one at the full rate.</summary>
    private const double PictureTolerance = 0.002;

    private readonly EventPump events = new(window);
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double nextUpdate;
    private double nextPicture;

    public void Run()
    {
        while (!HasQuit())
        {
            if (App.IsMinimised)
                Rest();
            else
                Play();
        }
    }

    private bool HasQuit()
    {
        bool signalled = signals.Take();
        return (signalled || App.QuitRequested) && App.Shutdown();
    }

    private void Rest()
    {
        speaker.SetPlaying(false);
        events.Run(MinimisedWaitMilliseconds);
        speaker.SetPlaying(!App.IsMinimised);
        nextUpdate = watch.Elapsed.TotalSeconds;
        log?.Rested();
    }

    private void Play()
    {
        double late = watch.Elapsed.TotalSeconds - nextUpdate;
        if (late < 0)
            SDL_DelayNS((ulong)(-late * 1e9));
        int due = 1 + (int)(Math.Max(late, 0) / FrameSeconds);
        nextUpdate += due * FrameSeconds;

        double start = watch.Elapsed.TotalSeconds;
        events.Run();
        int updates = Math.Min(due, MaxUpdatesPerPicture);
        for (int i = 0; i < updates && !App.QuitRequested; i++)
            MainLoop.Frame((float)FrameSeconds);

        // A target below sixty leaves out pictures, never updates.
        double now = watch.Elapsed.TotalSeconds;
        if (App.TargetFrameRate > 0 && now + PictureTolerance < nextPicture)
            return;
        nextPicture = Math.Max(nextPicture + 1.0 / Math.Max(App.TargetFrameRate, 1), now - FrameSeconds);
        window.Draw(log?.Drawn);
        log?.Picture(watch.Elapsed.TotalSeconds, updates, now - start, window.LastDraw);
    }
}
