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

    public override void activate_bonus_logic() => throw new NotImplementedException();

    /// <summary>The kind's own step runs first, then this base part.</summary>
    public virtual void turn_on_bonus() => throw new NotImplementedException();

    public virtual void turn_off_bonus()
    {
    }

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    public override void save_instance_data(int scene) => throw new NotImplementedException();

    public override void load_instance_data(int scene) => throw new NotImplementedException();

    public float get_remaining_time() => m_timer;
}
