/// <summary>For a while, a purple slime keeps more of the multiplier. Ends at a restart.</summary>
public class BonusItemPurpleSlimeReduction : BonusItemProtection
{
    public const string LABEL = "Purple Slime";

    public float m_total_multiplier_reduction = 0.5f;

    /// <summary>Stored spelling.</summary>
    [NotCopied]
    public float m_previous_ultiplier_to_keep;

    protected override string timer_label => LABEL;

    protected override void protect(GameTumblix game)
    {
        m_previous_ultiplier_to_keep = game.get_multiplier_to_keep_after_a_miss();
        game.set_multiplier_to_keep_after_a_miss(Math.Clamp(1 - m_total_multiplier_reduction, 0, 1));
    }

    protected override void restore(GameTumblix game) => game.set_multiplier_to_keep_after_a_miss(m_previous_ultiplier_to_keep);
}
