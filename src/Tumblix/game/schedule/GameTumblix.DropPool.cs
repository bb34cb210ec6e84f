// The drop pool: a few drops that each launch uses up and that come back one by one after a pause, so that balls
// fall in bursts of at most the pool's size.
public partial class GameTumblix
{
    public int m_current_spawnable_consumables;
    public int m_max_spawnable_consumables = 5;
    public float m_spawn_regen_time;

    /// <summary>While false, launches neither need nor use drops; bonus items switch it off for a while.</summary>
    public bool m_is_using_current_spawnable_consumables = true;

    /// <summary>Set while the game is paused: drops do not come back.</summary>
    public bool m_available_spawns_regen_paused;

    public bool can_spawn_consumable() => !m_is_using_current_spawnable_consumables || m_current_spawnable_consumables > 0;

    /// <summary>One launch: the pool loses a drop and the refill waits its first delay again.</summary>
    public void decrement_spawnable_consumable(TumblixBallBase? ball)
    {
        if (!m_is_using_current_spawnable_consumables)
            return;
        m_spawn_regen_time = ABVariables.DROP_POOL_REGEN_RATE_INITIAL_DELAY.Value;
        m_current_spawnable_consumables = Math.Max(0, m_current_spawnable_consumables - 1);
    }

    /// <summary>The drops that can be made now: never more than the player's balls.</summary>
    public int get_spawnable_consumables()
    {
        Player? player = Player.get_instance();
        return player is null
            ? m_current_spawnable_consumables
            : Math.Min(m_current_spawnable_consumables, player.get_current_consumable_count());
    }

    public int get_max_spawnable_consumables() => m_max_spawnable_consumables;

    public void set_using_current_spawnable_consumables(bool using_pool) => m_is_using_current_spawnable_consumables = using_pool;

    private void init_drop_pool()
    {
        m_max_spawnable_consumables = m_current_spawnable_consumables = ABVariables.DROP_POOL_MAX_SPAWNABLE.Value;
        m_spawn_regen_time = 0;
    }

    /// <summary>Refills one drop whenever the delay runs out; the overshoot carries over to the next.</summary>
    private void refill_drop_pool()
    {
        if (m_available_spawns_regen_paused || m_current_spawnable_consumables >= m_max_spawnable_consumables)
            return;
        m_spawn_regen_time -= get_in_game_delta_time();
        if (m_spawn_regen_time >= 0)
            return;
        m_current_spawnable_consumables++;
        m_spawn_regen_time += ABVariables.DROP_POOL_REGEN_RATE_SECONDARY_DELAY.Value;
    }
}
