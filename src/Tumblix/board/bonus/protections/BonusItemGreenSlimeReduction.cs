/// <summary>For a while, a green slime keeps more of the score. Ends at a restart.</summary>
public class BonusItemGreenSlimeReduction : BonusItem
{
    public const string LABEL = "Green Slime";

    /// <summary>The share of the cut taken away: 0.25 keeps three quarters of the score.</summary>
    public float m_total_score_reduction = 0.25f;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    [NotCopied]
    public float m_previous_score_to_keep;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    public float get_remaining_time() => m_timer;
}
