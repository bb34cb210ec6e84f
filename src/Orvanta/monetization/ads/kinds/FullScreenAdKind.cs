/*
 * Carries a full-screen ad from request to dismissal. cache and show go through accept, which
 * either stamps the request time and lets the provider be called, or hands the refusal code to the
 * failed listeners. The provider answers through the protected listener methods, which parse its
 * JSON, keep the on-screen state and display time, and raise the kind's own events. show also
 * marks the whole ad system busy before it calls the provider. Subclasses connect these methods to
 * their providers and supply the event delegates.
 */
namespace Orvanta.Monetization.Ads;

/// <summary>What the full-screen ad kinds share: the checks of a request and the life of one ad.</summary>
/// <param name="provider_noun">How error lines call a provider of this kind.</param>
public abstract class FullScreenAdKind<TKind, TProvider>(OVAds.AdType ad_type, string provider_noun) : AdKind<TKind, TProvider>
    where TKind : FullScreenAdKind<TKind, TProvider>, new()
    where TProvider : class, IFullScreenProvider<TProvider>
{
    /// <summary>
    /// Stamped by cache and show alike: with a cache accepted at 0 ms, a show at 5000 and the
    /// display at 5400, TimeToDisplay is 400 by default.
    /// </summary>
    private DateTime m_request_time = DateTime.MinValue;
    private bool m_debug_force_fail_display;

    protected enum Request
    {
        Cache,
        Show,
    }

    /// <summary>Makes every request fail; has no effect outside debug builds.</summary>
    public bool DebugFailDisplay
    {
        get => App.IsDebugBuild && m_debug_force_fail_display;
        set
        {
            if (App.IsDebugBuild)
                m_debug_force_fail_display = value;
        }
    }

    /// <summary>
    /// The listeners here set it on display and clear it on failure or dismissal; a refused request
    /// leaves it as it was.
    /// </summary>
    protected bool IsOnScreen { get; set; }

    /// <summary>From the last accepted request to the last display, in milliseconds.</summary>
    protected int TimeToDisplay { get; private set; }

    /// <summary>Since the last accepted request. The conversion saturates, so this is the largest int before the first.</summary>
    protected virtual int ElapsedMilliseconds => (int)(Clock.Now - m_request_time).TotalMilliseconds;

    /// <summary>
    /// These getters hand over the subclass's event delegates, since C# lets only the class that
    /// declares an event raise it. Null means that nobody listens.
    /// </summary>
    protected abstract Action<OVAds.PlacementInfo, string>? FailedListeners { get; }
    protected abstract Action<OVAds.PlacementInfo>? LoadedListeners { get; }
    protected abstract Action<OVAds.PlacementInfo>? DisplayedListeners { get; }
    protected abstract Action<OVAds.PlacementInfo>? DismissedListeners { get; }

    protected virtual bool LeavesCacheBreadcrumb => true;
    /// <summary>
    /// When false, a dismissal still leaves its breadcrumb and raises its event, but sends no close
    /// report.
    /// </summary>
    protected virtual bool TracksDismissal => true;

    /// <summary>Otherwise only a refusal for being offline passes the request's event data on to metrics.</summary>
    protected virtual bool TracksEventDataOfEveryRefusal => false;

    private static string KindName => typeof(TKind).Name;

    /// <summary>Starts loading an ad. A refusal comes through the kind's failed event, inside this call.</summary>
    public void cache(
        string provider_name, string? provider_placement_id, string game_placement_id,
        Dictionary<string, object?>? event_data = null)
    {
        var placement = new OVAds.PlacementInfo(provider_name, provider_placement_id, game_placement_id);
        if (LeavesCacheBreadcrumb)
            leave_breadcrumb("cache", placement);
        // accept has checked that the provider is known, so the lookup finds its key.
        if (accept(Request.Cache, placement, event_data))
            m_ad_providers[provider_name].cache(provider_placement_id, game_placement_id);
    }

    /// <summary>Shows an ad. A refusal comes through the kind's failed event, inside this call.</summary>
    public void show(
        string provider_name, string? provider_placement_id, string game_placement_id,
        Dictionary<string, object?>? event_data = null)
    {
        var placement = new OVAds.PlacementInfo(provider_name, provider_placement_id, game_placement_id);
        leave_breadcrumb("show", placement);
        if (!accept(Request.Show, placement, event_data))
            return;
        // Must follow accept, which would otherwise refuse this very request as busy, and precede
        // the provider's show, so that a display or failure raised inside that call can clear the
        // flag.
        OVAds.Instance.set_system_busy();
        m_ad_providers[provider_name].show(provider_placement_id, game_placement_id);
    }

    /// <summary>
    /// Looks at neither the connection nor the busy flag, so true does not promise that show will
    /// be accepted.
    /// </summary>
    public bool has_cached(string provider, string? provider_placement_id)
    {
        if (!IsInitialized)
        {
            OVLogger.log_warning(
                $"{KindName}: has_cached: called while system not initialized for provider placement '{provider_placement_id}'!");
            return false;
        }

        if (m_ad_providers.TryGetValue(provider, out TProvider? found))
            return found.has_cached(provider_placement_id);
        OVLogger.log_error($"{KindName}: has_cached: Could not find specified provider: '{provider}'!");
        return false;
    }

    protected override void subscribe_to_services() =>
        EngineEventManager.Instance.on_engine_pause_event += on_engine_pause_listener;

    protected override void unsubscribe_from_services()
    {
        // At teardown the manager may already be gone, and then there is nothing to unsubscribe
        // from.
        if (EngineEventManager.InstanceExists)
            EngineEventManager.Instance.on_engine_pause_event -= on_engine_pause_listener;
    }

    /// <summary>
    /// Virtual so that a kind can name its provider differently for cache and show.
    /// </summary>
    protected virtual string get_provider_noun(Request request) => provider_noun;

    // The dollar signs are part of the text that the health service knows.
    protected void leave_breadcrumb(string what, OVAds.PlacementInfo placement) => AppHealthManager.Instance.breadcrumb(
        $"Ads:{ad_type}:{what}: ${placement.ProviderName}-${placement.ProviderPlacementID}::${placement.GamePlacementID}");

    protected void failed_to_load_listener(string json_data)
    {
        var details = AdSystemHelper.parse_event_details_json(json_data);
        Metrics?.track_ad_request_info(ad_type, AdStatus.Failed, details, ElapsedMilliseconds);
        // Comes before the listeners, so they already find IsOnScreen false and the banner allowed
        // again.
        leave_screen();
        FailedListeners?.Invoke(
            AdSystemHelper.get_placement_info(details), details.string_or_default(AdPayloadKeys.ERROR_CODE_OV, "", true));
    }

    protected void loaded_listener(string json_data) =>
        LoadedListeners?.Invoke(AdSystemHelper.get_placement_info(AdSystemHelper.parse_event_details_json(json_data)));

    protected void displayed_listener(string json_data)
    {
        // This and the display time are set before record_display and the listeners run, so both
        // can read them.
        IsOnScreen = true;
        TimeToDisplay = ElapsedMilliseconds;
        var details = AdSystemHelper.parse_event_details_json(json_data);
        Metrics?.track_ad_request_info(ad_type, AdStatus.Succeeded, details, TimeToDisplay);
        OVAds.PlacementInfo placement = AdSystemHelper.get_placement_info(details);
        leave_breadcrumb("displayed", placement);
        record_display(placement);
        DisplayedListeners?.Invoke(placement);
    }

    protected void dismissed_listener(string json_data)
    {
        // The ad counts as gone before the close report, the breadcrumb and the dismissed event.
        leave_screen();
        var details = AdSystemHelper.parse_event_details_json(json_data);
        if (TracksDismissal)
            Metrics?.track_ad_close_info(ad_type, AdStatus.Dismissed, details, null, OVAds.NO_REQUEST_TIME);
        OVAds.PlacementInfo placement = AdSystemHelper.get_placement_info(details);
        leave_breadcrumb("dismissed", placement);
        DismissedListeners?.Invoke(placement);
    }

    /// <summary>Runs just before the displayed event is raised.</summary>
    protected virtual void record_display(OVAds.PlacementInfo placement)
    {
    }

    /// <summary>
    /// Handles a refusal completely, metrics and failed event included, so callers just stop on
    /// false.
    /// </summary>
    private bool accept(Request request, OVAds.PlacementInfo placement, Dictionary<string, object?>? event_data)
    {
        if (find_refusal(request, placement) is not { } code)
        {
            // Restarts the request clock on acceptance only; a refused request does not disturb
            // the timing of the one in flight.
            m_request_time = Clock.Now;
            Metrics?.store_additional_metric_data(ad_type, event_data);
            return true;
        }

        // A busy refusal, for example, passes null to metrics unless the subclass asks for the
        // data of every refusal.
        bool with_data = TracksEventDataOfEveryRefusal || code == AdErrorCodes.NOT_CONNECTED;
        // A forced debug failure stays out of the metrics, but the listeners still hear of it.
        if (code != AdErrorCodes.DEBUG_FAIL)
            Metrics?.track_early_failure(ad_type, placement, code, with_data ? event_data : null);
        FailedListeners?.Invoke(placement, code);
        return false;
    }

    /// <summary>Logs why the request cannot go to a provider and gives the error code; null when it can.</summary>
    private string? find_refusal(Request request, OVAds.PlacementInfo placement)
    {
        // The first check that fails decides the code, so a show that is both offline and blocked
        // by a busy system gives NOT_CONNECTED.
        string source = $"{KindName}: {(request == Request.Show ? nameof(show) : nameof(cache))}";
        if (!IsInitialized)
        {
            OVLogger.log_warning($"{source}: called while system not initialized for placement '{placement.GamePlacementID}'!");
            return AdErrorCodes.NOT_INITIALIZED;
        }

        // Stands before the connection check, so a forced failure gives the same code online and
        // offline.
        if (DebugFailDisplay)
            return AdErrorCodes.DEBUG_FAIL;
        if (!NetworkStateManager.Instance.IsConnected)
        {
            OVLogger.log_warning($"{source}: ignored because there is no internet connection.");
            return AdErrorCodes.NOT_CONNECTED;
        }

        // Loading may go on while another ad is starting; a second show may not.
        if (request == Request.Show && OVAds.IsBusy)
        {
            OVLogger.log_warning($"{source}: ignored because ad system is busy");
            return AdErrorCodes.SYSTEM_IS_BUSY;
        }

        if (m_ad_providers.ContainsKey(placement.ProviderName))
            return null;
        OVLogger.log_error($"{source}: Couldn't find {get_provider_noun(request)} provider for id:'{placement.ProviderName}'"
            + $" placement: '{placement.GamePlacementID}'");
        return AdErrorCodes.NO_PROVIDER;
    }

    /// <summary>
    /// Shared by failure and dismissal. It returns the ad layer's consent to the banner, which
    /// appears only if the game wants it too.
    /// </summary>
    private void leave_screen()
    {
        IsOnScreen = false;
        BannerAds.Instance.show_banner_internal();
    }

    /// <summary>
    /// Passes engine pauses and resumes on to all providers of this kind, from initialize until
    /// Dispose.
    /// </summary>
    private void on_engine_pause_listener(bool is_pausing)
    {
        foreach (TProvider provider in m_ad_providers.Values)
        {
            if (is_pausing)
                provider.on_pause();
            else
                provider.on_unpause();
        }
    }
}
