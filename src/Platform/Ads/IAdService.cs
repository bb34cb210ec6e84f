namespace Tumblix.Platform.Ads;

/// <summary>An ad-mediation SDK. Its callbacks come later than the call that causes them, possibly on another thread.</summary>
public interface IAdService
{
    event Action? Started;

    /// <summary>Raised once for each ad shown.</summary>
    event Action<AdImpression?>? ImpressionReported;

    string Version { get; }
    IBannerUnit Banner { get; }
    IInterstitialUnit Interstitial { get; }
    IRewardedVideoUnit RewardedVideo { get; }

    void Start(string? appKey);

    void SetUserId(string userId);

    void SetPaused(bool paused);

    void EnableAdapterLogging();

    void ValidateIntegration();
}

public sealed record AdInfo(string InstanceId);

public sealed record AdError(int Code, string Description);

public sealed record AdReward(int Amount);

/// <summary>What one shown ad earned, in US dollars, and who served it.</summary>
public sealed record AdImpression(
    string AdUnit, string Network, string InstanceId, string InstanceName, string Placement, string Country,
    double? Revenue, double? LifetimeRevenue, string Precision);
