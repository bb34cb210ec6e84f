using System.Reflection;

namespace Tumblix.Tests;

public sealed class BackgroundTests
{
    /// <summary>
    /// What a closed run is waited for by: once it says that nothing runs, all the work is done, and the tasks handed
    /// back for it have completed, those of work whose outcome nobody takes too.
    /// </summary>
    [Fact]
    public void AWaitThatFindsNothingRunningFindsEveryPieceOfWorkDoneAlsoPastItsAwaits() => Isolated.Run(_ =>
    {
        for (int round = 0; round < 300; round++)
        {
            int finished = 0;
            Task plain = Background.Run("test work", () => { });
            Task launched = Background.Launch("test work", async () => await Task.Delay(1));
            Background.Run("test work", async () =>
            {
                await Task.Delay(1);
                Interlocked.Increment(ref finished);
            });
            Background.Run("test work", async () =>
            {
                await Task.Delay(1);
                return Interlocked.Increment(ref finished);
            });

            Assert.True(Background.WaitUntilIdle(RealTime.Patience));
            Assert.True((plain.IsCompleted, launched.IsCompleted, finished) == (true, true, 2), $"round {round}: still going after the wait");
        }
    });

    /// <summary>
    /// Work can start, and end, before the call that queued it returns. With the count held up, as a busy machine can
    /// hold up the thread that queues, none may start uncounted; and work that cannot be queued leaves no count behind.
    /// </summary>
    [Fact]
    public void WorkIsCountedBeforeItCanStart() => Isolated.Run(_ =>
    {
        object gate = typeof(Background).GetField("Gate", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        using var started = new ManualResetEventSlim();
        Task queuing;
        lock (gate)
        {
            queuing = Task.Run(() => Background.Run("test work", started.Set));
            Assert.False(started.Wait(500), "the work started before it was counted");
        }

        queuing.Wait();
        Assert.True(Background.WaitUntilIdle(RealTime.Patience) && started.IsSet);

        Action unqueued = () => Background.Run("test work", (Action)null!);
        Assert.Throws<ArgumentNullException>(unqueued);
        Assert.Throws<ArgumentNullException>(() => Background.Timer("test work", TimeSpan.Zero, null!));
        Assert.Empty(Background.Unfinished);
    });

    /// <summary>A task handed back is its caller's to look at; where none is, the failure is logged once, with the work's name.</summary>
    [Fact]
    public void AFailureOfWorkWhoseOutcomeNobodyTakesIsLoggedOnceByName() => Isolated.Run(host =>
    {
        (string Name, string Failure)[] cases =
        [
            ("queued work", "thrown at once"),
            ("queued async work", "thrown after a wait"),
            ("followed work", "thrown before any wait"),
            ("followed async work", "thrown on another thread"),
            ("timed work", "thrown by the callback"),
        ];
        Background.Launch(cases[0].Name, () => throw new InvalidOperationException(cases[0].Failure));
        Task launched = Background.Launch(cases[1].Name, async () =>
        {
            await Task.Delay(1);
            throw new InvalidOperationException(cases[1].Failure);
        });
        Background.Follow(cases[2].Name, () => throw new InvalidOperationException(cases[2].Failure));
        Background.Follow(cases[3].Name, async () =>
        {
            await Task.Delay(1).ConfigureAwait(false);
            throw new InvalidOperationException(cases[3].Failure);
        });
        using IDisposable timer = Background.Timer(cases[4].Name, TimeSpan.FromSeconds(1), () => throw new InvalidOperationException(cases[4].Failure));
        Task returned = Background.Run("returned work", () => throw new InvalidOperationException("the caller's"));
        host.Seconds(2);

        Assert.True(Background.WaitUntilIdle(RealTime.Patience), string.Join(", ", Background.Unfinished));
        Assert.True(launched.IsCompletedSuccessfully, "waiting for work whose outcome nobody takes rethrew its failure");
        Assert.Equal("the caller's", Assert.Throws<AggregateException>(returned.Wait).InnerException!.Message);
        Assert.Equal(
            cases.Select(failure => (failure.Name, 1)),
            cases.Select(failure => (failure.Name, host.Logged.Count(entry => entry.Kind == LogKind.Exception
                && entry.Message == $"The {failure.Name} failed: InvalidOperationException: {failure.Failure}"))));
        Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("returned work"));
        foreach ((string name, _) in cases)
            host.ExpectException(name);
    });

    /// <summary>A timer's callback runs on after its timer is disposed, and the timer is counted until it has returned.</summary>
    [Fact]
    public void ATimerIsCountedUntilItsCallbackHasReturnedOrItIsDisposedUnfired() => Isolated.Run(host =>
    {
        int fired = 0;
        Background.Timer("fired", TimeSpan.FromSeconds(2), () => fired++);
        Background.Timer("disposed", TimeSpan.FromSeconds(2), () => fired += 10).Dispose();
        Assert.Equal(["fired"], Background.Unfinished);
        host.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal((1, []), (fired, Background.Unfinished));

        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        IDisposable timer = Background.Timer("under way", TimeSpan.FromSeconds(1), () =>
        {
            inside.Set();
            release.Wait();
        });
        Task advancing = Task.Run(() => host.Clock.Advance(TimeSpan.FromSeconds(1)));
        Assert.True(inside.Wait(RealTime.Patience));
        timer.Dispose();
        Assert.Equal(["under way"], Background.Unfinished);
        release.Set();
        advancing.Wait();
        Assert.Empty(Background.Unfinished);
    });
}
