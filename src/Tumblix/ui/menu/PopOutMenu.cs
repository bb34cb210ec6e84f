/// <summary>
/// The drop-down of the board: entries for prizes, puzzles, achievements, options and help, with badges for what is
/// new. While it is open the game is paused and takes no input; it closes by itself after a few seconds on the board.
/// Its own panel manager is a plain one: opening and closing it is no modal pop-up and reports no sub-panel.
/// </summary>
public class PopOutMenu : Component
{
    public enum PopOutMenuButtonType
    {
        PRIZES = 0,
        PUZZLES = 1,
        ACHIEVEMENTS = 2,
        OPTIONS = 3,
        HELP = 4,
    }

    public PanelManager? m_main_panel_manager;
    public UIButton? m_button;
    public string m_panel_name = "PopoutMenuPanel";

    /// <summary>Seconds on the board before the menu closes by itself.</summary>
    public float m_wait_time = 5;

    public int m_times_to_show_descriptions = 4;
    public List<TextRenderer> m_description_help_text_meshes = [];
    public KitSprite? m_puzzle_locked;

    /// <summary>The line a tap on the locked puzzles entry shows in place of the entry's hint.</summary>
    public TextRenderer? m_puzzle_locked_text;

    public TextRenderer? m_puzzle_hint_text;
    public AudioSource? m_open_sound;
    public AudioSource? m_close_sound;
    public SceneObject? m_prize_button_notification;
    public SceneObject? m_puzzle_button_notification;
    public SceneObject? m_achievement_button_notification;
    public SceneObject? m_dropdown_menu_button_notification;

    private bool m_prize_notification_waiting;
    private bool m_puzzle_notification_waiting;
    private bool m_achievement_notification_waiting;
    private PanelManager? m_menu_manager;
    private bool m_menu_open;
    private float m_temp_wait;
    private GameUIManager? m_game_ui_mgr;
    private PrizesScreen? m_prizes_screen;
    private PuzzleUIManager? m_puzzle_ui_manager;
    private GameBase.NoArgumentDelegate? m_enable_game;
    private GameBase.NoArgumentDelegate? m_disable_game;

    public void init(GameBase? game, GameUIManager? game_ui_mgr, PrizesScreen? prizes_screen, PuzzleUIManager? puzzle_ui_manager)
    {
        if (game_ui_mgr.Exists())
        {
            m_game_ui_mgr = game_ui_mgr;
            game_ui_mgr.register_panel_change_delegate(hide_popup_menu, GameUIManager.PanelChange.PANEL_ALL_NOT_SUB);
        }

        if (m_button.Exists())
            m_button.SetListener(menu_button_delegate);
        m_menu_manager = Object.Get<PanelManager>();
        if (game.Exists())
        {
            m_enable_game += game.enable_game_input;
            m_enable_game += game.unpause_game;
            m_disable_game += game.disable_game_input;
            m_disable_game += game.pause_game;
            if (game.m_number_of_runs > m_times_to_show_descriptions)
            {
                foreach (TextRenderer description in m_description_help_text_meshes)
                {
                    if (description.Exists())
                        description.Object.Destroy();
                }
            }
        }

        m_prizes_screen = prizes_screen;
        m_puzzle_ui_manager = puzzle_ui_manager;
    }

    public void toggle_menu(bool play_sound)
    {
        if (play_sound && m_button.Exists() && m_button.ClickSound.Exists())
            m_button.ClickSound.Play();
        if (m_menu_open)
            dismiss_menu();
        else
            bring_in_menu();
    }

    public void bring_in_menu()
    {
        if (m_game_ui_mgr.Exists() && m_game_ui_mgr.is_pop_up_open())
            return;
        if (m_open_sound.Exists())
            m_open_sound.Play();
        if (TumblixManager.get_instance() is { } launcher)
            launcher.return_ball();
        if (m_menu_manager.Exists())
            m_menu_manager.BringIn(m_panel_name);
        m_menu_open = true;
        m_temp_wait = m_wait_time;
        check_puzzle_unlocked();
        show_puzzle_locked_answer(false);
        m_disable_game?.Invoke();
    }

    public void dismiss_menu()
    {
        if (m_close_sound.Exists())
            m_close_sound.Play();
        if (m_menu_manager.Exists())
            m_menu_manager.Dismiss();
        m_menu_open = false;
        m_enable_game?.Invoke();
    }

    /// <summary>Any change of page closes the menu at once and gives the game back its input and time.</summary>
    public void hide_popup_menu()
    {
        m_menu_open = false;
        if (m_menu_manager.Exists())
            m_menu_manager.DismissAtOnce();
        m_enable_game?.Invoke();
    }

    public void unhide_popup_menu() => Object.SetActive(true);

    /// <summary>The app came back: the menu is closed without waking the game, which the interface resumes itself.</summary>
    public void return_from_pause()
    {
        if (m_menu_open)
        {
            if (m_menu_manager.Exists())
                m_menu_manager.DismissAtOnce();
            m_menu_open = false;
        }

        if (m_game_ui_mgr.Exists() && !m_game_ui_mgr.is_pop_up_open() && !welcome_or_daily_showing())
            m_game_ui_mgr.set_consider_main_panel_active(true);
    }

