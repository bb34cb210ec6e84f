/*
 * Checks when IOSAdTrackingManager asks for tracking permission at launch and what it reports and
 * stores. Each test sets the device and system, subscribes to the manager's static events, calls
 * initialize and then show_launch_placement. Later launches are simulated by moving the host clock
 * forward. Every launch here ends with a finished event, whether or not the prompt was shown.
 */
namespace Tumblix.Tests;

public class AdTrackingPromptTests
{
    /// <summary>
    /// Off iOS the finished event comes within the call, with no frames run, and nothing is stored.
    /// </summary>
    [Fact]
    public void OffIosALaunchOnlySaysItHasFinished() => Isolated.Run(host =>
    {
        int finished = 0;
        IOSAdTrackingManager.on_show_finished_event += () => finished++;
        IOSAdTrackingManager.Instance.initialize();
        IOSAdTrackingManager.Instance.show_launch_placement();
        Assert.Equal(1, finished);
        Assert.Empty(Preferences.All);
    });

    [Fact]
    public void ARefusalWaitsOutTheCooldownAndThenAsksNoMore() => Isolated.Run(host =>
    {
        MainThreadDispatcher.initialize();
        App.Device = DeviceKind.iOS;
        App.OperatingSystem = "iOS 17.2";
        // With permissions not granted, the simulated system prompt answers Deny.
        Settings.Current = Settings.Current with { GrantPermissions = false };
        List<string> events = Heard();
        IOSAdTrackingManager prompt = IOSAdTrackingManager.Instance;
        prompt.initialize();

        prompt.show_launch_placement();
        host.Frames(2);
        Assert.Equal(["start FirstLaunch ATTNative", "result Deny", "finished"], events);
        // The default of -1 tells a stored cooldown index of 0 from one that was not stored at
        // all.
        Assert.Equal((1, 0), (Preferences.GetInt("AdTrackingPermission.HasShownFirstLaunch"), Preferences.GetInt("AdTrackingPermission.CooldownIndex", -1)));

        events.Clear();
        // The two launches fall 23 and 25 hours after the refusal, and both only report that they
        // finished.
        host.Clock.UtcNow += TimeSpan.FromHours(23);
        prompt.show_launch_placement();
        host.Clock.UtcNow += TimeSpan.FromHours(2);
        prompt.show_launch_placement();
        host.Frames(2);
        Assert.Equal(["finished", "finished"], events);
    });

    /// <summary>
    /// On iOS 13.7 nothing is asked and the launch is not counted. With the display set to None the
    /// launch counts without a prompt, so the launch eight days later asks as SubsequentLaunch. A
    /// player who has allowed tracking only gets finished.
    /// </summary>
    [Theory]
    [InlineData("iOS 17.2", "AppleNative", "start FirstLaunch ATTNative|result Allow|finished", 1, "finished")]
    [InlineData("iOS 13.7", "AppleNative", "finished", 0, "finished")]
    [InlineData("iOS 17.2", "None", "finished", 1, "start SubsequentLaunch ATTNative|result Allow|finished")]
    public void AFirstLaunchCountsOnceItMayAskAndAnAuthorisedPlayerIsNeverAskedAgain(
        string system, string display, string first_launch, int counted, string week_later) => Isolated.Run(host =>
    {
        MainThreadDispatcher.initialize();
        App.Device = DeviceKind.iOS;
        App.OperatingSystem = system;
        ABVariables.AD_TRACKING_PROMPT_ON_FIRST_LAUNCH.set_new_value(display);
        List<string> events = Heard();
        IOSAdTrackingManager prompt = IOSAdTrackingManager.Instance;
        prompt.initialize();

        prompt.show_launch_placement();
        host.Frames(2);
        Assert.Equal(first_launch.Split('|'), events);
        Assert.Equal(counted, Preferences.GetInt("AdTrackingPermission.HasShownFirstLaunch"));

        events.Clear();
        host.Clock.UtcNow += TimeSpan.FromDays(8);
        prompt.show_launch_placement();
        host.Frames(2);
        Assert.Equal(week_later.Split('|'), events);
    });

    /// <summary>What the prompt tells its listeners, in order, one line an event.</summary>
    private static List<string> Heard()
    {
        // The handlers keep adding to this same list, so it must be hooked up before the launch
        // under test and cleared between launches.
        List<string> events = [];
        IOSAdTrackingManager.on_show_start_event += (placement, type) => events.Add("start " + placement + " " + type);
        IOSAdTrackingManager.on_show_result_event += (type, button) => events.Add("result " + button);
        IOSAdTrackingManager.on_show_finished_event += () => events.Add("finished");
        return events;
    }
}
