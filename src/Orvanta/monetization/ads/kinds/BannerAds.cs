/*
 * Runs one banner at one provider and combines the game's wish and the ad layer's consent into its
 * visibility. enable_banner creates the banner, and resolve_banner_visibility tells the provider
 * to show or hide it when a wish changes or a load completes. A new position, a connection event
 * or a failed load leads to reload_banner, which takes the banner down and creates it again. A
 * reload starts from the remembered provider name, which disable_banner clears. The kind must be
 * initialised before a banner can be enabled.
 */
namespace Orvanta.Monetization.Ads;

/// <summary>At most one banner, visible while the game wants it and the ad layer allows it.</summary>
public class BannerAds : AdKind<BannerAds, IBanner>
{
    private static readonly Wait RETRY_BANNER_YIELD = Wait.Seconds(10);

    private string? m_current_provider_name;
    private IBanner? m_current_interface;
    private string? m_current_provider_placement_id = "";
    /// <summary>
    /// Checked when the retry wait ends, so a load in the meantime makes the reload unnecessary.
    /// </summary>
    private bool m_banner_has_loaded;
    /// <summary>
    /// Set while a retry waits, so further failures within those ten seconds do not start a second
    /// one.
    /// </summary>
    private bool m_fail_reload_pending;

    /// <summary>A banner has been created at the current provider.</summary>
    public bool IsBannerEnabled { get; private set; }

    /// <summary>The game wants the banner visible.</summary>
    public bool IsBannerActive { get; private set; } = true;

    /// <summary>The ad layer allows the banner.</summary>
    public bool IsBannerActiveInternal { get; private set; } = true;

    public BannerPosition CurrentBannerPosition { get; private set; } = BannerPosition.Bottom;
    public bool IsBannerVisible => IsBannerActive && IsBannerActiveInternal;

    /// <summary>Creates the banner. The provider hears whether to show it when it has loaded, at the latest.</summary>
    public void enable_banner(string provider_name, BannerPosition position, string? provider_placement_id)
    {
        if (!check_initialized("BannerAds: enable_banner: Enable called while system not initialized!"))
            return;
        bool is_current = m_current_provider_name == provider_name && m_current_provider_placement_id == provider_placement_id;
        // The old banner goes before the new provider is looked up, so an unknown name leaves no
        // banner.
        if (IsBannerEnabled && !is_current)
            disable_banner();
        if (!m_ad_providers.TryGetValue(provider_name, out IBanner? provider))
        {
            OVLogger.log_error($"BannerAds: enable_banner: Could not find specified provider: '{provider_name}'!");
            return;
        }

        CurrentBannerPosition = position;
        if (is_current)
        {
            // reload_banner clears the remembered name first, so its own call of enable_banner
            // does not come back to this branch.
            reload_banner();
            return;
        }

        m_current_provider_name = provider_name;
        m_current_interface = provider;
        m_current_provider_placement_id = provider_placement_id;
        // After a refusal the name is kept though IsBannerEnabled stays false, so a later
        // connection event can try again.
        if (!provider.enable(CurrentBannerPosition, provider_placement_id))
            return;
        // IsBannerEnabled is still false here, so this call does not reach the provider;
        // banner_loaded_listener sends the visibility later.
        show_or_hide_banner(IsBannerActive);
        IsBannerEnabled = true;
    }

    public void disable_banner()
    {
        if (!check_initialized("BannerAds: disable_banner: Called while AdSystem not initialized!"))
            return;
        IsBannerEnabled = false;
        // Without a name, reloads do nothing until a banner is enabled again. IsBannerActive is
        // left alone, so the game's wish survives.
        m_current_provider_name = null;
        m_current_provider_placement_id = null;
        m_current_interface?.disable();
    }

    /// <summary>Recreates the banner, with the SDK's default placement whichever it had before.</summary>
    public void reload_banner()
    {
        if (!check_initialized("BannerAds: reload_banner: Called while AdSystem not initialized!"))
            return;
        // Copied because disable_banner clears the field.
        string? provider_name = m_current_provider_name;
        if (string.IsNullOrEmpty(provider_name))
            return;
        bool was_active = IsBannerActive;
        disable_banner();
        enable_banner(provider_name, CurrentBannerPosition, null);
        // Unlike the same call inside enable_banner, this one can reach the provider, because the
        // banner now counts as enabled.
        show_or_hide_banner(was_active);
    }

