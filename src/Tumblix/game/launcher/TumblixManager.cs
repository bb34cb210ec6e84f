/// <summary>
/// Turns touches on the board into balls: a tap in the drop zone drops one, a drag is a slingshot that previews the
/// flight and flings it, and a tap below the zone asks for a bubble peg. Also owns the ball skin and the ball events.
/// </summary>
public partial class TumblixManager : Component
{
    /// <summary>
    /// The largest sideways shift, in either direction, that spawn_ball gives to a drop repeated at
    /// the same spot.
    /// </summary>
    public const float SPAWN_VARIATION = 0.5f;
    /// <summary>
    /// Two drops count as the same spot when their X differs by less than this. Height is not
    /// compared.
    /// </summary>
    public const float APPROXIMATION_VARIANCE = 0.1f;
    public const float KINEMATIC_STEP_DELTA = 0.5f;
    public const float PATH_DELTA_TIME_ADJUSTMENT = 0.01f;

    /// <summary>
    /// Set by the constructor, so the instance built last is the one that get_instance hands out.
    /// </summary>
    public static TumblixManager? s_instance;

    /// <summary>The invisible touch area over the board; its z is the launch plane and its children the help image.</summary>
    public UIButton? m_tap_to_spawn_tumblix_button;

    public ParticleEmitter? m_tap_particle_emitter;
    /// <summary>
    /// The position in this array is the skin's number, and that number is what gets saved.
    /// Reordering the skins therefore changes which one a stored game selects.
    /// </summary>
    public TumblixBallBase[] m_tumblix_balls = [];
    public int m_default_tumblix_ball_index;
    public SceneObject? m_ball_drag_shadow;
    public RopeDraw? m_rope_prefab;
    public SceneObject? m_path_node_prefab;
    /// <summary>
    /// init reads this once to size the array of preview dots.
    /// </summary>
    public int m_amount_of_dots = 8;
    public float m_path_delta_from_center = 0.35f;

    /// <summary>The longest pull, in world units.</summary>
    public float m_drag_distance = 5;

    public AchievementSystem.AchievementCallDescription? m_ball_dropped_achievements;
    public AchievementSystem.AchievementCallDescription? m_ball_flung_achievements;
    public AchievementSystem.AchievementCallDescription? m_total_balls_played_achievements;

    /// <summary>Launch force per unit of pull.</summary>
    public float m_strength_of_slingshot = 125;

    public float m_min_magnitude_of_slingshot = 450;

    /// <summary>The skin template that the spawner builds its ball pool from.</summary>
    [NotCopied]
    public TumblixBallBase? m_current_tumblix_ball;

    public AUTOMATED_MODE m_current_mode = AUTOMATED_MODE.OFF;
    /// <summary>
    /// Seconds until the first automatic play. After each play update overwrites it with a random
    /// wait.
    /// </summary>
    public float m_drop_time = 0.5f;
    public bool m_infinite_balls;
    /// <summary>
    /// Automatic launches re-roll only X. Y stays at 1, so the pull point lies below the drop
    /// position and the shot goes upwards.
    /// </summary>
    public Vector3 m_launch_direction = new(0, 1, 0);
    public Vector3 m_drop_position = new(0, 11, 13);

    private SceneObject[] m_path_nodes = [];
    private int m_current_tumblix_ball_index;
    private ButtonBoundaries.BoundaryPoints? m_spawn_boundary;
    private ButtonBoundaries.BoundaryPoints? m_drag_boundary;
    /// <summary>
    /// The press point of the previous drop, kept without its random shift so that repeated taps
    /// are compared by where the player really touched.
    /// </summary>
    private Vector3 m_last_touch_point;
    private bool m_dragging;
    /// <summary>
    /// Where the current press began. A release tests this point against the drop zone, and
    /// spawn_ball drops the ball here.
    /// </summary>
    private Vector3 m_start_drag_position;
    /// <summary>
    /// The ball held in the slingshot. Release, pointer-off and return_ball check it first, so it
    /// has to be cleared once the ball is given back.
    /// </summary>
    private TumblixBallBase? m_current_tumblix_ball_instance;
    private SceneObject? m_current_ball_shadow_instance;
    private RopeDraw? m_current_rope_instance;
    private readonly Vector3[] m_last_frame_position = new Vector3[2];
    private int m_frames_dragging;
    private Vector3 m_ball_shoot_force;
    private Vector3 m_ball_shoot_direction;
    /// <summary>
    /// Blocks saving until the stored values have been read. Without it the skin selection in init
    /// would overwrite the player's saved skin with the default.
    /// </summary>
    private bool m_has_loaded;
    private bool m_button_enabled = true;
    private float m_current_drop_time;

