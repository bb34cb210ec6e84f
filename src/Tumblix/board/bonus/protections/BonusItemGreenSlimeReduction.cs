/// <summary>For a while, a green slime keeps more of the score. Ends at a restart.</summary>
public class BonusItemGreenSlimeReduction : BonusItem
{
    public const string LABEL = "Green Slime";

    /// <summary>The share of the cut taken away: 0.25 keeps three quarters of the score.</summary>
    public float m_total_score_reduction = 0.25f;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    [NotCopied]
    public float m_previous_score_to_keep;

    public override void activate_bonus_logic()
    {
        m_bonus_active = true;
        hide_bonus();
        if (GameTumblix.get_instance_tumblix() is { } game)
        {
            m_previous_score_to_keep = game.get_score_to_keep_after_a_miss();
            game.set_score_to_keep_after_a_miss(Math.Clamp(1 - m_total_score_reduction, 0, 1));
        }

        m_timer = m_duration;
        GameUIManagerTumblix.get_instance_tumblix()?.addTimer(get_remaining_time, LABEL);
        start_active_routine();
    }

    public override IEnumerator<Wait?> active_bonus_coroutine() =>
        run_down(delta => m_timer -= delta, board_time: true, () => GameTumblix.get_instance_tumblix()?.set_score_to_keep_after_a_miss(m_previous_score_to_keep));

    public float get_remaining_time() => m_timer;
}
