// How the game state joins the spawner, the interface and the launcher, pauses the board, and saves itself.
public partial class GameTumblix
{
    public override void enable_game_input()
    {
        // LATER:items spawner m_consumable_spawning_paused = false
    }

    public override void disable_game_input()
    {
        // LATER:items spawner m_consumable_spawning_paused = true
    }

    public override void pause_game_simulation(bool pause, bool hide_game_objs)
    {
        m_available_spawns_regen_paused = pause;
        // LATER:items spawner pause and hide; LATER:ui pause_hide_game_ui_logic, pause_game_ui_logic
    }

    public override void save_instance_data(int scene_number)
    {
        if (!m_has_loaded)
            return;
        base.save_instance_data(scene_number);
        SaveSystem.SetFloat("GT:score", m_current_score);
        SaveSystem.SetFloat("GT:hi_score", m_high_score);
        SaveSystem.SetFloat("GT:score_mult", m_current_score_multiplier);
        SaveSystem.SetFloat("GT:next_pzl", m_time_to_next_item_spawn);
        SaveSystem.SetInt("GT:scr_rst", m_times_score_reset);
        SaveSystem.SetInt("GT:mlt_rst", m_times_mult_reset);
        SaveSystem.SetFloat("GT:hi_mult", m_high_multiplier);
        SaveSystem.SetFloat("GT:remain_miss_cd", m_remaining_miss_cooldown);
        SaveSystem.SetInt("GT::spwns_untl_nxt_slme", m_spawns_until_next_slime);
        // LATER:progress "GT:hs_rch", "GT:hm_rch" counters
        SaveSystem.SetInt("GT:lvl_up_sp_count", m_level_up_spawn_counter);
        SaveSystem.SetInt("GT::total_initial_spawns", m_initial_items_spawned);
        SaveSystem.SetInt("GT::balls_since_score_miss", m_balls_dropped_since_score_miss_spawn);
        SaveSystem.SetInt("GT::balls_since_multiplier_miss", m_balls_dropped_since_multiplier_miss_spawn);
        // LATER:items the next-item queue under "GT:num_to_spawn" and "GT:to_spawn_" + i
    }

    /// <summary>Stored values out of range (not numbers, negative counts) are brought back to a playable state.</summary>
    public override void load_instance_data(int scene_number)
    {
        base.load_instance_data(scene_number);
        m_current_score = finite_at_least(SaveSystem.GetFloat("GT:score", m_current_score), 0);
        m_high_score = MathF.Max(finite_at_least(SaveSystem.GetFloat("GT:hi_score", m_high_score), 0), m_current_score);
        m_current_score_multiplier = finite_at_least(SaveSystem.GetFloat("GT:score_mult", m_current_score_multiplier), 1);
        m_time_to_next_item_spawn = Math.Clamp(
            finite_at_least(SaveSystem.GetFloat("GT:next_pzl", m_time_to_next_item_spawn), 0), 0, m_time_between_item_spawns);
        m_times_score_reset = Math.Max(0, SaveSystem.GetInt("GT:scr_rst", m_times_score_reset));
        m_times_mult_reset = Math.Max(0, SaveSystem.GetInt("GT:mlt_rst", m_times_mult_reset));
        m_high_multiplier = MathF.Max(finite_at_least(SaveSystem.GetFloat("GT:hi_mult", 1), 1), m_current_score_multiplier);
        m_remaining_miss_cooldown = finite_at_least(SaveSystem.GetFloat("GT:remain_miss_cd", 0), 0);
        m_spawns_until_next_slime = SaveSystem.GetInt("GT::spwns_untl_nxt_slme", m_spawns_between_slimes);
        // LATER:progress "GT:hs_rch", "GT:hm_rch"; point-value counter = (int)m_high_score
        m_level_up_spawn_counter = SaveSystem.GetInt("GT:lvl_up_sp_count", -1);
        m_initial_items_spawned = Math.Max(0, SaveSystem.GetInt("GT::total_initial_spawns", m_initial_items_spawned));
        m_balls_dropped_since_score_miss_spawn = Math.Max(0, SaveSystem.GetInt("GT::balls_since_score_miss", 0));
        m_balls_dropped_since_multiplier_miss_spawn = Math.Max(0, SaveSystem.GetInt("GT::balls_since_multiplier_miss", 0));

        m_display_score = m_current_score;
        m_display_multiplier = m_current_score_multiplier;
        if (m_high_score > 0 && m_high_score == m_current_score)
            m_new_high_score_hit = true;
        if (m_high_multiplier > 1 && m_high_multiplier == m_current_score_multiplier)
            m_new_high_multiplier_hit = true;

        // LATER:items rebuild the next-item queue from "GT:num_to_spawn", storing 0 under it at once
        m_has_loaded = true;
    }

    private static float finite_at_least(float value, float least) => float.IsFinite(value) ? MathF.Max(value, least) : least;
}
