/// <summary>A peg that leaves after a while: from its arrival, or from its first hit when it waits for one. Hits never break it.</summary>
public class BumpetSpecialTimedDisappear : BumpetSpecialBase
{
    /// <summary>Seconds of game time from the start of the countdown until the peg leaves.</summary>
    public float m_time_to_disappear = 1;

    /// <summary>Seconds from the start of the countdown until its going-away look.</summary>
    public float m_time_before_effect = 0.5f;

    public bool m_wait_for_hit;

    private bool m_called_invoke_methods;

    public override void do_init_logic()
    {
        if (!m_wait_for_hit)
            invoke_methods();
    }

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        if (m_wait_for_hit)
            invoke_methods();
    }

    /// <summary>Starts the countdown, once per peg.</summary>
    public void invoke_methods()
    {
        if (m_called_invoke_methods)
            return;
        m_called_invoke_methods = true;
        CallAfter(m_time_before_effect, turn_on_going_away_effect);
        CallAfter(m_time_to_disappear, turn_off_bumpet);
    }

    /// <summary>A hook for a look that warns of the peg's going; this one has none.</summary>
    public virtual void turn_on_going_away_effect()
    {
    }
}