    public TumblixManager() => s_instance = this;

    public delegate void IntDelegate(int value);

    public event IntDelegate? on_bumpets_hit_with_one_ball_event;

    public event IntDelegate? on_special_bumpets_hit_with_one_ball_event;

    /// <summary>After a tap drop (not a fling, not a bubble).</summary>
    public event GameBase.NoArgumentDelegate? on_ball_dropped_event;

    /// <summary>After a held ball was let go.</summary>
    public event GameBase.NoArgumentDelegate? on_ball_shot_event;

    /// <summary>Two balls parted.</summary>
    public event GameBase.NoArgumentDelegate? on_ball_bounce_event;

    /// <summary>A ball left a wall.</summary>
    public event GameBase.NoArgumentDelegate? on_ball_wall_bounce_event;

    /// <summary>The debug menu's automatic play.</summary>
    public enum AUTOMATED_MODE
    {
        OFF = 0,
        DROP = 1,
        LAUNCH = 2,
    }

    /// <summary>
    /// Goes through OrNull so that callers can use plain null checks on the result.
    /// </summary>
    public static TumblixManager? get_instance() => s_instance.OrNull();

    /// <summary>
    /// Wires the touch area and builds the hidden drag visuals once, for reuse by each drag.
    /// Without a button or its boundaries both zones stay null, and a release then never counts as
    /// being inside the drop zone.
    /// </summary>
    public void init(GameUIManager? game_ui_manager)
    {
        if (m_tumblix_balls.Length == 0)
            OVLogger.log_warning("Tumblix ball array size is 0!");
        if (m_tap_to_spawn_tumblix_button.Exists())
        {
            m_tap_to_spawn_tumblix_button.SetListener(button_behavior);
            if (m_tap_to_spawn_tumblix_button.Object.Get<ButtonBoundaries>() is { } boundaries)
            {
                m_spawn_boundary = boundaries.get_boundary_by_name(SPAWN_BOUNDARY);
                m_drag_boundary = boundaries.get_boundary_by_name(DRAG_BOUNDARY);
            }
        }

        // Gives the spawner a template before any load has happened. Nothing is saved here,
        // because m_has_loaded is still false on first start-up.
        switch_tumblix_balls(m_default_tumblix_ball_index);

        m_path_nodes = new SceneObject[m_amount_of_dots];
        for (int i = 0; i < m_amount_of_dots && m_path_node_prefab is not null; i++)
        {
            m_path_nodes[i] = m_path_node_prefab.Instantiate(Object);
            set_renderer_enabled(m_path_nodes[i], false);
        }

        if (m_rope_prefab is not null)
        {
            m_current_rope_instance = m_rope_prefab.Instantiate(Object);
            m_current_rope_instance.Object.SetActive(false);
        }

        if (m_ball_drag_shadow is not null)
        {
            m_current_ball_shadow_instance = m_ball_drag_shadow.Instantiate(Object);
            m_current_ball_shadow_instance.SetActive(false);
        }

        if (game_ui_manager.Exists())
        {
            // return_ball does nothing when no ball is held, so it can be registered whether or
            // not a drag is under way.
            foreach (GameUIManager.PanelChange panel in PANELS_THAT_RETURN_THE_BALL)
                game_ui_manager.register_panel_change_delegate(return_ball, panel);
        }
    }

