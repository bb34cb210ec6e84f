/// <summary>Wall-clock seconds since the game scene started, for animations that ignore the time scale.</summary>
public class RealTimeReplacement : Component
{
    private static DateTime s_start_date_time;

    public static void set_start_time() => s_start_date_time = Clock.Now;

    public static float get_real_time_since_startup() => (float)(Clock.Now - s_start_date_time).TotalSeconds;
}
