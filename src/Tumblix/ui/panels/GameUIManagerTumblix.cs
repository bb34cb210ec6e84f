/*
 * Connects the screens, the game's events and the board's HUD. init must run first and only once:
 * it adds event handlers, starts the exit countdown and builds the row of dots, which a second
 * call would repeat. After that, update passes each frame to the widgets and redraws the dots when
 * the available count changes, while events from the game, the player and the ball launcher drive
 * the high-score glow, the multiplier pulse and the free-balls alert. Advertising banners follow
 * panel changes through delegates registered at start-up.
 */
using Orvanta.Monetization.Ads;

/// <summary>
/// The interface manager of this game: wires the game's screens and widgets at start-up in a fixed order, runs them
/// every frame, and drives the board's own HUD: the droppable-ball dots, the high-score glow, the multiplier pulse and
/// the free-balls alert.
/// </summary>
public partial class GameUIManagerTumblix : GameUIManager
{
    public PuzzleUIManager? m_puzzle_ui_manager;
    public PuzzleMenuScreen? m_puzzle_menu_screen;
    public RespawnPopupScreen? m_respawn_screen;
    public WelcomeScreen? m_welcome_screen;
    public DailyBonusManager? m_daily_bonus_manager;
    public StarManager? m_star_manager;

    /// <summary>The shop's powers page, filled when the shop's scene has loaded.</summary>
    public EffectsScreen? m_effects_screen;
    public ExitPopup? m_exit_popup;
    public MissionScreen? m_mission_screen;
    public RateUsPopup? m_rate_us_popup;
    public SceneObject? m_spawn_dots_parent;

    /// <summary>The distance between two dots.</summary>
    public float m_spawn_dots_spread = 1;

    public KitSprite? m_spawn_dot;
    public SceneObject? m_spawn_dot_background;
    public SceneObject? m_ball_icon_spawn;
    public KitSprite? m_high_score_background;
    public SceneObject? m_free_balls_button_alert;
    public UIButton? m_shop_button;
    /// <summary>
    /// Searched from the front by popup_event.
    /// </summary>
    public List<PopUpManager.EventPopUp> m_event_pop_ups = [];
    public StartupTutorialPopUp? m_start_up_tutorial_prefab;
    public PanelChange[] m_panels_to_show_ads = [];
    public PanelChange[] m_panels_to_hide_ads = [];
    /// <summary>
    /// The aspect ratios on which the main panel shows the advertising banner; on others it hides
    /// it.
    /// </summary>
    public QarloAspectRatio[] m_main_panel_ad_aspect_ratios = [];
    public AudioSource? m_back_button_sound;

    /// <summary>
    /// Null until a getter is registered; the dots keep their look until then.
    /// </summary>
    private GameBase.GetIntDelegate? m_get_current_available_spawns;
    /// <summary>
    /// The count last drawn. The value -1 stands for nothing drawn yet, so even a first count of 0
    /// differs from it and is drawn.
    /// </summary>
    private int m_last_available_spawns = -1;
    /// <summary>
    /// Ordered from the template's position along the row; the dot at index i is visible while i is
    /// below the available count.
    /// </summary>
    private KitSprite[] m_available_spawn_dots = [];
    private SceneObject? m_current_ball_icon;
    /// <summary>
    /// Seconds left before the exit confirmation is allowed to quit.
    /// </summary>
    private float m_quit_availability_timer = 2.0f;
    private StartupTutorialPopUp? m_tutorial_pop_up;
    private LevelManager? m_level_manager;
    private BonusManagerTumblix? m_bonus_manager;
    /// <summary>
    /// Remembers the alert's state between refreshes; it decides the outcome while the ball count
    /// lies between the two thresholds.
    /// </summary>
    private bool m_free_balls_alert_flag;

    /// <summary>
    /// Null as well when the current manager is of another type, because of the as cast.
    /// </summary>
    public static GameUIManagerTumblix? get_instance_tumblix() => s_instance.OrNull() as GameUIManagerTumblix;

    public override void init_panel_descriptions() => m_panel_description_array =
        ["Main", "Prize", "Puzzle", "PuzzleMenu", "Shop", "Help", "Achievement", "Quit", "PopOut", "Options", "Mission"];

