/// <summary>Adds to the score multiplier.</summary>
public class BonusItemMultiplierBonus : BonusItem
{
    public float m_multiplier_increase_amount = 1;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    /// <summary>The amount, whatever the tier: 1 gives "1", 1.5 gives "1.5".</summary>
    public override string? get_trade_in_text(int trade_in_tier) => throw new NotImplementedException();
}
