/// <summary>While it runs, the board carries more special pegs, brought in one at a time.</summary>
public class BonusItemPegExplosion : BonusItemTimedBonus
{
    public const string SAVE_STRING_ID = "::bi_pe::";
    public const string LABEL = "Special Pegs";

    public static float s_timer;

    public int m_num_of_special_pegs = 8;
    public float m_time_between_spawns = 0.5f;

    /// <summary>The peg manager's number, saved at turn-on and given back at turn-off.</summary>
    [NotCopied]
    public int m_initial_special_pegs;

    public override float m_timer
    {
        get => s_timer;
        set => s_timer = value;
    }

    /// <summary>Fixed; writing it changes nothing.</summary>
    public override string? m_save_string_id
    {
        get => SAVE_STRING_ID;
        set { }
    }

    public override string TimerLabel => LABEL;

    public override void turn_on_bonus()
    {
        if (BumpetManager.get_instance() is { } pegs)
        {
            m_initial_special_pegs = pegs.get_special_bumpets_in_scene();
            pegs.set_special_bumpets_in_scene(m_num_of_special_pegs);
            pegs.instantiate_special_bumpets(m_num_of_special_pegs, m_time_between_spawns);
            pegs.set_special_peg_time_being_modded(true);
            pegs.set_special_bumpet_cooldown(m_time_between_spawns);
        }

        add_hud_timer();
        base.turn_on_bonus();
    }

    public override void turn_off_bonus()
    {
        if (BumpetManager.get_instance() is not { } pegs)
            return;
        pegs.set_special_peg_time_being_modded(false);
        pegs.set_special_bumpets_in_scene(m_initial_special_pegs);
        pegs.reset_special_bumpet_cooldown();
    }
}
