/*
 * Adds a device offset to Clock for Now, UtcNow and Today, and a separate network offset for
 * NetworkTimeNow. Both offsets are shared static state and start at zero. Setting or clearing one
 * also updates its override start dates, which are worked out from the actual start at that moment
 * and do not follow later changes by themselves.
 */
namespace VadoRaro;

/// <summary>The framework's clock: the device's time with optional offsets, and the moment the app started.</summary>
public static class OVDateTime
{
    private static TimeSpan s_startup_time_delta_device;
    private static TimeSpan s_startup_time_delta_network;
    private static DateTime? s_actual_start_date;
    private static DateTime? s_actual_utc_start_date;

    public static DateTime Now => Clock.Now + s_startup_time_delta_device;
    public static DateTime UtcNow => Clock.UtcNow + s_startup_time_delta_device;
    public static DateTime Today => Now.Date;

    /// <summary>Null until a network offset has been set.</summary>
    public static DateTime? NetworkTimeNow =>
        s_startup_time_delta_network == TimeSpan.Zero ? null : Clock.UtcNow + s_startup_time_delta_network;

    /// <summary>
    /// Worked out on first read and then kept: at 12:00:30 with 30 seconds elapsed it is 12:00:00,
    /// and a later change of the clock no longer moves it.
    /// </summary>
    public static DateTime ActualStartDate => s_actual_start_date ??= Clock.Now - Clock.Elapsed;
    public static DateTime ActualStartDateUTC => s_actual_utc_start_date ??= Clock.UtcNow - Clock.Elapsed;

    public static TimeSpan DeviceTimeOverrideDelta => s_startup_time_delta_device;
    public static TimeSpan NetworkTimeOverrideDelta => s_startup_time_delta_network;

    /// <summary>
    /// Assigning this directly does not move Now; only the offset does.
    /// </summary>
    public static DateTime OverrideStartDate { get; set; }
    public static DateTime OverrideStartDateUTC { get; set; }
    public static DateTime OverrideNetworkStartDate { get; set; }

    /// <summary>
    /// The offset replaces the last one and is added to the actual start, so repeated calls do not
    /// add up.
    /// </summary>
    public static void set_startup_date(TimeSpan startup_date_delta)
    {
        s_startup_time_delta_device = startup_date_delta;
        OverrideStartDate = ActualStartDate + startup_date_delta;
        OverrideStartDateUTC = ActualStartDateUTC + startup_date_delta;
    }

    /// <summary>
    /// A zero offset counts as none, so NetworkTimeNow is then null.
    /// </summary>
    public static void set_network_startup_date(TimeSpan network_time_startup_date_delta)
    {
        s_startup_time_delta_network = network_time_startup_date_delta;
        OverrideNetworkStartDate = ActualStartDateUTC + network_time_startup_date_delta;
    }

    public static void clear_startup_date()
    {
        s_startup_time_delta_device = TimeSpan.Zero;
        OverrideStartDate = default;
        OverrideStartDateUTC = default;
    }

    public static void clear_network_startup_date()
    {
        s_startup_time_delta_network = TimeSpan.Zero;
        OverrideNetworkStartDate = default;
    }
}
