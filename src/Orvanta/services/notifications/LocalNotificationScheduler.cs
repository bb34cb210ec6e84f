/*
 * Turns wished fire times into final ones. schedule expands repeats, sets aside the records exempt
 * from the rules, and gives the others sort keys that assign_slots walks in time order, moving a
 * cursor past full days and quiet hours. At each slot the due records compete by priority, and
 * those whose expiry has passed are dropped. The results go back into the records through each
 * key's InputIndex. The count of notifications already fired today lives in the preferences, and
 * LocalNotificationsHandler updates it.
 */
using System.Globalization;

namespace Orvanta.Core.LocalNotifications;

/// <summary>Re-times notifications so that they keep their distance, a daily limit and the quiet of the night.</summary>
public static class LocalNotificationScheduler
{
    private const string NUM_FIRED_TODAY_KEY = "LocalNotificationScheduler::NumFiredToday";
    private const string NUM_FIRED_DATE_RESET_KEY = "LocalNotificationScheduler::NumFiredDateReset";

    /// <summary>The latest fire time among the notifications received in this run.</summary>
    public static DateTime LastFireDate { get; set; }

    /// <summary>
    /// At least one, so a setting of zero or less cannot close every day.
    /// </summary>
    private static int DailyLimit => Math.Max(1, LocalNotificationsSettings.DailySchedulingLimit);
    private static int GapSeconds => Math.Max(0, LocalNotificationsSettings.MinSecondsBetween);

    /// <summary>The records to post, with their final fire times. The given records are changed, not copied.</summary>
    public static List<LocalNotificationData> schedule(
        IReadOnlyList<LocalNotificationData?>? records, DateTime? forced_start_date = null)
    {
        (int fired_today, DateTime reset_date) = retrieve_fired_notifications_info();
        // With a limit of 3 and a gap of 3600 seconds, at 14:00 two fired give a start of 15:00,
        // while three give the reset date. That date is still ahead whenever the count is not
        // zero.
        DateTime earliest_start = fired_today < DailyLimit ? add_seconds(Clock.Now, GapSeconds) : reset_date;
        // A forced start can only postpone, not undercut the gap or the limit.
        DateTime start = later_of(forced_start_date ?? earliest_start, earliest_start);

        LocalNotificationData[] expanded = get_full_notif_input_array(records) ?? [];
        // Exempt records keep their own fire times, and use up neither the gap nor the daily
        // limit.
        List<LocalNotificationData> result = [.. expanded.Where(record => record.IsOutsideSchedulingRules)];
        LocalNotificationData[] inside = [.. expanded.Where(record => !record.IsOutsideSchedulingRules)];
        if (inside.Length == 0)
            return result;

        LocalNotificationSchedulerData[] keys = make_sorted_keys(inside, start);
        // Today's count matters only if the slots begin today; a later start day begins at zero.
        assign_slots(keys, start, start.Date == Clock.Now.Date ? fired_today : 0);
        foreach (LocalNotificationSchedulerData key in keys.Where(key => key.DateScheduled != DateTime.MaxValue))
        {
            inside[key.InputIndex].FireTime = key.DateScheduled;
            result.Add(inside[key.InputIndex]);
        }

        return [.. result.OrderBy(record => record.FireTime)];
    }

    /// <summary>How many notifications have fired today, and the moment from which that count no longer applies.</summary>
    public static (int count, DateTime reset_date) retrieve_fired_notifications_info()
    {
        // An unreadable stored date parses as the minimum date, so the count is taken as zero.
        DateTime reset_date = LocalNotificationData.parse_date(Preferences.GetString(NUM_FIRED_DATE_RESET_KEY));
        return (Clock.Now < reset_date ? Preferences.GetInt(NUM_FIRED_TODAY_KEY) : 0, reset_date);
    }

    public static void update_fired_notifications_info(int count, DateTime reset_date)
    {
        Preferences.SetInt(NUM_FIRED_TODAY_KEY, count);
        Preferences.SetString(NUM_FIRED_DATE_RESET_KEY, LocalNotificationData.format_date(reset_date));
    }

    /// <summary>The valid records, each followed by its repeats; null for no input.</summary>
    public static LocalNotificationData[]? get_full_notif_input_array(IReadOnlyList<LocalNotificationData?>? records)
    {
        if (records is null or { Count: 0 })
            return null;
        List<LocalNotificationData> expanded = [];
        foreach (LocalNotificationData? record in records)
        {
            if (record is null)
                OVLogger.log_error("LocalNotificationScheduler: get_full_notif_input_array: null NotificationData was found.");
            else if (!record.is_valid())
                OVLogger.log_error(
                    $"LocalNotificationScheduler: get_full_notif_input_array: Notification is invalid, skipping: {record}");
            else
                add_with_repeats(expanded, record);
        }

        return [.. expanded];
    }

