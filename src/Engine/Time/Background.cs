namespace Tumblix.Engine;

/// <summary>
/// Work of the game that runs off the frame loop: writes, pictures and sounds made ahead, web requests, the time
/// servers' exchanges, the clock's timers. Each piece has a short name and is counted from before it can start until
/// it has ended, so that whoever ends a run of the game can wait until none of it runs on in the copy that has ended,
/// and be told what still does.
/// </summary>
/// <remarks>
/// A task handed back by <see cref="Run(string, Action)"/> is its caller's, and so is its failure. Work whose outcome
/// nobody takes (<see cref="Launch(string, Action)"/>, <see cref="Follow"/>, <see cref="Timer"/>) has its failure
/// logged here, once, before it stops being counted.
/// </remarks>
public static class Background
{
    private static readonly object Gate = new();
    private static readonly List<Work> Running = [];

    /// <summary>The names of the work running now, oldest first; a name twice when two such pieces run.</summary>
    public static string[] Unfinished
    {
        get
        {
            lock (Gate)
                return [.. Running.Select(work => work.Name)];
        }
    }

    /// <summary>Queues the work on the thread pool.</summary>
    public static Task Run(string name, Action work) => Counted(name, () => Task.Run(work));

    /// <inheritdoc cref="Run(string, Action)"/>
    public static Task<T> Run<T>(string name, Func<T> work) => Counted(name, () => Task.Run(work));

    /// <summary>Queues the work on the thread pool; it is counted until the task that it returns has completed.</summary>
    public static Task Run(string name, Func<Task> work) => Counted(name, () => Task.Run(work));

    /// <inheritdoc cref="Run(string, Func{Task})"/>
    public static Task<T> Run<T>(string name, Func<Task<T>> work) => Counted(name, () => Task.Run(work));

    /// <summary>Queues work whose outcome nobody takes: a failure is logged.</summary>
    /// <returns>A task that completes once the work has ended and its failure, if any, is logged; it never fails.</returns>
    public static Task Launch(string name, Action work) => Logged(name, () => Task.Run(work));

    /// <inheritdoc cref="Launch(string, Action)"/>
    public static Task Launch(string name, Func<Task> work) => Logged(name, () => Task.Run(work));

    /// <summary>
    /// Starts asynchronous work on the calling thread, up to its first wait, and counts it until its task has
    /// completed, wherever its continuations run. Its outcome is nobody's: a failure is logged.
    /// </summary>
    public static void Follow(string name, Func<Task> work) => Logged(name, work);

    /// <summary>
    /// Calls back once on the thread pool, after <paramref name="due"/> on the game's clock. Counted until the callback
    /// has returned, or until the timer is disposed before it fired; a failure of the callback is logged.
    /// </summary>
    public static IDisposable Timer(string name, TimeSpan due, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Work work = Enter(name);
        try
        {
            return new CountedTimer(work, due, callback);
        }
        catch
        {
            work.Dispose();
            throw;
        }
    }

    /// <summary>Counts work that runs in some other way, such as on a thread of its own, until the result is disposed.</summary>
    public static Work Enter(string name)
    {
        var work = new Work(name);
        lock (Gate)
            Running.Add(work);
        return work;
    }

    /// <summary>Waits until no work is running, but no longer than <paramref name="patience"/>, a finite time.</summary>
    /// <returns>Whether none is.</returns>
    public static bool WaitUntilIdle(TimeSpan patience)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        lock (Gate)
        {
            while (Running.Count > 0)
            {
                TimeSpan left = patience - waited.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(Gate, left))
                    return Running.Count == 0;
            }
        }

        return true;
    }

    /// <summary>
    /// Counts the work before it is started, since it may run and end before the starting call returns, and until its
    /// task has completed, so that a wait that sees none running sees it done.
    /// </summary>
    private static TTask Counted<TTask>(string name, Func<TTask> start) where TTask : Task
    {
        Work work = Enter(name);
        TTask task;
        try
        {
            task = start();
        }
        catch
        {
            work.Dispose();
            throw;
        }

        task.ContinueWith(static (_, counted) => ((Work)counted!).Dispose(), work, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    /// <summary>
    /// Counted until the task that it hands back has completed, as <see cref="Counted"/> counts: ended inside that task,
    /// the count would let a wait that sees none running find the task not yet completed.
    /// </summary>
    private static Task Logged(string name, Func<Task> start) => Counted(name, () =>
    {
        Task task;
        try
        {
            task = start();
        }
        catch (Exception exception)
        {
            task = Task.FromException(exception);
        }

        return task.ContinueWith(static (ended, name) =>
        {
            if (ended.Exception?.InnerException is { } failure)
                Log.Exception(failure, $"The {name} failed");
        }, name, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    });

    /// <summary>One piece of counted work; disposing it ends its count, once.</summary>
    public sealed class Work : IDisposable
    {
        private int ended;

        internal Work(string name) => Name = name;

        public string Name { get; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) != 0)
                return;
            lock (Gate)
            {
                Running.Remove(this);
                Monitor.PulseAll(Gate);
            }
        }
    }

    /// <summary>
    /// Whichever comes first, the callback or the disposal, ends the count; a callback already under way is counted
    /// until it returns, since disposing a timer does not wait for it.
    /// </summary>
    private sealed class CountedTimer : IDisposable
    {
        private readonly Work work;
        private readonly Action callback;
        private readonly ITimer timer;
        private int settled;

        public CountedTimer(Work work, TimeSpan due, Action callback)
        {
            this.work = work;
            this.callback = callback;
            timer = Clock.Provider.CreateTimer(static state => ((CountedTimer)state!).Fire(), this, due, Timeout.InfiniteTimeSpan);
        }

        public void Dispose()
        {
            timer.Dispose();
            if (Interlocked.Exchange(ref settled, 1) == 0)
                work.Dispose();
        }

        private void Fire()
        {
            if (Interlocked.Exchange(ref settled, 1) != 0)
                return;
            using (work)
            {
                try
                {
                    callback();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"The {work.Name} failed");
                }
            }
        }
    }
}
