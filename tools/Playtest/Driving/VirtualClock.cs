namespace Tumblix.Playtest;

/// <summary>A clock that moves only when told to. Its wall time can be set back; its timestamps never go back.</summary>
public sealed class VirtualClock : TimeProvider
{
    private long elapsedTicks;

    public DateTime UtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        elapsedTicks += span.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);

    public override long GetTimestamp() => elapsedTicks;
}