    public bool is_menu_open() => m_menu_open;

    public void menu_button_delegate(PointerInfo ptr)
    {
        if (ptr.Event == PointerEvent.Tap)
            toggle_menu(false);
    }

    public void toggle_menu_notification(PopOutMenuButtonType type, bool enable_badge)
    {
        switch (type)
        {
            case PopOutMenuButtonType.ACHIEVEMENTS:
                m_achievement_notification_waiting = enable_badge;
                break;
            case PopOutMenuButtonType.PUZZLES:
                m_puzzle_notification_waiting = enable_badge;
                break;
            case PopOutMenuButtonType.PRIZES:
                m_prize_notification_waiting = enable_badge;
                break;
        }

        update_menu_buttons();
    }

    public void update_menu_buttons()
    {
        set_badge(m_prize_button_notification, m_prize_notification_waiting);
        set_badge(m_puzzle_button_notification, m_puzzle_notification_waiting);
        set_badge(m_achievement_button_notification, m_achievement_notification_waiting);
        set_badge(
            m_dropdown_menu_button_notification,
            m_prize_notification_waiting || m_puzzle_notification_waiting || m_achievement_notification_waiting);
    }

    /// <summary>Once a puzzle piece has been redeemed the lock on the puzzles entry goes for good.</summary>
    public void check_puzzle_unlocked()
    {
        if (m_puzzle_locked.Exists() && m_puzzle_locked.Object.ActiveSelf && PuzzleManager.get_instance() is { m_puzzle_piece_redeemed: true })
            m_puzzle_locked.Object.SetActive(false);
    }

    public void prizes_button_pressed()
    {
        if (!m_prize_notification_waiting)
            return;
        if (m_prizes_screen.Exists())
            m_prizes_screen.go_to_last_collected_prize_page();
        toggle_menu_notification(PopOutMenuButtonType.PRIZES, false);
    }

    public void puzzles_button_pressed()
    {
        if (m_puzzle_notification_waiting)
        {
            if (m_puzzle_ui_manager.Exists())
                m_puzzle_ui_manager.open_puzzle();
            toggle_menu_notification(PopOutMenuButtonType.PUZZLES, false);
        }
        else if (m_puzzle_ui_manager.Exists())
        {
            if (m_puzzle_locked.Exists() && m_puzzle_locked.Object.ActiveSelf)
            {
                show_puzzle_locked_answer(true);
                m_temp_wait = m_wait_time;
            }

            m_puzzle_ui_manager.open_puzzle_menu();
        }
    }

    /// <summary>The locked entry answers a tap with what unlocks it; reopening the menu shows the hint again.</summary>
    public void show_puzzle_locked_answer(bool show)
    {
        if (m_puzzle_locked_text.Exists())
            m_puzzle_locked_text.Object.SetActive(show);
        if (m_puzzle_hint_text.Exists())
            m_puzzle_hint_text.Object.SetActive(!show);
    }

    public void achievements_button_pressed()
    {
        if (m_achievement_notification_waiting)
            toggle_menu_notification(PopOutMenuButtonType.ACHIEVEMENTS, false);
        if (AchievementSystem.s_instance.Exists())
            AchievementSystem.s_instance.load_achievement_panel_and_bring_in();
    }

    public void set_main_panel_active()
    {
        if (m_game_ui_mgr.Exists())
            m_game_ui_mgr.set_consider_main_panel_active(true);
    }

    public void set_main_panel_inactive()
    {
        if (m_game_ui_mgr.Exists())
            m_game_ui_mgr.set_consider_main_panel_active(false);
    }

    /// <summary>Counts down only while the board is current and settled; closes at once when another page comes in.</summary>
    protected override void Update()
    {
        if (!m_menu_open)
            return;
        if (m_temp_wait >= 0)
        {
            if (m_game_ui_mgr.Exists() && m_game_ui_mgr.is_main_panel_current_and_active())
                m_temp_wait -= Time.Delta;
            if (m_temp_wait < 0)
            {
                if (m_menu_manager.Exists())
                    m_menu_manager.Dismiss();
                m_menu_open = false;
                m_enable_game?.Invoke();
                return;
            }
        }

        if (m_main_panel_manager.Exists() && m_main_panel_manager.CurrentPanel != m_main_panel_manager.InitialPanel)
        {
            hide_popup_menu();
            m_temp_wait = 0;
        }
    }

    protected override void OnDisable()
    {
        if (!m_menu_open)
            return;
        m_menu_open = false;
        m_temp_wait = 0;
    }

    private static void set_badge(SceneObject? badge, bool on)
    {
        if (badge.Exists())
            badge.SetActive(on);
    }

    private static bool welcome_or_daily_showing() =>
        GameUIManagerTumblix.get_instance_tumblix() is { } ui && (ui.is_welcome_popup_displaying() || ui.is_daily_popup_displaying());
}
