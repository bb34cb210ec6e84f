/*
 * Tests how dates are stored as numbers, read back in the current time zone and shown as text. The
 * host's clock and zone are set by hand where exact figures matter, and a number that is no date
 * must yield the caller's default. Stored values follow the DateTime binary form, which keeps a
 * local date as its UTC instant plus a flag.
 */
using VadoRaro;

namespace Tumblix.Tests;

public class DateTests
{
    [Fact]
    public void ALocalDateIsStoredAsItsInstantAndReadInTheZoneInForce() => Isolated.Run(host =>
    {
        host.Clock.Zone = Zone(2);
        host.Clock.UtcNow = new DateTime(2024, 3, 17, 11, 45, 10, DateTimeKind.Utc);
        // The local time is 13:45:10, but the number holds 11:45:10 UTC with the local flag, which
        // makes it negative. The next line shows the same clock reading marked as UTC, which gives
        // another number.
        Assert.Equal("-8584909309754775808", DateTimeUtilities.datetime_to_binary_string(Clock.Now));
        Assert.Equal("5250148817527387904", DateTimeUtilities.datetime_to_binary_string(Clock.UtcNow.AddHours(2)));
        // The earliest local date in a zone ahead of UTC is an instant before the first tick, and
        // it must still come back as zero.
        Assert.Equal(0, BinaryDate.from_binary(BinaryDate.to_binary(new DateTime(0, DateTimeKind.Local))).Ticks);

        TimeHelper.TimeStruct time = TimeHelper.get_current_time_struct();
        // These are the upper and lower 32 bits of the negative number above.
        Assert.Equal((-1998829961, -1289787648), (time.top_half, time.bottom_half));
        // From 13:45:10 to midnight is 10 h 14 min 50 s, or 36,890 seconds.
        Assert.Equal(36890, TimeHelper.get_time_difference_in_seconds(time, TimeHelper.get_midnight_tomorrow()));
        // An empty struct lies so far back that the seconds exceed an int, and the result is
        // capped.
        Assert.Equal(int.MaxValue, TimeHelper.get_time_difference_in_seconds(new TimeHelper.TimeStruct()));

        // The same stored instant, 11:45:10 UTC, now reads as 06:45:10.
        host.Clock.Zone = Zone(-5);
        Assert.Equal(new DateTime(2024, 3, 17, 6, 45, 10), TimeHelper.get_date_time_from_time_struct(time));
    });

    /// <summary>
    /// Text that is no number gives the default silently. The other two parse as numbers but hold
    /// more ticks than a DateTime allows, about 3.16e18, and are logged once each.
    /// </summary>
    [Theory]
    [InlineData("soon", 0)]
    [InlineData("4000000000000000000", 1)]
    [InlineData("-5000000000000000000", 1)]
    public void ANumberThatIsNoDateGivesTheDefault(string text, int errors) => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        Assert.Equal(DateTime.UnixEpoch, DateTimeUtilities.binary_string_to_datetime(text, DateTime.UnixEpoch));
        Assert.Equal(errors, log.Take().Length);
    });

    /// <summary>The three readers of a stored date share one check, and each still reports a damaged date in its own words.</summary>
    [Theory]
    [InlineData("4000000000000000000")]
    [InlineData("-5000000000000000000")]
    public void EachReaderOfAStoredDateReportsADamagedOneInItsOwnWords(string text) => Isolated.Run(host =>
    {
        var store = Orvanta.Core.Save.SaveSystem.Instance;
        // Two of the readers look the text up by key while the first gets it directly. The order
        // of the three calls below decides which log line belongs to which.
        store.set_string("date", text);
        var log = new LoggedMessages();
        Assert.Equal(DateTime.UnixEpoch, DateTimeUtilities.binary_string_to_datetime(text, DateTime.UnixEpoch));
        Assert.Equal(DateTime.UnixEpoch, TimeSaver.load_date("date", DateTime.UnixEpoch));
        Assert.Equal(DateTime.UnixEpoch, store.get_date("date", DateTime.UnixEpoch));
        string[] lines = log.Take();
        Assert.Equal(3, lines.Length);
        Assert.StartsWith(
            $"DateTimeUtilities: binary_string_to_datetime: error parsing DateTime from {text}Exception: System.ArgumentException",
            lines[0]);
        Assert.StartsWith("TimeSaver.get_date_from_key: System.ArgumentException", lines[1]);
        Assert.StartsWith("SaveSystem: get_date: Unable to get date from key, date: System.ArgumentException", lines[2]);
    });

    /// <summary>
    /// Each unit is kept up to and including its limit, so 60 stays in seconds and 61 becomes a
    /// minute. Fractions are cut: 360,300 seconds is 4.17 days, shown as 4, or 100 hours and 5
    /// minutes in digits, as hours run past 24. Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "0 seconds", "00:00:00")]
    [InlineData(60, "60 seconds", "00:01:00")]
    [InlineData(61, "1 minute", "00:01:01")]
    [InlineData(3600, "60 minutes", "01:00:00")]
    [InlineData(86400, "24 hours", "24:00:00")]
    [InlineData(360300, "4 days", "100:05:00")]
    public void FormatsRemainingTime(float seconds, string verbose, string digits)
    {
        Assert.Equal(verbose, DateTimeUtilities.get_formatted_seconds(seconds, true));
        Assert.Equal(digits, DateTimeUtilities.get_formatted_seconds(seconds, false));
    }

    /// <summary>
    /// 3903 is 3600 + 5 * 60 + 3. Hours round downwards, so -1 is one hour back plus 59 minutes and
    /// 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(3903, "1:5:3")]
    [InlineData(-1, "-1:59:59")]
    public void FormatsUnpaddedTime(int seconds, string text) => Assert.Equal(text, TimeHelper.format_time(seconds));

    [Fact]
    public void TheDeviceOffsetShiftsTodayButNotNetworkTime() => Isolated.Run(host =>
    {
        Assert.Null(OVDateTime.NetworkTimeNow);
        // Thirteen hours lead into the next day only if the local clock stands at 11:00 or later,
        // so the test depends on the host's starting time.
        OVDateTime.set_startup_date(TimeSpan.FromHours(13));
        OVDateTime.set_network_startup_date(TimeSpan.FromMinutes(1));
        Assert.Equal(Clock.Now.Date.AddDays(1), OVDateTime.Today);
        // Only the one-minute network offset counts here; the 13 hours of the device do not.
        Assert.Equal(Clock.UtcNow.AddMinutes(1), OVDateTime.NetworkTimeNow);
    });

    /// <summary>
    /// A custom zone built this way has no daylight saving, so the offset is the same on every
    /// date.
    /// </summary>
    private static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hours), null, null);
}
