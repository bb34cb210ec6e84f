#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
using FaceAnimationInfo = TumblixBallAnimationInfo.FaceAnimationInfoGroup.FaceAnimationInfo;

/// <summary>
/// One pooled ball: its running score, the pegs it touched, its face, its contact sounds, the push that frees it when
/// wedged, and the half second it must rest in a bucket before it counts.
/// </summary>
public partial class TumblixBallBase : Component
{
    public const int NUMBER_OF_FACE_ANIMATIONS = 8;
    public const float TIME_STUCK_BEFORE_ACTION = 2.0f;
    public const float STUCK_FORCE = 200;
    public const int MISS_START = 4;
    public const int REDEEM_START = 2;
    public const int LEAVE_BUCKET = 6;
    public const int LEAVE_FROM_MISS = 7;

    /// <summary>A deadline that never comes.</summary>
    public const float NEVER = 90_000_000_000_000;

    public FaceSpriteInfo[] m_face_sprites = [];
    public float m_time_before_bucket_counts = 0.5f;
    public Collider? m_ball_collider;
    public SoundItemTumblix.SoundEnum m_currency_collected_sound = SoundItemTumblix.SoundEnum.SOUND_CURRENCY_COLLECTED;

    /// <summary>A slime in the bucket acts on this ball; shields clear it.</summary>
    [NotCopied]
    public bool m_is_affected_by_miss = true;

    /// <summary>This ball melts a slime that it lands on.</summary>
    [NotCopied]
    public bool m_destroy_slime;

    [NotCopied]
    public SceneObject? m_bucket_currently_in;

    [NotCopied]
    public bool m_has_dropped;

    private TransformDescription[] m_inital_sprite_transforms = [];
    private Vector3 m_initial_position;
    private float m_initial_rotation;
    private Vector3 m_initial_scale = Vector3.One;
    private int m_current_animation = 1;
    private float m_target_time_in_bucket = NEVER;
    private KitSprite? m_face_sprite;
    private Vector3 m_paused_velocity;
    private float m_paused_angular_velocity;
    private bool m_paused;
    private float m_tumblix_ball_score;
    private int m_special_pegs_hit;
    private int m_pegs_hit;
    private bool m_has_been_redeemed;
    private float m_collision_timer;
    private readonly Contact?[] m_stuck_collisions = new Contact?[2];
    private int m_stuck_collision_index;
    private bool m_miss_animation_playing;

    public delegate void OnTriggerEnterDelegate(ItemBase item_in_trigger, SceneObject bucket, SceneObject ball);

    public delegate void OnTriggerExitDelegate(SceneObject ball);

    private event OnTriggerEnterDelegate? m_on_trigger_enter_delegate;

    private event OnTriggerExitDelegate? m_on_trigger_exit_delegate;

    /// <summary>An animated part of the face and the row of the animation table that it plays.</summary>
    public sealed class FaceSpriteInfo
    {
        public KitSprite? face_sprite;
        public int animation_info_index;
        public FaceAnimationInfo[] animation_states = [.. Enumerable.Range(0, NUMBER_OF_FACE_ANIMATIONS).Select(_ => new FaceAnimationInfo())];
    }

    /// <summary>A local pose, kept to undo what the face animations did.</summary>
    public readonly record struct TransformDescription(Vector3 initial_local_position, float initial_local_rotation, Vector3 initial_local_scale);

    public int pegs_hit => m_pegs_hit;

    public int special_pegs_hit => m_special_pegs_hit;

    /// <summary>Run by the spawner each time it takes the ball from the pool, after placing it.</summary>
    public void init() => throw new NotImplementedException();

    /// <summary>Run by the spawner when the ball goes back to the pool.</summary>
    public void reset() => throw new NotImplementedException();

    /// <summary>Holds the ball where it is, keeping its motion for the resume.</summary>
    public void pause_simulation(bool pause) => throw new NotImplementedException();

    public bool is_simulation_paused() => m_paused;

    public void turn_on_gravity_after_delay(float delay_time) => throw new NotImplementedException();

    public void register_points_earned(float amount) => m_tumblix_ball_score += amount;

    public int get_ball_score() => (int)MathF.Floor(m_tumblix_ball_score);

    /// <summary>The board file restores resting balls with it.</summary>
    public void set_ball_score(int score) => m_tumblix_ball_score = score;

    public void register_on_trigger_enter_delegate(OnTriggerEnterDelegate callback) => m_on_trigger_enter_delegate += callback;

    public void unregister_on_trigger_enter_delegate(OnTriggerEnterDelegate callback) => m_on_trigger_enter_delegate -= callback;

    public void register_on_trigger_exit_delegate(OnTriggerExitDelegate callback) => m_on_trigger_exit_delegate += callback;

    public void unregister_on_trigger_exit_delegate(OnTriggerExitDelegate callback) => m_on_trigger_exit_delegate -= callback;

    public SceneObject? get_bucket_currently_in() => m_bucket_currently_in.OrNull();

    public void set_has_been_redeemed() => m_has_been_redeemed = true;

    public void set_has_dropped() => m_has_dropped = true;

    public bool has_dropped() => m_has_dropped;

    public void set_collider_enabled(bool enabled) => throw new NotImplementedException();

    public void set_affected_by_miss(bool affected) => m_is_affected_by_miss = affected;

    public bool is_affected_by_miss() => m_is_affected_by_miss;

    public void set_destroy_slime(bool destroy) => m_destroy_slime = destroy;

    public bool does_destroy_slime() => m_destroy_slime;

    public SoundItemTumblix.SoundEnum get_currency_collected_sound() => m_currency_collected_sound;

    public void play_hit_animation() => throw new NotImplementedException();

    public void play_miss_animation() => throw new NotImplementedException();

    public void play_redeem_animation() => throw new NotImplementedException();

    public void play_leave_bucket_animation() => throw new NotImplementedException();

    /// <summary>Puts every face part back where <see cref="init"/> found it.</summary>
    public void revert_to_idle_state() => throw new NotImplementedException();

    /// <summary>Plays face state <paramref name="index"/> (0 to 7) on every face part.</summary>
    public void play_animation(int index) => throw new NotImplementedException();
}
