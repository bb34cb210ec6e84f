namespace Tumblix.Tests;

public class AdTrackingPromptTests
{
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
        Settings.Current = Settings.Current with { GrantPermissions = false };
        List<string> events = [];
        IOSAdTrackingManager.on_show_start_event += (placement, type) => events.Add("start " + placement + " " + type);
        IOSAdTrackingManager.on_show_result_event += (type, button) => events.Add("result " + button);
        IOSAdTrackingManager.on_show_finished_event += () => events.Add("finished");
        IOSAdTrackingManager prompt = IOSAdTrackingManager.Instance;
        prompt.initialize();

        prompt.show_launch_placement();
        host.Frames(2);
        Assert.Equal(["start FirstLaunch ATTNative", "result Deny", "finished"], events);
        Assert.Equal((1, 0), (Preferences.GetInt("AdTrackingPermission.HasShownFirstLaunch"), Preferences.GetInt("AdTrackingPermission.CooldownIndex", -1)));

        events.Clear();
        host.Clock.UtcNow += TimeSpan.FromHours(23);
        prompt.show_launch_placement();
        host.Clock.UtcNow += TimeSpan.FromHours(2);
        prompt.show_launch_placement();
        host.Frames(2);
        Assert.Equal(["finished", "finished"], events);
    });
}
