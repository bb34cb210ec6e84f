/// <summary>For a while, no slime takes the score below its value at activation. Survives a restart.</summary>
public class BonusItemScoreLock : BonusItemLock
{
    public const string LABEL = "Score Lock";
    /// <summary>
    /// Goes between the scene and the value's name in the save keys, so scene 2 keeps its time left
    /// under "s2::bi_sl::timer"; with another text, locks already saved would not be found.
    /// </summary>
    public const string SAVE_PREFIX = "::bi_sl::";

    public float m_minimum_current_score_percentage = 100;

    [NotCopied]
    public float m_current_minimum;

    [NotCopied]
    public float m_previous_minimum;

    protected override string timer_label => LABEL;

    protected override string save_prefix => SAVE_PREFIX;

    protected override string minimum_name => "minimum";

    /// <summary>
    /// Returned by reference, so the base class writes the field itself when it starts or loads the
    /// lock.
    /// </summary>
    protected override ref float current_minimum => ref m_current_minimum;

    protected override ref float previous_minimum => ref m_previous_minimum;

    protected override float get_minimum(GameTumblix game) => game.get_minimum_score();

    protected override void set_minimum(GameTumblix game, float minimum) => game.set_minimum_score(minimum);

    /// <summary>
    /// At 50 percent, a score of 2000 gives a minimum of 1000; a score of 0 gives 0.
    /// </summary>
    protected override float minimum_at_start(GameTumblix game) => game.get_current_score() * m_minimum_current_score_percentage / 100;
}
