namespace Tumblix.Engine;

/// <summary>
/// Work that the game hands to the thread pool: writes, pictures and sounds made ahead, probes of the network. It is
/// counted, so that whoever ends a run of the game can wait until none of it runs on in the copy that has ended.
/// </summary>
public static class Background
{
    private static readonly object Gate = new();
    private static int running;

    public static Task Run(Action work) => Counted(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Counted(Task.Run(work));

    /// <summary>Counted until the task that <paramref name="work"/> returns has completed.</summary>
    public static Task Run(Func<Task> work) => Counted(Task.Run(work));

    /// <inheritdoc cref="Run(Func{Task})"/>
    public static Task<T> Run<T>(Func<Task<T>> work) => Counted(Task.Run(work));

    /// <summary>Waits until no work is running, but no longer than <paramref name="patience"/>, a finite time.</summary>
    /// <returns>Whether none is.</returns>
    public static bool WaitUntilIdle(TimeSpan patience)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        lock (Gate)
        {
            while (running > 0)
            {
                TimeSpan left = patience - waited.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(Gate, left))
                    return running == 0;
            }
        }

        return true;
    }

    /// <summary>Counts the work until its task has completed, so that a wait that sees none running sees it done.</summary>
    private static TTask Counted<TTask>(TTask work) where TTask : Task
    {
        lock (Gate)
            running++;
        work.ContinueWith(static _ => End(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return work;
    }

    private static void End()
    {
        lock (Gate)
        {
            running--;
            Monitor.PulseAll(Gate);
        }
    }
}
