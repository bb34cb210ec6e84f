namespace Tumblix.Playtest;

/// <summary>
/// A clock that moves only when told to. Its wall time can be set back; its timestamps never go back. Its timers run
/// on its timestamps, inside <see cref="Advance"/>, so that a time-out runs out when the clock says and never because
/// the machine is slow.
/// </summary>
public sealed class VirtualClock : TimeProvider
{
    private readonly List<VirtualTimer> timers = [];
    private long elapsedTicks;

    public DateTime UtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        Interlocked.Add(ref elapsedTicks, span.Ticks);
        while (TakeDue() is { } timer)
            timer.Fire();
    }

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    /// <summary>Safe from any thread, as a system timer is.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new VirtualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>The timer due first, if one is due; a periodic one is set for its next turn.</summary>
    private VirtualTimer? TakeDue()
    {
        lock (timers)
        {
            // A loop, not a query: a frame of the game's own must allocate nothing, and this runs in every one.
            VirtualTimer? due = null;
            foreach (VirtualTimer timer in timers)
            {
                if (timer.Due <= elapsedTicks && (due is null || timer.Due < due.Due))
                    due = timer;
            }

            if (due is null)
                return null;
            if (due.Period > 0)
                due.Due += due.Period;
            else
                timers.Remove(due);
            return due;
        }
    }

    private sealed class VirtualTimer(VirtualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private bool disposed;

        public long Due { get; set; }
        public long Period { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                if (disposed || dueTime == Timeout.InfiniteTimeSpan)
                    return !disposed;
                Due = clock.elapsedTicks + dueTime.Ticks;
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                clock.timers.Add(this);
                return true;
            }
        }

        public void Dispose()
        {
            lock (clock.timers)
            {
                disposed = true;
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
