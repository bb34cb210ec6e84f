/*
 * Converts dates to and from text and epoch seconds, words time spans for display, and cuts dates
 * down to a unit. It keeps no changing state; the current time comes from Clock. Remaining time,
 * given as two dates or as seconds, is first turned into a span that is not negative, and
 * get_formatted_time_span then writes it. The binary texts go through BinaryDate, so local dates
 * depend on the zone set in Clock. Text that can't be read yields a fallback date rather than an
 * exception.
 */
using System.Globalization;

namespace Orvanta.Core.Utilities.General;

/// <summary>Date constants, the Unix epoch, texts for dates and remaining time, and rounding of dates.</summary>
public static class DateTimeUtilities
{
    public const double DECISECOND = 0.1;
    public const double HOURS_IN_DAY = 24;
    public const double SECONDS_IN_01_MINUTE = 60;
    public const double SECONDS_IN_15_MINUTES = 900;
    public const double SECONDS_IN_30_MINUTES = 1800;
    public const double SECONDS_IN_01_HOUR = 3600;
    public const double SECONDS_IN_02_HOURS = 7200;
    public const double SECONDS_IN_04_HOURS = 14400;
    public const double SECONDS_IN_DAY = 86400;
    public const double SECONDS_IN_WEEK = 7 * SECONDS_IN_DAY;
    /// <summary>
    /// A fixed 30 days, or 2,592,000 seconds, whatever the calendar month; the year below likewise
    /// ignores leap days.
    /// </summary>
    public const double SECONDS_IN_MONTH = 30 * SECONDS_IN_DAY;
    public const double SECONDS_IN_YEAR = 365 * SECONDS_IN_DAY;
    public const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public static readonly DateTime DEFAULT_DATE = DateTime.MinValue;
    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;
    public static readonly CultureInfo CULTURE = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Reads in en-US order whatever the device's culture, so 03/04/2024 is 4 March. Null or empty
    /// text gives the default silently, malformed text gives it with an error log.
    /// </summary>
    public static DateTime get_date(string? date_string)
    {
        if (string.IsNullOrEmpty(date_string))
            return DEFAULT_DATE;
        try
        {
            return DateTime.Parse(date_string, CULTURE);
        }
        catch (FormatException exception)
        {
            OVLogger.log_error(
                $"DateTimeUtilities: get_date: Exception while parsing date from string {date_string} Exception: {exception}");
            return DEFAULT_DATE;
        }
    }

    /// <summary>
    /// Taken straight from Clock, so the offsets set in OVDateTime do not shift it.
    /// </summary>
    public static TimeSpan get_time_span_since_epoch() => Clock.UtcNow - UNIX_EPOCH;

    /// <summary>
    /// The cast drops the fraction of a millisecond rather than rounding it.
    /// </summary>
    public static long get_milliseconds_since_epoch() => (long)get_time_span_since_epoch().TotalMilliseconds;

    public static double get_seconds_since_epoch_double() => get_time_span_since_epoch().TotalSeconds;

    public static string get_seconds_since_epoch_string() =>
        ((long)get_seconds_since_epoch_double()).ToString(CultureInfo.InvariantCulture);

    /// <summary>A date of unspecified kind counts as local.</summary>
    public static double get_seconds_from_epoch_double(DateTime date) => (Clock.ToUtc(date) - UNIX_EPOCH).TotalSeconds;

    /// <summary>Rounds to whole milliseconds, which hides a float's error, and stays within the range of a span.</summary>
    public static TimeSpan span_from_seconds(double seconds)
    {
        // The largest count of whole milliseconds whose ticks still fit in a long.
        const long LIMIT = long.MaxValue / TimeSpan.TicksPerMillisecond;
        // The float 0.1 widens to 0.10000000149, which makes 100.00000149 milliseconds and rounds
        // to 100.
        long milliseconds = (long)Math.Round(seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero);
        return TimeSpan.FromMilliseconds(Math.Clamp(milliseconds, -LIMIT, LIMIT));
    }

    /// <summary>
    /// An end at or before the start counts as zero. The comparison ignores the kind of the dates,
    /// so both must be in the same zone.
    /// </summary>
    public static string get_formatted_time_remaining(DateTime start_date, DateTime end_date, bool verbose) =>
        get_formatted_time_span(end_date > start_date ? end_date - start_date : TimeSpan.Zero, verbose);

