using System.Globalization;

/// <summary>Adds to the score multiplier.</summary>
public class BonusItemMultiplierBonus : BonusItem
{
    public float m_multiplier_increase_amount = 1;

    public override void activate_bonus_logic() => GameTumblix.get_instance_tumblix()?.add_to_score_multiplier(m_multiplier_increase_amount, true);

    /// <summary>The amount, whatever the tier: 1 gives "1", 1.5 gives "1.5".</summary>
    public override string? get_trade_in_text(int trade_in_tier) => m_multiplier_increase_amount.ToString(CultureInfo.InvariantCulture);
}
