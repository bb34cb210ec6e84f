namespace Tumblix.Engine;

/// <summary>The device's wall clock. The only place that reads it, so that tests can replace it.</summary>
public static class Clock
{
    private static long started = TimeProvider.System.GetTimestamp();

    public static TimeProvider Provider
    {
        get;
        set
        {
            field = value;
            started = value.GetTimestamp();
        }
    } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => ToLocal(UtcNow);

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    /// <summary>Real time since the app started; setting the wall clock does not move it.</summary>
    public static TimeSpan Elapsed => Provider.GetElapsedTime(started);

    /// <summary>As <see cref="DateTime.ToLocalTime"/>, in <see cref="Zone"/>.</summary>
    public static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Local
        ? time
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(time, Zone), DateTimeKind.Local);

    /// <summary>As <see cref="DateTime.ToUniversalTime"/>, from <see cref="Zone"/>.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;
        long ticks = time.Ticks - Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified)).Ticks;
        return new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
