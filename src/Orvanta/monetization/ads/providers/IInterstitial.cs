namespace Orvanta.Monetization.Ads;

/// <summary>A provider of interstitials. Its events carry the JSON text of <see cref="AdPayloadKeys"/>.</summary>
public interface IInterstitial : IFullScreenProvider<IInterstitial>
{
    event Action<string>? InterstitialFailedToLoadEvent;
    event Action<string>? InterstitialLoadedEvent;
    event Action<string>? InterstitialDisplayedEvent;
    event Action<string>? InterstitialClickedEvent;
    event Action<string>? InterstitialDismissedEvent;
}
