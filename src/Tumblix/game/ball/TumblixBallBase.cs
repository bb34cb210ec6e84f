using System.Globalization;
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

    /// <summary>A ball on one peg whose centre is this close above the contact is balanced on its top.</summary>
    public const float BALANCED_OFFSET = 0.01f;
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

    /// <summary>Run by the spawner each time it takes the ball from the pool, after placing it.</summary>
    public void init()
    {
        if (m_face_sprites.Length > 0)
        {
            m_inital_sprite_transforms = new TransformDescription[m_face_sprites.Length];
            for (int i = 0; i < m_face_sprites.Length; i++)
            {
                FaceSpriteInfo info = m_face_sprites[i];
                if (info.face_sprite is not { } sprite)
                {
                    OVLogger.log_warning("Face Sprite " + i.ToString(CultureInfo.InvariantCulture) + " not hooked up.");
                    continue;
                }

                SceneObject face = sprite.Object;
                m_inital_sprite_transforms[i] = new TransformDescription(face.LocalPosition, face.LocalRotation, face.LocalScale);
                if (TumblixBallAnimationInfo.get_animation_info(info.animation_info_index) is { } group)
                    group.in_order().CopyTo(info.animation_states, 0);
            }
        }
        else
        {
            m_face_sprite = Object.GetInChildren<KitSprite>();
        }

        (m_initial_position, m_initial_rotation, m_initial_scale) = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);
    }

    /// <summary>Run by the spawner when the ball goes back to the pool.</summary>
    public void reset()
    {
        m_current_animation = 1;
        revert_to_idle_state();
        foreach (FaceSpriteInfo info in m_face_sprites)
            info.face_sprite?.Stop();
        m_face_sprite?.RevertToStatic();

        m_paused = false;
        m_special_pegs_hit = 0;
        m_pegs_hit = 0;
        m_tumblix_ball_score = 0;
        m_has_been_redeemed = false;
        m_has_dropped = false;
        m_is_affected_by_miss = true;
        m_destroy_slime = false;
        m_target_time_in_bucket = NEVER;

        // A reused ball must not remember where its last life ended.
        m_bucket_currently_in = null;
        reset_stuck_guard();

        (Object.LocalPosition, Object.LocalRotation, Object.LocalScale) = (m_initial_position, m_initial_rotation, m_initial_scale);
        if (Object.Get<RigidBody>() is { } body)
            (body.IsKinematic, body.Velocity, body.AngularVelocity) = (false, Vector3.Zero, 0);
        Object.GetInChildren<TrailRenderer>(includeInactive: true)?.Clear();
        EngineHelper.set_renderer_recursively(Object, true);
        foreach (SceneObject child in Object.Children)
        {
            if (child.Name.Contains("Shield", StringComparison.Ordinal))
                child.Destroy();
        }
    }

    /// <summary>Holds the ball where it is, keeping its motion for the resume.</summary>
    public void pause_simulation(bool pause)
    {
        if (Object.Get<RigidBody>() is { } body)
        {
            if (pause && !m_paused)
            {
                (m_paused_velocity, m_paused_angular_velocity) = (body.Velocity, body.AngularVelocity);
                body.IsKinematic = true;
            }
            else if (!pause && m_paused)
            {
                body.IsKinematic = false;

                // A ball paused at rest resumes moving up and to the left.
                body.Velocity = m_paused_velocity.LengthSquared() < 1e-10f ? Vector3.Up + Vector3.Left : m_paused_velocity;
                body.AngularVelocity = m_paused_angular_velocity;
            }
        }

        m_paused = pause;
    }

    public bool is_simulation_paused() => m_paused;

    public void turn_on_gravity_after_delay(float delay_time)
    {
        if (Object.IsActive)
            StartRoutine(gravity_after(delay_time), nameof(gravity_after));
    }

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

    public void set_collider_enabled(bool enabled) => m_ball_collider.OrNull()?.Object.SetActive(enabled);

    public void set_affected_by_miss(bool affected) => m_is_affected_by_miss = affected;

    public bool is_affected_by_miss() => m_is_affected_by_miss;

    public void set_destroy_slime(bool destroy) => m_destroy_slime = destroy;

    public bool does_destroy_slime() => m_destroy_slime;

    public SoundItemTumblix.SoundEnum get_currency_collected_sound() => m_currency_collected_sound;

    private IEnumerator<Wait?> gravity_after(float delay_time)
    {
        yield return Wait.Seconds(delay_time);
        if (Object.Get<RigidBody>() is { } body)
            body.UseGravity = true;
    }
}
