#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>
/// Turns touches on the board into balls: a tap in the drop zone drops one, a drag is a slingshot that previews the
/// flight and flings it, and a tap below the zone asks for a bubble peg. Also owns the ball skin and the ball events.
/// </summary>
public partial class TumblixManager : Component
{
    public const float SPAWN_VARIATION = 0.5f;
    public const float APPROXIMATION_VARIANCE = 0.1f;
    public const float KINEMATIC_STEP_DELTA = 0.5f;
    public const float PATH_DELTA_TIME_ADJUSTMENT = 0.01f;

    public static TumblixManager? s_instance;

    /// <summary>The invisible touch area over the board; its z is the launch plane and its children the help image.</summary>
    public UIButton? m_tap_to_spawn_tumblix_button;

    public ParticleEmitter? m_tap_particle_emitter;
    public TumblixBallBase[] m_tumblix_balls = [];
    public int m_default_tumblix_ball_index;
    public SceneObject? m_ball_drag_shadow;
    public SceneObject? m_path_node_prefab;
    public int m_amount_of_dots = 8;
    public float m_path_delta_from_center = 0.35f;

    /// <summary>The longest pull, in world units.</summary>
    public float m_drag_distance = 5;

    /// <summary>Launch force per unit of pull.</summary>
    public float m_strength_of_slingshot = 125;

    public float m_min_magnitude_of_slingshot = 450;

    /// <summary>The skin template that the spawner builds its ball pool from.</summary>
    [NotCopied]
    public TumblixBallBase? m_current_tumblix_ball;

    public AUTOMATED_MODE m_current_mode = AUTOMATED_MODE.OFF;
    public float m_drop_time = 0.5f;
    public bool m_infinite_balls;
    public Vector3 m_launch_direction = new(0, 1, 0);
    public Vector3 m_drop_position = new(0, 11, 13);

    private SceneObject[] m_path_nodes = [];
    private int m_current_tumblix_ball_index;
    private Vector3 m_last_touch_point;
    private bool m_dragging;
    private Vector3 m_start_drag_position;
    private TumblixBallBase? m_current_tumblix_ball_instance;
    private SceneObject? m_current_ball_shadow_instance;
    private readonly Vector3[] m_last_frame_position = new Vector3[2];
    private int m_frames_dragging;
    private Vector3 m_ball_shoot_force;
    private Vector3 m_ball_shoot_direction;
    private bool m_has_loaded;
    private bool m_button_enabled = true;
    private float m_current_drop_time;

    public TumblixManager() => s_instance = this;

    public delegate void IntDelegate(int value);

    public event IntDelegate? on_bumpets_hit_with_one_ball_event;

    public event IntDelegate? on_special_bumpets_hit_with_one_ball_event;

    /// <summary>The debug menu's automatic play.</summary>
    public enum AUTOMATED_MODE
    {
        OFF = 0,
        DROP = 1,
        LAUNCH = 2,
    }

    public static TumblixManager? get_instance() => s_instance.OrNull();

    /// <summary>Called by the game scene once a frame, after the game state's update.</summary>
    public void update() => throw new NotImplementedException();

    /// <summary>The launch button's input listener.</summary>
    public void button_behavior(PointerInfo touch) => throw new NotImplementedException();

    /// <summary>Drops a ball at the press point.</summary>
    public void spawn_ball(PointerInfo touch) => throw new NotImplementedException();

    public void spawn_bubble(Vector3 spawn_position) => throw new NotImplementedException();

    /// <summary>The launch force of the current pull, and the dotted path that previews it.</summary>
    public void calculate_path() => throw new NotImplementedException();

    public Vector3 get_path_at_time(float time) => throw new NotImplementedException();

    public void adjust_shadow_rotation(Vector3 current_drag_position) => throw new NotImplementedException();

    /// <summary>Lets go of the held ball: it runs back to the pull origin and is launched from there.</summary>
    public void shoot_ball() => throw new NotImplementedException();

    public IEnumerator<Wait?> kinematically_move_to_origin(TumblixBallBase ball, Vector3 end_force) =>
        throw new NotImplementedException();

    /// <summary>Hides the object after that time, unless a ball is held again by then.</summary>
    public IEnumerator<Wait?> hide_gameobject_after_time(SceneObject game_object, float time) =>
        throw new NotImplementedException();

    /// <summary>Gives a held ball back to the player and the pool.</summary>
    public void return_ball() => throw new NotImplementedException();

    public void set_path_nodes_enabled(bool enabled) => throw new NotImplementedException();

    /// <summary>Selects a skin; an index outside the skins is ignored.</summary>
    public void switch_tumblix_balls(int index) => throw new NotImplementedException();

    public TumblixBallBase? get_current_prefab() => m_current_tumblix_ball;

    public int get_current_index() => m_current_tumblix_ball_index;

    public bool is_dragging() => m_dragging;

    public void turn_on_spawn_help_image() => throw new NotImplementedException();

    public void turn_off_spawn_help_image() => throw new NotImplementedException();



    public void invoke_bumpets_hit_with_one_ball_event(int number_hit) => on_bumpets_hit_with_one_ball_event?.Invoke(number_hit);

    public void invoke_special_bumpets_hit_with_one_ball_event(int number_hit) =>
        on_special_bumpets_hit_with_one_ball_event?.Invoke(number_hit);

    public void begin_ball_automation(AUTOMATED_MODE mode, bool infinite) => (m_current_mode, m_infinite_balls) = (mode, infinite);

    public void end_ball_automation() => (m_current_mode, m_infinite_balls) = (AUTOMATED_MODE.OFF, false);

    public void save_instance_data(int scene) => throw new NotImplementedException();

    public void load_instance_data(int scene) => throw new NotImplementedException();
}
