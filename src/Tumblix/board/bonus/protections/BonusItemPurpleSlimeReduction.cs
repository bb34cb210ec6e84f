/// <summary>For a while, a purple slime keeps more of the multiplier. Ends at a restart.</summary>
public class BonusItemPurpleSlimeReduction : BonusItem
{
    public const string LABEL = "Purple Slime";

    public float m_total_multiplier_reduction = 0.5f;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    /// <summary>Stored spelling.</summary>
    [NotCopied]
    public float m_previous_ultiplier_to_keep;

    public override void activate_bonus_logic()
    {
        m_bonus_active = true;
        hide_bonus();
        if (GameTumblix.get_instance_tumblix() is { } game)
        {
            m_previous_ultiplier_to_keep = game.get_multiplier_to_keep_after_a_miss();
            game.set_multiplier_to_keep_after_a_miss(Math.Clamp(1 - m_total_multiplier_reduction, 0, 1));
        }

        m_timer = m_duration;
        GameUIManagerTumblix.get_instance_tumblix()?.addTimer(get_remaining_time, LABEL);
        start_active_routine();
    }

    public override IEnumerator<Wait?> active_bonus_coroutine() =>
        run_down(delta => m_timer -= delta, board_time: true, () => GameTumblix.get_instance_tumblix()?.set_multiplier_to_keep_after_a_miss(m_previous_ultiplier_to_keep));

    public float get_remaining_time() => m_timer;
}
