namespace Orvanta.Monetization.Ads;

/// <summary>Starts the ad providers, hands them to the four ad kinds and lets one full-screen request be in flight.</summary>
public class OVAds : Singleton<OVAds>, IDisposable
{
    /// <summary>The request time reported to metrics where none is measured.</summary>
    internal const int NO_REQUEST_TIME = -1;

    private const string BUSY_WAITER_NAME = "Monetization.ad_system_busy_waiter";
    private static readonly Wait WAIT_FOR_SECONDS_04 = Wait.Seconds(4);

    private readonly object m_coroutine_object = new();
    private Dictionary<string, AdProviderBase> m_ad_providers = [];
    private List<string> m_pending_initialization_sdks = [];
    private float m_time_init_started;

    /// <summary>A provider's SDK has started; the argument is the provider's identity.</summary>
    public static event Action<string>? on_sdk_initialization_complete_event;

    public enum AdType
    {
        Interstitial = 0,
        IncentVideo = 1,
        Banner = 2,
        Offerwall = 3,
        Invalid = -1,
    }

    /// <summary>Set from a show request until its ad is displayed or has failed; clear while the ad is on screen.</summary>
    public static bool IsBusy { get; private set; }

    public IAdMetricsHandler? MetricsHandler { get; private set; }
    public bool IsSystemInitialized { get; private set; }
    public string[] ProviderNames => [.. m_ad_providers.Keys];

    /// <exception cref="ArgumentException">Two providers have the same identity.</exception>
    public void initialize(IReadOnlyList<AdProviderBase?>? ad_providers, IAdMetricsHandler? metrics_handler)
    {
        if (IsSystemInitialized)
            return;
        if (ad_providers is null || ad_providers.Count == 0)
        {
            OVLogger.log_warning("OVAds: initialize: No ad providers!");
            return;
        }

        if (metrics_handler is null)
            OVLogger.log_warning("OVAds: initialize: No metrics handler provided.  Events will not be tracked!");
        MetricsHandler = metrics_handler;
        m_ad_providers = ad_providers.OfType<AdProviderBase>().ToDictionary(provider => provider.identity);

        IncentVideoAds.on_incent_video_displayed_event += on_displayed_listener;
        IncentVideoAds.on_incent_video_failed_event += on_failed_listener;
        InterstitialAds.on_interstitial_displayed_event += on_displayed_listener;
        InterstitialAds.on_interstitial_failed_event += on_failed_listener;

        MetricsHandler?.initialize();
        init_providers();

        InterstitialAds.Instance.initialize(get_providers<IInterstitial>());
        IncentVideoAds.Instance.initialize(get_providers<IIncentVideo>());
        OfferwallAds.Instance.initialize(get_providers<IOfferwall>());
        BannerAds.Instance.initialize(get_providers<IBanner>());
        IsSystemInitialized = true;
    }

    public bool is_provider_initialized(string adapter_identity) =>
        m_ad_providers.TryGetValue(adapter_identity, out AdProviderBase? provider) && provider.IsInitialized;

    /// <summary>Sets <see cref="IsBusy"/> for at most four seconds of game time; a second call does not extend them.</summary>
    public void set_system_busy()
    {
        if (IsBusy)
            return;
        IsBusy = true;
        CoroutineManager.Instance.start_coroutine(m_coroutine_object, BUSY_WAITER_NAME, ad_system_busy_waiter());
    }

    /// <summary>Final: the facade still counts as initialised, so it cannot be started again.</summary>
    public virtual void Dispose()
    {
        on_sdk_initialization_complete_event = null;
        if (CoroutineManager.InstanceExists)
            CoroutineManager.Instance.stop_coroutine(m_coroutine_object, BUSY_WAITER_NAME);
        IsBusy = false;

        IncentVideoAds.on_incent_video_displayed_event -= on_displayed_listener;
        IncentVideoAds.on_incent_video_failed_event -= on_failed_listener;
        InterstitialAds.on_interstitial_displayed_event -= on_displayed_listener;
        InterstitialAds.on_interstitial_failed_event -= on_failed_listener;

        InterstitialAds.Instance.Dispose();
        IncentVideoAds.Instance.Dispose();
        OfferwallAds.Instance.Dispose();
        BannerAds.Instance.Dispose();
        foreach (AdProviderBase provider in m_ad_providers.Values)
            provider.Dispose();
    }

    private static IEnumerator<Wait?> ad_system_busy_waiter()
    {
        yield return WAIT_FOR_SECONDS_04;
        IsBusy = false;
    }

    private void init_providers()
    {
        AdProviderBase.on_sdk_initialize_complete_event += on_sdk_initialize_complete_listener;
        m_time_init_started = Time.Now;
        m_pending_initialization_sdks = [.. m_ad_providers.Keys];
        foreach (AdProviderBase provider in m_ad_providers.Values)
            provider.initialize();
    }

    private Dictionary<string, TProvider?> get_providers<TProvider>() where TProvider : class => m_ad_providers
        .Where(entry => entry.Value is TProvider)
        .ToDictionary(entry => entry.Key, entry => entry.Value as TProvider);

    private void clear_ad_system_busy()
    {
        if (!IsBusy)
            return;
        IsBusy = false;
        CoroutineManager.Instance.stop_coroutine(m_coroutine_object, BUSY_WAITER_NAME);
    }

    private void on_sdk_initialize_complete_listener(AdProviderBase sdk)
    {
        m_pending_initialization_sdks.Remove(sdk.identity);
        MetricsHandler?.track_provider_initialized(sdk.identity, Time.Now - m_time_init_started);
        on_sdk_initialization_complete_event?.Invoke(sdk.identity);
        if (m_pending_initialization_sdks.Count == 0)
            AdProviderBase.on_sdk_initialize_complete_event -= on_sdk_initialize_complete_listener;
    }

    private void on_displayed_listener(PlacementInfo placement_info) => clear_ad_system_busy();

    private void on_failed_listener(PlacementInfo placement_info, string error_message)
    {
        // The request that caused this refusal is still in flight.
        if (error_message != AdErrorCodes.SYSTEM_IS_BUSY)
            clear_ad_system_busy();
    }

    /// <summary>Which ad an event concerns: the provider, the SDK's name for the placement and the game's.</summary>
    public readonly record struct PlacementInfo(string ProviderName, string? ProviderPlacementID, string GamePlacementID);
}
