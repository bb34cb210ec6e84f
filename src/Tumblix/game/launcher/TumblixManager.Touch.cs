// How the launch button's touches become drops, pulls and shots.
public partial class TumblixManager
{
    private const string SPAWN_BOUNDARY = "spawn";
    private const string DRAG_BOUNDARY = "drag";
    private const string KEY_CURRENT = "TumM::curr";
    private const string KEY_DROPS = "TumM::drps";
    private const string KEY_FLINGS = "TumM::flngs";
    private const string KEY_PLAYS = "TumM::plys";

    /// <summary>Seconds between two dots of the path preview.</summary>
    private const float PATH_TIME_STEP = 0.05f;

    /// <summary>Seconds that the marker and the rope stay after a shot.</summary>
    private const float PIECES_LINGER = 0.25f;

    // Opening any of these gives a held ball back.
    private static readonly GameUIManager.PanelChange[] PANELS_THAT_RETURN_THE_BALL =
    [
        GameUIManager.PanelChange.PANEL_ACHIEVEMENTS, GameUIManager.PanelChange.PANEL_HELP, GameUIManager.PanelChange.PANEL_OPTIONS,
        GameUIManager.PanelChange.PANEL_PRIZE, GameUIManager.PanelChange.PANEL_PUZZLE, GameUIManager.PanelChange.PANEL_QUIT_TO_MAIN,
        GameUIManager.PanelChange.PANEL_SHOP,
    ];

    /// <summary>The z of every position the launcher computes: that of the launch button.</summary>
    private float launch_z => m_tap_to_spawn_tumblix_button.OrNull()?.Object.Position.Z ?? 0;

    /// <summary>
    /// Records where the touch began; on_drag and on_tap both judge the gesture by this point. A
    /// press while a ball is held is ignored, so the origin of the current pull stays put.
    /// </summary>
    private void on_press(PointerInfo touch)
    {
        if (m_current_tumblix_ball_instance.Exists())
            return;
        m_dragging = false;
        m_start_drag_position = touch.HitPoint with { Z = launch_z };
        // Filling both history slots keeps points of an earlier gesture out of the first smoothed
        // positions.
        m_last_frame_position[0] = m_last_frame_position[1] = m_start_drag_position;
        // The first press hides the button's renderers, and the flag keeps later presses from
        // doing it again.
        if (m_button_enabled && m_tap_to_spawn_tumblix_button.Exists())
        {
            m_button_enabled = false;
            EngineHelper.set_renderer_recursively(m_tap_to_spawn_tumblix_button.Object, false);
        }
    }

    /// <summary>
    /// The first drag that is no longer a tap picks up a ball; later ones pull it. A press outside
    /// the drag boundary, or a missing boundary, does nothing.
    /// </summary>
    private void on_drag(PointerInfo touch)
    {
        if (m_drag_boundary?.is_within(m_start_drag_position) != true)
            return;
        if (!touch.IsTap && !m_dragging)
        {
            // The origin is clamped into the boundary. Without a spawner m_dragging stays false,
            // so the next drag event tries again.
            if (SpawnerTumblix.get_instance_tumblix() is { } spawner)
                pick_up_ball(spawner, m_drag_boundary.clamp_within(m_start_drag_position), true);
            return;
        }

        if (!m_current_tumblix_ball_instance.Exists())
            return;
        Vector3 point = touch.HitPoint with { Z = launch_z };
        // The newest point weighs half and the two before it a quarter each. From a history of 0
        // and 0, a finger that jumps to 4 and stays there gives 2, then 3, then 4.
        Vector3 smoothed = (2 * point + m_last_frame_position[0] + m_last_frame_position[1]) / 4;
        // The older slot must be filled before the newer one is overwritten. Raw points are kept,
        // not smoothed ones, so the smoothing does not build on itself.
        m_last_frame_position[1] = m_last_frame_position[0];
        m_last_frame_position[0] = point;
        // The limit comes after the smoothing, so it holds for the position the ball really gets.
        pull_to(limit_pull(smoothed));
    }

    /// <summary>
    /// Judged by where the press began, not by where the finger is now. Inside the spawn boundary
    /// it drops a ball; below the boundary's bottom edge it makes a bubble; elsewhere it does
    /// nothing.
    /// </summary>
    private void on_tap(PointerInfo touch)
    {
        if (m_current_tumblix_ball_instance.Exists())
            return;
        if (m_spawn_boundary?.is_within(m_start_drag_position) == true)
        {
            spawn_ball(touch);
            clear_press_point();
        }
        else if (m_spawn_boundary?.bottom is { } bottom && m_start_drag_position.Y < bottom.Position.Y)
        {
            spawn_bubble(m_start_drag_position);
        }
    }

