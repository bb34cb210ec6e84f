namespace Tumblix.Engine;

// What is owed, made again: every few seconds in the background where a full disk refused it, and at pause and quit.
public sealed partial class StoredFile
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);
    private static Task retrying = Task.CompletedTask;
    private static TimeSpan lastRetry;

    /// <summary>
    /// Makes every write that is owed, of every file, as at pause and quit, and waits for one being made again in the
    /// background. Those that fail stay owed.
    /// </summary>
    public static void WriteAllOwed()
    {
        WaitForRetry();
        foreach (StoredFile file in Owing())
            file.WriteOwed();
    }

    /// <summary>Waits for the writes being made again in the background, if any.</summary>
    public static void WaitForRetry() => retrying.Wait();

    /// <summary>For the frame loop: makes again, in the background, the writes that a full disk refused a while ago.</summary>
    internal static void RetryIfDue()
    {
        if (!retrying.IsCompleted || Clock.Elapsed - lastRetry < RetryDelay)
            return;
        lastRetry = Clock.Elapsed;

        // Asked without a list, and launched elsewhere, whose closure this would make in every call: a frame in which
        // nothing changes allocates nothing.
        if (AnyRefusedByFullDisk())
            retrying = RetryInBackground([.. Owing().Where(file => file.owed is { ByFullDisk: true })]);
    }

    private static Task RetryInBackground(StoredFile[] refused) =>
        Background.Launch("owed file writes", () => Array.ForEach(refused, file => file.WriteOwed()));
}
