/// <summary>Adds a larger step to the score multiplier.</summary>
public class BonusItemBonusBonus : BonusItem
{
    public float m_multiplier_increase_amount = 1.5f;

    public override void activate_bonus_logic() => GameTumblix.get_instance_tumblix()?.add_to_score_multiplier(m_multiplier_increase_amount, true);
}
