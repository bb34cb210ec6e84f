/// <summary>For a while, no slime takes the multiplier below its value at activation. Survives a restart.</summary>
public class BonusItemMultiplierLock : BonusItemLock
{
    public const string LABEL = "Multi Lock";
    public const string SAVE_PREFIX = "::bi_ml::";

    public float m_minimum_current_multiplier_percentage = 100;

    [NotCopied]
    public float m_current_minimum_multiplier;

    [NotCopied]
    public float m_previous_minimum_multiplier;

    protected override string timer_label => LABEL;

    protected override string save_prefix => SAVE_PREFIX;

    protected override string minimum_name => "minimum_multiplier";

    protected override ref float current_minimum => ref m_current_minimum_multiplier;

    protected override ref float previous_minimum => ref m_previous_minimum_multiplier;

    protected override float get_minimum(GameTumblix game) => game.get_minimum_score_multipler();

    protected override void set_minimum(GameTumblix game, float minimum) => game.set_minimum_score_multiplier(minimum);

    /// <summary>A multiplier below 1 would shrink scores, so the lock never holds one.</summary>
    protected override float minimum_at_start(GameTumblix game) =>
        MathF.Max(1, game.get_current_score_multiplier() * m_minimum_current_multiplier_percentage / 100);
}
