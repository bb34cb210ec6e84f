/// <summary>A power that can be used again only after a cooldown of board time. A restart makes it ready.</summary>
public class BonusItemWithCooldown : BonusItem
{
    public float m_cooldown_time = 60;

    [NotCopied]
    public float m_timer_until_activation;

    public override bool can_activate_bonus() => m_timer_until_activation <= 0 && base.can_activate_bonus();

    public override void activate_bonus_logic() => throw new NotImplementedException();

    /// <summary>The remaining cooldown, never below 0.</summary>
    public float get_timer() => MathF.Max(0, m_timer_until_activation);

    public IEnumerator<Wait?> count_down_timer() => throw new NotImplementedException();
}
