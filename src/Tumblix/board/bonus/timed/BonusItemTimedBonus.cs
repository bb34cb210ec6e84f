/// <summary>
/// An effect that runs for a number of seconds of board time with a countdown on the HUD. A fresh activation waits for
/// the main panel; repeated ones add up, and one made while the effect runs extends it.
/// </summary>
public class BonusItemTimedBonus : BonusItem
{
    /// <summary>Seconds of one activation.</summary>
    public float m_duration;

    /// <summary>Destroys this object when it extends an effect that already runs.</summary>
    public bool m_destroy_if_active;

    /// <summary>Activations waiting to be turned on.</summary>
    [NotCopied]
    public int m_times_to_give_bonus;

    [NotCopied]
    private float m_base_timer;

    [NotCopied]
    private string? m_base_save_string_id;

    /// <summary>The remaining seconds. The game's kinds share one per class.</summary>
    public virtual float m_timer
    {
        get => m_base_timer;
        set => m_base_timer = value;
    }

    /// <summary>The middle part of the save keys.</summary>
    public virtual string? m_save_string_id
    {
        get => m_base_save_string_id;
        set => m_base_save_string_id = value;
    }

    /// <summary>The HUD countdown's label.</summary>
    public virtual string TimerLabel => m_name;

    /// <summary>Extends a running effect; otherwise counts the activation and turns it on once the board is up.</summary>
    public override void activate_bonus_logic()
    {
        if (m_timer > 0)
        {
            m_timer += m_duration;
            if (m_destroy_if_active)
                Object.Destroy();
            return;
        }

        m_times_to_give_bonus++;
        if (m_times_to_give_bonus != 1 || GameUIManager.s_instance is not { } ui)
            return;
        if (ui.CurrPanel == GameUIManager.PanelChange.PANEL_MAIN)
            turn_on_bonus();
        else
            ui.register_panel_change_delegate(turn_on_bonus, GameUIManager.PanelChange.PANEL_MAIN);
    }

    /// <summary>The kind's own step runs first, then this base part.</summary>
    public virtual void turn_on_bonus()
    {
        GameUIManager.s_instance.OrNull()?.unregister_panel_change_delegate(turn_on_bonus, GameUIManager.PanelChange.PANEL_MAIN);
        hide_bonus();
        if (m_times_to_give_bonus > 0)
        {
            m_timer = m_duration * m_times_to_give_bonus;
            m_times_to_give_bonus = 0;
        }

        if (m_timer > 0)
        {
            m_bonus_active = true;
            start_active_routine();
        }
    }

    public virtual void turn_off_bonus()
    {
    }

    /// <summary>Counts board time down at the end of each frame.</summary>
    public override IEnumerator<Wait?> active_bonus_coroutine() => run_down(delta => m_timer -= delta, board_time: true, turn_off_bonus);

    public override void save_instance_data(int scene)
    {
        SaveSystem.SetFloat(s_keys.get(new(scene, text: m_save_string_id, other: "timer")), m_timer);
        SaveSystem.SetInt(s_keys.get(new(scene, text: m_save_string_id, other: "m_times_to_give_bonus")), m_times_to_give_bonus);
    }

    private static readonly SaveKeyCache s_keys = new(static parts => $"s{parts.Scene}{parts.Text}{parts.Other}");

    /// <summary>A running or pending effect comes back at once, without waiting for the board.</summary>
    public override void load_instance_data(int scene)
    {
        m_timer = SaveSystem.GetFloat($"s{scene}{m_save_string_id}timer", 0);
        m_times_to_give_bonus = SaveSystem.GetInt($"s{scene}{m_save_string_id}m_times_to_give_bonus", 0);
        if (m_timer > 0 || m_times_to_give_bonus > 0)
            turn_on_bonus();
    }

    public float get_remaining_time() => m_timer;

    /// <summary>Shows the countdown of this kind on the HUD.</summary>
    protected void add_hud_timer() => GameUIManagerTumblix.get_instance_tumblix()?.addTimer(get_remaining_time, TimerLabel);
}
