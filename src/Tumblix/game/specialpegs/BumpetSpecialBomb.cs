/// <summary>A bomb: its hit sets off, a moment later, a blast that hits every peg around it for the ball that hit it.</summary>
public class BumpetSpecialBomb : BumpetSpecialBase
{
    /// <summary>A squared distance: pegs nearer than its root are hit.</summary>
    public float m_square_hit_radius = 0.4f;

    public float m_effect_delay_time = 0.4f;

    /// <summary>Where balls cannot reach it while the blast is pending.</summary>
    private const float OUT_OF_PLAY_Z = -10;

    private List<BumpetBase> m_bumpets_hit = [];
    private Vector3 m_original_position;
    private bool m_blast_pending;

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        // A second ball in the same moment would store the parked position and blast nothing.
        if (m_blast_pending)
            return;
        do_hit_logic_base(tumblix_ball);
        m_original_position = Object.Position;
        Object.Position = m_original_position with { Z = OUT_OF_PLAY_Z };
        m_blast_pending = true;
        StartRoutine(delay_collisions_coroutine(tumblix_ball), nameof(delay_collisions_coroutine));
    }

    /// <summary>Plays the disappear effect and hides the bomb; it stays on the board until its blast is done.</summary>
    public override void turn_off_bumpet()
    {
        play_disappear_effect();
        EngineHelper.set_renderer_recursively(Object, false);
    }

    public IEnumerator<Wait?> delay_collisions_coroutine(TumblixBallBase? tumblix_ball)
    {
        yield return Wait.Seconds(m_effect_delay_time);
        m_bumpets_hit = new List<BumpetBase>(6);
        BumpetManager? manager = BumpetManager.get_instance();
        foreach (BumpetBase? bumpet in manager?.get_bumpet_list() ?? [])
        {
            if (!bumpet.Exists() || bumpet == this)
                continue;
            if (Vector3.DistanceSquared(bumpet.Object.Position, m_original_position) >= m_square_hit_radius)
                continue;
            if (bumpet.m_multiplier_addition > 0)
                hit(bumpet);
            else
                m_bumpets_hit.Add(bumpet);
        }

        foreach (BumpetBase bumpet in m_bumpets_hit)
        {
            if (bumpet.Exists())
                hit(bumpet);
        }

        manager.OrNull()?.turn_off_bumpet(this);

        void hit(BumpetBase bumpet) =>
            bumpet.do_ball_collision(bumpet.Object.Position, m_original_position.X > bumpet.Object.Position.X, tumblix_ball);
    }
}
