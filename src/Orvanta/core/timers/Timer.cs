namespace VadoRaro;

public enum TimerType
{
    Stopwatch,
    Date,
}

/// <summary>A countdown under a text id that can outlive the app.</summary>
public abstract class Timer(string timer_id, TimerType timer_type)
{
    private bool m_timer_persists = true;

    public static event Action<string>? on_timer_reset_event;

    public static event Action<string>? on_timer_cancelled_event;

    public string TimerID { get; } = timer_id;
    public TimerType TimerType { get; } = timer_type;

    /// <summary>Stops a stopwatch; never saved.</summary>
    public bool Paused { get; set; }

    public bool IsPersistent
    {
        get => m_timer_persists;
        set => m_timer_persists = value;
    }

    public virtual bool IsNetworkReliant
    {
        get => false;
        set => OVLogger.log_warning($"Network Requirement not supported by timer type: {GetType().FullName}");
    }

    public virtual TimeSpan TimeRemaining => TimeSpan.Zero;
    public virtual DateTime TargetDate => Clock.UtcNow;

    public abstract void save();

    /// <summary>Deletes the saved data.</summary>
    public abstract void clear();

    /// <summary>Starts again for the full length, without saving.</summary>
    public abstract void reset();

    public virtual void cancel()
    {
        clear();
        on_timer_cancelled_event?.Invoke(TimerID);
    }

    public string build_save_key() => "TimerManager::Timer_" + TimerID;

    public override string ToString() =>
        $"Type<{GetType().FullName}>: ID={TimerID}, TimeRemaining={TimeRemaining}, Savable={IsPersistent}";

    /// <summary>The timer is leaving the registry for good.</summary>
    internal virtual void retire()
    {
    }

    protected void raise_reset() => on_timer_reset_event?.Invoke(TimerID);
}
