/*
 * Listens to MissionSystemBase through the delegates hooked up in init and redraws its texts and
 * circles from that system's getters, keeping no mission counts of its own. A plain completion
 * plays the button's animation and raises a pop-up whose button opens the panel. A completion that
 * pays a premium unit tries to open the panel itself and fly an icon, and the next mission is
 * drawn when arrive ends the flight. Two flags carry this state between callbacks, which rely on
 * the order gained, ended, started. Opening pauses the game and closing resumes it, so the two
 * belong together.
 */
using System.Globalization;
using static EngineHelper;

/// <summary>
/// The panel over the board that shows the current mission, the counts of each type and the premium balance; it also
/// drives the HUD's mission button and the flight of a premium unit that missions earned.
/// </summary>
public class MissionScreen : Component
{
    public const float ICON_MOVE_TIME = 1.0f;
    public const float ICON_GROW_TIME = 0.25f;

    /// <summary>Where the screen waits while it is closed.</summary>
    public static readonly Vector3 s_parked_position = new(30, -30, 0);

    public sealed class MissionTextDescription
    {
        public MissionSystemBase.MissionTypes mission_type = MissionSystemBase.MissionTypes.Gimmick;
        public TextRenderer? mission_text_mesh;
    }

    public TextRenderer? m_progress_text_mesh;
    public CircleMesh? m_progress_circle_mesh;
    public CircleMesh? m_current_try_circle_mesh;
    public CircleMesh? m_current_try_button_circle_mesh;
    public TextRenderer? m_mission_description_text_mesh;
    public CircleMesh? m_progress_button_circle_mesh;
    public UIButton? m_skip_button;
    public SceneObject? m_help_button;
    public SceneObject? m_mission_button;
    public TextRenderer? m_tumblix_bucks_text_mesh;
    public TextRenderer? m_mission_point_progress_text_mesh;
    public TextRenderer? m_total_missions_text_mesh;
    public SceneObject? m_tumblix_buck_icon;
    public SceneObject? m_icon_target_location;
    public MissionTextDescription[] m_times_missions_completed_text_meshes = [];

    private MissionSystemBase? m_mission_system_ref;
    /// <summary>
    /// Set by mission_ended and cleared by the next mission_started that draws, which then delays
    /// the new counts.
    /// </summary>
    private bool m_mission_just_ended;
    /// <summary>
    /// Set when a unit is paid; the next mission_started uses it up and draws nothing.
    /// </summary>
    private bool m_tumblix_buck_earned;
    private Vector3 m_tumblix_buck_icon_start_position;
    private Vector3 m_tumblix_buck_icon_start_scale = Vector3.One;
    /// <summary>
    /// Stays true from a plain completion until the panel opens, so that return_from_pause can
    /// restart the clip.
    /// </summary>
    private bool m_icon_playing;
    private ClipPlayer? m_icon_animation;
    private Vector3 m_icon_start_position;
    private float m_icon_start_rotation;
    private Vector3 m_icon_start_scale = Vector3.One;
    private SceneObject? m_active_popup;
    /// <summary>
    /// True from the start of the flight until arrive, so that closing the panel knows whether an
    /// award still has to land.
    /// </summary>
    private bool m_icon_in_flight;

    public void init()
    {
        m_mission_system_ref = MissionSystemBase.get_instance();
        if (m_mission_system_ref is not null)
        {
            m_mission_system_ref.register_mission_started_delegate(mission_started);
            m_mission_system_ref.register_mission_ended_delegate(mission_ended);
            m_mission_system_ref.register_mission_updated_delegate(mission_updated);
            m_mission_system_ref.register_mission_resumed_delegate(mission_resumed);
            m_mission_system_ref.register_mission_gained_tumblix_buck_delegate(mission_tumblix_buck_gained);
            // The initialized delegate reports a later start, so a system that already runs must
            // be handled here and now.
            if (m_mission_system_ref.is_mission_system_started())
                activate_button();
            else
                m_mission_system_ref.register_mission_system_initialized_delegate(activate_button);
            // The delegates tell of later changes, so the present state is drawn once by hand.
            set_current_description_title();
            update_current_description();
        }

        if (m_tumblix_buck_icon is not null)
        {
            // The rest pose is taken before any flight moves the icon; opening and landing both
            // put it back from these fields.
            m_tumblix_buck_icon_start_position = m_tumblix_buck_icon.LocalPosition;
            m_tumblix_buck_icon_start_scale = m_tumblix_buck_icon.LocalScale;
        }

        if (m_skip_button is not null)
            m_skip_button.Action = skip_mission;
        GameUIManagerTumblix.get_instance_tumblix()?.register_panel_change_delegate(return_from_pause, GameUIManager.PanelChange.PANEL_MAIN);
    }