    /// <summary>Takes a ball onto the slingshot at <paramref name="origin"/>, or explains why there is none.</summary>
    private void pick_up_ball(SpawnerTumblix spawner, Vector3 origin, bool decrement_consumable)
    {
        // Set before the spawn, so that a refused ball does not make each further drag event ask
        // again. The out-of-balls case below clears it.
        m_dragging = true;
        m_frames_dragging = 0;
        m_start_drag_position = origin;

        // A ball let go before its first pull step must not fly with the previous shot's force.
        m_ball_shoot_force = Vector3.Zero;
        m_current_tumblix_ball_instance = spawner.spawn_consumable(m_start_drag_position, decrement_consumable, false, false);
        if (m_current_tumblix_ball_instance.OrNull() is { } ball)
        {
            if (m_current_ball_shadow_instance.Exists())
            {
                m_current_ball_shadow_instance.Position = m_start_drag_position;
                m_current_ball_shadow_instance.SetActive(true);
                // The rope joins the marker to the ball, so it is set up only when both exist.
                if (m_current_rope_instance.Exists())
                {
                    m_current_rope_instance.init(m_current_ball_shadow_instance, ball.Object);
                    m_current_rope_instance.Object.SetActive(true);
                }
            }

            // Kinematic while held, so that physics does not move the ball against the finger.
            // kinematically_move_to_origin undoes this at launch.
            if (ball.Object.Get<RigidBody>() is { } body)
                body.IsKinematic = true;
            return;
        }

        // No offer appears over a paused game. m_dragging stays true here, and on_press resets it.
        if (GameBase.get_instance() is { m_is_paused: true })
            return;
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui && spawner.m_current_consumables == 0)
        {
            m_dragging = false;
            ui.show_respawn_popup();
        }
    }

    /// <summary>Keeps a pull point within the longest pull of the origin.</summary>
    private Vector3 limit_pull(Vector3 point)
    {
        // With a longest pull of 2, an offset of (3, 4) has length 5 and is shortened to (1.2,
        // 1.6), keeping its direction.
        Vector3 offset = point - m_start_drag_position;
        return offset.Length() > m_drag_distance ? m_start_drag_position + Vector3.Normalize(offset) * m_drag_distance : point;
    }

    private void pull_to(Vector3 point)
    {
        if (m_current_tumblix_ball_instance.OrNull() is not { } ball)
            return;
        // The ball moves first, because calculate_path measures the pull from the ball's own
        // position.
        ball.Object.Position = point;
        adjust_shadow_rotation(ball.Object.Position);
        calculate_path();
        m_frames_dragging++;
        // pick_up_ball resets the count, so the marker's children are shown at the first pull step
        // of each ball, once the marker has been turned.
        if (m_frames_dragging == 1 && m_current_ball_shadow_instance.Exists())
        {
            foreach (SceneObject child in m_current_ball_shadow_instance.Children)
                set_renderer_enabled(child, true);
        }
    }

    private void shoot_and_clear()
    {
        // The shot has to come first: the ball's run back takes its target from the press point
        // that is cleared next.
        shoot_ball();
        clear_press_point();
    }

    private void clear_press_point() => m_start_drag_position = Vector3.Zero;

    /// <summary>After a refused drop: the out-of-balls offer, when nothing is in play that could still earn some.</summary>
    private static void offer_more_balls(SpawnerTumblix spawner)
    {
        if (GameBase.get_instance() is { m_is_paused: true })
            return;
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui && spawner.m_current_consumables == 0)
            ui.show_respawn_popup();
    }

    /// <summary>
    /// Adds one to the given kind and one to the total, so a flung ball counts in both. A missing
    /// description is skipped.
    /// </summary>
    private void count_ball(AchievementSystem.AchievementCallDescription? kind)
    {
        if (kind is not null)
            AchievementSystem.check_achievement(1, kind);
        if (m_total_balls_played_achievements is not null)
            AchievementSystem.check_achievement(1, m_total_balls_played_achievements);
    }

    /// <summary>Moves the dot to where the path first meets something; true when it did.</summary>
    private bool stop_at_first_hit(Vector3 from, SceneObject dot)
    {
        Vector3 segment = dot.Position - from;
        float length = segment.Length();
        Vector3 direction = normalized(segment);
        // An offset at right angles to the path, so that the rays along both edges catch obstacles
        // which the centre line would miss.
        Vector3 side = Vector3.Cross(Vector3.Forward, direction) * m_path_delta_from_center;
        // The edges are tried before the centre, and the first ray that hits decides. Taking the
        // offset back out puts the dot on the centre line, level with the hit.
        if (first_hit(from + side, direction, length) is { } left)
            dot.Position = left - side;
        else if (first_hit(from - side, direction, length) is { } right)
            dot.Position = right + side;
        else if (first_hit(from, direction, length) is { } middle)
            dot.Position = middle;
        else
            return false;
        return true;
    }

    /// <summary>Balls in the way do not count: they will have moved on.</summary>
    private static Vector3? first_hit(Vector3 origin, Vector3 direction, float length) =>
        Physics.Raycast(origin, direction, length) is { } hit && hit.Collider.Object.Root.Tag != BoardTags.BALL
            && hit.Collider.Object.Tag != BoardTags.BALL
            ? hit.Point with { Z = origin.Z }
            : null;

    /// <summary>
    /// Normalizing a zero vector would divide by zero and spread NaN into positions and forces, so
    /// very short vectors become zero, as for a ball still at the pull origin.
    /// </summary>
    private static Vector3 normalized(Vector3 vector) => vector.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(vector);

    /// <summary>
    /// Switches only this node's own renderer; a node without one is left alone.
    /// </summary>
    private static void set_renderer_enabled(SceneObject node, bool enabled)
    {
        if (node.Get<Renderer>() is { } renderer)
            renderer.Enabled = enabled;
    }
}
