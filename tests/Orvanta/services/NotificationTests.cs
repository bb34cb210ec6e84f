/*
 * Checks how local notifications are planned, saved, shown in the game's list and reported to
 * listeners. Tests write their notifications as short strings that Wish turns into records, and
 * Describe turns records back into text, so whole schedules compare as one string. The scheduler
 * tests call it directly. The handler tests move the virtual clock past fire times, by a restart
 * or by Minimise, and collect the events through Listen.
 */
using Orvanta.Core.LocalNotifications;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class NotificationTests
{
    /// <summary>The virtual clock starts at noon of this day.</summary>
    private static readonly DateTime Today = new(2026, 3, 2);

    /// <summary>A wish is "name time [priority [expiry]]"; a time may begin with "1." for tomorrow.</summary>
    [Theory]
    [InlineData("a 12:00:10", 12, 0, "a 12:01:00")]
    [InlineData("a 14:00 1,b 14:00 5", 12, 0, "b 14:00:00,a 14:00:30")]
    [InlineData("a 14:00,b 15:00,c 16:00", 2, 1, "a 14:00:00,b 1.05:00:00,c 1.05:00:30")]
    [InlineData("a 14:00", 0, 1, "a 1.05:00:00")]
    [InlineData("a 23:30 0 23:45,b 1.05:00", 12, 0, "b 1.05:00:00")]
    [InlineData("a 14:00 0 13:00,b 23:30", 12, 0, "b 1.05:00:00")]
    [InlineData("a 13:00,b 23:10,c 23:30 9 23:45", 12, 0, "a 13:00:00,b 1.05:00:00")]
    public void SlotsKeepGapLimitNightAndExpiry(string wishes, int limit, int fired, string expected) => Isolated.Run(_ =>
    {
        // In the order of the cases: a time must lie a minute ahead; equal times go by higher
        // priority, 30 seconds apart; limit 2 with 1 fired leaves one slot today and sends the
        // rest to 05:00 tomorrow; limit 0 postpones but does not drop. Night times move to 05:00,
        // and whatever would then have expired is dropped.
        LocalNotificationsSettings.DailySchedulingLimit = limit;
        LocalNotificationScheduler.update_fired_notifications_info(fired, Today.AddDays(1));
        // A dropped record takes no slot: c has priority 9 but expires at 23:45, before the
        // morning, so b gets 05:00:00 and not 05:00:30.
        Assert.Equal(expected, Describe(LocalNotificationScheduler.schedule([.. wishes.Split(',').Select(Wish)])));
    });

    [Fact]
    public void RepeatsAreNumberedAndBadRecordsSkipped() => Isolated.Run(_ =>
    {
        // The leading space gives the third record an empty identifier, which makes it invalid; it
        // is skipped just like the null.
        LocalNotificationData repeating = Wish("x 13:00"), outside = Wish("o 23:30"), invalid = Wish(" 13:00");
        // Both offsets count from the first fire time: 13:00 plus 7200 seconds is 15:00, not
        // 16:00.
        repeating.RepeatTimes = [3600, 7200];
        // Exempt from the night rule, so it stays at 23:30.
        outside.IsOutsideSchedulingRules = true;
        Assert.Equal(
            "x_00 13:00:00,x_01 14:00:00,x_02 15:00:00,o 23:30:00",
            Describe(LocalNotificationScheduler.schedule([outside, null, invalid, repeating])));
    });

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData(true, false)]
    public void ARecordComesBackFromItsJson(object pressed, bool counts) => Isolated.Run(_ =>
    {
        var data = Wish("a 09:05:07").get_data_json().dictionary_from_json()!;
        // The minute is written without a leading zero, and the record read back must still say
        // 09:05:07.
        Assert.Equal("2026-03-02 09:5:07", data["fire_date"]);
        // Only the exact text "true" counts as pressed; neither "True" nor a JSON boolean does.
        data["was_pressed"] = pressed;
        var back = new LocalNotificationData(data);
        Assert.Equal(("a 09:05:07", counts), (Describe([back]), back.WasPressed));
    });

    [Fact]
    public void WhatFiredWhileClosedIsShownFirstAndCountedOnce()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            host.StartServices();
            // The second round uses the same identifiers and replaces the first, so a is later
            // reported once, at 14:00.
            foreach (string time in new[] { "13:00", "14:00" })
                LocalNotificationsHandler.Instance.schedule_notifications([Wish($"a {time}"), Wish("b 15:00"), Wish("c 20:00")]);
        });
        Isolated.Run(folder, host =>
        {
            // At 16:00 a and b have fired, while c, due at 20:00, has not.
            host.Clock.UtcNow = Today.AddHours(16);
            host.StartServices();
            host.Seconds(1);
            Assert.True(App.IsSuspended);
            host.Tap("b");
            host.Frames();
            Assert.False(App.IsSuspended);

            // Listeners added only now still hear of the press and the fired records, because
            // initialize raises those events.
            List<string> batches = Listen();
            Assert.Equal(2, LocalNotificationScheduler.retrieve_fired_notifications_info().count);
            // The day away passes c's 20:00, yet the batch after it is empty.
            host.Minimise(TimeSpan.FromDays(1));
            Assert.Equal(["pressed b", "a 14:00:00,b 15:00:00", ""], batches);
        });
    }

    [Fact]
    public void ARestoredGameResumesOnlyAfterTheListIsClosed() => Isolated.Run(host =>
    {
        host.StartServices();
        List<string> batches = Listen();
        LocalNotificationsHandler.Instance.schedule_notifications([Wish("a 13:00")]);
        host.Minimise(TimeSpan.FromHours(2));
        host.Seconds(1);
        // The lone empty batch comes from initialize. The fired record is held back until Continue
        // closes the list.
        Assert.Equal([""], batches);
        host.Tap("Continue");
        host.Frames();
        Assert.Equal(["", "a 13:00:00"], batches);

        LocalNotificationsSettings.NotificationsEnabled = false;
        LocalNotificationsHandler.Instance.schedule_notifications([Wish("a 15:00")]);
        // Takes the clock from 14:00 past 15:00, but with notifications switched off no list may
        // open.
        host.Minimise(TimeSpan.FromHours(2));
        Assert.False(Sight.Shows("Notifications"));
    });

    [Theory]
    [InlineData("[{\"fire_date\": \"2026-03")]
    [InlineData("[1, null, {\"fire_date\": 5}, {\"fire_date\": \"soon\"}]")]
    [InlineData("[{\"a\": 1, \"a\": 2}]")]
    public void ADamagedFileHoldsNothing(string content) => Isolated.Run(host =>
    {
        File.WriteAllText(Path.Combine(App.DataFolder, "notifications.json"), content);
        host.StartServices();
        host.Frames();
        Assert.False(App.IsSuspended);
        // Cut-off JSON, entries of wrong types and a repeated key must neither stop the start nor
        // open the list; the processed event still comes, with no records.
        Assert.Equal([""], Listen());
    });

    private static List<string> Listen()
    {
        List<string> heard = [];
        LocalNotificationsHandler.on_notification_pressed_event += record => heard.Add($"pressed {record.Identifier}");
        LocalNotificationsHandler.on_notifications_processed_event += records => heard.Add(Describe(records));
        // Comes last because it raises events at once, and handlers added later would miss them.
        LocalNotificationsHandler.Instance.initialize();
        return heard;
    }

    private static LocalNotificationData Wish(string text)
    {
        string[] words = text.Split(' ');
        int priority = words.Length > 2 ? int.Parse(words[2]) : 0;
        // TimeSpan.Parse reads "1.05:00" as one day and five hours, so adding it to Today gives
        // 05:00 tomorrow. Without a fourth word the record has no expiry.
        DateTime? expiry = words.Length > 3 ? Today + TimeSpan.Parse(words[3]) : null;
        return new(words[0], priority, null, Today + TimeSpan.Parse(words[1]), "", "Body", words[0], "", "", "", "", expiry);
    }

    /// <summary>
    /// Times are printed as distance from Today, such as "14:00:30" or "1.05:00:00"; an empty list
    /// gives an empty string.
    /// </summary>
    private static string Describe(List<LocalNotificationData> records) =>
        string.Join(',', records.Select(record => $"{record.Identifier} {record.FireTime - Today}"));
}