    public void init(
        GameTumblix? game, Player? player, LevelManager? level_manager, PuzzleManager? puzzle_manager, SpawnerTumblix? spawner,
        BonusManagerTumblix? bonus_manager)
    {
        init(game, player, level_manager);
        // Kept because the shop's screen is initialised only when its scene arrives, and needs the
        // level manager then.
        m_level_manager = level_manager;
        if (m_pop_up_menu.Exists())
            m_pop_up_menu.init(game, this, m_prizes_screen, m_puzzle_ui_manager);
        // Must come before init_with_game, which may light the glow again for a resumed record
        // run; in the opposite order this reset would put it out. The miss type has to be a
        // resetting one, or the method returns at once.
        reset_high_score_animation(BonusItemMiss.MissType.RESET_SCORE, false, 0, 0);
        if (game.Exists())
            init_with_game(game);

        if (m_puzzle_ui_manager.Exists())
            m_puzzle_ui_manager.init(this, puzzle_manager, m_help_tip_manager, get_shop_screen());
        else
            OVLogger.log_warning("Puzzle manager is not in scene", this);
        if (m_puzzle_menu_screen.Exists())
            m_puzzle_menu_screen.init(puzzle_manager, m_puzzle_ui_manager);
        else
            OVLogger.log_warning("Puzzle menu screen is not in scene", this);
        if (m_respawn_screen.Exists())
            m_respawn_screen.init(spawner, game, player);
        else
            OVLogger.log_warning("Respawn screen is not in scene", this);

        // Both are required together, as the welcome screen is handed the star manager.
        if (m_welcome_screen.Exists() && m_star_manager.Exists())
        {
            // On a first run the welcome screen is left uninitialised; without a game it is set up
            // as on a later run.
            if (!game.Exists() || !game.is_first_run())
                m_welcome_screen.init(player, m_star_manager);
            m_star_manager.init(game, spawner, m_level_up_hud);
        }
        else
        {
            string welcome = m_welcome_screen.Exists() ? m_welcome_screen.ToString() : "";
            string star = m_star_manager.Exists() ? m_star_manager.ToString() : "";
            OVLogger.log_warning($"Welcome screen ({welcome}) or star manager ({star}) is not in scene", this);
        }

        if (!m_ball_icon_spawn.Exists())
            OVLogger.log_warning("Ball Icon spawn point object not attached on GameUIManagerTumblix", this);
        m_bonus_manager = bonus_manager;
        if (m_mission_screen.Exists())
            m_mission_screen.init();

        if (m_exit_popup.Exists())
            StartRoutine(quit_availability_countdown(), nameof(quit_availability_countdown));
        else
            OVLogger.log_warning("Exit Popup is not in scene", this);

        // Arriving at the board closes leftover shop pop-ups, while opening a page over the board
        // closes the miscellaneous ones and pauses the game.
        register_panel_change_delegate(close_shop_pop_ups, PanelChange.PANEL_MAIN);
        register_pages_over_board_delegate(close_misc_pop_ups);
        init_panel_ad_visibility();

        if (player.Exists())
        {
            player.register_level_gain_handler(check_for_display_rate_us_dialog);
            player.on_balls_gained_event += on_balls_gained_listener;
        }

        FreeConsumablesButton.on_free_consumables_pressed_event += on_free_consumables_pressed_listener;

        if (TumblixManager.get_instance() is { } launcher)
            launcher.on_ball_dropped_event += on_ball_dropped_listener;

        // Forgetting the drawn count makes the next update set the visibility of the freshly made
        // dots, even if the number itself has not changed.
        m_last_available_spawns = -1;
        init_spawn_dots();
        // With this setting on, the shop button opens the real-money page instead of its usual
        // target.
        if (ABVariables.DEFAULT_TO_IAP_SHOP_SCREEN.Value && m_shop_button.Exists())
            m_shop_button.Action = switch_to_iap_panel;
        // Later refreshes come only from gained or dropped balls, so the starting count has to be
        // judged once here.
        refresh_free_grabs_alert();
    }

    public void update(GameBase? game, Player? player, LevelManager? lvl_mgr)
    {
        update_base(game, player, lvl_mgr);
        if (m_puzzle_ui_manager.Exists())
            m_puzzle_ui_manager.update();
        if (m_respawn_screen.Exists())
            m_respawn_screen.update();
        if (m_star_manager.Exists())
            m_star_manager.update();
        update_spawn_dots();
    }

    /// <summary>The game state pauses its simulation: pop-ups in flight freeze and hide with the board.</summary>
    public override void pause_hide_game_ui_logic(bool pause)
    {
        if (m_pop_up_manager.Exists())
            m_pop_up_manager.pause_hide_pop_ups(pause);
    }

    /// <summary>While paused the star stands in the world layer, under the interface.</summary>
    public override void pause_game_ui_logic(bool pause)
    {
        if (m_star_manager.Exists())
            m_star_manager.set_layer_to(pause ? TumblixConstants.LAYER_2D_WORLD : INTERFACE_LAYER);
    }

    /// <summary>
    /// Replaces an earlier getter; a single source feeds the dots.
    /// </summary>
    public void register_get_current_available_spawns_delegate(GameBase.GetIntDelegate get_current_available_spawns) =>
        m_get_current_available_spawns = get_current_available_spawns;

