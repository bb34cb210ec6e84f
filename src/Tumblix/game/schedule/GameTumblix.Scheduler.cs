// Which item comes into the buckets and when: the scripted first items, queued items, a puzzle piece, a slime, or a
// weighted random coin, bonus item or prize.
public partial class GameTumblix
{
    public float m_time_between_item_spawns = 60;
    public float m_time_between_puzzle_spawns = 300;

    /// <summary>Percent chance that a puzzle roll chooses the next piece.</summary>
    public int m_puzzle_spawn_chance = 15;

    public int m_prize_spawn_chance = 20;
    public int m_bonus_spawn_chance = 20;
    public int m_currency_spawn_chance = 60;
    public int m_times_to_show_help = 5;

    /// <summary>Puzzle pieces come only once the spawner has spawned more than this.</summary>
    public int m_spawns_before_puzzle_piece = 10;

    public float m_miss_cooldown;
    public float m_miss_score_minimum_percent_high_score = 0.75f;
    public int m_miss_multiplier_balls_dropped = 10;
    public int m_miss_score_balls_dropped = 10;

    /// <summary>From this level on both kinds of slime may be on the board at once.</summary>
    public int m_simultaneous_misses_level = 25;

    public SceneObject? m_special_spawn_effect;
    public int m_initial_items_spawned;
    public float m_time_to_next_item_spawn;
    public float m_time_to_next_puzzle_spawn;
    public int m_can_spawn_miss = 1;
    public int m_can_spawn_next_item = 1;
    public int m_current_miss_count;
    public float m_remaining_miss_cooldown;
    public int m_balls_dropped_since_score_miss_spawn;
    public int m_balls_dropped_since_multiplier_miss_spawn;
    public bool m_force_spawned_puzzle_piece;
    public bool m_force_spawned_prize_item;
    public int m_spawns_between_slimes = 8;
    public int m_spawns_until_next_slime = 8;
    public int m_level_up_spawn_counter = -1;

    public void forced_spawned_puzzle_piece() => m_force_spawned_puzzle_piece = true;

    public void forced_spawned_prize_item() => m_force_spawned_prize_item = true;

    public bool is_puzzle_piece_forced() => m_force_spawned_puzzle_piece;

    public bool is_prize_item_forced() => m_force_spawned_prize_item;

    /// <summary>After a slime came or left, at least one other item comes before the next.</summary>
    public bool can_spawn_misses() => !(App.IsDebugBuild && m_slimes_disabled_DEBUG) && m_can_spawn_miss > 0;

    public void increment_slimes_ball_drop_count()
    {
        m_balls_dropped_since_score_miss_spawn++;
        m_balls_dropped_since_multiplier_miss_spawn++;
    }

    /// <summary>Below level 6 each level gained restarts the counter at 3 to 7; from then on it stops listening.</summary>
    public void reset_level_up_spawn_counter(int current_level)
    {
        if (current_level < 6)
            m_level_up_spawn_counter = Rng.Range(3, 8);
        else
            Player.get_instance()?.unregister_level_gain_handler(reset_level_up_spawn_counter);
    }

    private void init_scheduler()
    {
        m_time_to_next_item_spawn = m_time_between_item_spawns;
        m_time_to_next_puzzle_spawn = m_time_between_puzzle_spawns;
        init_drop_pool();
    }
}
