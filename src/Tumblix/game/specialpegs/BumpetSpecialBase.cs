using SpecialBumpetTypes = BumpetManager.SpecialBumpetTypes;

/// <summary>
/// A peg with a behaviour of its own. It scores like any peg; what it does on a hit lives in <see cref="BumpetBase.do_hit_logic"/>,
/// and what it does on arrival in <see cref="do_init_logic"/>. Special pegs are copied from templates and never pooled.
/// </summary>
public class BumpetSpecialBase : BumpetBase
{
    /// <summary>Shown the first time a peg of this kind comes on the board.</summary>
    public HelpTipManager.HelpItemTypes m_help_item_type = HelpTipManager.HelpItemTypes.NONE;

    /// <summary>The player level from which the manager may draw the kind.</summary>
    public int m_level_unlocked = 2;

    /// <summary>The kind's weight in the manager's draws.</summary>
    public float m_chance_to_spawn = 10;

    /// <summary>Unique draws that the kind sits out after one of its pegs was used up.</summary>
    public int m_spawn_cool_down;

    /// <summary>Written by the manager when it places the peg.</summary>
    public SpecialBumpetTypes m_bumpet_type = SpecialBumpetTypes.BOMB;

    public BumpetBase? m_parent_bumpet;

    /// <summary>Placed by the board like any peg, but never with a pool: a special peg is destroyed when it goes.</summary>
    public override void init(byte bumpet_id, PopUpManager.FontColors font_color, GameObjectPool? pool)
    {
        m_special_peg = true;
        base.init(bumpet_id, font_color, null);
    }

    /// <summary>Sets the kind, runs the arrival logic and, on a first appearance, the help tip.</summary>
    public void init(SpecialBumpetTypes bumpet_type, bool first_appearance)
    {
        m_bumpet_type = bumpet_type;
        do_init_logic();
        if (first_appearance)
            do_first_init_check();
    }

    /// <summary>Run by the manager once, right after it has placed the peg.</summary>
    public virtual void do_init_logic()
    {
    }

    /// <summary>Shows the kind's help tip, once per installation.</summary>
    public void do_first_init_check()
    {
        if (m_help_item_type != HelpTipManager.HelpItemTypes.NONE)
            HelpTipManager.display_first_time_tip(m_help_item_type);
    }

    /// <summary>Plays the disappear effect and hands the peg to the manager, which removes it.</summary>
    public override void turn_off_bumpet()
    {
        play_disappear_effect();
        BumpetManager.get_instance()?.turn_off_bumpet(this);
    }

    public HelpTipManager.HelpItemTypes get_help_item_type() => m_help_item_type;

    public SpecialBumpetTypes get_bumpet_type() => m_bumpet_type;

    public float get_chance_to_spawn() => m_chance_to_spawn;

    public int get_level_unlocked() => m_level_unlocked;

    public int get_spawn_cool_down() => m_spawn_cool_down;

    public BumpetBase? get_parent() => m_parent_bumpet;
}
