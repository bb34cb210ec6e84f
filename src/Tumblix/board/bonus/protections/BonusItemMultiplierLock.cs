/// <summary>For a while, no slime takes the multiplier below its value at activation. Survives a restart.</summary>
public class BonusItemMultiplierLock : BonusItem
{
    public const string LABEL = "Multi Lock";
    public const string SAVE_PREFIX = "::bi_ml::";

    public float m_minimum_current_multiplier_percentage = 100;

    public float m_duration = 180;

    [NotCopied]
    public float m_timer;

    [NotCopied]
    public float m_current_minimum_multiplier;

    [NotCopied]
    public float m_previous_minimum_multiplier;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    public override void save_instance_data(int scene) => throw new NotImplementedException();

    public override void load_instance_data(int scene) => throw new NotImplementedException();

    public float get_remaining_time() => m_timer;
}
