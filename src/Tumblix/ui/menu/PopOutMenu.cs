#pragma warning disable CS0067, CS0169, CS0414, CS0649 // SURFACE-ONLY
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

    public void init(GameBase? game, GameUIManager? game_ui_mgr, PrizesScreen? prizes_screen, PuzzleUIManager? puzzle_ui_manager) =>
        throw new NotImplementedException();

    public void toggle_menu(bool play_sound) => throw new NotImplementedException();

    public void bring_in_menu() => throw new NotImplementedException();

    public void dismiss_menu() => throw new NotImplementedException();

    public void hide_popup_menu() => throw new NotImplementedException();

    public void unhide_popup_menu() => Object.SetActive(true);

    public void return_from_pause() => throw new NotImplementedException();

    public bool is_menu_open() => m_menu_open;

    public void menu_button_delegate(PointerInfo ptr) => throw new NotImplementedException();

    public void toggle_menu_notification(PopOutMenuButtonType type, bool enable_badge) => throw new NotImplementedException();

    public void update_menu_buttons() => throw new NotImplementedException();

    public void check_puzzle_unlocked() => throw new NotImplementedException();

    public void prizes_button_pressed() => throw new NotImplementedException();

    public void puzzles_button_pressed() => throw new NotImplementedException();

    public void achievements_button_pressed() => throw new NotImplementedException();

    public void set_main_panel_active() => m_game_ui_mgr?.set_consider_main_panel_active(true);

    public void set_main_panel_inactive() => m_game_ui_mgr?.set_consider_main_panel_active(false);
}
