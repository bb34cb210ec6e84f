/// <summary>
/// A protection that holds one of the game's minimums (score or multiplier) at its value from the start, and lasts
/// across a restart: its time left, its minimum and the one from before it are in the save whether or not it runs.
/// </summary>
public abstract class BonusItemLock : BonusItemProtection
{
    /// <summary>The save keys' middle, between the scene and the value's name.</summary>
    protected abstract string save_prefix { get; }

    /// <summary>Ends the two stored minimums' names.</summary>
    protected abstract string minimum_name { get; }

    protected abstract ref float current_minimum { get; }

    protected abstract ref float previous_minimum { get; }

    protected abstract float get_minimum(GameTumblix game);

    protected abstract void set_minimum(GameTumblix game, float minimum);

    /// <summary>The minimum to hold, from the game as it is when the lock starts.</summary>
    protected abstract float minimum_at_start(GameTumblix game);

    protected override void protect(GameTumblix game)
    {
        previous_minimum = get_minimum(game);
        current_minimum = minimum_at_start(game);
        set_minimum(game, current_minimum);
    }

    protected override void restore(GameTumblix game) => set_minimum(game, previous_minimum);

    public override void save_instance_data(int scene)
    {
        SaveSystem.SetFloat(s_keys.get(new(scene, TIMER, text: save_prefix)), m_timer);
        SaveSystem.SetFloat(s_keys.get(new(scene, CURRENT, text: save_prefix, other: minimum_name)), current_minimum);
        SaveSystem.SetFloat(s_keys.get(new(scene, PREVIOUS, text: save_prefix, other: minimum_name)), previous_minimum);
    }

    private const int TIMER = 0, CURRENT = 1, PREVIOUS = 2;

    private static readonly SaveKeyCache s_keys = new(static parts => $"s{parts.Scene}{parts.Text}" + (parts.First switch
    {
        TIMER => "timer",
        CURRENT => "current_" + parts.Other,
        _ => "previous_" + parts.Other,
    }));

    /// <summary>The end of a restored lock gives back the minimum from before it began, even across restarts.</summary>
    public override void load_instance_data(int scene)
    {
        string prefix = $"s{scene}{save_prefix}";
        m_timer = SaveSystem.GetFloat(prefix + "timer", m_timer);
        current_minimum = SaveSystem.GetFloat(prefix + "current_" + minimum_name, current_minimum);
        previous_minimum = SaveSystem.GetFloat(prefix + "previous_" + minimum_name, previous_minimum);
        if (m_timer <= 0)
            return;
        m_bonus_active = true;
        hide_bonus();
        if (GameTumblix.get_instance_tumblix() is { } game)
            set_minimum(game, current_minimum);
        start_protection();
    }
}