    /// <summary>A date inside the quiet window moves to the window's end.</summary>
    public static DateTime schedule_around_blackout_period(DateTime date, double start_hour, double duration_hours)
    {
        // The window may run past midnight, so yesterday's is tested as well as today's. With a
        // start of 22 and a duration of 10, 03:00 falls in yesterday's window and moves to 08:00
        // the same day, while 23:00 moves to 08:00 the next day. The end itself is outside, so
        // 08:00 stays.
        long start = date.Date.Ticks + (long)(start_hour * TimeSpan.TicksPerHour);
        long end = start + (long)(duration_hours * TimeSpan.TicksPerHour);
        foreach (long shift in (ReadOnlySpan<long>)[-TimeSpan.TicksPerDay, 0])
        {
            if (date.Ticks >= start + shift && date.Ticks < end + shift)
                return clamped_date(end + shift, date.Kind);
        }

        return date;
    }

    private static void add_with_repeats(List<LocalNotificationData> expanded, LocalNotificationData record)
    {
        expanded.Add(record);
        if (record.RepeatTimes is not { Length: > 0 } repeats)
            return;
        // AddRange makes the copies at once, while the record still has its plain identifier.
        // Renaming it first would give "3_7_00_01" instead of "3_7_01".
        expanded.AddRange(repeats.Select((seconds, i) => new LocalNotificationData(record)
        {
            Identifier = numbered_identifier(record, i + 1),
            FireTime = add_seconds(record.FireTime, seconds),
        }));
        record.Identifier = numbered_identifier(record, 0);
    }

    private static string numbered_identifier(LocalNotificationData record, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.Identifier}_{number:00}");

    private static LocalNotificationSchedulerData[] make_sorted_keys(LocalNotificationData[] records, DateTime start)
    {
        // The minimum delay comes on top of a start that already includes the gap.
        DateTime least_fire_time = add_seconds(start, Math.Max(0, LocalNotificationsSettings.MinDelaySeconds));
        return [.. records.Select((record, index) => new LocalNotificationSchedulerData
        {
            DateOriginal = later_of(record.FireTime, least_fire_time),
            DateScheduled = later_of(record.FireTime, least_fire_time),
            MaxDate = record.ExpireTime,
            InputIndex = index,
            Priority = record.Priority,
        }).Order()];
    }

    /// <summary>
    /// Before each step the keys from i onwards are sorted and those before i are settled. The
    /// cursor is the earliest moment still free, and it never moves back.
    /// </summary>
    private static void assign_slots(LocalNotificationSchedulerData[] keys, DateTime start, int count_today)
    {
        // With nothing counted yet no real day matches, so the limit is not tested before the
        // first placement.
        DateTime current_day = count_today > 0 ? start.Date : DateTime.MinValue;
        DateTime cursor = start;
        for (int i = 0; i < keys.Length; i++)
        {
            cursor = later_of(cursor, keys[i].DateScheduled);
            if (count_today >= DailyLimit && cursor.Date == current_day)
                cursor = add_seconds(current_day, TimeSpan.SecondsPerDay);
            // Comes after the limit, because the midnight it moves to may lie in the quiet window.
            cursor = avoid_blackout(cursor);

            if (keys[i].MaxDate >= cursor)
                contest_slot(keys.AsSpan(i), cursor);

            // Tested after the contest, whose winner may itself have expired while it waited.
            if (keys[i].MaxDate < cursor)
            {
                // The cursor stays where it is, so the next key can take the slot that this one
                // lost.
                keys[i].DateScheduled = DateTime.MaxValue;
                continue;
            }

            // The first placement on a new day restarts the count at one.
            count_today = cursor.Date == current_day ? count_today + 1 : 1;
            current_day = cursor.Date;
            cursor = add_seconds(cursor, GapSeconds);
        }
    }

    /// <summary>Every key that is due by then asks for the slot; the winner ends up first.</summary>
    private static void contest_slot(Span<LocalNotificationSchedulerData> waiting, DateTime slot)
    {
        // Raising the due keys to the same time lets priority decide. If 11:00 is the next free
        // slot, keys wished for 10:20 with priority 1 and 10:30 with priority 5 both become 11:00,
        // and the second wins. Sorted order allows stopping at the first key not before the slot.
        for (int i = 0; i < waiting.Length && waiting[i].DateScheduled < slot; i++)
            waiting[i].DateScheduled = slot;
        waiting.Sort();
    }

    /// <summary>
    /// A duration of at most 23 hours leaves at least one hour open each day; with 24, the end of
    /// one window would be the start of the next.
    /// </summary>
    private static DateTime avoid_blackout(DateTime date) => schedule_around_blackout_period(
        date,
        Math.Clamp(LocalNotificationsSettings.BlackoutStartHour, 0, TimeSpan.HoursPerDay),
        Math.Clamp(LocalNotificationsSettings.BlackoutDurationHours, 0, TimeSpan.HoursPerDay - 1));

    private static DateTime later_of(DateTime a, DateTime b) => a > b ? a : b;

    /// <summary>
    /// Works in ticks so that a date near the end of the range is capped, where AddSeconds would
    /// throw.
    /// </summary>
    private static DateTime add_seconds(DateTime date, long seconds) =>
        clamped_date(date.Ticks + seconds * TimeSpan.TicksPerSecond, date.Kind);

    private static DateTime clamped_date(long ticks, DateTimeKind kind) =>
        new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), kind);
}
