/// <summary>Gives a ball a shield against misses; it breaks once it has given its shields.</summary>
public class BumpetSpecialShield : BumpetSpecialBase
{
    private static readonly Vector3 SHIELD_OFFSET = new(0, 0, -1.5f);

    public int m_shields_to_disappear = 1;

    /// <summary>Hits by balls that already have a shield count towards breaking.</summary>
    public bool m_shielded_balls_increment_count;

    /// <summary>A shielded ball also melts a slime it lands on.</summary>
    public bool m_destroy_slime;

    public SceneObject? m_shield_prefab;

    private int m_shields_so_far;

    public override void do_init_logic() => set_destructible_bumpet(false);

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        if (m_shield_prefab is null || !tumblix_ball.Exists())
            return;
        if (tumblix_ball.is_affected_by_miss())
        {
            SceneObject shield = m_shield_prefab.Instantiate(tumblix_ball.Object);
            shield.LocalPosition = SHIELD_OFFSET;
            tumblix_ball.set_affected_by_miss(false);
            tumblix_ball.set_destroy_slime(m_destroy_slime);
            m_shields_so_far++;
        }
        else if (m_shielded_balls_increment_count)
        {
            m_shields_so_far++;
        }

        if (m_shields_so_far >= m_shields_to_disappear)
            set_destructible_bumpet(true);
        base.do_hit_logic(tumblix_ball);
    }
}
