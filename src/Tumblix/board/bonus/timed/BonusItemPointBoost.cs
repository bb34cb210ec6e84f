/// <summary>While it runs, every peg scores more and shows its score in green.</summary>
public class BonusItemPointBoost : BonusItemTimedBonus
{
    public const string SAVE_STRING_ID = "::bi_pb::";
    public const string LABEL = "Point Boost";

    public static float s_point_boost_timer;

    public float m_temporary_multiplier_amount = 2;

    [NotCopied]
    private string? m_stored_save_string_id;

    public override float m_timer
    {
        get => s_point_boost_timer;
        set => s_point_boost_timer = value;
    }

    /// <summary>Stores what is written, yet reads back the constant.</summary>
    public override string? m_save_string_id
    {
        get => SAVE_STRING_ID;
        set => m_stored_save_string_id = value;
    }

    public override string TimerLabel => LABEL;

    public override void turn_on_bonus() => throw new NotImplementedException();

    public override void turn_off_bonus() => throw new NotImplementedException();
}
