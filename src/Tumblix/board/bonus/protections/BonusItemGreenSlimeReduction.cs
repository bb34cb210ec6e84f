/// <summary>For a while, a green slime keeps more of the score. Ends at a restart.</summary>
public class BonusItemGreenSlimeReduction : BonusItemProtection
{
    public const string LABEL = "Green Slime";

    /// <summary>The share of the cut taken away: 0.25 keeps three quarters of the score.</summary>
    public float m_total_score_reduction = 0.25f;

    [NotCopied]
    public float m_previous_score_to_keep;

    protected override string timer_label => LABEL;

    protected override void protect(GameTumblix game)
    {
        m_previous_score_to_keep = game.get_score_to_keep_after_a_miss();
        game.set_score_to_keep_after_a_miss(Math.Clamp(1 - m_total_score_reduction, 0, 1));
    }

    protected override void restore(GameTumblix game) => game.set_score_to_keep_after_a_miss(m_previous_score_to_keep);
}
