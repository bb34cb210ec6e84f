/// <summary>For a while, no slime takes the score below its value at activation. Survives a restart.</summary>
public class BonusItemScoreLock : BonusItem
{
    public const string LABEL = "Score Lock";
    public const string SAVE_PREFIX = "::bi_sl::";

    public float m_minimum_current_score_percentage = 100;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    [NotCopied]
    public float m_current_minimum;

    [NotCopied]
    public float m_previous_minimum;

    public override void activate_bonus_logic()
    {
        m_bonus_active = true;
        hide_bonus();
        if (GameTumblix.get_instance_tumblix() is { } game)
        {
            m_previous_minimum = game.get_minimum_score();
            m_current_minimum = game.get_current_score() * m_minimum_current_score_percentage / 100;
            game.set_minimum_score(m_current_minimum);
        }

        m_timer = m_duration;
        start_lock();
    }

    public override IEnumerator<Wait?> active_bonus_coroutine() =>
        run_down(delta => m_timer -= delta, board_time: true, () => GameTumblix.get_instance_tumblix()?.set_minimum_score(m_previous_minimum));

    /// <summary>Written whether or not the lock runs.</summary>
    public override void save_instance_data(int scene)
    {
        string prefix = $"s{scene}{SAVE_PREFIX}";
        SaveSystem.SetFloat(prefix + "timer", m_timer);
        SaveSystem.SetFloat(prefix + "current_minimum", m_current_minimum);
        SaveSystem.SetFloat(prefix + "previous_minimum", m_previous_minimum);
    }

    /// <summary>The end of a restored lock gives back the minimum from before it began, even across restarts.</summary>
    public override void load_instance_data(int scene)
    {
        string prefix = $"s{scene}{SAVE_PREFIX}";
        m_timer = SaveSystem.GetFloat(prefix + "timer", m_timer);
        m_current_minimum = SaveSystem.GetFloat(prefix + "current_minimum", m_current_minimum);
        m_previous_minimum = SaveSystem.GetFloat(prefix + "previous_minimum", m_previous_minimum);
        if (m_timer <= 0)
            return;
        m_bonus_active = true;
        hide_bonus();
        GameTumblix.get_instance_tumblix()?.set_minimum_score(m_current_minimum);
        start_lock();
    }

    private void start_lock()
    {
        GameUIManagerTumblix.get_instance_tumblix()?.addTimer(get_remaining_time, LABEL);
        start_active_routine();
    }

    public float get_remaining_time() => m_timer;
}
