/*
 * Drives the SDK's single banner unit: enable loads it, disable destroys it, and show and hide
 * switch its visibility. The latest request is remembered so that one made before initialization
 * can be repeated. SDK callbacks are turned into payloads and sent to the public banner events.
 */
using Tumblix.Platform.Ads;

namespace Orvanta.Monetization.Ads;

public partial class OVIronSource
{
    private bool m_banner_initialized;
    private bool m_pending_banner_enable;
    private BannerPosition m_last_banner_position = BannerPosition.Bottom;
    private string? m_last_banner_provider_placement_id = "";

    // True at first, because the SDK displays a banner by itself once it has loaded.
    private bool m_banner_is_showing = true;

    public event Action<string>? BannerFailedToLoadEvent;
    public event Action<string>? BannerLoadedEvent;
    public event Action<string>? BannerClickedEvent;

    /// <summary>A request made online before the SDK has started gives false, and is repeated when it has.</summary>
    public bool enable(BannerPosition position, string? provider_placement_id)
    {
        // Stored before any check, so that a repeated request uses the newest position and
        // placement even if this call gives false.
        m_last_banner_position = position;
        m_last_banner_provider_placement_id = provider_placement_id;
        // In the editor or offline nothing is loaded, and m_pending_banner_enable keeps its
        // earlier value.
        if (App.IsEditor || !NetworkStateManager.Instance.IsConnected)
            return false;
        m_pending_banner_enable = !m_banner_initialized;
        if (m_pending_banner_enable)
            return false;
        // Any position other than Top ends up at the bottom edge.
        BannerEdge edge = position == BannerPosition.Top ? BannerEdge.Top : BannerEdge.Bottom;
        m_sdk.Banner.Load(edge, to_sdk_placement(provider_placement_id));
        // True means only that a load was requested; its outcome arrives through the loaded or
        // failed event.
        return true;
    }

    public void disable()
    {
        // Cancels a waiting request too, otherwise a banner the game has disabled could be enabled
        // once the SDK starts.
        m_pending_banner_enable = false;
        m_sdk.Banner.Destroy();
    }

    public void show()
    {
        // Display is called only after a hide. A first show makes no SDK call, because the flag
        // starts out true.
        if (!m_banner_is_showing)
            m_sdk.Banner.Display();
        m_banner_is_showing = true;
    }

    public void hide()
    {
        m_sdk.Banner.Hide();
        m_banner_is_showing = false;
    }

    /// <summary>
    /// Turns a blank placement into null, so the SDK never receives an empty name. The full-screen
    /// channels use this as well.
    /// </summary>
    private static string? to_sdk_placement(string? provider_placement_id) =>
        string.IsNullOrEmpty(provider_placement_id) ? null : provider_placement_id;

    private void subscribe_to_banner()
    {
        IBannerUnit banner = m_sdk.Banner;
        // The event is read inside the lambda, when the callback runs, so listeners added after
        // this subscription are still reached.
        banner.Loaded += on_main<AdInfo?>(info => new Payload(info?.InstanceId, "").send_to(BannerLoadedEvent));
        banner.Clicked += on_main<AdInfo?>(info => new Payload(info?.InstanceId, "").send_to(BannerClickedEvent));
        banner.LoadFailed += on_main<AdError>(
            error => new Payload("", "").with_load_error(error).send_to(BannerFailedToLoadEvent));
    }
}
