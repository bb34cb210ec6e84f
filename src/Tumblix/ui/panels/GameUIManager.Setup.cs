using Orvanta.Monetization.Ads;

/// <summary>Start-up, the per-frame work, the banner placeholder, the no-internet message and persistence.</summary>
public abstract partial class GameUIManager
{
    public const string ADS_DISABLED_KEY = "ADS_DISABLED_PURCHASED";
    public const float m_no_internet_popup_depth = -9.0f;

    public PrizesScreen? m_prizes_screen;
    public HelpTipManager? m_help_tip_manager;
    public OptionsScreen? m_options_screen;
    public PopOutMenu? m_pop_up_menu;

    /// <summary>The HUD's stand-in for the banner advertisement.</summary>
    public SceneObject? m_ad_banner;

    /// <summary>Moved up by <see cref="m_hud_item_move_delta"/> when ads are removed, closing the banner's gap.</summary>
    public List<SceneObject> m_list_hud_items_to_move = [];

    public float m_hud_item_move_delta;
    public SceneObject? m_no_internet_connection_popup_prefab;

    protected SceneObject? m_no_internet_connection_popup_instance;
    protected bool m_ads_removed;
    protected bool m_has_loaded;

    public SceneObject? NoInternetMessage => m_no_internet_connection_popup_instance.OrNull();

    public virtual void init(GameBase? game, Player? player, LevelManager? level_manager) => throw new NotImplementedException();

    /// <summary>The common per-frame work; the keys come last, menu before back.</summary>
    protected void update_base(GameBase? game, Player? player, LevelManager? lvl_mgr) => throw new NotImplementedException();

    public void enable_ads()
    {
        if (!m_ad_banner.Exists() || m_ad_banner.ActiveSelf)
            return;
        if (m_ads_removed && current_panel_is_main_by_name())
            return;
        m_ad_banner.SetActive(true);
    }

    public void disable_ads()
    {
        if (m_ad_banner.Exists() && m_ad_banner.ActiveSelf)
            m_ad_banner.SetActive(false);
    }

    public void set_ads_permanently_disabled()
    {
        unregister_panel_change_delegate(enable_ads, PanelChange.PANEL_MAIN);
        unregister_panel_change_delegate(enable_ads, PanelChange.PANEL_QUIT_TO_MAIN);
        register_panel_change_delegate(disable_ads, PanelChange.PANEL_MAIN);
        if (current_panel_is_main_by_name() && m_ad_banner.Exists())
            m_ad_banner.SetActive(false);
        SaveSystem.SetInt(ADS_DISABLED_KEY, 1);
        m_ads_removed = true;
        foreach (SceneObject item in m_list_hud_items_to_move)
        {
            if (item.Exists())
                item.LocalPosition += item.Up * m_hud_item_move_delta;
        }
    }

    public bool are_ads_permanently_removed() => m_ads_removed;

    /// <summary>Shows the one no-internet message while the device is offline; the app type is not used.</summary>
    public void display_no_internet_connection_message(int app_type)
    {
        if (is_online() || m_no_internet_connection_popup_instance.Exists() || m_no_internet_connection_popup_prefab is null)
            return;
        SceneObject message = m_no_internet_connection_popup_prefab.Instantiate(Object);
        message.LocalPosition = new Vector3(0, 0, m_no_internet_popup_depth);
        m_no_internet_connection_popup_instance = message;
        if (message.GetInChildren<UIButton>(includeInactive: true) is { } button)
        {
            button.Action = hide_no_internet_connection_message;
            if (SoundManagerTumblix.get_instance() is { } sounds)
                button.ClickSound = sounds.get_audio_source_from_prefab(button.ClickSound) ?? button.ClickSound;
        }
    }

    /// <summary>
    /// True when the caller must stop because the device is offline: the message is shown, or already showing.
    /// Without a message template it answers false, so the feature goes on and meets the failure itself.
    /// </summary>
    public bool check_and_display_no_internet_connection_message()
    {
        if (m_no_internet_connection_popup_prefab is null || is_online())
            return false;
        display_no_internet_connection_message(0);
        return true;
    }

    public void hide_no_internet_connection_message()
    {
        if (m_no_internet_connection_popup_instance.Exists())
            m_no_internet_connection_popup_instance.Destroy();
        m_no_internet_connection_popup_instance = null;
    }

    public virtual void load_instance_data(int scene) => throw new NotImplementedException();

    public virtual void save_instance_data(int scene) => throw new NotImplementedException();

    public bool helptips_enabled() => throw new NotImplementedException();

    public void display_help_message(HelpTipManager.HelpItemTypes help_item_type, bool add_to_front) => throw new NotImplementedException();

    public void display_help_message(HelpTipManager.HelpItemTypes help_item_type, StarManager.Destinations destination, bool add_to_front) => throw new NotImplementedException();

    /// <summary>The shop screen's own state; the shop lives in a scene loaded later, which fills this in.</summary>
    public virtual void load_shop_instance_data(int scene)
    {
    }

    protected virtual void save_shop_instance_data(int scene)
    {
    }

    private static bool is_online() => NetworkStateManager.Instance.IsConnected;

    private bool current_panel_is_main_by_name() =>
        CurrentPanel.Exists() && CurrentPanel.Object.Name.Contains("main", StringComparison.OrdinalIgnoreCase);

    private static readonly PanelChange[] s_pages_over_board =
    [
        PanelChange.PANEL_SHOP, PanelChange.PANEL_PRIZE, PanelChange.PANEL_PUZZLE, PanelChange.PANEL_PUZZLE_MENU,
        PanelChange.PANEL_HELP, PanelChange.PANEL_OPTIONS, PanelChange.PANEL_ACHIEVEMENTS,
    ];

    private static readonly PanelChange[] s_pages_without_input =
    [
        PanelChange.PANEL_SHOP, PanelChange.PANEL_PRIZE, PanelChange.PANEL_PUZZLE, PanelChange.PANEL_PUZZLE_MENU,
        PanelChange.PANEL_HELP, PanelChange.PANEL_OPTIONS, PanelChange.PANEL_QUIT_TO_MAIN, PanelChange.PANEL_ACHIEVEMENTS,
    ];

    /// <summary>The pages over the board whose arrival closes the small pop-ups and stops the timers.</summary>
    protected static IReadOnlyList<PanelChange> PagesOverBoard => s_pages_over_board;
}
