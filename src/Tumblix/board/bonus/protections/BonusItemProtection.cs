/// <summary>
/// A power that, for a while, keeps a slime from taking as much as it would: it changes one of the game's limits when
/// it starts, shows its countdown on the HUD, and puts the limit back as it was when its time is up.
/// </summary>
public abstract class BonusItemProtection : BonusItem
{
    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    /// <summary>The HUD countdown's name.</summary>
    protected abstract string timer_label { get; }

    /// <summary>Keeps the game's current limit, to give back at the end, and sets the protected one.</summary>
    protected abstract void protect(GameTumblix game);

    /// <summary>Gives back the limit kept by <see cref="protect"/>.</summary>
    protected abstract void restore(GameTumblix game);

    public override void activate_bonus_logic()
    {
        m_bonus_active = true;
        hide_bonus();
        if (GameTumblix.get_instance_tumblix() is { } game)
            protect(game);
        m_timer = m_duration;
        start_protection();
    }

    public override IEnumerator<Wait?> active_bonus_coroutine() => run_down(delta => m_timer -= delta, board_time: true, () =>
    {
        if (GameTumblix.get_instance_tumblix() is { } game)
            restore(game);
    });

    /// <summary>Shows the countdown and runs it down.</summary>
    protected void start_protection()
    {
        GameUIManagerTumblix.get_instance_tumblix()?.addTimer(get_remaining_time, timer_label);
        start_active_routine();
    }

    public float get_remaining_time() => m_timer;
}
