using System.Globalization;

/// <summary>
/// The out-of-balls pop-up: once the last ball has landed with none left, it pauses the game and offers the ways back
/// into play. It closes by itself, with a sound, as soon as a ball can be dropped again.
/// </summary>
public class RespawnPopupScreen : Component
{
    private const string HAS_LIKED_KEY = "has_liked_us_facebook";
    private const int LIKE_REWARD = 20;

    public PanelManager? m_main_panel_manager;

    /// <summary>The shop comes from a scene of its own; until a scene sets it, it is taken from the interface when wanted.</summary>
    public ShopScreen? m_shop_screen;

    /// <summary>The cheapest ball pack: its coin price decides which tab of the shop the button opens.</summary>
    public ShopItemBase? m_cheapest_buy_grabs_button;

    public UIButton? m_go_to_shop_button;
    public UIButton? m_like_us_button;
    public TextRenderer? m_respawn_timer;
    public string m_shop_panel_name = "ShopPanel";
    public string m_consumables_sub_panel_name = "Ball_Panel";
    public string m_IAP_sub_panel_name = "IAP_Panel";
    public KitSprite? m_star_sprite;
    public bool m_buy_button_always_goes_to_iap = true;
    public float m_sound_delay_amount = 1;

    /// <summary>The game's page on the social network, opened by the like button; a setting of the build.</summary>
    public string m_like_us_url = "https://social.example/tumblix";

    private SpawnerTumblix? m_spawner;
    private GameTumblix? m_game;
    private Player? m_player;
    private bool m_already_registered_delegate;

    public bool IsShowing => Object.IsActive;

    public static string format_timer(int seconds) => "0:" + seconds.ToString("00", CultureInfo.InvariantCulture);

    public void init(SpawnerTumblix? spawner, GameTumblix? game, Player? player)
    {
        m_spawner = spawner;
        m_game = game;
        if (m_go_to_shop_button is not null)
        {
            if (m_cheapest_buy_grabs_button is not null)
                m_go_to_shop_button.AddListener(shop_button_delegate);

            // A shop that this build does not have would make a dead button.
            if (m_cheapest_buy_grabs_button is null || !is_shop_reachable())
                m_go_to_shop_button.Object.Hidden = true;
        }

        if (player.Exists())
        {
            m_player = player;
            player.on_last_consumable_used_event += last_consumable_used;
        }

        if (SaveSystem.GetBool(HAS_LIKED_KEY))
            hide_like_button();
        IAPHelper.on_purchase_success_event += on_purchase_success_listener;
        Object.SetActive(false);
    }

    public void last_consumable_used()
    {
        if (!m_spawner.Exists() || m_already_registered_delegate)
            return;
        m_already_registered_delegate = true;
        m_spawner.register_delegate_consumable_collected(last_consumable_collected);
    }

    /// <summary>
    /// A ball has landed; the pop-up waits for the last one in play to land, and for none to be left. Balls that have
    /// landed already do not count, though they are still shrinking: no landing of theirs is to come.
    /// </summary>
    public void last_consumable_collected()
    {
        if (!m_game.Exists() || !m_spawner.Exists() || !m_player.Exists())
            return;
        if (m_spawner.get_consumables_not_landed() > 0 || m_player.m_current_consumables_count > 0)
            return;
        unregister_landing();
        show_respawn_popup();
        StartRoutine(wait_to_play_sound(), nameof(wait_to_play_sound));
        m_star_sprite?.Play(0);
    }

