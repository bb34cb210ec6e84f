/// <summary>A power that can be used again only after a cooldown of board time. A restart makes it ready.</summary>
public class BonusItemWithCooldown : BonusItem
{
    public float m_cooldown_time = 60;

    [NotCopied]
    public float m_timer_until_activation;

    public override bool can_activate_bonus() => m_timer_until_activation <= 0 && base.can_activate_bonus();

    public override void activate_bonus_logic()
    {
        m_timer_until_activation = m_cooldown_time;
        StartRoutine(count_down_timer(), nameof(count_down_timer));
    }

    /// <summary>The remaining cooldown, never below 0.</summary>
    public float get_timer() => MathF.Max(0, m_timer_until_activation);

    /// <summary>Board time: the cooldown stands still behind other panels.</summary>
    public IEnumerator<Wait?> count_down_timer()
    {
        do
        {
            yield return Wait.EndOfFrame;
            m_timer_until_activation -= GameBase.get_in_game_delta_time();
        }
        while (m_timer_until_activation > 0);
    }

    /// <summary>The cooldown is over and the bonus is not a unique one already running.</summary>
    protected bool is_ready() => m_timer_until_activation <= 0 && !(m_unique_active && m_bonus_active);

    /// <summary>
    /// Whether the game's next-item queue holds a description that <paramref name="description"/> counts as equal: its
    /// own equality decides, so a whole-type description finds any queued item of that type.
    /// </summary>
    protected static bool is_queued(GameTumblix game, ItemBase.ItemDescription? description) =>
        description is not null && game.is_item_in_queue(description);
}
