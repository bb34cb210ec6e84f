/// <summary>For a while, a purple slime keeps more of the multiplier. Ends at a restart.</summary>
public class BonusItemPurpleSlimeReduction : BonusItem
{
    public const string LABEL = "Purple Slime";

    public float m_total_multiplier_reduction = 0.5f;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    /// <summary>Stored spelling.</summary>
    [NotCopied]
    public float m_previous_ultiplier_to_keep;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    public float get_remaining_time() => m_timer;
}
