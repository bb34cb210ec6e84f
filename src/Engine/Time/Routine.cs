/*
 * Drives an iterator from wait to wait on the frame loop. Start runs the steps at once up to their
 * first wait; after that, Run resumes the routines whose wait belongs to the phase it is given.
 * Stop clears IsRunning and leaves the owner's list at once, while the entry in All goes only when
 * Run next passes it.
 */
namespace Tumblix.Engine;

/// <summary>A started routine. Another routine can yield it to wait until it has ended, failed or been stopped.</summary>
public sealed class Routine : Wait
{
    private static readonly List<Routine> All = [];

    private readonly Component owner;
    private IEnumerator<Wait?> steps;
    private Stack<IEnumerator<Wait?>>? callers;
    private Wait? wait;
    private double waitingSince;
    private int waitingSinceFrame;

    private Routine(Component owner, IEnumerator<Wait?> steps, string? name) => (this.owner, this.steps, Name) = (owner, steps, name);

    public bool IsRunning { get; private set; }

    internal string? Name { get; }

    /// <summary>Harmless when it has ended. A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Routines!.Remove(this);
    }

    internal static Routine Start(Component owner, IEnumerator<Wait?> steps, string? name)
    {
        var routine = new Routine(owner, steps, name);
        if (!owner.Exists())
            return routine;
        if (!owner.Object.IsActive)
        {
            Log.Error($"A routine cannot start on the inactive object \"{owner.Object.Path}\".");
            return routine;
        }

        routine.IsRunning = true;
        (owner.Routines ??= []).Add(routine);
        routine.Resume();
        if (routine.IsRunning)
            All.Add(routine);
        return routine;
    }

    internal static void Run(FramePhase phase)
    {
        int count = All.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Routine routine = All[i];
            // A null wait counts as Update. A routine that began waiting in frame 10 is skipped by
            // that frame's Update pass and first asked in frame 11.
            bool due = routine.IsRunning
                && (routine.wait?.Phase ?? FramePhase.Update) == phase
                && (phase != FramePhase.Update || routine.waitingSinceFrame != Time.FrameCount);
            if (due)
                routine.Resume();
            if (routine.IsRunning)
                All[kept++] = routine;
        }

        // Routines started during the pass sit beyond count, so they are not visited yet. With 5
        // visited and 3 kept, entries 3 and 4 go and the newcomers move down.
        All.RemoveRange(kept, count - kept);
    }

    internal override bool IsOver(double since) => !IsRunning;

    private void Resume()
    {
        try
        {
            if (wait?.IsOver(waitingSince) ?? true)
                StepToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void StepToNextWait()
    {
        // Nested steps begin, and their caller goes on after them, within this same loop, so
        // neither costs a frame; only a yielded wait or a stop leaves it.
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
            }
            else if (steps.Current is Nested nested)
            {
                (callers ??= []).Push(steps);
                steps = nested.Steps;
            }
            else
            {
                (wait, waitingSince, waitingSinceFrame) = (steps.Current, Time.Precise, Time.FrameCount);
                return;
            }
        }
    }
}
