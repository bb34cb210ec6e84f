/*
 * Counts a duration down in seconds on engine updates and raises static events that carry the
 * timer's id. The public constructors fill in the settings, subscribe to the update event through
 * init and save; load rebuilds a timer from the JSON that save wrote and subscribes once that data
 * has passed validation. On each update the listener lowers the remaining time, reports it, and
 * then finishes the timer or raises the alert if either is due. A recurring timer starts over from
 * its original duration, while any other rests at zero. The subscription lasts until retire is
 * called.
 */
using System.Collections;
using Orvanta.Core.Save;

namespace VadoRaro;

/// <summary>A timer that counts frame time while the app runs, with an optional alert and automatic restart.</summary>
public class TimerStopwatch : TimerDuration
{
    private const string ORIGINAL_DURATION = "OriginalDuration";
    private const string REMAINING_DURATION = "RemainingDuration";
    private const string ALERT_TIME = "AlertTime";
    private const string ALERT_FIRED = "AlertFired";
    private const string RECURRING_ENABLED = "RecurringEnabled";
    private const string PAUSING_ENABLED = "PausingEnabled";

    /// <summary>
    /// Seconds remaining at which the alert fires. Zero turns the alert off, because a remaining
    /// time of zero or less takes the finishing branch first.
    /// </summary>
    private float m_alert_time;
    private bool m_alert_has_fired;
    private bool m_retired;

    public TimerStopwatch(string timer_id, TimeSpan duration, TimeSpan alert_time, bool persists, bool pausable, bool recurring)
        : this(timer_id)
    {
        IsPersistent = persists;
        IsPausable = pausable;
        IsRecurring = recurring;
        m_original_duration = m_remaining_duration = (float)duration.TotalSeconds;
        m_alert_time = (float)alert_time.TotalSeconds;
        // The alert must come strictly after the start: 10 s with an alert at 10 s is refused and
        // runs without one, while an alert at 9 s is kept.
        if (m_remaining_duration <= m_alert_time)
        {
            OVLogger.log_warning("Alert time is invalid in new Stopwatch");
            m_alert_time = 0;
        }

        init();
        save();
    }

    /// <summary>
    /// The target must be in UTC, since the subtraction ignores the kind of a DateTime. The gap is
    /// measured once, here; after that only engine updates shorten it.
    /// </summary>
    public TimerStopwatch(string timer_id, DateTime target, TimeSpan alert_time, bool persists, bool pausable, bool recurring)
        : this(timer_id, target - Clock.UtcNow, alert_time, persists, pausable, recurring)
    {
    }

    private TimerStopwatch(string timer_id) : base(timer_id, TimerType.Stopwatch)
    {
    }

    /// <summary>The id and the seconds left, which may be below zero on the finishing frame.</summary>
    public static event Action<string, float>? on_time_updated_event;

    public static event Action<string>? on_timer_finished_event;

    public static event Action<string>? on_timer_alert_reached_event;

    public static TimerStopwatch? load(string timer_id)
    {
        // Not yet subscribed, so an instance whose data is rejected can be dropped with no
        // listener left behind.
        var timer = new TimerStopwatch(timer_id);
        string json = SaveSystem.Instance.get_string(timer.build_save_key(), "");
        if (json == "" || json.hash_table_from_json() is not { } data || !timer.validate_data(data))
            return null;

        timer.m_original_duration = seconds(ORIGINAL_DURATION);
        timer.m_remaining_duration = seconds(REMAINING_DURATION);
        timer.m_alert_time = seconds(ALERT_TIME);
        timer.m_alert_has_fired = data[ALERT_FIRED] is true;
        timer.IsRecurring = data[RECURRING_ENABLED] is true;
        timer.IsPausable = data[PAUSING_ENABLED] is true;
        timer.init();
        return timer;

        float seconds(string member) => (float)(data[member] as double? ?? 0);
    }

    public override void save()
    {
        if (!IsPersistent)
            return;
        var data = new Hashtable
        {
            [ORIGINAL_DURATION] = m_original_duration,
            [REMAINING_DURATION] = m_remaining_duration,
            [ALERT_TIME] = m_alert_time,
            [ALERT_FIRED] = m_alert_has_fired,
            [RECURRING_ENABLED] = m_timer_recurring,
            [PAUSING_ENABLED] = m_timer_pausable,
        };
        SaveSystem.Instance.set_string(build_save_key(), data.to_json());
    }

    public override void clear() => SaveSystem.Instance.delete_key(build_save_key());

    public override void reset()
    {
        m_remaining_duration = m_original_duration;
        m_alert_has_fired = false;
        raise_reset();
    }

    public override string ToString() => $"{base.ToString()}, Alerts At {m_alert_time}s remaining";

    internal override void retire()
    {
        // The flag covers the frame event that may be under way.
        m_retired = true;
        if (EngineEventManager.InstanceExists)
            EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
    }

    private void init() => EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;

    /// <summary>Reports every member that is absent or of the wrong type, not only the first.</summary>
    private bool validate_data(Hashtable data) =>
        has_member<double>(data, ORIGINAL_DURATION)
        & has_member<double>(data, REMAINING_DURATION)
        & has_member<double>(data, ALERT_TIME)
        & has_member<bool>(data, ALERT_FIRED)
        & has_member<bool>(data, RECURRING_ENABLED)
        & has_member<bool>(data, PAUSING_ENABLED);

    private bool has_member<T>(Hashtable data, string member)
    {
        if (data[member] is T)
            return true;
        OVLogger.log_error($"{member} missing from Stopwatch {TimerID}");
        return false;
    }

    private void on_engine_update_listener(float delta_time)
    {
        if (m_retired || Paused || m_remaining_duration <= 0)
            return;
        m_remaining_duration -= delta_time;
        on_time_updated_event?.Invoke(TimerID, m_remaining_duration);
        // A handler of the event above may have retired the timer, and then neither a finish nor
        // an alert may follow.
        if (m_retired)
            return;

        // One outcome per frame: with an alert at 5 s, a long frame that goes from 6 s to -1 s
        // finishes without the alert.
        if (m_remaining_duration <= 0)
        {
            finish();
        }
        else if (!m_alert_has_fired && m_remaining_duration <= m_alert_time)
        {
            m_alert_has_fired = true;
            on_timer_alert_reached_event?.Invoke(TimerID);
        }
    }

    private void finish()
    {
        on_timer_finished_event?.Invoke(TimerID);
        // The finished event comes first, so a handler can retire the timer and prevent the
        // restart. A restart drops the overshoot: a 10 s timer that ends at -0.02 s begins again
        // at 10 s, not 9.98 s.
        if (IsRecurring && !m_retired)
            reset();
        else
            m_remaining_duration = 0;
    }
}
