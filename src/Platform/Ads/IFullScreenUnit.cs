namespace Tumblix.Platform.Ads;

/// <summary>A kind of ad that covers the window. The app is paused after it opens and resumed before it closes.</summary>
public interface IFullScreenUnit
{
    event Action<AdInfo?>? Ready;
    event Action<AdInfo?>? Opened;
    event Action<AdInfo?>? Clicked;
    event Action<AdInfo?>? Closed;
    event Action<AdError>? ShowFailed;

    bool IsReady { get; }

    void Load();

    /// <summary>No placement means the default one.</summary>
    void Show(string? placement);
}

/// <summary>Interstitials, which load on request only.</summary>
public interface IInterstitialUnit : IFullScreenUnit
{
    event Action<AdError>? LoadFailed;
}

/// <summary>Rewarded videos, which also load by themselves after start-up and after each show.</summary>
public interface IRewardedVideoUnit : IFullScreenUnit
{
    event Action? Unavailable;

    /// <summary>The video was watched to its end. Raised before <see cref="IFullScreenUnit.Closed"/>.</summary>
    event Action<AdReward?>? Rewarded;
}
