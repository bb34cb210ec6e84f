/*
 * Tests the daily bonus: when a logon pays, which item a day shows, and what a doubled reward adds
 * to the purse. The logon tests move the host's clock and call process_logon_update, which returns
 * whether a reward is due and gives the day in its out argument. The display tests skip that step
 * and set the day and the needs-to-display flag themselves, before init, which works from them.
 * Daily builds the manager with the real tables and an inactive root.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class DailyBonusTests
{
    [Fact]
    public void AStreakLastsThirtySixHoursFromTheStoredMidnight() => Isolated.Run(host =>
    {
        DailyBonusManager daily = Daily();
        Assert.False(daily.process_logon_update(out _));          // the first run pays nothing
        host.Clock.UtcNow += TimeSpan.FromHours(2);
        Assert.False(daily.process_logon_update(out _));          // the same day again: nothing stored, nothing paid
        host.Clock.UtcNow += TimeSpan.FromHours(24);
        Assert.True(daily.process_logon_update(out int day));
        Assert.Equal(1, day);
        host.Clock.UtcNow += TimeSpan.FromHours(35.9);             // within 36 hours of the stored midnight
        Assert.True(daily.process_logon_update(out day));
        Assert.Equal(2, day);
        // 60 hours break the streak even when counted from the midnight that follows the last paid
        // logon, since that midnight is at most 24 hours later.
        host.Clock.UtcNow += TimeSpan.FromHours(60);
        Assert.False(daily.process_logon_update(out _));          // broken: starts again without a reward
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, SaveSystem.GetInt("days_in_a_row", -1));
    });

    [Fact]
    public void AClockSetBackOrADamagedDateNeverPaysOrCrashes() => Isolated.Run(host =>
    {
        DailyBonusManager daily = Daily();
        daily.process_logon_update(out _);
        host.Clock.UtcNow += TimeSpan.FromDays(-3);
        Assert.False(daily.process_logon_update(out _));
        // Read as the high and low half of one 64-bit number, these give long.MaxValue, more ticks
        // than a DateTime can hold, so building a date from them unchecked would throw.
        SaveSystem.SetInt("midnight_top", int.MaxValue);
        SaveSystem.SetInt("midnight_bot", -1);
        Assert.False(daily.process_logon_update(out _));
        Assert.Equal(0, SaveSystem.GetInt("days_in_a_row", -1));
    });

    /// <summary>
    /// Days 1 to 7 take table item day - 1, and later days take loop item (day - 8) % 3. Day 10
    /// gives (10 - 8) % 3 = 2, so 102, and the next day wraps to 100. Day 1 has no previous item,
    /// written here as -1.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0, 1)]
    [InlineData(7, 5, 6, 100)]
    [InlineData(8, 6, 100, 101)]
    [InlineData(10, 101, 102, 100)]
    [InlineData(11, 102, 100, 101)]
    public void DaysPastTheTableComeFromTheLoop(int day, int previous, int current, int next) => Isolated.Run(host =>
    {
        DailyBonusManager daily = Daily();
        daily.m_daily_bonus_items = Enumerable.Range(0, 7).Select(Item).ToArray();
        daily.m_daily_bonus_loop_items = Enumerable.Range(100, 3).Select(Item).ToArray();
        daily.m_day_in_a_row = day;
        daily.m_daily_bonus_needs_to_display = true;
        daily.init();
        Assert.Equal(previous, daily.get_previous_daily_bonus_item()?.amount_of_bonus ?? -1);
        Assert.Equal(current, daily.get_current_daily_bonus_item()!.amount_of_bonus);
        Assert.Equal(next, daily.get_next_daily_bonus_item()!.amount_of_bonus);
        Assert.False(daily.Object.IsActive);
    });

    [Fact]
    public void ADoubledRewardPaysTwiceWhileItsEventsCarryTheTableAmountAndTheBackKeyEndsTheOffer() => Isolated.Run(host =>
    {
        Player player = SceneObject.Create("Player").Add(new Player { m_bonus_currency = 0 });
        DailyBonusManager daily = Daily();
        daily.m_video_success_display = daily.Object.Child("Doubled").Inactive();
        daily.m_day_in_a_row = 1;
        daily.m_daily_bonus_needs_to_display = true;
        daily.init();
        List<string> events = [];
        DailyBonusManager.on_daily_reward_dialog_displayed_event += (type, amount) => events.Add($"shown {type} {amount}");
        DailyBonusManager.on_daily_reward_double_reward_granted_event += (type, amount) => events.Add($"doubled {amount}");

        daily.display_daily_bonus_manager(null);
        // Stands for the end of a watched video: the display for the doubled reward appears, but
        // the purse is checked after the hide below.
        daily.on_daily_double_earned_listener();
        Assert.True(daily.m_video_success_display.IsActive);
        daily.hide_daily_bonus_manager(true);

        Assert.Equal(["shown CURRENCY 50", "doubled 50"], events);
        Assert.Equal(100, player.m_bonus_currency);
        Assert.False(daily.m_video_success_display.IsActive);
        // A second hide must not pay again. Day 1 is worth 50, so the doubled sum stays at 100.
        daily.hide_daily_bonus_manager(true);
        Assert.Equal(100, player.m_bonus_currency);
    });

    private static DailyBonusManager.DailyBonusItemInfo Item(int amount) => new() { amount_of_bonus = amount };

    private static DailyBonusManager Daily()
    {
        SceneObject root = SceneObject.Create("Daily");
        DailyBonusManager daily = root.Add(new DailyBonusManager
        {
            m_daily_bonus_items = DailyTable.Days(),
            m_daily_bonus_loop_items = DailyTable.Loop(),
        });
        daily.m_current_bonus_position = root.Child("Current");
        daily.m_previous_bonus_position = root.Child("Previous");
        daily.m_next_bonus_position = root.Child("Next");
        root.SetActive(false);
        return daily;
    }
}
