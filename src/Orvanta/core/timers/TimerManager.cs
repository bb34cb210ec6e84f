/*
 * Keeps timers in one dictionary by id and mirrors their ids and types in a stored list, while
 * each timer writes its own data under its own keys. Call init once, before adding timers: an add
 * rewrites the stored list from the dictionary and would drop ids not yet loaded. Loading walks
 * that list and lets each type rebuild its timer from its keys. Engine pause and quit save all
 * timers again.
 */
using Orvanta.Core.Save;

namespace VadoRaro;

/// <summary>The registry of named timers, kept across runs in the framework save store. Ids must not hold "," or "~".</summary>
public static class TimerManager
{
    private const string SAVE_KEY_TIMER_IDS = "TimerManager::CurrentTimerIds";
    private const char ENTRY_SEPARATOR = ',';
    private const char TYPE_SEPARATOR = '~';

    private static readonly Dictionary<string, Timer> s_timers = [];
    private static bool s_inited;

    public static void init()
    {
        if (s_inited)
        {
            OVLogger.log_error("TimerManager: inited called multiple times.");
            return;
        }

        // A second call must stop above, or the listeners would be attached twice and each pause
        // would save twice.
        s_inited = true;
        // Loaded before the listeners are attached, so a save they start already includes the
        // stored timers.
        load_data();
        EngineEventManager.Instance.on_engine_pause_event += on_engine_pause_listener;
        EngineEventManager.Instance.on_engine_quit_event += on_engine_quit_listener;
    }

    /// <param name="target_date">In UTC: its kind is not looked at.</param>
    public static TimerDate? add_date_timer(string timer_id, DateTime target_date, bool persistent = true) =>
        add_timer(TimerType.Date, timer_id, target_date - Clock.UtcNow, TimeSpan.Zero, persistent, true, false) as TimerDate;

    /// <summary>
    /// Null when the id belongs to a timer of another type, because add_timer then returns that one
    /// and the cast fails.
    /// </summary>
    public static TimerStopwatch? add_stopwatch_timer(
        string timer_id, TimeSpan duration, TimeSpan alert_time, bool persistent, bool pausable, bool recurring) =>
        add_timer(TimerType.Stopwatch, timer_id, duration, alert_time, persistent, pausable, recurring) as TimerStopwatch;

    /// <summary>An id in use gives back the timer that has it, unchanged.</summary>
    public static Timer? add_timer(
        TimerType type, string timer_id, TimeSpan duration, TimeSpan alert_time, bool persistent, bool pausable, bool recurring)
    {
        if (get_timer(timer_id) is { } existing)
        {
            OVLogger.log_warning(
                $"TimerManager: timer exists for the name: {timer_id}. Need to clear old timer first if wishing to override.");
            return existing;
        }

        // The TimerDate constructor saves its own keys, so they are in the store before register
        // lists the id.
        Timer? timer = type switch
        {
            TimerType.Date => new TimerDate(timer_id, duration, persistent),
            TimerType.Stopwatch => new TimerStopwatch(timer_id, duration, alert_time, persistent, pausable, recurring),
            _ => null,
        };
        if (timer is null)
            OVLogger.log_warning($"TimerManager: TimerType not found {timer_id}");
        else
            register(timer);
        return timer;
    }

    public static Timer? get_timer(string timer_id) => s_timers.GetValueOrDefault(timer_id);

    /// <summary>
    /// An unknown id reads as zero, while a date timer past its target gives a negative span; use
    /// get_timer to tell whether the id exists.
    /// </summary>
    public static TimeSpan get_time_remaining(string timer_id) => get_timer(timer_id)?.TimeRemaining ?? TimeSpan.Zero;

    public static DateTime get_target_date(string timer_id) => get_timer(timer_id)?.TargetDate ?? Clock.UtcNow;

    /// <summary>Silent about an unknown id, unlike <see cref="clear_timer"/>.</summary>
    public static void cancel_timer(string timer_id)
    {
        // Timer.cancel raises its event while the timer is still registered, so a listener that
        // adds the same id gets the old timer back, which is then removed.
        get_timer(timer_id)?.cancel();
        unregister(timer_id);
    }

    public static void clear_timer(string timer_id)
    {
        // Goes straight to clear, past the cancelled event that Timer.cancel raises.
        find_timer(timer_id)?.clear();
        unregister(timer_id);
    }

