// The slingshot: the launch force and its path preview while a ball is held, and the shot that lets it go.
public partial class TumblixManager
{
    /// <summary>The launch force of the current pull, and the dotted path that previews it.</summary>
    public void calculate_path()
    {
        if (!m_current_tumblix_ball_instance.Exists())
            return;
        // Points from the ball back to the pull origin, so a ball pulled down and left flies up
        // and right.
        Vector3 pull = m_start_drag_position - m_current_tumblix_ball_instance.Object.Position;
        m_ball_shoot_force = pull;
        m_ball_shoot_direction = normalized(pull);
        // Short pulls are raised to the minimum force. With a strength of 100 and a minimum of 80,
        // a pull of 0.5 would give 50 and is raised to 80. A zero pull has no direction and so
        // keeps a zero force.
        m_ball_shoot_force = (pull * m_strength_of_slingshot).Length() < m_min_magnitude_of_slingshot
            ? m_ball_shoot_direction * m_min_magnitude_of_slingshot
            : pull * m_strength_of_slingshot;

        // Starts one step in, so the first dot shows the path after 0.05 s, not the origin itself.
        float t = PATH_TIME_STEP;
        bool blocked = false;
        for (int i = 0; i < m_path_nodes.Length; i++)
        {
            SceneObject dot = m_path_nodes[i];
            // Set before this dot is tested, so the dot that meets something stays visible at the
            // hit and only those after it are hidden.
            set_renderer_enabled(dot, !blocked);
            if (blocked)
                continue;
            dot.Position = get_path_at_time(t);
            // Each test covers the stretch from the previous dot, which the first dot lacks.
            if (i > 0)
                blocked = stop_at_first_hit(m_path_nodes[i - 1].Position, dot);
            t += PATH_TIME_STEP;
        }
    }

    /// <summary>
    /// Time 0 gives the pull origin. The result depends on the current force, so calculate_path
    /// sets that before it places any dot.
    /// </summary>
    public Vector3 get_path_at_time(float time) =>
        m_start_drag_position + m_ball_shoot_force * (Time.FixedDelta + PATH_DELTA_TIME_ADJUSTMENT) * time
        + Physics.Gravity * time * time;

    public void adjust_shadow_rotation(Vector3 current_drag_position)
    {
        if (!m_current_ball_shadow_instance.Exists() || !m_current_ball_shadow_instance.ActiveSelf)
            return;
        Vector3 direction = normalized(current_drag_position - m_start_drag_position);
        // Acos yields NaN outside -1 to 1, which rounding could cause, hence the clamp. It also
        // gives no side, so the sign comes from X below: a pull straight left gives 90, straight
        // right -90.
        float angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(direction, Vector3.Down), -1, 1))) - 180;
        m_current_ball_shadow_instance.LocalRotation = direction.X < 0 ? -angle : angle;
    }

    /// <summary>Lets go of the held ball: it runs back to the pull origin and is launched from there.</summary>
    public void shoot_ball()
    {
        if (m_current_tumblix_ball_instance.OrNull() is not { } ball)
            return;
        ParticleSystemManager.play_one_shot_effect_static(m_tap_particle_emitter, ball.Object.Position, null);
        // The force is passed by value, so picking up the next ball, which zeroes the field,
        // cannot change this shot.
        ball.StartRoutine(kinematically_move_to_origin(ball, m_ball_shoot_force), nameof(kinematically_move_to_origin));
        if (m_current_ball_shadow_instance.Exists() && m_current_ball_shadow_instance.ActiveSelf)
            StartRoutine(hide_gameobject_after_time(m_current_ball_shadow_instance, PIECES_LINGER));
        if (m_current_rope_instance.Exists() && m_current_rope_instance.Object.ActiveSelf)
            StartRoutine(hide_gameobject_after_time(m_current_rope_instance.Object, PIECES_LINGER));

        ball.set_has_dropped();
        ball.set_collider_enabled(true);
        // With no ball held, on_press accepts the next touch and the delayed hiding of the marker
        // and rope can take effect.
        m_current_tumblix_ball_instance = null;
        m_dragging = false;
        set_path_nodes_enabled(false);

        count_ball(m_ball_flung_achievements);
        on_ball_shot_event?.Invoke();
    }

    public IEnumerator<Wait?> kinematically_move_to_origin(TumblixBallBase ball, Vector3 end_force)
    {
        // Copied because shoot_and_clear zeroes the field after the shot, while the ball may still
        // be on its way.
        Vector3 origin = m_start_drag_position;
        Vector3 direction = normalized(origin - ball.Object.Position);
        GameBase? game = GameBase.get_instance();
        // The product turns zero or negative once the ball reaches or passes the origin, so a step
        // that overshoots still ends the loop. A ball already at the origin skips it.
        while (ball.Exists() && Vector3.Dot(origin - ball.Object.Position, direction) > 0)
        {
            yield return Wait.FixedUpdate;
            // During a pause the loop keeps waiting without moving the ball. Existence is checked
            // again because the ball may have been destroyed during the wait.
            if (game is not { m_is_paused: true } && ball.Exists())
                ball.Object.Position += direction * KINEMATIC_STEP_DELTA;
        }

        if (ball.Exists() && ball.Object.Get<RigidBody>() is { } body)
        {
            // The body must leave kinematic mode before the force is added, as a kinematic body
            // does not respond to forces.
            body.IsKinematic = false;
            body.UseGravity = true;
            body.AddForce(end_force);
        }
    }

    /// <summary>Hides the object after that time, unless a ball is held again by then.</summary>
    public IEnumerator<Wait?> hide_gameobject_after_time(SceneObject game_object, float time)
    {
        yield return Wait.Seconds(time);
        if (!m_current_tumblix_ball_instance.Exists() && game_object.Exists())
            game_object.SetActive(false);
    }
}