    public void show_banner()
    {
        if (!check_initialized("BannerAds: show_banner: called while AdSystem not initialized!"))
            return;
        // Offline the wish is not recorded, so a banner the game had hidden stays hidden after
        // reconnecting until show_banner is called again.
        if (!NetworkStateManager.Instance.IsConnected)
        {
            OVLogger.log_warning("BannerAds: show_banner: ignored because there is no internet connection.");
            return;
        }

        IsBannerActive = true;
        resolve_banner_visibility();
    }

    public void hide_banner()
    {
        if (!check_initialized("BannerAds: hide_banner called while AdSystem not initialized!"))
            return;
        IsBannerActive = false;
        resolve_banner_visibility();
    }

    public void set_banner_position(BannerPosition position)
    {
        if (position == CurrentBannerPosition)
            return;
        // Set first, as reload_banner creates the banner at this position.
        CurrentBannerPosition = position;
        reload_banner();
    }

    public void show_banner_internal()
    {
        // FullScreenAdKind calls this when an ad fails or is dismissed; a banner the game has
        // hidden stays hidden.
        IsBannerActiveInternal = true;
        resolve_banner_visibility();
    }

    public void hide_banner_internal()
    {
        IsBannerActiveInternal = false;
        resolve_banner_visibility();
    }

    public void resolve_banner_visibility()
    {
        if (!IsBannerEnabled)
            return;
        if (m_current_interface is null)
            OVLogger.log_warning("BannerAds: resolve_banner_visibility: Unable to set visibility; no banner interface set.");
        else if (IsBannerVisible)
            m_current_interface.show();
        else
            m_current_interface.hide();
    }

    protected override void subscribe_to_provider(IBanner provider)
    {
        provider.BannerFailedToLoadEvent += banner_failed_to_load_listener;
        provider.BannerLoadedEvent += banner_loaded_listener;
        provider.BannerClickedEvent += banner_clicked_listener;
    }

    protected override void unsubscribe_from_provider(IBanner provider)
    {
        provider.BannerFailedToLoadEvent -= banner_failed_to_load_listener;
        provider.BannerLoadedEvent -= banner_loaded_listener;
        provider.BannerClickedEvent -= banner_clicked_listener;
    }

    protected override void subscribe_to_services() => NetworkStateManager.on_connected_event += on_connected_event_listener;

    protected override void unsubscribe_from_services() => NetworkStateManager.on_connected_event -= on_connected_event_listener;

    private bool check_initialized(string warning)
    {
        if (!IsInitialized)
            OVLogger.log_warning(warning);
        return IsInitialized;
    }

    private void show_or_hide_banner(bool wanted)
    {
        if (wanted)
            show_banner();
        else
            hide_banner();
    }

    private IEnumerator<Wait?> reload_banner_coroutine()
    {
        m_fail_reload_pending = true;
        yield return RETRY_BANNER_YIELD;
        // Cleared before the reload, so a failure during it can start the next wait.
        m_fail_reload_pending = false;
        if (IsBannerEnabled && !m_banner_has_loaded)
            reload_banner();
    }

    private void on_connected_event_listener(bool connected) => reload_banner();

    private void banner_failed_to_load_listener(string json_data)
    {
        track_request(AdStatus.Failed, json_data);
        m_banner_has_loaded = false;
        // Takes the banner down at the provider only; IsBannerEnabled and the name stay, as the
        // retry needs both.
        m_current_interface?.disable();
        if (!m_fail_reload_pending)
            CoroutineManager.Instance.start_coroutine(this, nameof(reload_banner_coroutine), reload_banner_coroutine());
    }

    private void banner_loaded_listener(string json_data)
    {
        m_banner_has_loaded = true;
        resolve_banner_visibility();
        // The load of a banner that the game has hidden is not reported.
        if (IsBannerActive)
            track_request(AdStatus.Succeeded, json_data);
    }

    private static void banner_clicked_listener(string json_data) => Metrics?.track_ad_close_info(
        OVAds.AdType.Banner, AdStatus.Completed, AdSystemHelper.parse_event_details_json(json_data), true, OVAds.NO_REQUEST_TIME);

    /// <summary>
    /// Without a metrics handler the arguments are not evaluated either, so the JSON is not parsed.
    /// </summary>
    private static void track_request(AdStatus status, string json_data) => Metrics?.track_ad_request_info(
        OVAds.AdType.Banner, status, AdSystemHelper.parse_event_details_json(json_data), OVAds.NO_REQUEST_TIME);
}