    /// <summary>
    /// Clones the template dot, and its background if there is one, once for each ball that can be
    /// in play, then centres the row. Without a parent or a template the array stays empty and
    /// update_spawn_dots has nothing to switch.
    /// </summary>
    public void init_spawn_dots()
    {
        // Falls back to four dots when no game instance exists.
        int count = GameTumblix.get_instance_tumblix() is { } game ? game.m_max_spawnable_consumables : 4;
        List<KitSprite> dots = [];
        if (m_spawn_dots_parent.Exists() && m_spawn_dot is not null)
        {
            for (int i = 0; i < count; i++)
            {
                // Offsets are measured from each template's own place, so a dot and its background
                // keep their relative position along the row.
                Vector3 shift = new(m_spawn_dots_spread * i, 0, 0);
                if (m_spawn_dot_background is not null)
                {
                    SceneObject background = m_spawn_dot_background.Instantiate(m_spawn_dots_parent);
                    background.LocalPosition = m_spawn_dot_background.LocalPosition + shift;
                }

                KitSprite dot = m_spawn_dot.Instantiate(m_spawn_dots_parent);
                dot.Object.LocalPosition = m_spawn_dot.Object.LocalPosition + shift;
                dots.Add(dot);
            }

            // Moves the parent left by half the row's length, so the row is centred where its
            // first dot would have been. With 4 dots at a spread of 1 the shift is 0.5 * 1 * 3 =
            // 1.5, and the dots lie at -1.5, -0.5, 0.5 and 1.5 around that place. A single dot
            // moves by 0.
            m_spawn_dots_parent.LocalPosition -= new Vector3(0.5f * m_spawn_dots_spread * (count - 1), 0, 0);
        }

        m_available_spawn_dots = [.. dots];
    }

    public void switch_ball_icons(SceneObject? ball_icon)
    {
        // A null icon leaves the present one in place instead of clearing it.
        if (ball_icon is null || !m_ball_icon_spawn.Exists())
            return;
        if (m_current_ball_icon.Exists())
            m_current_ball_icon.Destroy();
        m_current_ball_icon = ball_icon.Instantiate(m_ball_icon_spawn);
        // The copy is moved to the spawn point's origin, unrotated, so an offset stored in the
        // source icon has no effect.
        m_current_ball_icon.LocalPosition = Vector3.Zero;
        m_current_ball_icon.LocalRotation = 0;
    }

    /// <summary>
    /// Shaped to fit on_miss_collected_event; the miss type alone decides, and a miss that does not
    /// reset the score leaves the glow alone.
    /// </summary>
    public void reset_high_score_animation(BonusItemMiss.MissType miss_type, bool toggle, float previous_score, float previous_multiplier)
    {
        if (miss_type is not (BonusItemMiss.MissType.RESET_SCORE or BonusItemMiss.MissType.RESET_BOTH))
            return;
        if (!m_high_score_background.Exists())
            return;
        m_high_score_background.RevertToStatic();
        EngineHelper.set_renderer_recursively(m_high_score_background.Object, false);
    }

    public void play_high_score_animation()
    {
        // The renderers are switched on before playing, as the reset had hidden them. The score
        // text pulses even when there is no background to light.
        if (m_high_score_background.Exists())
        {
            EngineHelper.set_renderer_recursively(m_high_score_background.Object, true);
            m_high_score_background.Play(0);
        }

        pulsate_text_of_type(TextMeshType.CURRENT_SCORE_COUNT, 1);
    }

    public void pulsate_multiplier_text(float new_value)
    {
        // A multiplier of zero or less changes without a pulse.
        if (new_value > 0)
            pulsate_text_of_type(TextMeshType.SCORE_MULTIPLIER, 1);
    }

    /// <summary>
    /// Uses two thresholds so that the alert does not flicker around one number. Supposing
    /// activation at 5 and deactivation at 10: at 5 balls it comes on, at 8 it stays on, at 11 it
    /// goes off, and back at 8 it stays off until the count is 5 or less.
    /// </summary>
    public void refresh_free_grabs_alert()
    {
        if (!Player.s_instance.Exists())
            return;
        int balls = Player.s_instance.m_current_consumables_count;
        if (balls > ABVariables.FREE_BALLS_HIGHLIGHT_DEACTIVATE_THRESHOLD.Value)
            m_free_balls_alert_flag = false;
        else if (balls <= ABVariables.FREE_BALLS_HIGHLIGHT_ACTIVATE_THRESHOLD.Value && !m_free_balls_alert_flag)
            m_free_balls_alert_flag = true;
        set_free_balls_alert_status(m_free_balls_alert_flag);
    }

