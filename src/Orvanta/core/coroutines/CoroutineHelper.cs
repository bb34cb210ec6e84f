/// <summary>Shared waits, ready-made routines that call an action later, and helpers for routines held in a handle.</summary>
public static class CoroutineHelper
{
    /// <summary>
    /// In seconds, and inclusive.
    /// </summary>
    public const float WAIT_TOLERANCE = 0.01f;

    public static readonly TimeSpan DEFAULT_TIME_SPAN = TimeSpan.Zero;

    /// <summary>Ten milliseconds, despite its name.</summary>
    public static readonly TimedWait WAIT_FOR_MILLISECOND = Wait.Seconds(0.01f);

    public static readonly TimedWait WAIT_FOR_DECISECOND = Wait.Seconds(0.1f);
    public static readonly TimedWait WAIT_FOR_QUARTER_SECOND = Wait.Seconds(0.25f);
    public static readonly TimedWait WAIT_FOR_HALF_SECOND = Wait.Seconds(0.5f);
    public static readonly TimedWait WAIT_FOR_SECONDS_01 = Wait.Seconds(1);
    public static readonly TimedWait WAIT_FOR_SECONDS_02 = Wait.Seconds(2);
    public static readonly TimedWait WAIT_FOR_SECONDS_03 = Wait.Seconds(3);
    public static readonly TimedWait WAIT_FOR_SECONDS_04 = Wait.Seconds(4);
    public static readonly TimedWait WAIT_FOR_SECONDS_05 = Wait.Seconds(5);
    public static readonly TimedWait WAIT_FOR_SECONDS_06 = Wait.Seconds(6);
    public static readonly TimedWait WAIT_FOR_SECONDS_07 = Wait.Seconds(7);
    public static readonly TimedWait WAIT_FOR_SECONDS_08 = Wait.Seconds(8);
    public static readonly TimedWait WAIT_FOR_SECONDS_09 = Wait.Seconds(9);
    public static readonly TimedWait WAIT_FOR_SECONDS_10 = Wait.Seconds(10);
    public static readonly TimedWait WAIT_FOR_SECONDS_30 = Wait.Seconds(30);
    public static readonly TimedWait WAIT_FOR_SECONDS_60 = Wait.Seconds(60);
    public static readonly Wait WAIT_FOR_END_OF_FRAME = Wait.EndOfFrame;
    public static readonly Wait WAIT_FOR_FIXED_UPDATE = Wait.FixedUpdate;

    /// <summary>
    /// Applies to get_yield only. Its delays are whole hundredths below 10, so it adds fewer than a
    /// thousand entries to the cache; direct callers of get_yield_instruction decide for
    /// themselves.
    /// </summary>
    private const float CACHED_BELOW_SECONDS = 10;
    private const int DELAY_DECIMALS = 2;

    /// <summary>
    /// Has to stay below the wait fields and above s_exact_waits. Static fields are initialised in
    /// textual order, so placed any earlier this array would capture nulls.
    /// </summary>
    private static readonly TimedWait[] s_snapping_waits =
    [
        WAIT_FOR_DECISECOND, WAIT_FOR_HALF_SECOND, WAIT_FOR_SECONDS_01, WAIT_FOR_SECONDS_02, WAIT_FOR_SECONDS_03,
        WAIT_FOR_SECONDS_04, WAIT_FOR_SECONDS_05, WAIT_FOR_SECONDS_06, WAIT_FOR_SECONDS_07, WAIT_FOR_SECONDS_08,
        WAIT_FOR_SECONDS_09, WAIT_FOR_SECONDS_10, WAIT_FOR_SECONDS_30, WAIT_FOR_SECONDS_60,
    ];

    /// <summary>
    /// Two waits with the same number of milliseconds would make ToDictionary throw, and the class
    /// could then not be initialised.
    /// </summary>
    private static readonly Dictionary<int, TimedWait> s_exact_waits =
        s_snapping_waits.ToDictionary(wait => to_milliseconds(wait.Duration));

    /// <summary>
    /// Keyed by whole milliseconds of the requested delay, which may differ from the duration of
    /// the wait stored there, since that can be a snapped one.
    /// </summary>
    private static readonly Dictionary<int, TimedWait> s_yield_cache = new(10);

    /// <summary>A wait for the delay rounded to hundredths of a second; null (the next frame) unless that is above 0.</summary>
    public static TimedWait? get_yield(double delay)
    {
        // A tie goes to the even digit, so 0.125 becomes 0.12. A delay of 0.004 becomes 0 and
        // gives null.
        float rounded = (float)Math.Round(delay, DELAY_DECIMALS, MidpointRounding.ToEven);
        return get_yield_instruction(rounded, rounded < CACHED_BELOW_SECONDS);
    }

    /// <inheritdoc cref="get_yield(double)"/>
    public static TimedWait? get_yield(float delay) => get_yield((double)delay);