    /// <summary>Called by the game scene once a frame, after the game state's update.</summary>
    public void update()
    {
        if (!App.IsDebugBuild || m_current_mode == AUTOMATED_MODE.OFF)
            return;
        m_current_drop_time += Time.Delta;
        if (m_current_drop_time < m_drop_time)
            return;
        // The timer restarts from zero instead of keeping the surplus, so one long frame causes a
        // single play and not a burst.
        m_current_drop_time = 0;
        // The upper bound of the whole-number range is excluded, so the next wait is 0.1 to 4.9
        // seconds; a roll of 12 gives 1.2.
        m_drop_time = Rng.Range(1, 50) * 0.1f;
        if (m_current_mode == AUTOMATED_MODE.DROP)
        {
            // Making both points equal means spawn_ball sees a repeated drop, so each automatic
            // ball gets a random sideways shift. m_drop_position itself stays unchanged.
            m_start_drag_position = m_last_touch_point = m_drop_position;
            spawn_ball(default);
        }
        else if (m_current_mode == AUTOMATED_MODE.LAUNCH)
        {
            // Gives a sideways part from -1.00 to 0.99 in steps of 0.01.
            m_launch_direction.X = Rng.Range(-100, 100) * 0.01f;
            if (SpawnerTumblix.get_instance_tumblix() is { } spawner)
                pick_up_ball(spawner, m_drag_boundary?.clamp_within(m_drop_position) ?? m_drop_position, !m_infinite_balls);
            // Picking up can leave no ball held, so the pull is applied only when there is one.
            if (m_current_tumblix_ball_instance.Exists())
            {
                // The pull goes opposite to the launch. With the drop position at (0, 11, 13) and
                // a direction of (0.5, 1, 0), the pull point is (-0.5, 10, 13) before clamping.
                Vector3 pull = m_drag_boundary?.clamp_within(m_drop_position - m_launch_direction) ?? m_drop_position - m_launch_direction;
                // Puts the point on the launch plane before the pull is limited, so that a
                // difference in depth does not count as pull length.
                pull.Z = launch_z;
                pull_to(limit_pull(pull));
            }

            shoot_ball();
        }
    }

    /// <summary>The launch button's input listener.</summary>
    public void button_behavior(PointerInfo touch)
    {
        switch (touch.Event)
        {
            case PointerEvent.Press:
                on_press(touch);
                break;
            case PointerEvent.Drag:
                on_drag(touch);
                break;
            case PointerEvent.Release:
                // A release ends either a drag or a tap. During a drag it shoots the held ball and
                // never drops a new one, even if the press began in the drop zone.
                if (m_dragging)
                {
                    if (m_current_tumblix_ball_instance.Exists())
                        shoot_and_clear();
                }
                else if (m_spawn_boundary?.is_within(m_start_drag_position) == true)
                {
                    spawn_ball(touch);
                    // Must come after spawn_ball, which reads the press point.
                    clear_press_point();
                }

                break;
            case PointerEvent.Tap:
                on_tap(touch);
                break;
            // Leaving the touch area during a drag fires the ball just as a release does, so it is
            // not left hanging in the slingshot. Without a drag nothing happens.
            case PointerEvent.MoveOff or PointerEvent.ReleaseOff:
                if (m_dragging && m_current_tumblix_ball_instance.Exists())
                    shoot_and_clear();
                break;
        }
    }

    /// <summary>Drops a ball at the press point.</summary>
    public void spawn_ball(PointerInfo touch)
    {
        // The touch argument is not read; the position comes from m_start_drag_position. That is
        // why the automatic drop can pass a default value after setting that field.
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner)
            return;
        // The old point is kept for the comparison below, because the field is overwritten with
        // the new, still unshifted press point. Taps at X 2.00 and 2.05 differ by 0.05, which is
        // under 0.1, so the second ball is shifted.
        Vector3 previous = m_last_touch_point;
        m_last_touch_point = m_start_drag_position;

        // Repeated drops at one spot spread out.
        if (MathF.Abs(m_start_drag_position.X - previous.X) < APPROXIMATION_VARIANCE)
            m_start_drag_position += Vector3.Right * Rng.Range(-SPAWN_VARIATION, SPAWN_VARIATION);

