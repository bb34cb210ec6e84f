using System.Collections.Concurrent;

namespace Tumblix.Engine;

/// <summary>The frame loop. A host calls <see cref="Frame"/> sixty times a second, always from the same thread.</summary>
public static class MainLoop
{
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static readonly List<(double Due, Action Action)> Timers = [];
    private static readonly FrameContext Context = new();
    private static double realTime;
    private static float unsteppedTime;

    /// <summary>Raised once a frame, suspended or not, when the frame's input is known and before any update.</summary>
    public static event Action? InputRead;

    /// <summary>Runs the action on the loop in the next frame that is not suspended. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Runs the action after that much real frame time, also while the app is suspended; never inside this call.</summary>
    public static void After(float seconds, Action action) => Timers.Add((realTime + seconds, action));

    public static void Frame(float seconds)
    {
        using (EnterContext())
        {
            App.ApplySuspension();
            bool suspended = App.IsSuspended;
            Time.Advance(seconds, suspended);
            realTime += Time.UnscaledDelta;
            if (suspended)
                RunSystemScreens();
            else
                RunGame();
            RunTimers();
            Lifecycle.RunDestructions();
            Preferences.WriteIfDue();
            StoredFile.RetryIfDue();
        }
    }

    /// <summary>Until the result is disposed, an <c>await</c> on this thread resumes on the loop.</summary>
    public static ContextScope EnterContext()
    {
        var scope = new ContextScope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(Context);
        return scope;
    }

    private static void RunGame()
    {
        Scenes.FinishLoads();
        Lifecycle.RunStarts();
        RunPhysics();
        ReadInput();
        Lifecycle.RunStarts();
        Lifecycle.Updates.Run();
        DelayedCalls.Run();
        Routine.Run(FramePhase.Update);
        FrameTasks.Run();
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out Action? action); left--)
            Log.Guard(action);
        Lifecycle.RunStarts();
        Lifecycle.LateUpdates.Run();
        Routine.Run(FramePhase.EndOfFrame);
        Gui.RunPass();
    }

    private static void RunSystemScreens()
    {
        Gui.Clear();
        ReadInput();
        Lifecycle.RunStarts(systemOnly: true);
        Lifecycle.Updates.Run(systemOnly: true);
        Lifecycle.LateUpdates.Run(systemOnly: true);
    }

    private static void RunPhysics()
    {
        unsteppedTime += Time.Delta;
        Time.InFixedStep = true;
        for (; unsteppedTime >= Time.FixedDelta; unsteppedTime -= Time.FixedDelta)
        {
            Lifecycle.FixedUpdates.Run();
            Physics.Step();
            Routine.Run(FramePhase.Physics);
        }

        Time.InFixedStep = false;
        Physics.Interpolate(unsteppedTime / Time.FixedDelta);
    }

    private static void ReadInput()
    {
        Input.BeginFrame();
        foreach (Action listener in Delegate.EnumerateInvocationList(InputRead))
            Log.Guard(listener);
    }

    private static void RunTimers()
    {
        for (int i = 0, count = Timers.Count; i < count; i++)
        {
            (double due, Action action) = Timers[i];
            if (due > realTime)
                continue;
            Timers.RemoveAt(i--);
            count--;
            Log.Guard(action);
        }
    }

    public readonly struct ContextScope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainLoop.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
