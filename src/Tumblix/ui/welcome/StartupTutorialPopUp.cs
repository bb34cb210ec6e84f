/// <summary>The first run's tutorial over the board; it can be closed only after a while, and closing it starts the game.</summary>
public class StartupTutorialPopUp : Component
{
    private const string MAIN_PANEL = "MainPanel";

    public UIButton? m_close_button;
    public float m_time_before_can_close = 10;

    private GameUIManager? m_game_ui_manager;
    private GameTumblix? m_game;

    public void init(GameUIManager? game_ui_manager, GameTumblix? game)
    {
        if (m_close_button is null)
        {
            Object.Destroy();
            return;
        }

        m_game_ui_manager = game_ui_manager;
        m_game = game;
        if (game_ui_manager.Exists())
            game_ui_manager.m_consider_main_panel_active = false;
        m_close_button.AddListener(button_delegate);
        m_close_button.Object.SetActive(false);
        CallAfter(m_time_before_can_close, turn_on_button);
    }

    public void turn_on_button() => m_close_button?.Object.SetActive(true);

    public void button_delegate(PointerInfo ptr)
    {
        if (ptr.Event == PointerEvent.Tap)
            close_tutorial();
    }

    /// <summary>False while the close button has not come yet; the back key asks this first.</summary>
    public bool close_tutorial()
    {
        if (!m_close_button.Exists() || !m_close_button.Object.IsActive)
            return false;
        GameTumblix.set_game_started();
        m_game.OrNull()?.increment_number_of_runs();
        if (m_game_ui_manager.Exists())
        {
            m_game_ui_manager.m_consider_main_panel_active = true;
            m_game_ui_manager.BringIn(MAIN_PANEL);
        }

        Object.Destroy();
        return true;
    }
}
