/*
 * Keeps the original and remaining seconds for its subclasses and derives the span and target date
 * from what remains. Nothing here counts down; a subclass must lower m_remaining_duration.
 */
namespace VadoRaro;

/// <summary>A timer that holds the seconds it has left, rather than an instant.</summary>
public abstract class TimerDuration(string timer_id, TimerType timer_type) : Timer(timer_id, timer_type)
{
    protected float m_original_duration;
    protected float m_remaining_duration;
    protected bool m_timer_pausable = true;
    protected bool m_timer_recurring = true;

    public bool IsPausable
    {
        get => m_timer_pausable;
        set => m_timer_pausable = value;
    }

    public bool IsRecurring
    {
        get => m_timer_recurring;
        set => m_timer_recurring = value;
    }

    public override TimeSpan TimeRemaining => DateTimeUtilities.span_from_seconds(m_remaining_duration);
    /// <summary>
    /// Moves along with the clock while the remainder stands still: 90 seconds left at 12:00:00
    /// gives 12:01:30, and ten seconds later 12:01:40.
    /// </summary>
    public override DateTime TargetDate => Clock.UtcNow + TimeRemaining;

    public void pause_timer(bool paused)
    {
        // A timer that is not pausable ignores both pausing and resuming here.
        if (IsPausable)
            Paused = paused;
    }

    public override string ToString() => $"{base.ToString()}, Pausable={IsPausable}, Recurring{IsRecurring}, "
        + $"OriginalDuration={m_original_duration}s, RemainingDuration={m_remaining_duration}s"
        + (IsPausable ? $", Paused={Paused}" : "");
}
