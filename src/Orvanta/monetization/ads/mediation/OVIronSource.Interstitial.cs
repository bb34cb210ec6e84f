/*
 * Serves interstitials by passing each request to one Channel over the SDK's interstitial unit,
 * which reports outcomes as JSON text through the public events. The constructor creates the
 * channel, set_up_sdk has it subscribed, and on_sdk_started_listener marks it initialized. Load
 * failures are wired separately, because their payload is built from the last request plus the
 * translated SDK error.
 */
using Tumblix.Platform.Ads;

namespace Orvanta.Monetization.Ads;

public partial class OVIronSource
{
    private readonly Channel m_interstitial;

    public event Action<string>? InterstitialFailedToLoadEvent;
    public event Action<string>? InterstitialLoadedEvent;
    public event Action<string>? InterstitialDisplayedEvent;
    public event Action<string>? InterstitialClickedEvent;
    public event Action<string>? InterstitialDismissedEvent;

    void IFullScreenProvider<IInterstitial>.cache(string? provider_placement_id, string game_placement_id) =>
        m_interstitial.cache(provider_placement_id, game_placement_id);

    void IFullScreenProvider<IInterstitial>.show(string? provider_placement_id, string game_placement_id) =>
        m_interstitial.show(provider_placement_id, game_placement_id);

    /// <summary>
    /// The placement is ignored: the channel gives one answer for whichever placement is asked
    /// about.
    /// </summary>
    bool IFullScreenProvider<IInterstitial>.has_cached(string? provider_placement_id) => m_interstitial.has_cached();

    /// <summary>
    /// The lambdas read the event fields at each call, so listeners that subscribe after the
    /// channel was built are still reached.
    /// </summary>
    private Channel create_interstitial_channel() => new(m_sdk.Interstitial, "OVIronSourceInterstitial IInterstitial")
    {
        FailedToLoad = json => InterstitialFailedToLoadEvent?.Invoke(json),
        Loaded = json => InterstitialLoadedEvent?.Invoke(json),
        Displayed = json => InterstitialDisplayedEvent?.Invoke(json),
        Clicked = json => InterstitialClickedEvent?.Invoke(json),
        Dismissed = json => InterstitialDismissedEvent?.Invoke(json),
    };

    private void subscribe_to_interstitial()
    {
        m_interstitial.subscribe();
        m_sdk.Interstitial.LoadFailed += on_main<AdError>(interstitial_load_failed_listener);
    }

    private void interstitial_load_failed_listener(AdError error) =>
        m_interstitial.fail(m_interstitial.last_request_payload().with_load_error(error));
}
