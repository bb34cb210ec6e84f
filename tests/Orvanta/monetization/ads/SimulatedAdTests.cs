/*
 * Runs the ad layer through the OVIronSource wrapper and the simulated ad service, with a player's
 * taps on the ad screens in place of hand-sent notices. Start chooses the service's outcome,
 * builds an AdRig and lets a second pass; tests then show ads, advance the host's time, press
 * buttons by name through Tap, and compare the rig's lines. Some tests hand in their own service
 * object so that they can reload its units or raise its callbacks. The last test skips the rig,
 * because it needs the real network state and not the forced one.
 */
using System.Reflection;
using Orvanta.LiveOps.Metrics;
using Orvanta.Monetization.Ads;
using Tumblix.Platform.Ads;

namespace Tumblix.Tests;

/// <summary>The ad layer and the mediation wrapper over the simulated service, worked through its screens.</summary>
public sealed class SimulatedAdTests
{
    private const string Provider = OVIronSource.ADAPTER_IDENTIFIER;
    private const string NoFill = "ERROR_OV_POSSIBLE_NO_FILL";

    /// <summary>
    /// The video counts as watched somewhere between 4.5 and 5.5 seconds. Watched to the end it
    /// pays, or reports a failure with an empty message if the reward is zero or missing; closed
    /// early it reports neither.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Normal, 5.5f, "reward 1")]
    [InlineData(AdOutcome.Normal, 4.5f, null)]
    [InlineData(AdOutcome.ZeroReward, 5.5f, "no reward: ")]
    [InlineData(AdOutcome.NoRewardRecord, 5.5f, "no reward: ")]
    public void AVideoPaysWhenWatchedEvenOffline(AdOutcome outcome, float seconds, string? reward) => Isolated.Run(host =>
    {
        AdRig rig = Start(host, outcome);
        IncentVideoAds.Instance.show(Provider, null, "balls");
        host.Seconds(seconds);
        Assert.False(OVAds.IsBusy);
        // Goes offline once the video is on screen, so the reward has to survive a lost
        // connection.
        AdRig.SetOnline(false);
        Tap(host, "AdCloseButton");
        host.Seconds(1);
        // OfType drops the null of the case closed early, leaving four events instead of five.
        Assert.Equal(new[] { "displayed balls", "pause", "resume", reward, "dismissed balls" }.OfType<string>(), rig.Events);
    });

    [Fact]
    public void AnInterstitialCanFollowARewardAtOnceAndReportsOnlyAClickAsItsClose() => Isolated.Run(host =>
    {
        AdRig rig = Start(host);
        // Shows the next ad from inside the reward handler, while the video is still finishing; it
        // must not be refused as busy.
        IncentVideoAds.on_incent_video_reward_granted_event += _ => InterstitialAds.Instance.show(Provider, null, "next");
        IncentVideoAds.Instance.show(Provider, null, "balls");
        host.Seconds(5.5f);
        Tap(host, "AdCollectButton");
        host.Seconds(1);
        Tap(host, "AdLinkButton");
        host.Press(Key.Back);
        host.Seconds(1);
        Assert.Equal(["displayed next", "pause", "resume", "dismissed next"], rig.Events[^4..]);
        // One close line in all, with True for the click: leaving with Back afterwards must not
        // add a second.
        Assert.Equal(["close Interstitial Completed True"], rig.Metrics.Where(line => line.StartsWith("close Interstitial")));
    });

    [Theory]
    [InlineData(AdOutcome.NoFill, NoFill)]
    [InlineData(AdOutcome.ShowFailure, "ERROR_OV_SDK_REPORTED_ERROR")]
    public void AFailedShowIsAnsweredAndNeverOpensLater(AdOutcome outcome, string error) => Isolated.Run(host =>
    {
        var sdk = new SimulatedAdService();
        AdRig rig = Start(host, outcome, sdk);
        IncentVideoAds.Instance.show(Provider, null, "balls");
        host.Seconds(1);
        InterstitialAds.Instance.show(Provider, null, "intro");
        host.Seconds(1);
        // The line ends with the SDK's error code, which shows that it travelled through the
        // wrapper into the metric's details.
        Assert.EndsWith(" 509", rig.Metrics[^1]);
        Assert.False(OVAds.IsBusy);

        // Ads now load normally. A failed show that was still waiting would open at this point and
        // add a "displayed" line to the two errors.
        Settings.Current = Settings.Current with { Ads = AdOutcome.Normal };
        sdk.RewardedVideo.Load();
        sdk.Interstitial.Load();
        host.Seconds(1);
        Assert.Equal([error, error], rig.Events);
    });

