namespace Tumblix.Tests.Support;

/// <summary>
/// Tests that count the bytes a frame allocates. They run after the others and not beside them: when another test's
/// context is freed, the runtime drops its cache of type casts, and the thread that next casts builds a new one, a
/// large array that is counted against whatever that thread was doing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";

    /// <summary>Lets the contexts of earlier tests that are already let go be freed, before a count begins.</summary>
    public static void FreeEarlierContexts()
    {
        for (int i = 0; i < 4; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
