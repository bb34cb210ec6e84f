/// <summary>While it runs, every peg scores more and shows its score in green.</summary>
public class BonusItemPointBoost : BonusItemTimedBonus
{
    public const string SAVE_STRING_ID = "::bi_pb::";
    public const string LABEL = "Point Boost";

    public static float s_point_boost_timer;

    public float m_temporary_multiplier_amount = 2;

    [NotCopied]
    private string? m_stored_save_string_id;

    /// <summary>What was last written to <see cref="m_save_string_id"/>; the keys never use it.</summary>
    public string? StoredSaveStringId => m_stored_save_string_id;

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

    public override void turn_on_bonus()
    {
        GameTumblix.get_instance_tumblix()?.set_bonus_score_multiplier(m_temporary_multiplier_amount);
        add_hud_timer();
        BumpetManager.get_instance()?.set_bumpet_score_text_color(PopUpManager.FontColors.GREEN);
        base.turn_on_bonus();
    }

    public override void turn_off_bonus()
    {
        GameTumblix.get_instance_tumblix()?.set_bonus_score_multiplier(1);
        BumpetManager.get_instance()?.set_bumpet_score_text_color(PopUpManager.FontColors.NONE);
    }
}