    /// <summary>Puts the mission button where the help button was, once missions have begun.</summary>
    public void activate_button()
    {
        if (!m_help_button.Exists())
            return;
        if (m_mission_button.Exists())
        {
            // The position must be read before the help button is destroyed below.
            m_mission_button.Position = m_help_button.Position;
            m_icon_animation = m_mission_button.GetInChildren<ClipPlayer>(includeInactive: true);
            if (m_icon_animation is not null)
            {
                // The icon's pose is kept before the clip can play, because opening the panel
                // stops the clip and restores this pose.
                SceneObject icon = m_icon_animation.Object;
                (m_icon_start_position, m_icon_start_rotation, m_icon_start_scale) = (icon.LocalPosition, icon.LocalRotation, icon.LocalScale);
            }
        }

        m_help_button.Destroy();
    }

    /// <summary>
    /// After init, a start or a resume calls this; progress updates redraw the numbers and leave
    /// the sentence as it is.
    /// </summary>
    public void set_current_description_title()
    {
        if (m_mission_description_text_mesh.Exists() && m_mission_system_ref is not null)
            m_mission_description_text_mesh.Text = m_mission_system_ref.get_current_mission_string();
    }

    public void update_current_description()
    {
        MissionSystemBase? missions = m_mission_system_ref;
        if (missions is null)
            return;
        missions.get_current_mission_values(out float progress, out _, out float target);
        // Keeps a zero target out of the division; the percentage and both circles then keep what
        // they last showed.
        if (MathF.Abs(target) > MathF.Max(1e-6f * MathF.Abs(target), 8 * float.Epsilon))
        {
            // Rounds down, so 2 of 3 shows 66% and 100% waits for the full amount; 7 of 5 is
            // capped from 140 to 100. The circles get the uncapped ratio.
            int percent = Math.Min((int)MathF.Floor(progress / target * 100), 100);
            set_text(m_progress_text_mesh, percent.ToString(CultureInfo.InvariantCulture) + "%");
            m_progress_circle_mesh.OrNull()?.set_percent_complete(progress / target);
            m_progress_button_circle_mesh.OrNull()?.set_percent_complete(progress / target);
        }

        int total = 0;
        foreach (MissionTextDescription entry in m_times_missions_completed_text_meshes)
        {
            // An entry without a text is left out of the total as well.
            if (!entry.mission_text_mesh.Exists())
                continue;
            int times = missions.get_times_mission_type_completed(entry.mission_type);
            entry.mission_text_mesh.Text = times.ToString(CultureInfo.InvariantCulture);
            total += times;
        }

        set_text(m_total_missions_text_mesh, total.ToString(CultureInfo.InvariantCulture));
        Player? player = Player.get_instance();
        if (player is not null)
            set_text(m_tumblix_bucks_text_mesh, player.get_current_premium_currency().ToString(CultureInfo.InvariantCulture));
        set_text(m_mission_point_progress_text_mesh, string.Create(
            CultureInfo.InvariantCulture, $"{missions.get_mission_points()}/{missions.get_mission_points_to_tumblix_buck()}"));

        if (m_skip_button.Exists())
        {
            bool wanted = missions.show_skip();
            bool shown = !m_skip_button.Object.Hidden;
            // This method runs on each progress update, so the walk over the renderers is kept for
            // a real change of state.
            if (wanted != shown)
            {
                m_skip_button.Object.Hidden = !wanted;
                foreach (Renderer renderer in m_skip_button.Object.GetAllInChildren<Renderer>(includeInactive: true))
                    renderer.Enabled = wanted;
            }
        }
    }