    public void show_respawn_popup()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is { } interface_manager)
        {
            interface_manager.close_pop_ups(false);
            interface_manager.m_consider_main_panel_active = false;
            interface_manager.m_pop_up_open = true;
        }

        Object.SetActive(true);
        GameBase.get_instance()?.pause_game();
    }

    public IEnumerator<Wait?> wait_to_play_sound()
    {
        yield return Wait.Seconds(m_sound_delay_amount);
        if (Object.IsActive)
            SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_NO_CONSUMABLES_POPUP);
    }

    public void dismiss_respawn_popup_button() => dismiss_respawn_popup(true);

    public void dismiss_respawn_popup(bool should_check_for_interstial)
    {
        Object.SetActive(false);
        GameBase.get_instance()?.unpause_game();
        if (m_game.Exists() && m_game != GameBase.get_instance())
            m_game.unpause_game();
        if (GameUIManager.get_instance() is { } interface_manager)
        {
            interface_manager.m_consider_main_panel_active = true;
            interface_manager.m_pop_up_open = false;
        }

        unregister_landing();
        if (should_check_for_interstial && App.IsInternetReachable && m_game.Exists() && m_game.get_number_of_runs() >= 1)
            AdSystemForTumblix.show_out_of_resource_interstitial();
    }

    /// <summary>
    /// Closes first, so that the shop's own pause is not undone behind it; the pop-up comes back when the board does,
    /// unless a purchase succeeded meanwhile.
    /// </summary>
    public void shop_button_delegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        dismiss_respawn_popup(false);
        bring_in_shop();
        open_shop_tab();
        if (GameUIManager.get_instance() is { } interface_manager)
            interface_manager.register_panel_change_delegate(show_respawn_popup_event, GameUIManager.PanelChange.PANEL_MAIN);
        else
            OVLogger.log_debug("GameUIManager instance null in show_button_delegate");
    }

    public void show_respawn_popup_event()
    {
        unregister_show_popup();
        show_respawn_popup();
    }

    public void unregister_show_popup()
    {
        if (GameUIManager.get_instance() is { } interface_manager)
            interface_manager.unregister_panel_change_delegate(show_respawn_popup_event, GameUIManager.PanelChange.PANEL_MAIN);
        else
            OVLogger.log_error("GameUIManager instance null in unregister_show_popup.");
    }

    public void on_purchase_success_listener() => unregister_show_popup();

    /// <summary>Once per install: 20 balls beyond the limit, and the button goes.</summary>
    public void like_us_button()
    {
        if (GameUIManager.get_instance() is not { } interface_manager || interface_manager.check_and_display_no_internet_connection_message())
            return;
        m_player.OrNull()?.increment_current_consumable(LIKE_REWARD, false, true);
        SaveSystem.SetBool(HAS_LIKED_KEY, true);
        hide_like_button();
        App.OpenUrl(m_like_us_url);
    }

    /// <summary>Each frame from the interface manager while the pop-up shows.</summary>
    public void update()
    {
        if (!Object.IsActive || !m_game.Exists())
            return;
        if (m_game.get_spawnable_consumables() > 0)
        {
            SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_CONSUMABLE_REGENERATED);
            dismiss_respawn_popup(true);
            return;
        }

        if (m_respawn_timer is not null)
            m_respawn_timer.Text = format_timer(m_game.get_consumable_timer_int());
    }

    /// <summary>The purchase event outlives the game scene.</summary>
    protected override void OnDestroy() => IAPHelper.on_purchase_success_event -= on_purchase_success_listener;

    /// <summary>The shop's panel comes from a scene of its own, loaded the first time it is wanted.</summary>
    private void bring_in_shop()
    {
        if (m_main_panel_manager.OrNull() is not { } manager)
            return;
        if (manager.Panels.Exists(panel => panel.Exists() && panel.Name == m_shop_panel_name))
            manager.BringIn(m_shop_panel_name);
        else if (manager is GameUIManagerTumblix game_ui)
            game_ui.load_shop_panel(true);
    }

    /// <summary>
    /// A shop whose scene is still loading opens on its first tab; the real-money tab, the button's default, is
    /// then opened by the interface as soon as the shop is there.
    /// </summary>
    private void open_shop_tab()
    {
        bool to_store = m_buy_button_always_goes_to_iap
            || (m_player.Exists() && m_cheapest_buy_grabs_button is { } pack && m_player.m_bonus_currency < pack.get_currency_cost());
        m_shop_screen ??= GameUIManager.get_instance()?.get_shop_screen();
        if (m_shop_screen.Exists())
            m_shop_screen.bring_in_sub_panel(to_store ? m_IAP_sub_panel_name : m_consumables_sub_panel_name);
        else if (to_store && m_main_panel_manager is GameUIManagerTumblix game_ui)
            game_ui.switch_to_iap_panel();
    }

    private bool is_shop_reachable() =>
        m_main_panel_manager.OrNull()?.Panels.Exists(panel => panel.Exists() && panel.Name == m_shop_panel_name) == true
        || Scenes.Names.Contains(GameUIManagerTumblix.SHOP_PANEL_SCENE);

    private void unregister_landing()
    {
        if (!m_already_registered_delegate)
            return;
        m_already_registered_delegate = false;
        m_spawner.OrNull()?.unregister_delegate_consumable_collected(last_consumable_collected);
    }

    private void hide_like_button()
    {
        if (!m_like_us_button.Exists())
            return;
        m_like_us_button.Object.Hidden = true;
        EngineHelper.set_renderer_recursively(m_like_us_button.Object, false);
    }
}
