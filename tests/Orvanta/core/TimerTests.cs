/*
 * Runs timers through saving, restarting, alerting, finishing and damaged data. TimerManager keeps
 * a list of ids in the store plus data for each timer, and the tests read those stored strings
 * directly as well as asking the manager. Restarts are played by two Isolated.Run calls over one
 * folder. Time moves through the host, either by setting its clock or by running seconds.
 */
using VadoRaro;
using Store = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

public class TimerTests
{
    [Fact]
    public void TimersSurviveBeingKilledInTheBackground()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            Start();
            TimerManager.add_date_timer("cap", Clock.UtcNow.AddDays(1), true);
            TimerManager.add_stopwatch_timer("egg", TimeSpan.FromSeconds(42.5), TimeSpan.FromSeconds(10), true, true, false);
            TimerManager.add_date_timer("brief", Clock.UtcNow.AddDays(1), false);
            App.SetMinimised(true);
        });
        Isolated.Run(folder, host =>
        {
            // Twenty-five hours pass against a one-day date timer, leaving minus one hour. The
            // stopwatch does not count time away and keeps its 42.5 seconds.
            host.Clock.UtcNow += TimeSpan.FromHours(25);
            Start();
            Assert.Equal(TimeSpan.FromHours(-1), TimerManager.get_time_remaining("cap"));
            Assert.Equal(TimeSpan.FromSeconds(42.5), TimerManager.get_time_remaining("egg"));
            Assert.Null(TimerManager.get_timer("brief"));
            // Entries have the form id~type, with 0 for a stopwatch and 1 for a date timer. The id
            // brief is still listed although that timer was not restored.
            Assert.Equal("cap~1,egg~0,brief~1", Store.Instance.get_string("TimerManager::CurrentTimerIds"));
            Assert.Equal("1.00:00:00", Store.Instance.get_string("TimerManager::Timer_cap:OriginalDuration"));
            Assert.Equal(
                """{"AlertFired":false, "AlertTime":10, "OriginalDuration":42.5, "PausingEnabled":true, """
                + "\"RecurringEnabled\":false, \"RemainingDuration\":42.5}",
                Store.Instance.get_string("TimerManager::Timer_egg"));
        });
    }

    [Theory]
    [InlineData(false, false, "alert finished")]
    [InlineData(true, false, "alert finished reset alert")]
    [InlineData(true, true, "alert finished reset alert")]
    public void AStopwatchAlertsFinishesAndStopsWhenCancelled(bool recurring, bool cleared, string expected) => Isolated.Run(host =>
    {
        List<string> events = [];
        TimerStopwatch.on_timer_alert_reached_event += _ => events.Add("alert");
        TimerStopwatch.on_timer_finished_event += _ => events.Add("finished");
        VadoRaro.Timer.on_timer_reset_event += _ => events.Add("reset");
        TimerManager.add_stopwatch_timer("egg", TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(1), true, true, recurring);

        TimerManager.pause_timers(true);
        host.Seconds(4);
        TimerManager.pause_timers(false);
        // The four paused seconds count for nothing. Then the alert comes at 2 seconds and the
        // finish at 3; a recurring timer starts over, alerts again at 5 and has half a second
        // left.
        host.Seconds(5.5f);
        Assert.Equal(recurring, TimerManager.get_time_remaining("egg") != TimeSpan.Zero);
        if (cleared)
            TimerManager.clear_timer("egg");
        else
            TimerManager.cancel_timer("egg");
        // Long enough for a recurring timer to finish again, so unchanged events prove that it was
        // stopped.
        host.Seconds(4);
        Assert.Equal(expected, string.Join(' ', events));
        Assert.False(Store.Instance.has_key("TimerManager::Timer_egg"));
    });

    [Fact]
    public void DamagedEntriesAreSkippedAndTheRestLoad() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        new TimerDate("a", TimeSpan.FromHours(1), true).save();
        // Entry a~Date is the one that loads: type names are case-sensitive, and a~1 after it is
        // the duplicate. The entry gone~1 has no stored data and adds no message.
        Store.Instance.set_string("TimerManager::CurrentTimerIds", "a,a~date,a~9,~1,a~Date,a~1,b~0,gone~1");
        Store.Instance.set_string("TimerManager::Timer_b", """
            {"AlertFired":1, "OriginalDuration":3, "PausingEnabled":true, "RecurringEnabled":true, "RemainingDuration":2}
            """);
        TimerManager.init();

        Assert.Equal(TimeSpan.FromHours(1), TimerManager.get_time_remaining("a"));
        Assert.Null(TimerManager.get_timer("b"));
        Assert.Equal(
            [
                "TimerManager: malformed data loaded",
                "TimerManager: A timer has invalid data, timer_type invalid",
                "TimerManager: Timer a, type 9 not found!",
                "TimerManager: A timer has invalid data, timer_id missing",
                "TimerManager: Timer a being loaded twice",
                "AlertTime missing from Stopwatch b",
                "AlertFired missing from Stopwatch b",
            ],
            log.Take());
    });

    private static void Start()
    {
        Store.Instance.initialize();
        TimerManager.init();
    }
}
