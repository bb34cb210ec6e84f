namespace Tumblix.Platform.Ads;

/// <summary>How the simulated ad service answers.</summary>
public enum AdOutcome
{
    Normal,

    /// <summary>Nothing loads, as when the device is offline.</summary>
    NoFill,

    /// <summary>Interstitials and videos load, but fail to show.</summary>
    ShowFailure,

    /// <summary>A watched video reports an amount of 0.</summary>
    ZeroReward,

    /// <summary>A watched video reports no reward record.</summary>
    NoRewardRecord,
}

/// <summary>An ad service that uses no network and advertises nothing real. <see cref="Settings.Ads"/> steers it.</summary>
public sealed class SimulatedAdService : IAdService
{
    /// <summary>Real seconds between a call and its answer.</summary>
    internal const float Latency = 0.2f;

    internal static readonly AdError NoFill = new(509, "No ads to show");
    internal static readonly AdInfo Info = new("simulated");

    private const double RevenuePerAd = 0.0025;

    private bool starting;
    private bool logging;
    private double lifetimeRevenue;

    public SimulatedAdService()
    {
        Banner = new SimulatedBanner(this);
        Interstitial = new SimulatedInterstitial(this);
        RewardedVideo = new SimulatedVideo(this);
    }

    public event Action? Started;
    public event Action<AdImpression?>? ImpressionReported;

    public string Version => "1.0-simulated";
    public IBannerUnit Banner { get; }
    public IInterstitialUnit Interstitial { get; }
    public IRewardedVideoUnit RewardedVideo { get; }
    public string UserId { get; private set; } = "";
    public bool IsPaused { get; private set; }

    internal static bool HasFill => App.IsInternetReachable && Settings.Current.Ads != AdOutcome.NoFill;

    /// <summary>A full-screen ad is opening or open.</summary>
    internal bool IsShowing { get; set; }

    public void Start(string? appKey)
    {
        if (starting)
            return;
        starting = true;
        MainLoop.After(Latency, () =>
        {
            Started?.Invoke();
            RewardedVideo.Load();
        });
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetPaused(bool paused) => IsPaused = paused;

    public void EnableAdapterLogging() => logging = true;

    public void ValidateIntegration()
    {
        string[] screens = [BannerAdScreen.TemplatePath, FullScreenAdScreen.InterstitialPath, FullScreenAdScreen.VideoPath];
        foreach (string missing in screens.Except(Resources.Paths))
            Log.Warning($"Simulated ads: no screen is registered as \"{missing}\".");
    }

    internal void ReportImpression(string adUnit, string? placement)
    {
        if (logging)
            Log.Info($"Simulated ads: showing {adUnit}.");
        lifetimeRevenue += RevenuePerAd;
        ImpressionReported?.Invoke(new AdImpression(
            adUnit, "simulated", Info.InstanceId, "Simulated", placement ?? "default", "ZZ",
            RevenuePerAd, lifetimeRevenue, "estimate"));
    }
}
