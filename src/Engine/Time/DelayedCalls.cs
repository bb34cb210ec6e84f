/*
 * Holds actions until game time reaches their due moment; Cancel only marks entries, and Run, once
 * per unsuspended frame, invokes the due ones and then removes those marked.
 */
namespace Tumblix.Engine;

/// <summary>The pending calls of <see cref="Component.CallAfter"/>.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Component owner, float seconds, Action action) => Calls.Add(new Call(owner, Time.Precise + seconds, action));

    public static void Cancel(Component owner, Action? action)
    {
        foreach (Call call in Calls)
            call.Done |= call.Owner == owner && (action is null || call.Action == action);
    }

    public static void Run()
    {
        // The count is fixed first, so a call added by a running action waits for the next run,
        // even with a delay of 0.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            Call call = Calls[i];
            if (call.Done || call.Due > Time.Precise)
                continue;
            call.Done = true;
            if (call.Owner.Exists())
                Log.Guard(call.Action);
        }

        Calls.RemoveAll(static call => call.Done);
    }

    private sealed record Call(Component Owner, double Due, Action Action)
    {
        public bool Done { get; set; }
    }
}
