/*
 * Holds caught balls as frozen children of the turret and releases them along its up direction.
 * do_hit_logic adds a ball to m_absorbed_balls and starts a routine for it; shoot_ball_with_delay
 * or shoot_ball_tap, whichever comes first, hands it to shoot_ball, which takes it off the list.
 * That list decides both whether another ball can be caught and when the turret leaves. Meanwhile
 * Update turns the turret. The pause flag, set through a delegate registered with the game, stops
 * the turning, the countdown and the tap.
 */
using System.Globalization;
using SoundEnum = SoundItemTumblix.SoundEnum;

/// <summary>
/// A turret that catches a ball, turns, and after a delay shoots it out the way it points, scoring again. It leaves once
/// it has shot its last ball.
/// </summary>
public class BumpetSpecialTurret : BumpetSpecialBase
{
    /// <summary>How far from the centre a shot ball starts, clear of the turret.</summary>
    private const float SHOT_CLEARANCE = 1.15f;

    private const float SHORTEST_DIRECTION = 1e-5f;
    private static readonly Vector3 HELD_OFFSET = new(0, 0, -0.5f);

    public float m_rotation_degrees_per_second = 20;
    public float m_shoot_velocity = 20;

    /// <summary>Seconds of unpaused game time from the catch to the shot.</summary>
    public float m_shoot_delay = 3;

    /// <summary>
    /// The most balls held at one moment, not a total: with 2, a turret that catches one ball and
    /// shoots it before a second arrives is empty and leaves.
    /// </summary>
    public int m_max_balls_absorbed = 1;
    public bool m_only_show_arrow_when_loaded;
    public bool m_random_direction;
    public bool m_random_rotation_speed;
    public float m_min_random_degrees_per_second = 20;
    public float m_max_random_degrees_per_second = 180;

    /// <summary>Seconds between two random changes of the turning.</summary>
    public float m_random_time = 1;

    public SoundEnum m_shoot_sound = SoundEnum.SOUND_BUMPET_HIT;
    public KitSprite? m_arrow_sprite;

    /// <summary>The point that the turret turns about.</summary>
    public SceneObject? m_center_object;

    private float m_random_timer;
    private bool m_is_paused;
    private readonly List<TumblixBallBase> m_absorbed_balls = [];
    /// <summary>
    /// Kept so that shoot_ball can unregister what do_init_logic registered; null when there was no
    /// game to register with.
    /// </summary>
    private Action<bool>? m_paused_delegate;

    public override void do_init_logic()
    {
        set_destructible_bumpet(false);
        if (m_arrow_sprite is null)
            OVLogger.log_warning("m_arrow_sprite not hooked up in BumpetSpecialTurret", this);
        if (m_center_object is null)
            OVLogger.log_warning("m_center_object not hooked up in BumpetSpecialTurret", this);
        if (m_only_show_arrow_when_loaded)
            show_arrow(false);
        if (GameBase.get_instance() is { } game)
        {
            m_paused_delegate = paused;
            game.register_paused_delegate(m_paused_delegate);
        }
    }

    public void paused(bool paused) => m_is_paused = paused;

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        if (tumblix_ball.Exists() && m_absorbed_balls.Count < m_max_balls_absorbed)
        {
            // A kinematic body is not moved by forces or collisions, so the ball keeps its offset
            // and turns with the turret until shoot_ball frees it.
            if (tumblix_ball.Object.Get<RigidBody>() is { } body)
                body.IsKinematic = true;
            tumblix_ball.Object.SetParent(Object, keepWorldPose: false);
            tumblix_ball.Object.LocalPosition = HELD_OFFSET;
            m_absorbed_balls.Add(tumblix_ball);
            // Shown on a catch whatever the option says. Nothing hides it again, because the
            // turret leaves when its last ball is shot.
            show_arrow(true);
            set_effect_renderers(tumblix_ball, false);
            StartRoutine(shoot_ball_with_delay(tumblix_ball, m_shoot_delay), nameof(shoot_ball_with_delay));
        }

