/*
 * Passes dates and spans to the save store as text and reads them back, giving the caller's
 * default when the text can't be read.
 */
using System.Globalization;
using Orvanta.Core.Save;

/// <summary>
/// Dates and time spans as text in the framework save store. Its spans are [-][d.]hh:mm:ss, not the store's ticks.
/// </summary>
public static class TimeSaver
{
    private static SaveSystem Store => SaveSystem.Instance;

    public static void save_date(string key, DateTime date) => Store.set_date(key, date);

    public static DateTime load_date(string key, DateTime default_date)
    {
        // Text that is no whole number gives the default without a log; only a number that
        // BinaryDate rejects is reported.
        if (!long.TryParse(Store.get_string(key, ""), CultureInfo.InvariantCulture, out long binary))
            return default_date;
        if (BinaryDate.try_from_binary(binary, out DateTime date, out ArgumentException? failure))
            return date;
        OVLogger.log_warning($"TimeSaver.get_date_from_key: {failure}");
        return default_date;
    }

    /// <summary>
    /// The plain ToString is the same in every culture, as in 1.02:03:04, which lets load_time_span
    /// read it back with the invariant culture.
    /// </summary>
    public static void save_time_span(string key, TimeSpan time) => Store.set_string(key, time.ToString());

    public static TimeSpan load_time_span(string key, TimeSpan default_time) =>
        TimeSpan.TryParse(Store.get_string(key, ""), CultureInfo.InvariantCulture, out TimeSpan time) ? time : default_time;

    public static bool has_data(string key) => Store.has_key(key);

    public static void delete_data(string key) => Store.delete_key(key);
}
