/*
 * Tests the shared wait objects, the ready-made routines and the two ways of owning a routine: a
 * handle passed by reference, and the CoroutineManager, which finds routines by owner and name.
 * Most tests record callbacks in a list, advance the host by frames or seconds, and compare the
 * list, so both the order and the absence of a call are checked.
 */
using static CoroutineHelper;

namespace Tumblix.Tests;

public class CoroutineTests
{
    [Fact]
    public void WaitsAreSharedSnappedOrCached() => Isolated.Run(_ =>
    {
        // Delays close to a ready-made wait snap to it: 0.504 to 0.5, 0.99 to 1 and 60.01 to 60.
        Assert.Same(WAIT_FOR_HALF_SECOND, get_yield(0.504));
        Assert.Same(WAIT_FOR_SECONDS_01, get_yield(0.99f));
        Assert.Same(WAIT_FOR_SECONDS_60, get_yield(60.01));
        // 0.25 has no such snap. It is cached by value, so double and float get the same object,
        // yet not the quarter-second constant. A delay of 15 gets a new object on each call.
        Assert.Same(get_yield(0.25), get_yield(0.25f));
        Assert.NotSame(WAIT_FOR_QUARTER_SECOND, get_yield(0.25));
        Assert.NotSame(get_yield(15), get_yield(15));
        // Delays that are zero, negative, tiny or not a number give null, which a routine yields
        // to wait for the next frame.
        Assert.All([0, -1, 0.004, double.NaN], delay => Assert.Null(get_yield(delay)));
    });

    [Fact]
    public void ReadyMadeRoutinesCallInTheirFrame() => Isolated.Run(host =>
    {
        var script = SceneObject.Create("Script").Add<CoroutineBehaviour>();
        List<string> calls = [];
        // The frame number is read when the action runs, not when Note is called, so each entry
        // tells the frame of the callback.
        Action Note(string name) => () => calls.Add($"{name} {Time.FrameCount}");
        script.StartRoutine(wait_x_frames_coroutine(Note("now"), 0));
        script.StartRoutine(wait_x_frames_coroutine(Note("frames"), 3));
        // A wait of 0 frames calls back within StartRoutine, in frame 0, whereas a wait of 0
        // seconds still yields once and lands in frame 1.
        script.StartRoutine(wait_routine(Note("zero"), 0));
        script.StartRoutine(wait_until_routine(Note("until"), () => Time.FrameCount == 4));
        script.StartRoutine(wait_time_coroutine(Note("cut off"), 1));
        host.Frames(5);
        // Disabling the script after five frames drops the one-second wait, so its callback is
        // missing even after two more seconds.
        script.Enabled = false;
        host.Seconds(2);
        Assert.Equal(["now 0", "zero 1", "frames 3", "until 4"], calls);
    });

    [Fact]
    public void AHandleHoldsOneRoutineAndNoneOnAnInactiveObject() => Isolated.Run(host =>
    {
        var script = SceneObject.Create("Script").Add<CoroutineBehaviour>();
        Routine? handle = null;
        Routine? first = start_coroutine(script, wait_coroutine(null), ref handle);
        // Starting through a handle that is in use stops the routine it holds; the first one is
        // kept in its own variable so that this can be seen.
        start_coroutine(script, wait_coroutine(null), ref handle);
        Assert.Equal((false, true), (first?.IsRunning, handle?.IsRunning));

        script.Object.SetActive(false);
        // On an inactive object nothing starts, and the handle is cleared instead of keeping the
        // stopped routine.
        start_coroutine(script, wait_coroutine(null), ref handle);
        Assert.Null(handle);
        Assert.StartsWith("CoroutineHelper: [Script", Assert.Single(host.DeviceLog).Text);
    });

    [Fact]
    public void ManagedRoutinesAreKeyedByOwnerIdentityAndName() => Isolated.Run(host =>
    {
        CoroutineManager manager = CoroutineManager.Instance;
        (string one, string equalTwin) = (new string('o', 2), new string('o', 2));
        List<int> ran = [];
        bool Start(object owner, int id) => manager.start_coroutine(owner, "job", wait_routine(() => ran.Add(id), 0.1f));
        // The second start is refused because the same owner still runs a job of that name; this
        // is the one message logged.
        Assert.Equal([true, false, true], [Start(one, 1), Start(one, 2), Start(equalTwin, 3)]);
        manager.stop_all_coroutines(one);
        host.Seconds(1);
        // Both keys are free again for different reasons: the job of one was stopped, that of its
        // twin had finished. Job 5 is stopped before its delay ends, so only 3 and 4 ran.
        Assert.Equal([true, true], [Start(one, 4), Start(equalTwin, 5)]);
        manager.stop_coroutine(equalTwin, "job");
        host.Seconds(1);
        Assert.Equal([3, 4], ran);
        Assert.Contains("Already running coroutine 'job'", Assert.Single(host.DeviceLog).Text);
    });

    [Fact]
    public void AManagedRoutineCanReplaceItselfInItsFirstStep() => Isolated.Run(host =>
    {
        CoroutineManager manager = CoroutineManager.Instance;
        List<string> ran = [];
        manager.start_coroutine(ran, "job", Replaced());
        host.Seconds(2);
        Assert.Equal(["successor"], ran);
        Assert.Empty(host.DeviceLog);

        IEnumerator<Wait?> Replaced()
        {
            // The routine stops itself and starts a successor under the same key while still in
            // its first step. The manager must keep the successor's entry and not resume this one,
            // so the line after the yield is not reached.
            manager.stop_coroutine(ran, "job");
            manager.start_coroutine(ran, "job", wait_routine(() => ran.Add("successor"), 1));
            yield return null;
            ran.Add("replaced");
        }
    });

    [Fact]
    public void AGuardedRoutineKeepsItsFailure() => Isolated.Run(host =>
    {
        // The condition is false at once, so the wait ends and the callback throws. The wrapper
        // stores the exception for the caller to inspect.
        var guarded = new CoroutineThrowable(wait_while_routine(() => throw new TimeoutException(), () => false));
        CoroutineManager.Instance.StartRoutine(guarded.coroutine());
        host.Frames(2);
        Assert.IsType<TimeoutException>(guarded.CoroutineException);
    });
}