    [Fact]
    public void ARepeatedRewardCallbackPaysOncePerVideo() => Isolated.Run(host =>
    {
        var sdk = new SimulatedAdService();
        AdRig rig = Start(host, sdk: sdk);
        // An event can't be raised from outside its class, so this reads the private field that
        // the compiler keeps under the event's name. It works while the unit declares Rewarded
        // itself, without accessors of its own.
        var callback = sdk.RewardedVideo.GetType().GetField(
            nameof(IRewardedVideoUnit.Rewarded), BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Two rounds are needed: the count must be 1 after the first video despite the repeat, and
        // 2 after the second, so the guard has to reset for each video.
        for (int videos = 1; videos <= 2; videos++)
        {
            IncentVideoAds.Instance.show(Provider, null, "balls");
            host.Seconds(5.5f);
            Tap(host, "AdCollectButton");
            host.Seconds(1);
            ((Action<AdReward?>)callback.GetValue(sdk.RewardedVideo)!)(new AdReward(1));
            host.Frames(2);
            Assert.Equal(videos, rig.Events.Count(line => line == "reward 1"));
        }
    });

    [Fact]
    public void ReadinessIsAskedAtMostEveryFiveSeconds() => Isolated.Run(host =>
    {
        Start(host);
        Assert.False(IncentVideoAds.Instance.has_cached(Provider, null));
        host.Seconds(5);
        Assert.True(IncentVideoAds.Instance.has_cached(Provider, null));
        Settings.Current = Settings.Current with { Ads = AdOutcome.NoFill };
        // The last answer was true, at 5 seconds. At 9 seconds it is still repeated although
        // nothing fills any more, and at 10.1 the service is asked again and says false.
        host.Seconds(4);
        Assert.True(IncentVideoAds.Instance.has_cached(Provider, null));
        host.Seconds(1.1f);
        Assert.False(IncentVideoAds.Instance.has_cached(Provider, null));
    });

    [Fact]
    public void AnUnwantedBannerNeverFlashesAndAWantedOneTakesItsClicks() => Isolated.Run(host =>
    {
        AdRig rig = Start(host);
        // Hidden before it is enabled, so the banner loads while unwanted.
        BannerAds.Instance.hide_banner();
        BannerAds.Instance.enable_banner(Provider, BannerPosition.Bottom, "default");
        // Looks after every frame, since a banner visible for a single frame would escape one
        // check at the end.
        for (int frame = 0; frame < 60; frame++)
        {
            host.Frames();
            Assert.Empty(World.FindAll<BannerAdScreen>());
        }

        BannerAds.Instance.show_banner();
        host.Tap(Stage.Pixel(0, -14.5f));
        host.Frames(2);
        Assert.Equal("close Banner Completed True", rig.Metrics[^1]);

        BannerAds.Instance.set_banner_position(BannerPosition.Top);
        host.Seconds(1);
        // After the move the old place must no longer catch taps, and the new one at the top must.
        Assert.Null(PointerRouter.TargetAt(Stage.Pixel(0, -14.5f)));
        Assert.NotNull(PointerRouter.TargetAt(Stage.Pixel(0, 14.5f)));
    });

    [Fact]
    public void EachAdShownSendsOneImpression() => Isolated.Run(host =>
    {
        Start(host);
        var analytics = new ImpressionLog();
        MetricsManager.Instance.add_metrics_adapter(analytics);
        MetricsManager.Instance.initialize();
        BannerAds.Instance.enable_banner(Provider, BannerPosition.Bottom, "default");
        host.Seconds(1);
        // Hiding and showing the same banner again must not count as a second impression.
        BannerAds.Instance.hide_banner();
        BannerAds.Instance.show_banner();
        InterstitialAds.Instance.show(Provider, null, "intro");
        host.Seconds(1);
        Tap(host, "AdContinueButton");
        host.Seconds(1);
        Assert.Equal([("banner", 2.5), ("interstitial", 2.5)], analytics.Impressions);
    });

    [Fact]
    public void TheServiceStartsOnceOnlineAndTheBannerFollowsTheNetwork() => Isolated.Run(host =>
    {
        TimeServers.Silence();
        Stage.Show();
        MainThreadDispatcher.initialize();
        PlatformServices.Start();
        NetworkStateManager.Instance.initialize();
        // Subscribed before initialize, so the banner is enabled whenever the provider reports
        // that it has started.
        OVAds.on_sdk_initialization_complete_event += name => BannerAds.Instance.enable_banner(name, BannerPosition.Bottom, "");
        OVAds.Instance.initialize([new OVIronSource(true, true, true)], null);
        host.Seconds(1);
        Assert.False(OVAds.Instance.is_provider_initialized(Provider));

        // Expects 1, 0 and 1 banners in turn. The exact count also rules out a second banner when
        // the network returns.
        foreach (NetworkMode mode in new[] { NetworkMode.Online, NetworkMode.Offline, NetworkMode.Online })
        {
            Settings.Current = Settings.Current with { Network = mode };
            host.Seconds(1);
            Assert.Equal(mode == NetworkMode.Online ? 1 : 0, World.FindAll<BannerAdScreen>().Count());
        }
    });

    /// <summary>
    /// Sets the outcome before the provider exists, so that its first loads already meet it, and
    /// the second that follows gives them time to finish.
    /// </summary>
    private static AdRig Start(TestHost host, AdOutcome outcome = AdOutcome.Normal, IAdService? sdk = null)
    {
        Settings.Current = Settings.Current with { Ads = outcome };
        var rig = new AdRig(new OVIronSource(true, true, true, sdk));
        host.Seconds(1);
        return rig;
    }

    /// <summary>
    /// Single throws unless exactly one button has the name, so a tap also proves that the expected
    /// screen is open.
    /// </summary>
    private static void Tap(TestHost host, string name)
    {
        Vector3 place = World.FindAll<UIButton>().Single(button => button.Name == name).Object.Position;
        host.Tap(Stage.Pixel(place.X, place.Y));
    }

    private sealed class ImpressionLog : MetricsAdapterBase
    {
        public override event Action<string>? on_init_finished_event;

        public override bool IsInitialized => true;
        public List<(object? Type, object? Ecpm)> Impressions { get; } = [];

        public override void initialize() => on_init_finished_event?.Invoke(AdapterName);

        /// <summary>
        /// Keeps the impressions and passes over other events, which would otherwise disturb the
        /// exact comparison.
        /// </summary>
        public override void track_event(MetricEventData event_data)
        {
            if (event_data.EventName == "adImpression")
                Impressions.Add((event_data.EventData["adType"], event_data.EventData["adEcpmUsd"]));
        }
    }
}
