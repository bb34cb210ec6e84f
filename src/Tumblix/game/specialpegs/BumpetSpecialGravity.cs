/// <summary>Pulls every ball in play towards itself, harder the nearer it is.</summary>
public class BumpetSpecialGravity : BumpetSpecialBase
{
    private const float SHORTEST_PULL = 1e-5f;

    public float m_gravitational_force_sq = 200;

    /// <summary>The power of the squared distance that divides the force: 1.25 makes it fall as distance^2.5.</summary>
    public float m_distance_magnitude_exponential_factor = 1.25f;

    private SpawnerTumblix? m_spawner_tumblix;

    public override void do_init_logic()
    {
        m_spawner_tumblix = SpawnerTumblix.get_instance_tumblix();
        StartRoutine(gravity_coroutine(), nameof(gravity_coroutine));
    }

    /// <summary>The pull on a ball at that offset from the peg (peg minus ball).</summary>
    public Vector3 pull_for(Vector3 offset)
    {
        float distance_sq = offset.LengthSquared();

        // A ball on the peg's very centre has no direction to be pulled in, and the force would be infinite.
        if (MathF.Sqrt(distance_sq) <= SHORTEST_PULL)
            return Vector3.Zero;
        return Vector3.Normalize(offset) * (m_gravitational_force_sq / MathF.Pow(distance_sq, m_distance_magnitude_exponential_factor));
    }

    /// <summary>Runs once a physics step while the peg stands; a routine ends by itself when its object goes.</summary>
    public IEnumerator<Wait?> gravity_coroutine()
    {
        while (true)
        {
            yield return Wait.FixedUpdate;
            if (!m_spawner_tumblix.Exists() || m_spawner_tumblix.is_spawning_paused())
                continue;
            if (m_spawner_tumblix.get_consumable_parent() is not { } balls)
                continue;
            Vector3 here = Object.Position;
            foreach (SceneObject ball in balls.Children)
                ball.Get<RigidBody>()?.AddForce(pull_for(here - ball.Position));
        }
    }
}