    public static void reset_timer(string timer_id) => find_timer(timer_id)?.reset();

    public static void pause_timers(bool paused)
    {
        // Date timers are not of this type and run on.
        foreach (TimerDuration timer in s_timers.Values.OfType<TimerDuration>())
            timer.pause_timer(paused);
    }

    public static void save_data()
    {
        // Each timer decides for itself whether to write; TimerDate skips when it is not
        // persistent.
        foreach (Timer timer in s_timers.Values)
            timer.save();
        save_timer_ids();
    }

    /// <summary>Only reports an unknown id.</summary>
    public static void log_detailed_output(string? timer_id = null)
    {
        if (timer_id is not null)
            find_timer(timer_id);
    }

    /// <summary>
    /// The lookup for callers to whom an unknown id is an error; get_timer is the silent one.
    /// </summary>
    private static Timer? find_timer(string timer_id)
    {
        Timer? timer = get_timer(timer_id);
        if (timer is null)
            OVLogger.log_error($"TimerManager: Timer {timer_id} not found");
        return timer;
    }

    // The list follows every change of the registry, so that whenever the store reaches the disk, it restores what
    // its timers' own keys hold: a game killed between pauses keeps a timer added since.
    private static void register(Timer timer)
    {
        s_timers[timer.TimerID] = timer;
        save_timer_ids();
    }

    private static void unregister(string timer_id)
    {
        // An unknown id leaves the stored list untouched. A known one is out of the dictionary
        // before retire runs, and so absent from the list written after it.
        if (!s_timers.Remove(timer_id, out Timer? timer))
            return;
        timer.retire();
        save_timer_ids();
    }

    private static void save_timer_ids()
    {
        // The D format writes the type as its number, so a date timer "daily" becomes daily~1.
        // Changing the numbers of TimerType would make saved entries load as another type. Timers
        // that are not persistent are listed too, and TimerDate.load drops those whose keys can't
        // be read.
        IEnumerable<string> entries = s_timers.Select(entry => $"{entry.Key}{TYPE_SEPARATOR}{entry.Value.TimerType:D}");
        SaveSystem.Instance.set_string(SAVE_KEY_TIMER_IDS, string.Join(ENTRY_SEPARATOR, entries));
    }

    private static void load_data()
    {
        string entries = SaveSystem.Instance.get_string(SAVE_KEY_TIMER_IDS, "");
        if (entries == "")
            return;
        // A bad entry is skipped and the others still load. The stored list itself is not
        // rewritten here.
        foreach (string entry in entries.Split(ENTRY_SEPARATOR))
        {
            if (load_timer(entry) is { } timer)
                s_timers[timer.TimerID] = timer;
        }
    }

    private static Timer? load_timer(string entry)
    {
        if (entry.Split(TYPE_SEPARATOR) is not [string timer_id, string type_text])
            return skip("malformed data loaded");
        // TryParse accepts any number that fits, so 7 passes here and is caught by the last arm of
        // the switch below.
        if (!Enum.TryParse(type_text, out TimerType type))
            return skip("A timer has invalid data, timer_type invalid");
        if (timer_id == "")
            return skip("A timer has invalid data, timer_id missing");
        // The first entry for an id wins.
        if (s_timers.ContainsKey(timer_id))
            return skip($"Timer {timer_id} being loaded twice");

        // A null from load leaves the timer unregistered, with no log from here.
        return type switch
        {
            TimerType.Date => TimerDate.load(timer_id),
            TimerType.Stopwatch => TimerStopwatch.load(timer_id),
            _ => skip($"Timer {timer_id}, type {type} not found!"),
        };
    }

    /// <summary>
    /// Returns null so that a caller can report and give up in one expression.
    /// </summary>
    private static Timer? skip(string reason)
    {
        OVLogger.log_error($"TimerManager: {reason}");
        return null;
    }

    private static void on_engine_pause_listener(bool paused)
    {
        if (!paused)
            return;
        save_data();

        // The store heard of the pause first, and a paused app may be killed without a quit.
        SaveSystem.Instance.save_state(false);
    }

    /// <summary>
    /// Fills the store only; unlike the pause listener it does not call save_state.
    /// </summary>
    private static void on_engine_quit_listener() => save_data();
}
