namespace Tumblix.Engine;

/// <summary>Things for an <c>async</c> method to await. They are tested once a frame and complete on the frame loop.</summary>
public static class FrameTasks
{
    private static readonly List<(Func<bool> Condition, TaskCompletionSource Source)> Waiting = [];

    public static Task NextFrame()
    {
        int frame = Time.FrameCount;
        return Until(() => Time.FrameCount > frame);
    }

    /// <summary>Game time.</summary>
    public static Task Delay(float seconds)
    {
        double due = Time.Precise + seconds;
        return Until(() => Time.Precise >= due);
    }

    public static Task Until(Func<bool> condition)
    {
        var source = new TaskCompletionSource();
        Waiting.Add((condition, source));
        return source.Task;
    }

    /// <summary>False when the game time ran out first.</summary>
    public static async Task<bool> Until(Func<bool> condition, float timeoutSeconds)
    {
        double due = Time.Precise + timeoutSeconds;
        bool met = false;
        await Until(() => (met = condition()) || Time.Precise >= due);
        return met;
    }

    /// <summary>Lets a task run on unawaited; if it fails, the exception goes to the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void Run()
    {
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            (Func<bool> condition, TaskCompletionSource source) = Waiting[i];
            try
            {
                if (condition())
                    source.SetResult();
            }
            catch (Exception exception)
            {
                source.TrySetException(exception);
            }
        }

        Waiting.RemoveAll(static entry => entry.Source.Task.IsCompleted);
    }
}
