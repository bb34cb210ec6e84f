/*
 * Brings the mediation SDK up and reports its ad revenue. Outside the editor, initialize goes to
 * set_up_sdk at once or waits for the first connection; set_up_sdk attaches the listeners, starts
 * the SDK and subscribes the enabled ad kinds. The SDK's start callback then opens those kinds for
 * requests and completes the provider's initialization. The three enabled flags, fixed in the
 * constructor, decide which kinds take part in both steps. Impressions arrive separately and go to
 * the metrics as one event each.
 */
using Orvanta.LiveOps.Metrics;
using Tumblix.Platform.Ads;

namespace Orvanta.Monetization.Ads;

/// <summary>
/// The provider that drives the ad-mediation SDK. The SDK may call back on any thread; every callback is handed to the
/// main thread before it touches any state.
/// </summary>
[AppIDClass]
public partial class OVIronSource : AdProviderBase, IBanner, IIncentVideo, IInterstitial
{
    public const string ADAPTER_IDENTIFIER = "IronSource";
    public const float MINIMUM_CACHED_CHECK_INTERVAL_SECONDS = 5;
    public const string EVENT_AD_IMPRESSION = "adImpression";
    public const int ERROR_CODE_SHOW_FAIL_NO_ADS_AVAILABLE = 509;
    public const int ERROR_CODE_SHOW_FAIL_INCENT_VIDEO_NO_ADS_AVAILABLE = 1023;
    private const string PLAYER_ID_NAME = "id_player";
    /// <summary>
    /// An impression's revenue times 1000 gives the revenue per thousand impressions: 0.002 becomes
    /// 2.0.
    /// </summary>
    private const double IMPRESSIONS_PER_ECPM = 1000.0;

    public static readonly AppID IRON_SOURCE_APP_KEY =
        new("ironsource_app_key", false, "Ads", "The key under which the ad-mediation service knows this app.");

    private readonly IAdService m_sdk;
    private readonly bool m_banner_system_enabled;
    private readonly bool m_incent_video_system_enabled;
    private readonly bool m_interstitial_system_enabled;

    /// <param name="sdk">The simulated service when none is given.</param>
    public OVIronSource(
        bool implements_incent_video_ads, bool implements_interstitial_ads, bool implements_banner_ads, IAdService? sdk = null)
    {
        m_incent_video_system_enabled = implements_incent_video_ads;
        m_interstitial_system_enabled = implements_interstitial_ads;
        m_banner_system_enabled = implements_banner_ads;
        m_sdk = sdk ?? new SimulatedAdService();
        // The channels are built over the units of m_sdk, so this must follow its assignment. Both
        // are created even for a disabled kind, which lets on_sdk_started_listener set their flags
        // without a null check.
        m_incent_video = create_incent_video_channel();
        m_interstitial = create_interstitial_channel();
    }

    public override string identity => ADAPTER_IDENTIFIER;

    /// <summary>Starts the SDK as soon as the device is online. In the editor it never starts, and no ad loads.</summary>
    public override void initialize()
    {
        if (App.IsEditor)
        {
            // Completion is still announced in the editor, so code waiting for the provider goes
            // on, but the channels stay uninitialized.
            finish_initialize();
            return;
        }

        EngineEventManager.Instance.on_engine_pause_event += m_sdk.SetPaused;
        if (NetworkStateManager.Instance.IsConnected)
            set_up_sdk();
        else
            NetworkStateManager.on_connected_event += on_connected_listener;
    }

    /// <summary>
    /// Wraps a listener so that the SDK's thread only queues the call through the dispatcher; the
    /// value is captured and passed on unchanged.
    /// </summary>
    private static Action<T> on_main<T>(Action<T> listener) => value => MainThreadDispatcher.call_on_main(() => listener(value));

    private static void on_impression_data_ready_listener(AdImpression? impression, string sdk_version)
    {
        // The SDK's event can deliver null, which is logged and dropped before any member is read.
        if (impression is null)
        {
            OVLogger.log_warning("OVIronSourceBase: on_impression_data_ready_listener: empty impression data reported.");
            return;
        }

        MetricsManager.Instance.track_event(EVENT_AD_IMPRESSION, new Dictionary<string, object?>
        {
            ["adCompletionStatus"] = "completed",
            ["sdkVersion"] = sdk_version,
            ["adType"] = impression.AdUnit,
            ["adProvider"] = impression.Network,
            ["placementID"] = impression.InstanceId,
            ["placementType"] = impression.InstanceName,
            ["placementName"] = impression.Placement,
            ["paymentCountry"] = impression.Country,
            ["adLifetimeRev"] = impression.LifetimeRevenue,
            ["impressionValue"] = impression.Revenue,
            ["adEcpmUsd"] = impression.Revenue * IMPRESSIONS_PER_ECPM,
            ["additionalData"] = new Dictionary<string, object?> { ["precision"] = impression.Precision }.to_json(),
        });
    }

    private void set_up_sdk()
    {
        string player_id = UserIDsManager.Instance.get_user_id(PLAYER_ID_NAME);
        // Later changes of the player ID are followed from here on; the value read just above
        // covers the time before.
        UserIDsManager.on_user_id_changed_event += on_user_id_changed_listener;
        if (App.IsDebugBuild)
        {
            m_sdk.EnableAdapterLogging();
            m_sdk.ValidateIntegration();
        }

        // The impression and start listeners are attached before Start, so that neither callback
        // can come while nobody listens.
        m_sdk.ImpressionReported += on_main<AdImpression?>(data => on_impression_data_ready_listener(data, m_sdk.Version));
        m_sdk.Started += () => MainThreadDispatcher.call_on_main(on_sdk_started_listener);
        m_sdk.SetUserId(player_id);
        m_sdk.Start(IRON_SOURCE_APP_KEY.ID);

        if (m_incent_video_system_enabled)
            subscribe_to_incent_video();
        if (m_interstitial_system_enabled)
            subscribe_to_interstitial();
        if (m_banner_system_enabled)
            subscribe_to_banner();
    }

    private void on_connected_listener(bool connected)
    {
        if (!connected)
            return;
        // Unsubscribing makes the setup run once: a later reconnection would otherwise attach the
        // SDK listeners again and start it a second time.
        NetworkStateManager.on_connected_event -= on_connected_listener;
        set_up_sdk();
    }

    private void on_user_id_changed_listener(string id_name, string id_value)
    {
        // The event reports changes of other IDs too, and only the player's own is meant for the
        // SDK.
        if (id_name == PLAYER_ID_NAME)
            m_sdk.SetUserId(id_value);
    }

    private void on_sdk_started_listener()
    {
        // The flag is set before enable is called, so a banner requested before the SDK was ready
        // is now created with the position and placement remembered from that request.
        m_banner_initialized = m_banner_system_enabled;
        if (m_banner_initialized && m_pending_banner_enable)
            enable(m_last_banner_position, m_last_banner_provider_placement_id);
        m_incent_video.IsInitialized = m_incent_video_system_enabled;
        m_interstitial.IsInitialized = m_interstitial_system_enabled;
        // Comes last, because it raises the completion event at once, and its listeners may
        // request ads that need the channel flags set above.
        finish_initialize();
    }
}