    public void skip_mission() => m_mission_system_ref?.skip_mission(false);

    public void mission_started()
    {
        // While a unit is in flight, the start sent by go_to_next_mission ends here and the
        // finished mission stays on view. arrive calls this method again with the flag cleared,
        // and that call draws the new mission. If the panel could not open, arrive has already
        // used up the flag inside mission_ended, and the system's own start does the drawing.
        if (m_tumblix_buck_earned)
        {
            m_tumblix_buck_earned = false;
            return;
        }

        set_current_description_title();
        if (m_mission_just_ended)
        {
            m_mission_just_ended = false;
            // The title changes at once, but the finished counts stay for the pause between
            // missions, 0.5 seconds by default, in which the system ignores progress anyway.
            CallAfter(m_mission_system_ref?.get_time_between_missions() ?? 0, update_current_description);
        }
        else
        {
            update_current_description();
        }
    }

    public void mission_resumed()
    {
        set_current_description_title();
        update_current_description();
    }

    public void mission_updated() => update_current_description();

    public void mission_tumblix_buck_gained() => m_tumblix_buck_earned = true;

    public void mission_ended(MissionSystemBase.MissionTypes type)
    {
        m_mission_just_ended = true;
        // end_mission calls the gained delegate before the ended one, so the flag is already right
        // here.
        if (m_tumblix_buck_earned)
        {
            open_screen_and_move_tumblix_icon();
            return;
        }

        if (m_icon_animation.Exists())
        {
            m_icon_animation.Play();
            m_icon_playing = true;
        }

        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is null)
            return;
        m_active_popup = interface_manager.popup_event(
            PopUpManager.PopUpEvent.Mission_Completed, null, mission_pop_up_finished, SoundItemTumblix.SoundEnum.SOUND_NONE);
        if (m_active_popup is null)
            return;
        // Takes the first direct child with "Button" in its name; without one, or without a
        // UIButton on it, the pop-up keeps its own behaviour.
        SceneObject? child = m_active_popup.Children.FirstOrDefault(item => item.Name.Contains("Button", StringComparison.Ordinal));
        if (child?.Get<UIButton>() is not { } button)
            return;
        button.Action = open_mission_screen;
        SoundManagerTumblix.share_click_sound(button);
    }

    public bool mission_pop_up_finished(SceneObject pop_up) => true;

    public void open_mission_screen() => open_mission_screen_and_report();

    /// <summary>Closes the screen; a premium unit still in flight lands at once.</summary>
    public void close_mission_screen()
    {
        // Must come first, so that the flight's end and the new mission are dealt with before the
        // panel is switched off.
        finish_flight_now();
        Object.SetActive(false);
        Object.LocalPosition = s_parked_position;
        // Undoes the pause and the two interface flags that opening the panel set.
        GameBase.s_instance.OrNull()?.unpause_game();
        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is not null)
            (interface_manager.m_consider_main_panel_active, interface_manager.m_pop_up_open) = (true, false);
    }

    /// <summary>Also run whenever the main panel becomes current.</summary>
    public void return_from_pause()
    {
        if (m_icon_playing)
            m_icon_animation.OrNull()?.Play();
    }

    public void open_screen_and_move_tumblix_icon()
    {
        bool opened = open_mission_screen_and_report();
        if (!opened || !m_tumblix_buck_icon.Exists())
        {
            // Refused or without an icon: land the award at once, or the new mission would never be shown.
            arrive();
            return;
        }

        m_icon_in_flight = true;
        // The routine is started under its method name, and finish_flight_now stops it by that
        // same name.
        StartRoutine(move_tumblix_icon(ICON_MOVE_TIME), nameof(move_tumblix_icon));
    }

    /// <summary>
    /// Moves and scales the icon to the target over time_for_move seconds, lands the award, then
    /// grows the icon back at its rest position. With a time of 1, a frame of 0.05 seconds adds
    /// 0.05 to t.
    /// </summary>
    public IEnumerator<Wait?> move_tumblix_icon(float time_for_move)
    {
        SceneObject icon = m_tumblix_buck_icon!;
        Vector3 start = icon.Position;
        // Without a target the icon stays where it is and keeps its rest scale, but the award
        // still lands after the same time.
        Vector3 target_position = m_icon_target_location?.Position ?? start;
        Vector3 target_scale = m_icon_target_location?.LocalScale ?? m_tumblix_buck_icon_start_scale;
        float t = 0;
        while (t < 1)
        {
            float f = Math.Clamp(t, 0, 1);
            icon.Position = start + (target_position - start) * f;
            icon.LocalScale = m_tumblix_buck_icon_start_scale + (target_scale - m_tumblix_buck_icon_start_scale) * f;
            yield return Wait.EndOfFrame;
            t += Time.Delta / time_for_move;
        }

        // Landing sends the icon home but leaves its scale for the loop below. It also clears the
        // flight flag, so closing the panel during the growth does not land the award twice.
        arrive();
        t = 0;
        while (true)
        {
            icon.LocalScale = target_scale + (m_tumblix_buck_icon_start_scale - target_scale) * Math.Clamp(t, 0, 1);
            yield return Wait.EndOfFrame;
            t += Time.Delta / ICON_GROW_TIME;
            if (t >= 1)
            {
                icon.LocalScale = m_tumblix_buck_icon_start_scale;
                yield break;
            }
        }
    }

    /// <summary>
    /// Returns false when another pop-up is open, leaving the panel closed and the game running;
    /// the counts have been redrawn by then. Without an interface manager the panel still opens.
    /// </summary>
    private bool open_mission_screen_and_report()
    {
        update_current_description();
        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is not null)
        {
            if (interface_manager.is_pop_up_open())
                return false;
            if (m_active_popup.Exists())
                interface_manager.destroy_active_popup(m_active_popup);
            interface_manager.dismiss_pop_up_menu();
            (interface_manager.m_consider_main_panel_active, interface_manager.m_pop_up_open) = (false, true);
        }

        Object.LocalPosition = Vector3.Zero;
        Object.SetActive(true);
        GameBase.s_instance.OrNull()?.pause_game();
        TumblixManager.get_instance()?.return_ball();

        if (m_icon_animation.Exists())
        {
            // Clearing the flag keeps return_from_pause from starting the clip again once the
            // player has come to look.
            m_icon_playing = false;
            m_icon_animation.Stop();
            SceneObject icon = m_icon_animation.Object;
            (icon.LocalPosition, icon.LocalRotation, icon.LocalScale) = (m_icon_start_position, m_icon_start_rotation, m_icon_start_scale);
        }

        if (m_tumblix_buck_icon.Exists())
        {
            // An earlier flight may have been cut short, so the icon goes back to rest before a
            // new one can start from here.
            m_tumblix_buck_icon.LocalPosition = m_tumblix_buck_icon_start_position;
            m_tumblix_buck_icon.LocalScale = m_tumblix_buck_icon_start_scale;
        }

        return true;
    }

    /// <summary>The end of the flight: the premium display and the new mission catch up.</summary>
    private void arrive()
    {
        // The unit was already paid in end_mission; this refreshes the display and lets
        // mission_started show what was held back.
        m_icon_in_flight = false;
        Player.get_instance()?.update_premium_currency_display();
        mission_started();
        if (m_tumblix_buck_icon.Exists())
            m_tumblix_buck_icon.LocalPosition = m_tumblix_buck_icon_start_position;
    }

    private void finish_flight_now()
    {
        if (!m_icon_in_flight)
            return;
        // The routine has to stop before arrive, or it would land the award a second time. Its
        // growth phase is lost with it, so the scale is restored by hand below.
        StopRoutines(nameof(move_tumblix_icon));
        arrive();
        if (m_tumblix_buck_icon.Exists())
            m_tumblix_buck_icon.LocalScale = m_tumblix_buck_icon_start_scale;
    }
}