    /// <summary>A delay within <see cref="WAIT_TOLERANCE"/> of a common one snaps to it.</summary>
    public static TimedWait? get_yield_instruction(float delay, bool cache)
    {
        // Written as a negation so that NaN, which fails every comparison, gives null too.
        if (delay is not > 0)
            return null;
        // The key drops fractions of a millisecond, so 2.5004 and 2.5008 share the key 2500 and,
        // once cached, the same wait.
        int key = to_milliseconds(delay);
        if (s_exact_waits.TryGetValue(key, out TimedWait? wait) || s_yield_cache.TryGetValue(key, out wait))
            return wait;
        // A delay of 2.005 gets the shared two-second wait. Caching it under its own key spares
        // the next call the walk through the list.
        wait = find_near_wait(delay) ?? Wait.Seconds(delay);
        if (cache)
            s_yield_cache[key] = wait;
        return wait;
    }

    /// <summary>
    /// Waits one frame, or no full frame but only the end of the current one.
    /// </summary>
    public static IEnumerator<Wait?> wait_coroutine(Action? action, bool wait_for_end_of_frame = false) =>
        wait_x_frames_coroutine(action, wait_for_end_of_frame ? 0 : 1, wait_for_end_of_frame);

    public static IEnumerator<Wait?> wait_time_coroutine(Action? action, float delay, bool wait_for_end_of_frame = false)
    {
        // Even a delay of 0 yields once, as null, so the action does not run in the routine's
        // first step.
        yield return get_yield(delay);
        if (wait_for_end_of_frame)
            yield return WAIT_FOR_END_OF_FRAME;
        if (action is not null)
            Log.Guard(action);
    }

    public static IEnumerator<Wait?> wait_x_frames_coroutine(Action? action, int frame_count, bool wait_for_end_of_frame = false)
    {
        // With a count of 0 or less and no wait for the end of the frame, the action runs in the
        // routine's first step.
        for (int frame = 0; frame < frame_count; frame++)
            yield return null;
        if (wait_for_end_of_frame)
            yield return WAIT_FOR_END_OF_FRAME;
        if (action is not null)
            Log.Guard(action);
    }

    public static IEnumerator<Wait?> wait_routine(Action? action, float delay, bool wait_for_end_of_frame = false)
    {
        yield return Wait.For(wait_time_coroutine(action, delay, wait_for_end_of_frame));
    }

    public static IEnumerator<Wait?> wait_until_routine(Action? action, Func<bool> condition)
    {
        yield return Wait.Until(condition);
        // Invoked directly and not through Log.Guard as in the timed and frame routines, so an
        // exception from the action leaves this routine's MoveNext.
        action?.Invoke();
    }

    public static IEnumerator<Wait?> wait_while_routine(Action? action, Func<bool> condition)
    {
        yield return Wait.While(condition);
        action?.Invoke();
    }

    /// <summary>
    /// The order matters for the log: a null action or a missing script gives false silently, and
    /// only an inactive scene object is reported.
    /// </summary>
    public static bool is_coroutine_possible<T>(T? script, Action? action, ref Routine? coroutine) where T : Component =>
        action is not null && script.Exists() && check_active(script);

    /// <summary>Replaces the routine held in <paramref name="coroutine"/>; null when the new one cannot start.</summary>
    public static Routine? start_coroutine<T>(T? script, IEnumerator<Wait?> routine, ref Routine? coroutine) where T : Component
    {
        // The old routine is stopped even if the new one then cannot start. When the script no
        // longer exists this call does nothing, but the assignment below still clears the handle.
        stop_coroutine(script, ref coroutine);
        return coroutine = script.Exists() && check_active(script) ? script.StartRoutine(routine) : null;
    }

    public static void stop_coroutine<T>(T? script, ref Routine? coroutine) where T : Component
    {
        if (!script.Exists())
            return;
        coroutine?.Stop();
        coroutine = null;
    }

    public static void stop_all_coroutines<T>(T? script) where T : CoroutineBehaviour
    {
        if (!script.Exists())
            return;
        script.StopRoutines();
        // Runs last, so the clean-up finds the routines stopped. An override must not call
        // stop_all_coroutines, which leads back here and would recurse without end.
        script.on_stop_all_coroutines();
    }

    public static void stop_all_coroutines<T>(T script, ref Routine? coroutine) where T : CoroutineBehaviour
    {
        // Goes through the script's own methods, so an override of its stop_all_coroutines takes
        // effect. The script must not be null here, unlike in the overload above.
        script.stop_coroutine(ref coroutine);
        script.stop_all_coroutines();
    }

    /// <summary>
    /// Infinity has no integer value, so it gets a key that no ordinary positive delay can produce,
    /// as those start at 0.
    /// </summary>
    private static int to_milliseconds(float delay) => float.IsPositiveInfinity(delay) ? int.MinValue : (int)(delay * 1000f);

    private static TimedWait? find_near_wait(float delay)
    {
        // The listed durations lie further apart than twice the tolerance, so at most one can
        // match.
        foreach (TimedWait wait in s_snapping_waits)
        {
            if (MathF.Abs(delay - wait.Duration) <= WAIT_TOLERANCE)
                return wait;
        }

        return null;
    }

    private static bool check_active(Component script)
    {
        // Reads the scene object without a test, so callers check that the script exists first.
        if (!script.Object.IsActive)
            OVLogger.log_error($"CoroutineHelper: [{script.Name}] A routine cannot start on an inactive scene object.");
        return script.Object.IsActive;
    }
}
