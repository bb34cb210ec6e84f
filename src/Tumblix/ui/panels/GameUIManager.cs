/// <summary>
/// The interface singleton of the game scene: the panel navigator, and the panel model that the rest of the game
/// listens to. A switch of panel fires the listeners of every kind whose description the panel's object name holds.
/// </summary>
public abstract partial class GameUIManager : ReportingPanelManager
{
    public const int INTERFACE_LAYER = TumblixConstants.LAYER_INTERFACE;
    public const float DELAY_BEFORE_CONSIDER_MAIN_ACTIVE = 0.5f;

    private const int PANEL_SLOTS = (int)PanelChange.PANEL_SIZE;
    private const int DESCRIBED_PANELS = (int)PanelChange.PANEL_ALL_NOT_SUB;

    /// <summary>The panels whose changes other parts listen to, and the groups that fire on every change.</summary>
    public enum PanelChange
    {
        PANEL_MAIN = 0,
        PANEL_PRIZE = 1,
        PANEL_PUZZLE = 2,
        PANEL_PUZZLE_MENU = 3,
        PANEL_SHOP = 4,
        PANEL_HELP = 5,
        PANEL_ACHIEVEMENTS = 6,
        PANEL_QUIT_TO_MAIN = 7,
        PANEL_SUB_MENU = 8,
        PANEL_OPTIONS = 9,
        PANEL_SUB_MISSION_MENU = 10,
        PANEL_ALL_NOT_SUB = 11,
        PANEL_ALL_SUB = 12,
        PANEL_ALL = 13,
        PANEL_SIZE = 14,
    }

    public static GameUIManager? s_instance;

    public string[] m_panel_description_array = new string[DESCRIBED_PANELS];

    private GameBase.NoArgumentDelegate?[]? m_change_panel_delegates;
    private PanelChange m_curr_panel = PanelChange.PANEL_MAIN;
    private Panel? m_main_panel;
    private bool m_main_panel_active = true;
    private bool m_main_panel_active_last_frame = true;
    private int m_switching_coroutines_active;

    public bool m_consider_main_panel_active = true;
    public bool m_pop_up_open;

    public PanelChange CurrPanel => m_curr_panel;

    /// <summary>The board's page: the navigator's initial panel, taken at start-up.</summary>
    public Panel? MainPanel => m_main_panel;

    public static GameUIManager? get_instance() => s_instance.OrNull();

    public abstract void init_panel_descriptions();

    public void register_panel_change_delegate(GameBase.NoArgumentDelegate panel_delegate, PanelChange panel_that_activates_call)
    {
        m_change_panel_delegates ??= new GameBase.NoArgumentDelegate?[PANEL_SLOTS];
        if (panel_that_activates_call == PanelChange.PANEL_SIZE)
            return;
        m_change_panel_delegates[(int)panel_that_activates_call] += panel_delegate;
    }

    /// <summary>Removes one registration of an equal callback, the last one when there are several.</summary>
    public void unregister_panel_change_delegate(GameBase.NoArgumentDelegate panel_delegate, PanelChange panel_that_activates_call)
    {
        if (m_change_panel_delegates is null || panel_that_activates_call == PanelChange.PANEL_SIZE)
            return;
        m_change_panel_delegates[(int)panel_that_activates_call] -= panel_delegate;
    }

    /// <summary>Listens for every page that covers the board: the pop-ups, timers and items on it go out of sight.</summary>
    public void register_pages_over_board_delegate(GameBase.NoArgumentDelegate panel_delegate)
    {
        foreach (PanelChange kind in s_pages_over_board)
            register_panel_change_delegate(panel_delegate, kind);
    }

    public void unregister_pages_over_board_delegate(GameBase.NoArgumentDelegate panel_delegate)
    {
        foreach (PanelChange kind in s_pages_over_board)
            unregister_panel_change_delegate(panel_delegate, kind);
    }

