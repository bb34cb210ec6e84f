/// <summary>
/// One help tip. It waits hidden until the guide star reaches the place it is about, or is tapped; then it shows, and
/// a tap anywhere on it, or its time limit, ends it.
/// </summary>
public class HelpTipItem : Component
{
    public TextRenderer? m_help_text_mesh;

    /// <summary>Covers the whole tip; without it a tip cannot end.</summary>
    public UIButton? m_dismiss_button;

    private StarManager.Destinations m_star_destination = StarManager.Destinations.NONE;
    private bool m_wait_for_tap;
    private float m_time_to_live = -1;
    private bool m_dismissed_tip;
    private bool m_pause_on_activate;
    private bool m_paused_game;
    private GameBase.NoArgumentDelegate? m_button_delegate;
    private StarManager? m_star_manager_ref;

    public StarManager.Destinations StarDestination => m_star_destination;
    public bool WaitsForTap => m_wait_for_tap;

    /// <summary>Hidden and switched off until its turn comes.</summary>
    public void init(
        string help_text,
        StarManager.Destinations star_destination,
        bool wait_for_tap,
        bool pause_on_display,
        float time_to_live,
        GameBase.NoArgumentDelegate button_delegate)
    {
        if (m_help_text_mesh is not null)
            m_help_text_mesh.Text = help_text;
        m_star_destination = star_destination;
        m_wait_for_tap = wait_for_tap;
        m_pause_on_activate = pause_on_display;
        m_time_to_live = time_to_live;
        EngineHelper.set_renderer_recursively(Object, false);
        Object.SetActive(false);
        if (m_dismiss_button is null)
            return;
        m_button_delegate = button_delegate;
        m_dismiss_button.SetListener(help_tip_dismiss);
        m_dismiss_button.Object.Hidden = true;
    }

    /// <summary>
    /// Sends the star on its way. A star still starting up takes the tip as soon as it is ready, so a tip asked for
    /// while the scene loads is not lost.
    /// </summary>
    public void activate_logic()
    {
        if (GameUIManagerTumblix.get_instance_tumblix()?.get_star_manager() is not { } star)
            return;
        m_star_manager_ref = star;
        star.call_when_initialized(send_star);
    }

    public void destination_reached(StarManager.Destinations destinations)
    {
        if (destinations != m_star_destination || m_star_manager_ref is null)
            return;
        m_star_manager_ref.help_tip_displayed();
        m_star_manager_ref.unregister_star_destination_reached(destination_reached);
        activate_when_board_is_free();
    }

    public void help_tip_show_tip()
    {
        if (m_star_manager_ref is null)
            return;

        // Tapped on its way there: the waiting animation it was going to play there has nothing left to wait for.
        // Left in the queue, the star would walk on after the tip and ask for a tap that opens nothing.
        m_star_manager_ref.remove_first_from_event_queue(StarManager.HelpItemType.HELP_ANIMATION, m_star_destination);
        m_star_manager_ref.help_tip_displayed();
        m_star_manager_ref.unregister_star_button_touched(help_tip_show_tip);
        activate_when_board_is_free();
    }

    /// <summary>Shows the tip; its dismiss button stays invisible, so the whole tip is the place to tap.</summary>
    public void activate()
    {
        if (!Object.Exists())
            return;
        Object.SetActive(true);
        EngineHelper.set_renderer_recursively(Object, true);
        if (m_pause_on_activate && GameBase.get_instance() is { } game)
        {
            game.pause_game();
            m_paused_game = true;
        }

        if (m_dismiss_button is not null)
        {
            m_dismiss_button.Object.Hidden = false;
            if (m_dismiss_button.Object.Get<Renderer>() is { } face)
                face.Enabled = false;
        }

        if (m_time_to_live > 0)
            CallAfter(m_time_to_live, timed_destroy);
        m_star_manager_ref?.set_star_paused();
    }

    public void help_tip_dismiss(PointerInfo ptr)
    {
        if (ptr.Event == PointerEvent.Tap)
            end_tip();
    }

    public void timed_destroy() => end_tip();

    public void destroy()
    {
        if (m_star_manager_ref is { } star)
        {
            if (!m_dismissed_tip)
            {
                m_dismissed_tip = true;
                star.help_tip_dismissed();
            }

            star.unregister_star_destination_reached(destination_reached);
            star.unregister_star_button_touched(help_tip_show_tip);
            star.dismiss_star_button();
            star.set_star_unpaused();
        }

        if (m_paused_game)
            GameBase.get_instance()?.unpause_game(false);
        m_paused_game = false;
        CancelCalls();
        Object.Destroy();
    }

    /// <summary>
    /// A tip is about the board: while a pop-up, a screen or another page covers it, the tip waits. Shown at once, it
    /// would lie hidden under a pop-up, where a timed tip runs out unseen, or stand over a page it says nothing about.
    /// </summary>
    private static bool is_board_covered()
    {
        if (GameUIManager.get_instance() is not { } ui)
            return false;
        bool other_page = ui.MainPanel is not null && !ui.is_main_panel_current();
        return other_page || ui.m_pop_up_open || !ui.m_consider_main_panel_active || GameBase.get_instance()?.is_paused() == true;
    }

    private void activate_when_board_is_free()
    {
        if (is_board_covered() && m_star_manager_ref is { } star)
            star.StartRoutine(wait_for_board());
        else
            activate();
    }

    private IEnumerator<Wait?> wait_for_board()
    {
        yield return Wait.While(() => Object.Exists() && is_board_covered());
        if (Object.Exists())
            activate();
    }

    private void send_star()
    {
        if (m_star_manager_ref is not { } star || !Object.Exists())
            return;
        if (m_wait_for_tap)
        {
            star.bring_forward_star_button();
            star.add_star_event(StarManager.HelpItemType.HELP_ANIMATION, m_star_destination);
            star.register_star_button_touched(help_tip_show_tip);
        }
        else
        {
            star.add_star_event(StarManager.HelpItemType.HELP, m_star_destination);
            star.register_star_destination_reached(destination_reached);
        }
    }

    private void end_tip()
    {
        if (!m_dismissed_tip)
        {
            m_star_manager_ref?.help_tip_dismissed();
            m_dismissed_tip = true;
        }

        m_button_delegate?.Invoke();
    }
}
