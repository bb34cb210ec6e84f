/// <summary>Dates as two ints for the game's save store, and differences on the local wall clock in whole seconds.</summary>
public class TimeHelper : Component
{
    private const int SECONDS_IN_MINUTE = 60;
    private const int SECONDS_IN_HOUR = 3600;

    /// <summary>The halves of a <see cref="BinaryDate"/>; both 0 stands for no date.</summary>
    public class TimeStruct
    {
        public int top_half;
        public int bottom_half;

        /// <summary>
        /// Copies both halves as values, so a later change to the other struct does not reach this
        /// one.
        /// </summary>
        public void copy(TimeStruct other) => (top_half, bottom_half) = (other.top_half, other.bottom_half);
    }

    /// <summary>
    /// New minus old, so the result is positive when the new date is the later one. Parts that form
    /// no calendar date, such as month 13, make the DateTime constructor throw.
    /// </summary>
    public static int get_time_difference_in_seconds(
        int old_year, int old_month, int old_day, int old_hour, int old_minutes, int old_seconds,
        int new_year, int new_month, int new_day, int new_hour, int new_minutes, int new_seconds) => whole_seconds(
            new DateTime(new_year, new_month, new_day, new_hour, new_minutes, new_seconds)
            - new DateTime(old_year, old_month, old_day, old_hour, old_minutes, old_seconds));

    /// <summary>
    /// Seconds elapsed since the given local time, negative while that time is still ahead.
    /// </summary>
    public static int get_time_difference_in_seconds(int year, int month, int day, int hour, int minutes, int seconds) =>
        whole_seconds(Clock.Now - new DateTime(year, month, day, hour, minutes, seconds));

    /// <summary>
    /// Halves that make no date throw here too, because the conversion does not catch it.
    /// </summary>
    public static int get_time_difference_in_seconds(TimeStruct binary_time) =>
        whole_seconds(Clock.Now - get_date_time_from_time_struct(binary_time));

    public static int get_time_difference_in_seconds(TimeStruct binary_time, TimeStruct now_time) =>
        whole_seconds(get_date_time_from_time_struct(now_time) - get_date_time_from_time_struct(binary_time));

    public static TimeStruct get_current_time_struct() => split(Clock.Now);

    /// <summary>
    /// Date drops the time of day before the day is added, so 31 January 18:30 gives 1 February
    /// 00:00.
    /// </summary>
    public static TimeStruct get_midnight_tomorrow() => split(Clock.Now.Date.AddDays(1));

    /// <exception cref="ArgumentException">The halves make no date, as in a damaged store.</exception>
    public static DateTime get_date_time_from_time_struct(TimeStruct time) =>
        BinaryDate.from_binary((long)time.top_half << 32 | (uint)time.bottom_half);

    /// <summary>Prints nothing.</summary>
    public static void print_time_struct(TimeStruct time, string name)
    {
    }

    /// <summary>
    /// Reads the halves that Main stores when the scene starts; a 0 in either one gives an empty
    /// text.
    /// </summary>
    public static string get_timestamp_since_logon()
    {
        var logon = new TimeStruct
        {
            top_half = SaveSystem.GetInt("logon_top_half", 0),
            bottom_half = SaveSystem.GetInt("logon_bottom_half", 0),
        };
        return logon.top_half == 0 || logon.bottom_half == 0 ? "" : format_time(get_time_difference_in_seconds(logon));
    }

    /// <summary>Without padding, as in "1:5:3".</summary>
    public static string format_time(int in_seconds)
    {
        // Floor rounds down for negative spans too, so only the hours carry the sign: 3903 gives
        // "1:5:3", and -1 gives "-1:59:59".
        int hours = (int)MathF.Floor(in_seconds / (float)SECONDS_IN_HOUR);
        int rest = in_seconds - hours * SECONDS_IN_HOUR;
        int minutes = (int)MathF.Floor(rest / (float)SECONDS_IN_MINUTE);
        return FormattableString.Invariant($"{hours}:{minutes}:{rest - minutes * SECONDS_IN_MINUTE}");
    }

    private static TimeStruct split(DateTime date)
    {
        long binary = BinaryDate.to_binary(date);
        // The low word may come out negative as an int. get_date_time_from_time_struct casts it
        // back through uint, since sign extension would otherwise overwrite the top half when the
        // two are joined.
        return new TimeStruct { top_half = (int)(binary >> 32), bottom_half = (int)binary };
    }

    /// <summary>
    /// The division drops fractions towards zero, so 1.9 s gives 1 and -1.9 s gives -1. Spans
    /// beyond the range of an int stop at its limits instead of wrapping.
    /// </summary>
    private static int whole_seconds(TimeSpan span) => int.CreateSaturating(span.Ticks / TimeSpan.TicksPerSecond);
}
