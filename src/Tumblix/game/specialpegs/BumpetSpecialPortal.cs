/// <summary>
/// One of a pair of portals: a ball that enters one comes out of the other. The pair shares one count of teleports and
/// leaves together when it is used up.
/// </summary>
public class BumpetSpecialPortal : BumpetSpecialBase
{
    private static int s_num_portals;
    private static int s_total_hits_so_far;

    /// <summary>Seconds in which a ball that came out may not go back in.</summary>
    public float m_delay_ball_can_enter_same_portal = 0.5f;

    /// <summary>The second portal of a pair wears this, to tell the two apart.</summary>
    public Material? m_second_portal_material;

    public float m_rotation_degrees_per_second = 10;

    private BumpetSpecialPortal? m_other_portal;
    private readonly List<TumblixBallBase> m_recently_launched_balls = [];
    private bool m_leaving;

    public static int get_num_portals() => s_num_portals;

    public override void do_init_logic()
    {
        set_destructible_bumpet(false);
        s_num_portals++;
        if (s_num_portals == 1 && BumpetManager.get_instance() is { } manager)
        {
            if (manager.turn_on_random_bumpet_of_type(BumpetManager.SpecialBumpetTypes.PORTAL) is BumpetSpecialPortal partner)
            {
                set_other_portal(partner);
                partner.set_other_portal(this);
                partner.set_second_portal_material();
            }
        }

        s_total_hits_so_far = 0;
    }

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        // A portal whose partner could not be placed has nowhere to send a ball.
        if (!tumblix_ball.Exists() || !m_other_portal.Exists() || m_recently_launched_balls.Contains(tumblix_ball))
            return;
        if (tumblix_ball.Object.Get<RigidBody>() is { } body)
            body.IsKinematic = true;
        m_other_portal.launch_ball(tumblix_ball);
        SoundManagerTumblix.play_sound_static(get_hit_sound());
        s_total_hits_so_far++;
        if (!Object.IsActive)
            return;
        foreach (CollisionDescriptions description in m_collision_fx_prefabs)
        {
            if (description.m_collision_fx_prefab is not { } effect)
                continue;
            Vector3 position = description.m_spawn_point == SpawnPoint.BUMPET
                ? effect.Object.LocalPosition
                : Object.LocalPosition + effect.Object.LocalPosition;
            ParticleSystemManager.play_one_shot_effect_static(effect, position, Object, true);
        }
    }

    /// <summary>Puts the ball here and lets it go; it cannot come straight back in.</summary>
    public void launch_ball(TumblixBallBase tumblix_ball)
    {
        m_recently_launched_balls.Add(tumblix_ball);

        // The ball keeps its own depth: its parent need not stand at the board's, and off the board's plane it would
        // touch nothing ever again.
        Vector3 here = Object.Position;
        tumblix_ball.Object.Position = new Vector3(here.X, here.Y, tumblix_ball.Object.Position.Z);
        if (tumblix_ball.Object.Get<RigidBody>() is { } body)
            body.IsKinematic = false;
        CallAfter(m_delay_ball_can_enter_same_portal, () => remove_ball_from_recently_launched(tumblix_ball));
    }

    public void set_other_portal(BumpetSpecialPortal? portal) => m_other_portal = portal;

    public void set_second_portal_material()
    {
        if (m_second_portal_material is not null && Object.Get<Renderer>() is { } renderer)
            renderer.Material = m_second_portal_material;
    }

    public void remove_ball_from_recently_launched(TumblixBallBase tumblix_ball) => m_recently_launched_balls.Remove(tumblix_ball);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != BoardTags.BALL || other.Object.Parent?.Get<TumblixBallBase>() is not { } ball)
            return;
        if (ball.has_dropped() && ball.Object.Get<RigidBody>() is { IsKinematic: false })
            do_hit_logic(ball);
    }

    protected override void Update()
    {
        if (!m_leaving && (s_total_hits_so_far >= m_hits_to_disappear || !m_other_portal.Exists()))
        {
            m_leaving = true;
            s_num_portals = Math.Max(0, s_num_portals - 1);
            turn_off_bumpet();
            return;
        }

        Object.LocalRotation += m_rotation_degrees_per_second * Time.Delta;
    }
}
