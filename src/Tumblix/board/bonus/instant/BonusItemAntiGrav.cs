/// <summary>Switches gravity off for a few seconds of frame time and pushes every new ball. It destroys itself when done.</summary>
public class BonusItemAntiGrav : BonusItem
{
    /// <summary>Shared by every anti-gravity object: a second activation extends the one effect.</summary>
    public static float s_anti_grav_timer;

    public float m_anti_grav_duration = 10;

    /// <summary>The push each ball gets while gravity is off; downward, some hundreds.</summary>
    public Vector3 m_tap_spawn_force;

    [NotCopied]
    public Vector3 m_original_gravity;

    public override void activate_bonus_logic()
    {
        if (s_anti_grav_timer > 0)
        {
            s_anti_grav_timer += m_anti_grav_duration;
            Object.Destroy();
            return;
        }

        m_bonus_active = true;
        hide_bonus();
        set_gravity(false);
        s_anti_grav_timer = m_anti_grav_duration;
        start_active_routine();
    }

    /// <summary>Frame time: it runs on behind menus.</summary>
    public override IEnumerator<Wait?> active_bonus_coroutine() => run_down(delta => s_anti_grav_timer -= delta, board_time: false, () =>
    {
        set_gravity(true);
        Object.Destroy();
    });

    /// <param name="enabled">False takes gravity away; true gives back what was taken.</param>
    public void set_gravity(bool enabled)
    {
        SpawnerTumblix? spawner = SpawnerTumblix.get_instance_tumblix();
        if (!enabled)
        {
            m_original_gravity = Physics.Gravity;
            Physics.Gravity = Vector3.Zero;
            spawner?.register_delegate_consumable_spawned(add_tap_spawn_force);
        }
        else
        {
            Physics.Gravity = m_original_gravity;
            spawner?.unregister_delegate_consumable_spawned(add_tap_spawn_force);
        }
    }

    public void add_tap_spawn_force(TumblixBallBase ball) => ball.Object.Get<RigidBody>()?.AddForce(m_tap_spawn_force);
}