        // Runs for every hit, also when the turret is full and the ball was not caught.
        base.do_hit_logic(tumblix_ball);
    }

    public IEnumerator<Wait?> shoot_ball_with_delay(TumblixBallBase tumblix_ball, float delay)
    {
        // Paused frames pass without being counted. A delay of 0 still waits one frame, because
        // the test lets 0 through.
        for (float timer = delay; timer >= 0;)
        {
            yield return Wait.EndOfFrame;
            if (!m_is_paused)
                timer -= Time.Delta;
        }

        // A tap may have shot the ball already: tapped after 1 of 3 seconds, its routine still
        // runs to the end and must then do nothing.
        if (m_absorbed_balls.Contains(tumblix_ball))
            shoot_ball(tumblix_ball);
    }

    /// <summary>Shoots the first ball held at once, unless the game is paused.</summary>
    public void shoot_ball_tap()
    {
        if (!m_is_paused && m_absorbed_balls.Count > 0)
            shoot_ball(m_absorbed_balls[0]);
    }

    /// <summary>
    /// The ball leaves the list first, even if it was destroyed while held, so that the count below
    /// is right and the turret can still leave. The up direction is read once, so position,
    /// velocity and score pop-up agree.
    /// </summary>
    public void shoot_ball(TumblixBallBase tumblix_ball)
    {
        m_absorbed_balls.Remove(tumblix_ball);
        Vector3 up = Object.Up;
        if (SpawnerTumblix.get_instance_tumblix() is { } spawner && tumblix_ball.Exists())
        {
            // Centred while still a child of the turret, which also undoes the held offset; the
            // change of parent then keeps that world position.
            tumblix_ball.Object.LocalPosition = Vector3.Zero;
            tumblix_ball.Object.SetParent(spawner.get_consumable_parent(), keepWorldPose: true);
        }

        if (tumblix_ball.Exists())
        {
            move_ball_outside_collision(tumblix_ball, SHOT_CLEARANCE, up);
            if (tumblix_ball.Object.Get<RigidBody>() is { } body)
            {
                body.IsKinematic = false;
                body.Velocity = up * m_shoot_velocity;
            }

            SoundManagerTumblix.play_sound_static(m_shoot_sound);
            set_effect_renderers(tumblix_ball, true);
        }

        if (m_absorbed_balls.Count == 0)
        {
            if (m_paused_delegate is not null)
                GameBase.get_instance()?.unregister_paused_delegate(m_paused_delegate);
            turn_off_bumpet();
        }

        display_score(tumblix_ball, up.X > 0);
    }

    public void move_ball_outside_collision(TumblixBallBase tumblix_ball, float distance, Vector3 direction)
    {
        // A direction of almost no length cannot be normalised to anything useful, so the ball
        // stays where it is.
        if (direction.Length() < SHORTEST_DIRECTION)
            return;
        tumblix_ball.Object.LocalPosition += Vector3.Normalize(direction) * distance;
    }

    /// <summary>The shot scores the turret's points once more, into the ball.</summary>
    public void display_score(TumblixBallBase tumblix_ball, bool bounce_left)
    {
        if (GameTumblix.get_instance_tumblix() is not { } game)
            return;
        float points = game.get_multiplied_score(m_score_value);
        if (tumblix_ball.Exists())
            tumblix_ball.register_points_earned(points);
        // The pop-up shows whole points while the ball gets the exact amount: 12.7 shows as 12. It
        // bounces to the side opposite the shot.
        GameUIManager.get_instance()?.display_text_pop_up(
            ((int)MathF.Floor(points)).ToString(CultureInfo.InvariantCulture),
            m_score_font_color,
            Object.Position,
            bounce_left ? PopUpDescriptions.PopUpMotions.BOUNCE_TOP_LEFT : PopUpDescriptions.PopUpMotions.BOUNCE_TOP_RIGHT);
    }

    protected override void Update()
    {
        if (m_is_paused)
            return;
        if (m_random_timer >= m_random_time)
        {
            if (m_random_rotation_speed)
                m_rotation_degrees_per_second = Rng.Range(m_min_random_degrees_per_second, m_max_random_degrees_per_second);
            // With random speed on and the default range, each draw is positive, from 20 to 180,
            // and this then makes about half of them negative, which reverses the turn.
            if (m_random_direction && Rng.Range(-1f, 1f) < 0)
                m_rotation_degrees_per_second = -MathF.Abs(m_rotation_degrees_per_second);
            m_random_timer = 0;
        }

        m_random_timer += Time.Delta;
        Vector3 center = m_center_object.Exists() ? m_center_object.LocalPosition : Vector3.Zero;
        Object.RotateAround(center, m_rotation_degrees_per_second * Time.Delta);
    }

    private static void set_effect_renderers(TumblixBallBase tumblix_ball, bool shown)
    {
        // Only direct children that carry an emitter are switched, each with its whole subtree;
        // the ball's other children keep their look.
        foreach (SceneObject child in tumblix_ball.Object.Children)
        {
            if (child.Get<ParticleEmitter>() is not null)
                EngineHelper.set_renderer_recursively(child, shown);
        }
    }

    private void show_arrow(bool shown)
    {
        if (m_arrow_sprite.Exists())
            m_arrow_sprite.Enabled = shown;
    }
}
