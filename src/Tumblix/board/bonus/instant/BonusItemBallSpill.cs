/// <summary>Throws a row of free balls onto the board.</summary>
public class BonusItemBallSpill : BonusItem
{
    public int m_number_of_balls_to_spill = 1;
    public float m_spacing = 1.2f;

    /// <summary>Each ball starts up to this much above or below the row.</summary>
    public float m_vertical_variation = 1;

    /// <summary>The row sits half a spacing left of this x.</summary>
    public Vector3 m_spawn_position = new(0.5f, 12, 13);

    public float m_launch_force = 200;
    public bool m_shielded_balls;
    public bool m_destroy_slime;
    public SceneObject? m_shield_prefab;

    public override void activate_bonus_logic()
    {
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner || GameTumblix.get_instance_tumblix() is not { } game)
            return;

        // A running rapid fire has lifted the drop pool already; the spill must not end it.
        bool was_using_pool = game.m_is_using_current_spawnable_consumables;
        game.set_using_current_spawnable_consumables(false);
        for (int i = 0; i < m_number_of_balls_to_spill; i++)
        {
            var position = new Vector3(
                row_x(m_spawn_position.X, m_spacing, m_number_of_balls_to_spill, i),
                m_spawn_position.Y + Rng.Range(-m_vertical_variation, m_vertical_variation),
                m_spawn_position.Z);
            if (spawner.spawn_consumable(position, false, true, true) is not { } ball)
                continue;
            var centre = new Vector3(m_spawn_position.X, m_spawn_position.Y + 2, m_spawn_position.Z);
            ball.Object.Get<RigidBody>()?.AddExplosionForce(m_launch_force, centre, 5);
            if (m_shielded_balls)
                shield(ball);
        }

        game.set_using_current_spawnable_consumables(was_using_pool);
        if (game.is_paused())
            game.pause_game();
        TumblixManager.s_instance.OrNull()?.turn_off_spawn_help_image();
    }

    /// <summary>The x of a ball in a row of <paramref name="count"/>: the row sits half a spacing left of the centre.</summary>
    public static float row_x(float centre_x, float spacing, int count, int index) => centre_x + spacing * (count * -0.5f) + index * spacing;

    private void shield(TumblixBallBase ball)
    {
        if (m_shield_prefab is null)
        {
            OVLogger.log_error("m_shield_prefab not hooked up to BonusItemBallSpill");
            return;
        }

        m_shield_prefab.Instantiate(ball.Object).LocalPosition = new Vector3(0, 0, -1.5f);
        ball.set_affected_by_miss(false);
        ball.set_destroy_slime(m_destroy_slime);
    }
}
