/*
 * Builds up the game interface, drives it each frame, and keeps its banner, offline message and
 * saved state in step. init wires the screens and registers listeners with the panel model, whose
 * panel switches then show or hide timers and turn game input on or off. load_instance_data
 * restores the ad removal before the shop data that depends on it, and saving stays blocked until
 * a load has finished. m_ads_removed is the state shared by the banner, the shop and persistence.
 */
using Orvanta.Monetization.Ads;

/// <summary>Start-up, the per-frame work, the banner placeholder, the no-internet message and persistence.</summary>
public abstract partial class GameUIManager
{
    public const string ADS_DISABLED_KEY = "ADS_DISABLED_PURCHASED";
    /// <summary>
    /// Local z given to the offline message when it is created.
    /// </summary>
    public const float m_no_internet_popup_depth = -9.0f;

    /// <summary>
    /// Entries may be empty; init skips those and passes this manager to the rest in list order.
    /// </summary>
    public List<SubPanelManagerBase> m_sub_panel_managers = [];
    public PrizesScreen? m_prizes_screen;

    /// <summary>Filled when the shop's own scene has loaded.</summary>
    public ShopScreen? m_shop_screen;
    public HelpScreen? m_help_screen;
    public HelpTipManager? m_help_tip_manager;
    public OptionsScreen? m_options_screen;
    public PopOutMenu? m_pop_up_menu;

    /// <summary>The HUD's stand-in for the banner advertisement.</summary>
    public SceneObject? m_ad_banner;

    /// <summary>Moved up by <see cref="m_hud_item_move_delta"/> when ads are removed, closing the banner's gap.</summary>
    public List<SceneObject> m_list_hud_items_to_move = [];

    /// <summary>
    /// Distance along each item's own up direction; a negative value would move the items down.
    /// </summary>
    public float m_hud_item_move_delta;
    public SceneObject? m_no_internet_connection_popup_prefab;

    protected SceneObject? m_no_internet_connection_popup_instance;
    protected bool m_ads_removed;
    /// <summary>
    /// Set at the end of load_instance_data and read by save_instance_data.
    /// </summary>
    protected bool m_has_loaded;

    public SceneObject? NoInternetMessage => m_no_internet_connection_popup_instance.OrNull();

    /// <summary>
    /// Meant to run once: listeners are added with +=, so a second run would make each of them fire
    /// twice per switch.
    /// </summary>
    public virtual void init(GameBase? game, Player? player, LevelManager? level_manager)
    {
        init_panel_descriptions();
        // Until this has run, is_main_panel_current answers false, because there is no main panel
        // to compare with.
        take_main_panel();
        if (m_pop_up_manager.Exists())
            m_pop_up_manager.init();
        // Without a player the HUD starts from 0 experience and level 1. Its absence is logged,
        // while the other optional parts are skipped silently.
        if (m_level_up_hud.Exists())
            m_level_up_hud.init(player.Exists() ? player.m_current_xp : 0, player.Exists() ? player.m_current_level : 1, level_manager);
        else
            OVLogger.log_error("LevelUpHUD is not connected to GameUIManager", this);

        if (m_help_screen.Exists())
            m_help_screen.init(this);
        if (m_help_tip_manager.Exists())
            m_help_tip_manager.init();
        if (m_options_screen.Exists())
            m_options_screen.init(game, m_help_tip_manager);
        if (m_prizes_screen.Exists())
            m_prizes_screen.init(this, m_help_tip_manager);
        foreach (SubPanelManagerBase sub_panel_manager in m_sub_panel_managers)
        {
            if (sub_panel_manager.Exists())
                sub_panel_manager.init(this);
        }

        if (m_timer_system.Exists())
        {
            m_timer_system.init();
            // Closing a sub-panel reports the current panel again, so returning from the options
            // also fires PANEL_MAIN and brings the timers back.
            register_panel_change_delegate(m_timer_system.show_timers, PanelChange.PANEL_MAIN);
            register_pages_over_board_delegate(m_timer_system.hide_timers);
        }

        init_pulsating_data_sets();
        if (game.Exists())
        {
            register_panel_change_delegate(game.enable_game_input, PanelChange.PANEL_MAIN);
            // Kinds fire in ascending order. If a panel's name held the descriptions of both
            // PANEL_MAIN (0) and PANEL_QUIT_TO_MAIN (7), input would be enabled first and disabled
            // last, and so end disabled.
            foreach (PanelChange kind in s_pages_without_input)
                register_panel_change_delegate(game.disable_game_input, kind);
        }
    }

    /// <summary>The common per-frame work; the keys come last, menu before back.</summary>
    protected void update_base(GameBase? game, Player? player, LevelManager? lvl_mgr)
    {
        update_main_panel_settling();
        if (m_timer_system.Exists())
            m_timer_system.update();
        if (m_prizes_screen.Exists())
            m_prizes_screen.update();
        if (m_level_up_hud.Exists() && lvl_mgr.Exists() && player.Exists())
            m_level_up_hud.update(lvl_mgr, player.m_current_level);
        // Turns time left into progress: a timer equal to the rate gives 0, and a timer of 0 gives
        // 1. The check for a rate above 0 also prevents a division by zero.
        if (m_regen_timer.Exists() && game.Exists() && game.m_online_regen_rate > 0)
            m_regen_timer.set_percent_complete(1 - game.m_consumable_timer / game.m_online_regen_rate);
        update_text_bindings();
        // Two separate checks, so both keys pressed in one frame run both handlers.
        if (Input.WasPressed(Key.Menu))
            android_menu_logic();
        if (Input.WasPressed(Key.Back))
            android_back_logic();
    }