        // No ball coming back is the signal to offer the player more; the effect, the count and
        // the event are then skipped.
        TumblixBallBase? ball = spawner.spawn_consumable(m_start_drag_position, !m_infinite_balls, false, true);
        if (ball.Exists())
        {
            ParticleSystemManager.play_one_shot_effect_static(m_tap_particle_emitter, m_start_drag_position, null);
            count_ball(m_ball_dropped_achievements);
            on_ball_dropped_event?.Invoke();
        }
        else
        {
            offer_more_balls(spawner);
        }
    }

    public void spawn_bubble(Vector3 spawn_position) => BumpetManager.get_instance()?.create_bubble_at(spawn_position);

    /// <summary>Gives a held ball back to the player and the pool.</summary>
    public void return_ball()
    {
        // Makes repeated calls harmless: once the ball has been returned, a second call cannot
        // credit the player again.
        if (m_current_tumblix_ball_instance.OrNull() is not { } ball)
            return;
        Player.get_instance()?.increment_current_consumable(1, false, true);
        SpawnerTumblix.get_instance_tumblix()?.return_ball_to_pool(ball);
        m_current_ball_shadow_instance.OrNull()?.SetActive(false);
        m_current_rope_instance.OrNull()?.Object.SetActive(false);
        // Dropping the reference and the drag flag together keeps a later release from shooting a
        // ball that is already back in the pool.
        m_current_tumblix_ball_instance = null;
        m_dragging = false;
        clear_press_point();
        set_path_nodes_enabled(false);
    }

    public void set_path_nodes_enabled(bool enabled)
    {
        foreach (SceneObject dot in m_path_nodes)
            set_renderer_enabled(dot, enabled);
    }

    /// <summary>Selects a skin; an index outside the skins is ignored.</summary>
    public void switch_tumblix_balls(int index)
    {
        if (!MathHelper.within(index, 0, m_tumblix_balls.Length))
            return;
        // The template must be set before the pool is populated, since the spawner builds its
        // balls from it.
        m_current_tumblix_ball = m_tumblix_balls[index];
        m_current_tumblix_ball_index = index;
        SpawnerTumblix.get_instance_tumblix()?.populate_ball_pool();
        // The argument is not read by save_instance_data. The call writes nothing until the first
        // load has finished.
        save_instance_data(0);
    }

    public TumblixBallBase? get_current_prefab() => m_current_tumblix_ball;

    public int get_current_index() => m_current_tumblix_ball_index;

    public bool is_dragging() => m_dragging;

    public void turn_on_spawn_help_image()
    {
        if (!m_tap_to_spawn_tumblix_button.Exists())
            return;
        m_button_enabled = true;
        EngineHelper.set_renderer_recursively(m_tap_to_spawn_tumblix_button.Object, true);
        // The recursive call above also turned on the touch area's own renderer. Hiding it again
        // afterwards leaves just the help image in its children visible, so the order matters.
        set_renderer_enabled(m_tap_to_spawn_tumblix_button.Object, false);
    }

    public void turn_off_spawn_help_image()
    {
        if (!m_tap_to_spawn_tumblix_button.Exists())
            return;
        m_button_enabled = false;
        EngineHelper.set_renderer_recursively(m_tap_to_spawn_tumblix_button.Object, false);
    }

    public void invoke_ball_bounce_event() => on_ball_bounce_event?.Invoke();

    public void invoke_ball_wall_bounce_event() => on_ball_wall_bounce_event?.Invoke();

    public void invoke_bumpets_hit_with_one_ball_event(int number_hit) => on_bumpets_hit_with_one_ball_event?.Invoke(number_hit);

    public void invoke_special_bumpets_hit_with_one_ball_event(int number_hit) =>
        on_special_bumpets_hit_with_one_ball_event?.Invoke(number_hit);

    /// <summary>
    /// The infinite flag is also read by spawn_ball, so it affects drops made by hand while
    /// automation is on.
    /// </summary>
    public void begin_ball_automation(AUTOMATED_MODE mode, bool infinite) => (m_current_mode, m_infinite_balls) = (mode, infinite);

    /// <summary>
    /// Clears the infinite flag along with the mode. A ball that is held at this moment stays held.
    /// </summary>
    public void end_ball_automation() => (m_current_mode, m_infinite_balls) = (AUTOMATED_MODE.OFF, false);

    public void save_instance_data(int scene)
    {
        if (!m_has_loaded)
            return;
        SaveSystem.SetInt(KEY_CURRENT, m_current_tumblix_ball_index);
        m_ball_dropped_achievements?.save_instance_data(KEY_DROPS);
        m_ball_flung_achievements?.save_instance_data(KEY_FLINGS);
        m_total_balls_played_achievements?.save_instance_data(KEY_PLAYS);
    }

    public void load_instance_data(int scene)
    {
        // With nothing stored, the skin already selected is kept.
        int index = SaveSystem.GetInt(KEY_CURRENT, m_current_tumblix_ball_index);
        m_ball_dropped_achievements?.load_instance_data(KEY_DROPS, 0);
        m_ball_flung_achievements?.load_instance_data(KEY_FLINGS, 0);
        m_total_balls_played_achievements?.load_instance_data(KEY_PLAYS, 0);

        // A stored skin that no longer exists falls back to the current one, so that the pool is still built.
        if (!MathHelper.within(index, 0, m_tumblix_balls.Length))
            index = m_current_tumblix_ball_index;
        switch_tumblix_balls(index);
        // Set last, so that on the first load the save inside switch_tumblix_balls is skipped.
        // From here on each valid skin change is saved.
        m_has_loaded = true;
    }
}
