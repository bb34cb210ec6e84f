/// <summary>For a while, no slime takes the multiplier below its value at activation. Survives a restart.</summary>
public class BonusItemMultiplierLock : BonusItem
{
    public const string LABEL = "Multi Lock";
    public const string SAVE_PREFIX = "::bi_ml::";

    public float m_minimum_current_multiplier_percentage = 100;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    [NotCopied]
    public float m_current_minimum_multiplier;

    [NotCopied]
    public float m_previous_minimum_multiplier;

    public override void activate_bonus_logic()
    {
        m_bonus_active = true;
        hide_bonus();
        if (GameTumblix.get_instance_tumblix() is { } game)
        {
            m_previous_minimum_multiplier = game.get_minimum_score_multipler();
            m_current_minimum_multiplier = MathF.Max(1, game.get_current_score_multiplier() * m_minimum_current_multiplier_percentage / 100);
            game.set_minimum_score_multiplier(m_current_minimum_multiplier);
        }

        m_timer = m_duration;
        start_lock();
    }

    public override IEnumerator<Wait?> active_bonus_coroutine() =>
        run_down(delta => m_timer -= delta, board_time: true, () => GameTumblix.get_instance_tumblix()?.set_minimum_score_multiplier(m_previous_minimum_multiplier));

    /// <summary>Written whether or not the lock runs.</summary>
    public override void save_instance_data(int scene)
    {
        string prefix = $"s{scene}{SAVE_PREFIX}";
        SaveSystem.SetFloat(prefix + "timer", m_timer);
        SaveSystem.SetFloat(prefix + "current_minimum_multiplier", m_current_minimum_multiplier);
        SaveSystem.SetFloat(prefix + "previous_minimum_multiplier", m_previous_minimum_multiplier);
    }

    /// <summary>The end of a restored lock gives back the minimum from before it began, even across restarts.</summary>
    public override void load_instance_data(int scene)
    {
        string prefix = $"s{scene}{SAVE_PREFIX}";
        m_timer = SaveSystem.GetFloat(prefix + "timer", m_timer);
        m_current_minimum_multiplier = SaveSystem.GetFloat(prefix + "current_minimum_multiplier", m_current_minimum_multiplier);
        m_previous_minimum_multiplier = SaveSystem.GetFloat(prefix + "previous_minimum_multiplier", m_previous_minimum_multiplier);
        if (m_timer <= 0)
            return;
        m_bonus_active = true;
        hide_bonus();
        GameTumblix.get_instance_tumblix()?.set_minimum_score_multiplier(m_current_minimum_multiplier);
        start_lock();
    }

    private void start_lock()
    {
        GameUIManagerTumblix.get_instance_tumblix()?.addTimer(get_remaining_time, LABEL);
        start_active_routine();
    }

    public float get_remaining_time() => m_timer;
}