    /// <summary>Fires one slot; listeners added or removed meanwhile count from the next firing.</summary>
    public void activate_panel_change_delegate(PanelChange panel_that_activates_call)
    {
        if (m_change_panel_delegates is null)
            return;
        int slot = Math.Min((int)panel_that_activates_call, PANEL_SLOTS - 1);
        GameBase.NoArgumentDelegate? listeners = m_change_panel_delegates[slot];
        if (listeners is null)
            return;
        listeners();
        m_curr_panel = panel_that_activates_call;
    }

    public void switched_to_panel(Panel? new_panel)
    {
        activate_panel_change_delegate(PanelChange.PANEL_ALL_NOT_SUB);
        activate_panel_change_delegate(PanelChange.PANEL_ALL);
        fire_described(new_panel, PanelChange.PANEL_MAIN, PanelChange.PANEL_QUIT_TO_MAIN);
    }

    /// <summary>With no panel, a sub-panel went away and the current panel is reported again.</summary>
    public void switched_to_sub_panel(Panel? new_panel)
    {
        if (new_panel is null)
        {
            switched_to_panel(CurrentPanel);
            return;
        }

        activate_panel_change_delegate(PanelChange.PANEL_ALL_SUB);
        activate_panel_change_delegate(PanelChange.PANEL_ALL);
        fire_described(new_panel, PanelChange.PANEL_SUB_MENU, PanelChange.PANEL_SUB_MISSION_MENU);
    }

    public bool is_main_panel_current() => m_main_panel is not null && CurrentPanel == m_main_panel;

    public bool is_main_panel_current_and_active() => is_main_panel_current() && m_consider_main_panel_active;

    public bool is_pop_up_open() => is_main_panel_current() && m_pop_up_open;

    public void set_consider_main_panel_active(bool new_val) => m_consider_main_panel_active = new_val;

    public void set_pop_up_open(bool new_val) => m_pop_up_open = new_val;

    public bool is_pop_up_menu_open() => m_pop_up_menu.Exists() && m_pop_up_menu.is_menu_open();

    public IEnumerator<Wait?> wait_until_main_panel_is_active()
    {
        while (!is_main_panel_current_and_active())
            yield return Wait.EndOfFrame;
    }

    public IEnumerator<Wait?> wait_until_main_panel_is_active_and_no_arrow_menus() => wait_until_main_panel_is_active();

    public virtual void android_menu_logic()
    {
    }

    public virtual void android_back_logic()
    {
    }

    public abstract void pause_hide_game_ui_logic(bool pause);

    public abstract void pause_game_ui_logic(bool pause);

    protected override void panel_switched(Panel? panel) => switched_to_panel(panel);

    protected override void Awake()
    {
        s_instance = this;
        base.Awake();
    }

    /// <summary>Runs first in the per-frame update: the board counts as settled half a second after it came back.</summary>
    protected void update_main_panel_settling()
    {
        if (m_main_panel is not null)
            m_main_panel_active = CurrentPanel == m_main_panel;
        if (m_main_panel_active)
        {
            if (!m_main_panel_active_last_frame)
                StartRoutine(settle_main_panel(), nameof(settle_main_panel));
        }
        else
        {
            m_consider_main_panel_active = false;
        }

        m_main_panel_active_last_frame = m_main_panel_active;
    }

    protected void take_main_panel() => m_main_panel = InitialPanel;

    private IEnumerator<Wait?> settle_main_panel()
    {
        m_switching_coroutines_active++;
        yield return Wait.Seconds(DELAY_BEFORE_CONSIDER_MAIN_ACTIVE);
        if (m_switching_coroutines_active == 1)
            m_consider_main_panel_active = m_main_panel_active;
        m_switching_coroutines_active--;
    }

    private void fire_described(Panel? panel, PanelChange first, PanelChange last)
    {
        string name = panel.Exists() ? panel.Object.Name : "";
        for (PanelChange kind = first; kind <= last; kind++)
        {
            string description = m_panel_description_array[(int)kind];
            if (!string.IsNullOrEmpty(description) && name.Contains(description, StringComparison.Ordinal))
                activate_panel_change_delegate(kind);
        }
    }
}
