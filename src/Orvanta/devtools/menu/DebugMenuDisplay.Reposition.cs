/*
 * Lets a developer drag and scale the menu by touch. activate_reposition starts a countdown,
 * update_reposition runs it down once per frame and then follows the fingers, and lifting them all
 * ends the mode and saves the result. Until then the new position and scale are held only in the
 * options object.
 */
namespace Orvanta.DevTools;

// Moving the menu with one finger and scaling it with two.
public partial class DebugMenuDisplay
{
    private const float REPOSITION_REQUEST_DELAY_TIME = 1;
    private const int REPOSITION_RESET_TIMES_MENU_OPENED = 5;

    private bool m_reposition_requested;
    private float m_reposition_request_delay;
    private bool m_reposition_active;
    private bool m_reposition_touch_started;
    private float? m_reposition_scale_distance;

    /// <summary>Openings since anything in the menu was pressed: the way back from a menu moved out of reach.</summary>
    private int m_reposition_force_reset_count;

    public void activate_reposition()
    {
        m_reposition_requested = true;
        // Touches are ignored until this runs out, so the press that chose the menu line is not
        // taken for a drag if it ends in time. It counts unscaled time and so also runs while the
        // game's time scale is 0.
        m_reposition_request_delay = REPOSITION_REQUEST_DELAY_TIME;
    }

    public void reset_position() => m_options.reset_display();

    private void update_reposition()
    {
        if (m_reposition_requested)
        {
            m_reposition_request_delay -= Time.UnscaledDelta;
            m_reposition_requested = m_reposition_request_delay > 0;
            m_reposition_active |= !m_reposition_requested;
        }

        if (!m_reposition_active)
            return;
        if (Gui.Touches.Count > 0)
            follow_touches(Gui.Touches);
        else if (m_reposition_touch_started)
            finish_reposition();
    }

    private void follow_touches(IReadOnlyList<Touch> touches)
    {
        m_reposition_touch_started = true;
        if (touches.Count == 1)
        {
            m_options.set_forced_display_position(IMGUIHelper.convert_screen_coordinates_ul_to_ll(touches[0].Position));
            // Going down to one finger forgets the starting distance, so the next pinch is
            // measured afresh.
            m_reposition_scale_distance = null;
            return;
        }

        float distance = Vector2.Distance(touches[0].Position, touches[1].Position);
        // The first frame with two fingers only records their distance. Starting at 200 and
        // spreading to 300 gives a scale of 1.5, which replaces the former scale and is not
        // multiplied by it.
        if (m_reposition_scale_distance is { } start_distance)
            m_options.set_forced_display_scale(distance / start_distance);
        else
            m_reposition_scale_distance = distance;
    }

    private void finish_reposition()
    {
        m_reposition_active = false;
        m_reposition_touch_started = false;
        m_reposition_scale_distance = null;
        m_options.save_current_forced_display();
        m_display_changed = true;
    }
}
