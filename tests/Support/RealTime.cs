namespace Tumblix.Tests.Support;

/// <summary>What the tests that wait in real time share.</summary>
public static class RealTime
{
    /// <summary>
    /// How long a test waits for what runs beside it in real time, on the thread pool or in a game of its own process,
    /// to get where the test checks it: far longer than it takes on a machine whose processors are all taken by other
    /// work, which can hold up a start, or the pool, for many seconds. What gets there sooner is not kept waiting.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
}
