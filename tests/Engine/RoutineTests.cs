/*
 * Checks when routines, delayed calls and timers run. Time moves only through the host passed in
 * by Isolated.Run, so a wait can be checked just before and just after it ends. Probes log into
 * the static Probe.Heard, which the tests compare in order.
 */
namespace Tumblix.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndResumesInFrameOrder() => Isolated.Run(host =>
    {
        Probe probe = SceneObject.Create("a").Add(new Probe { HearsFrames = true });
        host.Frames();
        Probe.Heard.Clear();
        Routine routine = probe.StartRoutine(Steps(probe));
        Assert.Equal(["first"], Probe.Heard);

        host.Frames();
        Assert.Equal(["first", "a:update", "next frame", "a:late", "end of frame"], Probe.Heard);
        // The two 0.25 s pauses, the second a nested routine, run in turn: about 0.5 s, so
        // unfinished at 0.4 and over by 0.6.
        host.Seconds(0.4f);
        Assert.True(routine.IsRunning);
        host.Seconds(0.2f);
        Assert.False(routine.IsRunning);

        static IEnumerator<Wait?> Steps(Probe probe)
        {
            Probe.Heard.Add("first");
            yield return null;
            Probe.Heard.Add("next frame");
            yield return Wait.EndOfFrame;
            Probe.Heard.Add("end of frame");
            yield return Wait.For(Pause(0.25f));
            yield return probe.StartRoutine(Pause(0.25f));
        }
    });

    [Fact]
    public void DeactivatingEndsRoutinesButOnlyDestroyingEndsDelayedCalls() => Isolated.Run(host =>
    {
        Probe probe = SceneObject.Create("a").Add<Probe>();
        Routine routine = probe.StartRoutine(Pause(5));
        List<int> fired = [];
        probe.CallAfter(0.1f, () => fired.Add(1));
        probe.CallAfter(1, () => fired.Add(2));

        probe.Enabled = false;
        Assert.True(routine.IsRunning);
        probe.Object.SetActive(false);
        Assert.False(routine.IsRunning || probe.StartRoutine(Pause(5)).IsRunning);
        // The 0.1 s call fires though the object is inactive; Destroy comes before the 1 s call is
        // due.
        host.Seconds(0.5f);
        probe.Object.Destroy();
        host.Seconds(1);
        Assert.Equal([1], fired);
    });

    [Fact]
    public void SuspendedTimeNeverReachesTheGameButSystemTimersRun() => Isolated.Run(host =>
    {
        SceneObject.Create("a").Add<Probe>();
        host.Frames();
        float before = Time.Now;
        Task waiting = FrameTasks.Delay(1);
        // Suspend runs at once, as the argument is evaluated; only its Dispose waits 5 s. About
        // 0.5 of the 5.5 s reaches the game, leaving Delay(1) half done.
        MainLoop.After(5, App.Suspend().Dispose);
        host.Seconds(5.5f);

        Assert.Equal(["a:pause", "a:resume"], Probe.Heard[^2..]);
        Assert.InRange(Time.Now - before, 0.4f, 0.6f);
        Assert.False(waiting.IsCompleted);
        host.Seconds(0.6f);
        Assert.True(waiting.IsCompleted);
    });

    private static IEnumerator<Wait?> Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
