/*
 * Holds a target instant together with the full duration, which reset needs to start over. The
 * public constructors both lead to the private one that fills the fields and saves at once; load
 * takes the bare constructor instead and fills the fields from the store. Time left is worked out
 * from Clock at each read, so nothing has to tick.
 */
namespace VadoRaro;

/// <summary>
/// A timer that ends at a UTC instant and runs on while the app is closed. Dates are compared by their ticks alone.
/// </summary>
public class TimerDate : Timer
{
    private DateTime m_target_date;
    private TimeSpan m_original_duration;

    public TimerDate(string timer_id, DateTime target_date, bool persists)
        : this(timer_id, target_date, target_date - Clock.UtcNow, persists)
    {
    }

    public TimerDate(string timer_id, TimeSpan duration, bool savable)
        : this(timer_id, Clock.UtcNow + duration, duration, savable)
    {
    }

    private TimerDate(string timer_id, DateTime target_date, TimeSpan duration, bool persists) : this(timer_id)
    {
        // Must come before save, which writes nothing for a timer that is not persistent.
        IsPersistent = persists;
        m_target_date = target_date;
        m_original_duration = duration;
        save();
    }

    private TimerDate(string timer_id) : base(timer_id, TimerType.Date)
    {
    }

    /// <summary>Negative once the target has passed.</summary>
    public override TimeSpan TimeRemaining => m_target_date - Clock.UtcNow;

    public override DateTime TargetDate => m_target_date;

    private string DurationKey => build_save_key() + ":OriginalDuration";
    private string TargetKey => build_save_key() + ":TargetDate";

    public static TimerDate? load(string timer_id)
    {
        var timer = new TimerDate(timer_id);
        timer.m_original_duration = TimeSaver.load_time_span(timer.DurationKey, TimeSpan.Zero);
        timer.m_target_date = TimeSaver.load_date(timer.TargetKey, DateTime.MinValue);
        // Zero stands for a value that could not be read, and both values are needed. A target
        // already passed still loads, with negative time remaining.
        return timer.m_original_duration != TimeSpan.Zero && timer.m_target_date.Ticks != 0 ? timer : null;
    }

    public override void save()
    {
        if (!IsPersistent)
            return;
        TimeSaver.save_time_span(DurationKey, m_original_duration);
        TimeSaver.save_date(TargetKey, m_target_date);
    }

    public override void clear()
    {
        TimeSaver.delete_data(DurationKey);
        TimeSaver.delete_data(TargetKey);
    }

    public override void reset()
    {
        // The target moves before the event is raised, so listeners already see the new time.
        m_target_date = Clock.UtcNow + m_original_duration;
        raise_reset();
    }

    public override string ToString() => $"{base.ToString()}, CurrentTargetDate{m_target_date}, "
        + $"OriginalDuration={m_original_duration.TotalSeconds}s, RemainingDuration={TimeRemaining.TotalSeconds}s";
}