    public void enable_ads()
    {
        if (!m_ad_banner.Exists() || m_ad_banner.ActiveSelf)
            return;
        // After removal the banner is held back only on a panel whose name contains "main"; on
        // other panels a call still shows it.
        if (m_ads_removed && current_panel_is_main_by_name())
            return;
        m_ad_banner.SetActive(true);
    }

    public void disable_ads()
    {
        if (m_ad_banner.Exists() && m_ad_banner.ActiveSelf)
            m_ad_banner.SetActive(false);
    }

    /// <summary>
    /// Used both when ads are removed during play and when load_instance_data finds the saved flag.
    /// The item shift is relative, so each further call on the same items moves them again.
    /// </summary>
    public void set_ads_permanently_disabled()
    {
        // Removing a callback that was never registered does nothing, so this is valid whether or
        // not enable_ads was listening.
        unregister_panel_change_delegate(enable_ads, PanelChange.PANEL_MAIN);
        unregister_panel_change_delegate(enable_ads, PanelChange.PANEL_QUIT_TO_MAIN);
        register_panel_change_delegate(disable_ads, PanelChange.PANEL_MAIN);
        // On another panel the banner is left alone; the disable_ads listener just registered
        // hides it when PANEL_MAIN next fires.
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
        // An existing message blocks a second one, so repeated calls while offline do not stack.
        if (is_online() || m_no_internet_connection_popup_instance.Exists() || m_no_internet_connection_popup_prefab is null)
            return;
        SceneObject message = m_no_internet_connection_popup_prefab.Instantiate(Object);
        message.LocalPosition = new Vector3(0, 0, m_no_internet_popup_depth);
        m_no_internet_connection_popup_instance = message;
        // Inactive buttons are searched too, so a template that starts with its button switched
        // off is still wired. Without a button, nothing here lets the player close the message.
        if (message.GetInChildren<UIButton>(includeInactive: true) is { } button)
        {
            button.Action = hide_no_internet_connection_message;
            SoundManagerTumblix.share_click_sound(button);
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
        // Cleared at once, so a new message can be created without depending on when the destroyed
        // object stops existing.
        m_no_internet_connection_popup_instance = null;
    }

    public virtual void load_instance_data(int scene)
    {
        m_ads_removed = SaveSystem.GetInt(ADS_DISABLED_KEY, 0) != 0;
        // Only the flag is saved, so the listeners and the item shift must be applied again after
        // each start.
        if (m_ads_removed)
            set_ads_permanently_disabled();
        // Must follow the reading of m_ads_removed, which is passed to the shop.
        load_shop_instance_data(scene);
        if (m_help_screen.Exists())
            m_help_screen.load_instance_data(scene);
        if (m_help_tip_manager.Exists())
            m_help_tip_manager.load_instance_data();
        m_has_loaded = true;
    }

    public virtual void save_instance_data(int scene)
    {
        // Saving before a load would write start values over the player's stored data.
        if (!m_has_loaded)
            return;
        if (m_shop_screen.Exists())
            m_shop_screen.save_instance_data(scene);
        if (m_help_screen.Exists())
            m_help_screen.save_instance_data(scene);
        if (m_help_tip_manager.Exists())
            m_help_tip_manager.save_instance_data();
    }

    public bool helptips_enabled() => m_help_tip_manager.Exists() && m_help_tip_manager.m_help_tips_enabled;

    public void display_help_message(HelpTipManager.HelpItemTypes help_item_type, bool add_to_front)
    {
        if (m_help_tip_manager.Exists())
            m_help_tip_manager.bring_in_help_tip(help_item_type, add_to_front);
    }

    public void display_help_message(HelpTipManager.HelpItemTypes help_item_type, StarManager.Destinations destination, bool add_to_front)
    {
        if (m_help_tip_manager.Exists())
            m_help_tip_manager.bring_in_help_tip(help_item_type, destination, add_to_front);
    }

    /// <summary>
    /// Does nothing while the shop screen is absent. Being public and separate, it can be called
    /// once the screen has arrived.
    /// </summary>
    public void load_shop_instance_data(int scene)
    {
        if (m_shop_screen.Exists())
            m_shop_screen.load_instance_data(scene, m_ads_removed);
    }

    public ShopScreen? get_shop_screen() => m_shop_screen.OrNull();

    private static bool is_online() => NetworkStateManager.Instance.IsConnected;

    /// <summary>
    /// Ignores case and matches any part of the name, so "QuitToMain" counts as well.
    /// is_main_panel_current is stricter, as it compares the panel itself.
    /// </summary>
    private bool current_panel_is_main_by_name() =>
        CurrentPanel.Exists() && CurrentPanel.Object.Name.Contains("main", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Registering and unregistering both walk this list, so it must not change in between, or
    /// listeners would be left behind.
    /// </summary>
    private static readonly PanelChange[] s_pages_over_board =
    [
        PanelChange.PANEL_SHOP, PanelChange.PANEL_PRIZE, PanelChange.PANEL_PUZZLE, PanelChange.PANEL_PUZZLE_MENU,
        PanelChange.PANEL_HELP, PanelChange.PANEL_OPTIONS, PanelChange.PANEL_ACHIEVEMENTS,
    ];

    /// <summary>
    /// The pages over the board plus PANEL_QUIT_TO_MAIN, which stops input but does not hide the
    /// timers.
    /// </summary>
    private static readonly PanelChange[] s_pages_without_input =
    [
        PanelChange.PANEL_SHOP, PanelChange.PANEL_PRIZE, PanelChange.PANEL_PUZZLE, PanelChange.PANEL_PUZZLE_MENU,
        PanelChange.PANEL_HELP, PanelChange.PANEL_OPTIONS, PanelChange.PANEL_QUIT_TO_MAIN, PanelChange.PANEL_ACHIEVEMENTS,
    ];
}
