/*
 * Adds the reward and automatic reloading to the shared full-screen cycle.
 */
namespace Tumblix.Platform.Ads;

/// <summary>The simulated service's rewarded videos.</summary>
internal sealed class SimulatedVideo(SimulatedAdService service)
    : SimulatedFullScreenUnit(service, "rewarded_video", FullScreenAdScreen.VideoPath, NoVideo), IRewardedVideoUnit
{
    private static readonly AdError NoVideo = new(1023, "No video to show");

    public event Action? Unavailable;
    public event Action<AdReward?>? Rewarded;

    private static AdReward? Reward => Settings.Current.Ads switch
    {
        AdOutcome.NoRewardRecord => null,
        AdOutcome.ZeroReward => new AdReward(0),
        _ => new AdReward(1),
    };

    protected override void OnLoadFailed() => Unavailable?.Invoke();

    protected override void OnFinished(bool watched)
    {
        // A video closed early earns nothing, not even a null reward.
        if (watched)
            Rewarded?.Invoke(Reward);
        // Requested before the base class raises Closed, but its answer comes only after the
        // latency, so Ready follows Closed.
        Load();
    }
}