    public static string get_formatted_seconds(float seconds, bool verbose) =>
        get_formatted_time_span(span_from_seconds(MathF.Max(0, seconds)), verbose);

    /// <summary>The largest unit alone, as in "2 days", when verbose; otherwise as in "30:02:03".</summary>
    public static string get_formatted_time_span(TimeSpan time_span, bool verbose)
    {
        if (!verbose)
        {
            // Days are folded into the hours, so 1 day and 6 hours show as 30. The floor is needed
            // because the 00 format rounds: 1.75 hours would otherwise show as 02.
            double hours = Math.Floor(time_span.TotalHours);
            return FormattableString.Invariant($"{hours:00}:{time_span.Minutes:00}:{time_span.Seconds:00}");
        }

        // The limits are strict, so a span of exactly one larger unit stays in the smaller one: 24
        // hours reads "24 hours" and 60 seconds reads "60 seconds", while 25 hours counts as one
        // day.
        return time_span switch
        {
            { TotalHours: > HOURS_IN_DAY } => count_units(time_span.Days, "day"),
            { TotalMinutes: > TimeSpan.MinutesPerHour } => count_units(time_span.TotalHours, "hour"),
            { TotalSeconds: > SECONDS_IN_01_MINUTE } => count_units(time_span.TotalMinutes, "minute"),
            _ => count_units(time_span.TotalSeconds, "second"),
        };
    }

    /// <summary>With a plain blank before AM and PM: the culture's narrow one would not survive the save file.</summary>
    public static string to_short_long_string(DateTime date) =>
        $"{date.ToShortDateString()} {date.ToLongTimeString()}".Replace('\u202F', ' ');

    public static string datetime_to_binary_string(DateTime date) =>
        BinaryDate.to_binary(date).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The reverse of datetime_to_binary_string. Text that is no whole number gives the default
    /// silently; a number that is no valid date also logs an error.
    /// </summary>
    public static DateTime binary_string_to_datetime(string? binary_date_string, DateTime default_date)
    {
        if (!long.TryParse(binary_date_string, CultureInfo.InvariantCulture, out long binary))
            return default_date;
        if (BinaryDate.try_from_binary(binary, out DateTime date, out ArgumentException? failure))
            return date;
        OVLogger.log_error("DateTimeUtilities: binary_string_to_datetime: error parsing DateTime from "
            + $"{binary_date_string}Exception: {failure}");
        return default_date;
    }

    /// <summary>
    /// True when no time is earlier than the one before it. Equal neighbours pass, and so do an
    /// empty list and a single time, which have no pairs to fail.
    /// </summary>
    public static bool is_consecutive(params DateTime[] check_these_times) =>
        check_these_times.Zip(check_these_times.Skip(1)).All(pair => pair.First <= pair.Second);

    public static DateTime trim_to_seconds(DateTime date) => trim(date, TimeSpan.TicksPerSecond);

    public static DateTime trim_to_minutes(DateTime date) => trim(date, TimeSpan.TicksPerMinute);

    public static DateTime trim_to_hours(DateTime date) => trim(date, TimeSpan.TicksPerHour);

    public static DateTime trim_to_days(DateTime date) => trim(date, TimeSpan.TicksPerDay);

    /// <summary>
    /// Months and years vary in length, so they are rebuilt from their parts instead of cut by a
    /// tick count.
    /// </summary>
    public static DateTime trim_to_months(DateTime date) => new(date.Year, date.Month, 1);

    public static DateTime trim_to_years(DateTime date) => new(date.Year, 1, 1);

    /// <summary>
    /// Ticks count from a midnight, so the remainder is the part beyond the last whole unit:
    /// 10:47:35 cut to hours is 10:00:00. The result has unspecified kind whatever came in, so
    /// get_seconds_from_epoch_double will take it as local.
    /// </summary>
    private static DateTime trim(DateTime date, long unit_ticks) => new(date.Ticks - date.Ticks % unit_ticks);

    private static string count_units(double amount, string unit)
    {
        // Part units are dropped, so 119 minutes count as one hour.
        long count = (long)Math.Floor(amount);
        return FormattableString.Invariant($"{count} {unit}{(count == 1 ? "" : "s")}");
    }
}
