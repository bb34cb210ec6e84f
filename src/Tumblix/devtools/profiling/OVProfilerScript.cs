/*
 * Keeps two independent tools on static state, so that scene changes do not lose it. Timers are
 * started and ended by name through static calls that need no component in the scene. Heap
 * sampling does need one: its Update takes a sample at each interval, in debug builds with the
 * flag on, and the static properties expose the results.
 */
using System.Diagnostics;

/// <summary>Named stopwatches that can report their time to analytics, and a sampler of the used heap.</summary>
public class OVProfilerScript : Component
{
    public float m_mem_query_time = 10;
    public bool m_memory_profiling_enabled;

    private static float s_curr_mem_query_elapsed_time;
    private static double s_current_mem_usage;
    private static double s_previous_mem_usage;
    private static double s_highest_mem_usage;
    private static double s_change_in_memory;
    /// <summary>
    /// Maps a timer's name to the real time at which it started; an entry exists only while the
    /// timer runs.
    /// </summary>
    private static Dictionary<string, float>? s_running_timers;

    public static double CurrentMemoryUsage => s_current_mem_usage;
    public static double HighestMemoryUsage => s_highest_mem_usage;
    public static double ChangeInMemory => s_change_in_memory;

    protected override void Start()
    {
        // In a debug build the object outlives its scene and goes on sampling; in other builds it
        // removes itself.
        if (App.IsDebugBuild)
            Object.KeepAcrossScenes();
        else
            Object.Destroy();
        s_running_timers ??= [];
    }

    /// <summary>Samples the heap, in megabytes, every <see cref="m_mem_query_time"/> seconds of game time.</summary>
    protected override void Update()
    {
        if (!App.IsDebugBuild || !m_memory_profiling_enabled)
            return;
        s_curr_mem_query_elapsed_time += Time.Delta;
        if (s_curr_mem_query_elapsed_time < m_mem_query_time)
            return;
        s_previous_mem_usage = s_current_mem_usage;
        // Turns bytes into megabytes, so 52,000,000 bytes give 52. Passing false avoids waiting
        // for a collection, so the figure can include garbage not yet collected.
        s_current_mem_usage = GC.GetTotalMemory(false) * 0.000001;
        // The first sample is compared with zero, so its change equals the whole usage.
        s_change_in_memory = s_current_mem_usage - s_previous_mem_usage;
        s_highest_mem_usage = Math.Max(s_highest_mem_usage, s_current_mem_usage);
        s_curr_mem_query_elapsed_time = 0;
    }

    /// <summary>
    /// Calls compiled without the DEBUG symbol are left out along with their arguments, so an
    /// argument must not have side effects that the caller relies on.
    /// </summary>
    [Conditional("DEBUG")]
    public static void start_timer(string timerName, string log = "")
    {
        s_running_timers ??= [];
        // A name already running keeps its first start time, and the second start only logs a
        // warning.
        if (!s_running_timers.TryAdd(timerName, Time.Real))
            OVLogger.log_warning("OVProfilerScript.start_timer: Attempt to add already contained timer " + timerName + ". " + log);
    }

    [Conditional("DEBUG")]
    public static void check_timer_current_time(string timerName, string log = "")
    {
        if (s_running_timers is not null && !s_running_timers.ContainsKey(timerName))
            OVLogger.log_warning("OVProfilerScript.get_timer_current_time: Timer " + timerName + " is not in the system. " + log);
    }

    [Conditional("DEBUG")]
    public static void end_timer(string timer_name, string log = "", bool send_event = false)
    {
        if (s_running_timers is null)
            return;
        // Removing the entry also reads its start time, so the name can be started again and a
        // second end only warns.
        if (!s_running_timers.Remove(timer_name, out float start))
        {
            OVLogger.log_warning("OVProfilerScript.end_timer: Timer " + timer_name + " is not in the system. " + log);
            return;
        }

        if (send_event)
        {
            GameMetricsManager.Instance.track_event("Profiler.TimeElapsed", new Dictionary<string, object?>
            {
                [GameMetricsManager.PARAM_NAME] = timer_name,
                [GameMetricsManager.PARAM_AMOUNT] = Time.Real - start,
            });
        }
    }

    [Conditional("DEBUG")]
    public static void clear_timers(string timerName = "", string log = "")
    {
        if (s_running_timers is null)
            return;
        // An empty name, the default, clears all timers. A name that is not running is ignored
        // without a warning.
        if (timerName.Length == 0)
            s_running_timers.Clear();
        else
            s_running_timers.Remove(timerName);
    }

    public static int get_timers_count() => App.IsDebugBuild && s_running_timers is not null ? s_running_timers.Count : 0;
}