    public void set_free_balls_alert_status(bool enabled)
    {
        // Must be tested before SetActive below: the star tip is added only when the alert goes
        // from hidden to shown, not at each refresh while it is already visible.
        if (m_free_balls_button_alert.Exists() && !m_free_balls_button_alert.ActiveSelf && enabled)
            add_star_event(StarManager.HelpItemType.CONTEXT_SENSITIVE_TIP);
        if (m_free_balls_button_alert.Exists())
            m_free_balls_button_alert.SetActive(enabled);
    }

    public void on_free_consumables_pressed_listener()
    {
        // Only the visible alert is hidden; m_free_balls_alert_flag is untouched, so the next
        // refresh decides from the ball count whether it shows again.
        if (m_free_balls_button_alert.Exists())
            m_free_balls_button_alert.SetActive(false);
    }

    /// <summary>
    /// The amount is not needed, since the refresh reads the player's total.
    /// </summary>
    public void on_balls_gained_listener(int amount) => refresh_free_grabs_alert();

    public void on_ball_dropped_listener() => refresh_free_grabs_alert();

    public void init_panel_ad_visibility()
    {
        QarloAspectRatio ratio = AspectRatios.GetAspectRatio();
        // The ratio is read once, at start-up, and exactly one of the two handlers is registered
        // here for the main panel. The two lists then add their own panels.
        if (Array.IndexOf(m_main_panel_ad_aspect_ratios, ratio) >= 0)
            register_panel_change_delegate(show_ad_banner, PanelChange.PANEL_MAIN);
        else
            register_panel_change_delegate(hide_ad_banner, PanelChange.PANEL_MAIN);
        foreach (PanelChange kind in m_panels_to_show_ads)
            register_panel_change_delegate(show_ad_banner, kind);
        foreach (PanelChange kind in m_panels_to_hide_ads)
            register_panel_change_delegate(hide_ad_banner, kind);
    }

    public void show_ad_banner() => BannerAds.Instance.show_banner();

    public void hide_ad_banner() => BannerAds.Instance.hide_banner();

    public bool panel_can_show_ads() => Array.IndexOf(m_panels_to_show_ads, CurrPanel) >= 0;

    /// <summary>Lets the exit confirmation appear only a moment after start-up.</summary>
    public IEnumerator<Wait?> quit_availability_countdown()
    {
        // Each frame takes its own duration off the timer, so the wait lasts the same time at any
        // frame rate.
        while (m_quit_availability_timer > 0)
        {
            yield return Wait.EndOfFrame;
            m_quit_availability_timer -= Time.Delta;
        }

        // Tested again because the popup may have gone during the frames spent waiting.
        if (m_exit_popup.Exists())
            m_exit_popup.set_can_quit(true);
    }

    /// <summary>The free-balls button's event is static: it must not keep a manager of an ended scene.</summary>
    protected override void OnDestroy() =>
        FreeConsumablesButton.on_free_consumables_pressed_event -= on_free_consumables_pressed_listener;

    private void init_with_game(GameTumblix game)
    {
        game.on_miss_collected_event += reset_high_score_animation;
        game.on_new_high_score_event += play_high_score_animation;
        game.on_multiplier_changed_event += pulsate_multiplier_text;
        float high_score = game.get_high_score();
        // A current score equal to the record means a run resumed while it holds the record, so
        // the glow is restored. The test above zero keeps a fresh game, where both are 0, from
        // glowing.
        if (high_score > 0 && high_score == game.get_current_score() && m_high_score_background.Exists())
        {
            EngineHelper.set_renderer_recursively(m_high_score_background.Object, true);
            m_high_score_background.Play(0);
        }

        // The tutorial needs both a run count of 0 and a prefab. Otherwise the run is counted here
        // and start-up ends; on the tutorial path the count is not raised in this method.
        if (game.m_number_of_runs != 0 || m_start_up_tutorial_prefab is null)
        {
            game.increment_number_of_runs();
            return;
        }

        BannerAds.Instance.hide_banner();
        m_tutorial_pop_up = m_start_up_tutorial_prefab.Instantiate(Object);
        // The tutorial is given the manager and the game; the stored reference is what lets the
        // back key find it.
        m_tutorial_pop_up.init(this, game);
    }

    private void update_spawn_dots()
    {
        if (m_get_current_available_spawns is null)
            return;
        int available = m_get_current_available_spawns();
        // Switching renderers walks the object's children, so it is done only when the count has
        // changed.
        if (available == m_last_available_spawns)
            return;
        m_last_available_spawns = available;
        for (int i = 0; i < m_available_spawn_dots.Length; i++)
        {
            // With 2 available out of 4, dots 0 and 1 show and 2 and 3 are hidden. A count above
            // the number of dots shows them all, and 0 hides them all.
            if (m_available_spawn_dots[i].Exists())
                EngineHelper.set_renderer_recursively(m_available_spawn_dots[i].Object, i < available);
        }
    }
}
