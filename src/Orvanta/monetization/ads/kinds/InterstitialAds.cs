/*
 * Connects interstitial providers to the game's static events, using the load, failure, display
 * and dismissal listeners inherited from FullScreenAdKind. What differs from the base is set
 * through overrides, and the click callback is handled here because it is what reports the ad's
 * close to metrics.
 */
namespace Orvanta.Monetization.Ads;

/// <summary>Full-screen ads without a reward.</summary>
public class InterstitialAds() : FullScreenAdKind<InterstitialAds, IInterstitial>(OVAds.AdType.Interstitial, "interstitial")
{
    /// <summary>
    /// Static, so subscriptions outlast any one instance and have to be removed by whoever added
    /// them.
    /// </summary>
    public static event Action<OVAds.PlacementInfo, string>? on_interstitial_failed_event;
    public static event Action<OVAds.PlacementInfo>? on_interstitial_loaded_event;
    public static event Action<OVAds.PlacementInfo>? on_interstitial_displayed_event;
    public static event Action<OVAds.PlacementInfo>? on_interstitial_dismissed_event;

    public bool IsInterstitialActive
    {
        get => IsOnScreen;
        set => IsOnScreen = value;
    }

    /// <summary>
    /// The base class cannot raise events declared here, so it reads their subscriber lists through
    /// these overrides; null means nobody listens.
    /// </summary>
    protected override Action<OVAds.PlacementInfo, string>? FailedListeners => on_interstitial_failed_event;
    protected override Action<OVAds.PlacementInfo>? LoadedListeners => on_interstitial_loaded_event;
    protected override Action<OVAds.PlacementInfo>? DisplayedListeners => on_interstitial_displayed_event;
    protected override Action<OVAds.PlacementInfo>? DismissedListeners => on_interstitial_dismissed_event;
    protected override bool TracksEventDataOfEveryRefusal => true;

    /// <summary>Metrics hear of an interstitial's close only through a click.</summary>
    protected override bool TracksDismissal => false;

    /// <summary>
    /// Only Request.Show gets the capitalised noun; any other request keeps the base's wording.
    /// </summary>
    protected override string get_provider_noun(Request request) =>
        request == Request.Show ? "Interstitial" : base.get_provider_noun(request);

    protected override void subscribe_to_provider(IInterstitial provider)
    {
        provider.InterstitialFailedToLoadEvent += failed_to_load_listener;
        provider.InterstitialLoadedEvent += loaded_listener;
        provider.InterstitialDisplayedEvent += displayed_listener;
        provider.InterstitialDismissedEvent += dismissed_listener;
        provider.InterstitialClickedEvent += interstitial_clicked_listener;
    }

    /// <summary>
    /// Keep this in step with subscribe_to_provider: an event added there and not removed here
    /// would go on calling this object after it has let go of the provider.
    /// </summary>
    protected override void unsubscribe_from_provider(IInterstitial provider)
    {
        provider.InterstitialFailedToLoadEvent -= failed_to_load_listener;
        provider.InterstitialLoadedEvent -= loaded_listener;
        provider.InterstitialDisplayedEvent -= displayed_listener;
        provider.InterstitialDismissedEvent -= dismissed_listener;
        provider.InterstitialClickedEvent -= interstitial_clicked_listener;
    }

    /// <summary>
    /// Reports the close as Completed, together with the inherited TimeToDisplay. Dismissal
    /// tracking is off for this kind, so dropping this handler would leave metrics without
    /// interstitial closes. No game event is raised for a click.
    /// </summary>
    private void interstitial_clicked_listener(string json_data)
    {
        var details = AdSystemHelper.parse_event_details_json(json_data);
        Metrics?.track_ad_close_info(OVAds.AdType.Interstitial, AdStatus.Completed, details, true, TimeToDisplay);
    }
}
