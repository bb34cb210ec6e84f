/*
 * Connects the game state to the spawner, the interface, the launcher and the player through
 * callbacks, and carries its values to and from SaveSystem. After init the others drive it: panel
 * changes pause and resume the board, an empty bucket cuts the score, and new highs feed the
 * achievements. Pausing reaches the board and the interface through pause_game_simulation. Loading
 * has to come before saving, because saving is refused until m_has_loaded is set. Both sides must
 * use the same keys, and the item queue is stored as a count with numbered entries.
 */
using System.Globalization;

// How the game state joins the spawner, the interface and the launcher, pauses the board, and saves itself.
public partial class GameTumblix
{
    /// <summary>Counts the new high scores, for the achievements.</summary>
    public AchievementSystem.AchievementCallDescription? m_high_score_achievements;

    /// <summary>Counts the new high multipliers.</summary>
    public AchievementSystem.AchievementCallDescription? m_high_multiplier_achievements;

    /// <summary>Holds the high score's value.</summary>
    public AchievementSystem.AchievementCallDescription? m_high_score_point_value_achievements;

    public ZoomManagerTumblix? m_zoom_manager;

    /// <summary>
    /// Call it once per game state: the event subscriptions add up, so a second call would run
    /// their handlers twice. Each partner may be missing, and then only its own wiring is skipped.
    /// </summary>
    public void init(int scene_number, SpawnerTumblix? spawner, GameUIManagerTumblix? game_ui_mgr, TumblixManager? tumblix_mgr)
    {
        // Loads the run count that is_first_run reads further down, so it has to come first.
        init(scene_number);
        s_game_started = false;
        init_scheduler();

        if (spawner.Exists())
        {
            // This callback cuts the score only; reset_score neither touches the multiplier nor
            // refreshes the display.
            spawner.register_empty_bucket_hit_delegate(reset_score);
            spawner.register_delegate_consumable_spawned(decrement_spawnable_consumable);
            m_zoom_manager.OrNull()?.init(spawner, CameraEffectManager.get_instance(), tumblix_mgr);
        }

        if (game_ui_mgr.Exists())
        {
            // These panels pause with hiding, and the main panel resumes through the overload that
            // passes true, so what was hidden is shown again.
            foreach (GameUIManager.PanelChange panel in s_board_hiding_panels)
                game_ui_mgr.register_panel_change_delegate(pause_and_hide_game, panel);
            game_ui_mgr.register_panel_change_delegate(unpause_game, GameUIManager.PanelChange.PANEL_MAIN);
            game_ui_mgr.register_get_current_available_spawns_delegate(get_spawnable_consumables);
            game_ui_mgr.add_ui_text_mesh_from_enum(GameUIManager.TextMeshType.REGEN_TIMER, get_consumable_timer_int);
            // The interface gets the shown score, which counts up, not the real one from
            // get_current_score.
            game_ui_mgr.add_ui_text_mesh_from_enum(GameUIManager.TextMeshType.CURRENT_SCORE_COUNT, get_current_display_score);
            game_ui_mgr.add_ui_text_mesh_from_enum(GameUIManager.TextMeshType.HIGH_SCORE_COUNT, get_display_high_score);
            game_ui_mgr.add_ui_text_mesh_from_enum(GameUIManager.TextMeshType.SCORE_MULTIPLIER, get_current_display_multiplier);
        }

        if (tumblix_mgr.Exists())
        {
            // Dropped and shot balls both count towards the slimes.
            tumblix_mgr.on_ball_dropped_event += increment_slimes_ball_drop_count;
            tumblix_mgr.on_ball_shot_event += increment_slimes_ball_drop_count;
        }

        // Decided once, here: the handler stays registered for the session even when the run count
        // rises later.
        if (is_first_run() && spawner.Exists())
            spawner.register_delegate_consumable_collected(check_for_balls_in_field);

        on_new_high_score_event += () => AchievementSystem.check_achievement(1, m_high_score_achievements);
        on_new_high_score_multiplier_event += () => AchievementSystem.check_achievement(1, m_high_multiplier_achievements);
        // The amount is set before the check, because this achievement is judged by the score's
        // value, while the two above add 1 per new high.
        on_high_score_gained_event += high_score =>
        {
            m_high_score_point_value_achievements?.set_current_amount(floor_to_int(high_score));
            AchievementSystem.check_achievement(m_high_score_point_value_achievements);
        };

        Player.get_instance()?.register_level_gain_handler(reset_level_up_spawn_counter);
    }

    public override void post_init(SpawnerBase? spawner_base)
    {
        base.post_init(spawner_base);
        init_slimes(spawner_base);
    }

    /// <summary>Once a frame: the shared update, then the item spawns, the drop pool and the slime cooldown.</summary>
    public void update(Player? player, GameUIManagerTumblix? game_ui_mgr, SpawnerTumblix? spawner, PuzzleManager? puzzle_mgr)
    {
        // Sets this frame's in-game delta time. In the other order, schedule_frame would run while
        // the delta of the frame before is still in place.
        update(player, game_ui_mgr);
        schedule_frame(player, game_ui_mgr, spawner, puzzle_mgr);
    }

    public override void enable_game_input()
    {
        if (SpawnerTumblix.get_instance_tumblix() is { } spawner)
            spawner.m_consumable_spawning_paused = false;
    }

    /// <summary>
    /// Stops only the spawning of balls; objects on the board keep moving, unlike in
    /// pause_game_simulation.
    /// </summary>
    public override void disable_game_input()
    {
        if (SpawnerTumblix.get_instance_tumblix() is { } spawner)
            spawner.m_consumable_spawning_paused = true;
    }

    /// <summary>
    /// Reached through pause_game and unpause_game, which also keep m_is_paused and the listeners
    /// up to date; a direct call would leave those behind.
    /// </summary>
    public override void pause_game_simulation(bool pause, bool hide_game_objs)
    {
        m_available_spawns_regen_paused = pause;
        if (SpawnerTumblix.get_instance_tumblix() is { } spawner)
        {
            spawner.m_consumable_spawning_paused = pause;
            spawner.pause_game_object_simulation(pause);
            // With hide_game_objs false the visibility is left alone, so objects hidden by an
            // earlier pause stay hidden until a resume passes true.
            if (hide_game_objs)
                spawner.hide_game_objects(pause);
        }

        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui)
        {
            if (hide_game_objs)
                ui.pause_hide_game_ui_logic(pause);
            ui.pause_game_ui_logic(pause);
        }
    }

    public override void save_instance_data(int scene_number)
    {
        // Before the load the fields hold starting values, and saving those would overwrite the
        // player's stored progress.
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
        // The point value achievement is not saved with these two, because loading sets it up
        // again from the high score.
        m_high_score_achievements?.save_instance_data("GT:hs_rch");
        m_high_multiplier_achievements?.save_instance_data("GT:hm_rch");
        SaveSystem.SetInt("GT:lvl_up_sp_count", m_level_up_spawn_counter);
        SaveSystem.SetInt("GT::total_initial_spawns", m_initial_items_spawned);
        SaveSystem.SetInt("GT::balls_since_score_miss", m_balls_dropped_since_score_miss_spawn);
        SaveSystem.SetInt("GT::balls_since_multiplier_miss", m_balls_dropped_since_multiplier_miss_spawn);
        // Entries are numbered from 0 in queue order, so loading restores the same order. Older
        // entries with higher numbers may remain stored, but the count keeps them from being read.
        SaveSystem.SetInt("GT:num_to_spawn", m_next_item_to_spawn_list.Count);
        int index = 0;
        foreach (ItemBase.ItemDescription description in m_next_item_to_spawn_list)
            description.save_instance_data(QUEUE_KEY + index++.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stored values out of range (not numbers, negative counts) are brought back to a playable state.</summary>
    public override void load_instance_data(int scene_number)
    {
        base.load_instance_data(scene_number);
        // Without a stored score the field's present value is the default; a value that is not
        // finite becomes 0.
        m_current_score = finite_at_least(SaveSystem.GetFloat("GT:score", m_current_score), 0);
        // Needs the score loaded above: a stored high score of 500 beside a score of 800 becomes
        // 800, so the mark never starts below the score.
        m_high_score = MathF.Max(finite_at_least(SaveSystem.GetFloat("GT:hi_score", m_high_score), 0), m_current_score);
        m_current_score_multiplier = finite_at_least(SaveSystem.GetFloat("GT:score_mult", m_current_score_multiplier), 1);
        // Not-a-number would pass through Math.Clamp, so finite_at_least turns it into 0 first.
        // The upper bound keeps a huge stored time from holding back the next item for longer than
        // one interval.
        m_time_to_next_item_spawn = Math.Clamp(
            finite_at_least(SaveSystem.GetFloat("GT:next_pzl", m_time_to_next_item_spawn), 0), 0, m_time_between_item_spawns);
        m_times_score_reset = Math.Max(0, SaveSystem.GetInt("GT:scr_rst", m_times_score_reset));
        m_times_mult_reset = Math.Max(0, SaveSystem.GetInt("GT:mlt_rst", m_times_mult_reset));
        // Uses the multiplier loaded above as its lower bound, so this line must stay after it.
        m_high_multiplier = MathF.Max(finite_at_least(SaveSystem.GetFloat("GT:hi_mult", 1), 1), m_current_score_multiplier);
        m_remaining_miss_cooldown = finite_at_least(SaveSystem.GetFloat("GT:remain_miss_cd", 0), 0);
        m_spawns_until_next_slime = SaveSystem.GetInt("GT::spwns_untl_nxt_slme", m_spawns_between_slimes);
        m_high_score_achievements?.load_instance_data("GT:hs_rch", 0);
        m_high_multiplier_achievements?.load_instance_data("GT:hm_rch", 0);
        m_high_score_point_value_achievements?.init(floor_to_int(m_high_score));
        m_level_up_spawn_counter = SaveSystem.GetInt("GT:lvl_up_sp_count", -1);
        m_initial_items_spawned = Math.Max(0, SaveSystem.GetInt("GT::total_initial_spawns", m_initial_items_spawned));
        m_balls_dropped_since_score_miss_spawn = Math.Max(0, SaveSystem.GetInt("GT::balls_since_score_miss", 0));
        m_balls_dropped_since_multiplier_miss_spawn = Math.Max(0, SaveSystem.GetInt("GT::balls_since_multiplier_miss", 0));

        // The shown values start at the loaded ones, so no count-up from zero plays after a load.
        m_display_score = m_current_score;
        m_display_multiplier = m_current_score_multiplier;
        // A score equal to its high mark was still climbing when saved, so the flag is restored
        // and the next gain does not announce the high score again. Above 0 only: in a fresh game
        // both are 0, and the first points do count as a new high.
        if (m_high_score > 0 && m_high_score == m_current_score)
            m_new_high_score_hit = true;
        // The same for the multiplier, whose lowest loaded value is 1 instead of 0.
        if (m_high_multiplier > 1 && m_high_multiplier == m_current_score_multiplier)
            m_new_high_multiplier_hit = true;

        load_queue();
        // Set last, so a load that throws part way leaves saving refused.
        m_has_loaded = true;
    }

    // The stored count is emptied at once: a crash before the next save loses the queue rather than doubling it.
    private void load_queue()
    {
        // The bounds keep a damaged count from looping for a very long time; a negative one gives
        // an empty queue.
        int count = Math.Clamp(SaveSystem.GetInt("GT:num_to_spawn", 0), 0, MAX_STORED_QUEUE);
        SaveSystem.SetInt("GT:num_to_spawn", 0);
        // Without this, a second load would append to the items already waiting.
        m_next_item_to_spawn_list.Clear();
        for (int i = 0; i < count; i++)
        {
            // A new object for each entry, since the queue holds references and a shared one would
            // make all entries equal to the last.
            var description = new ItemBase.ItemDescription();
            description.load_instance_data(QUEUE_KEY + i.ToString(CultureInfo.InvariantCulture));
            m_next_item_to_spawn_list.Enqueue(description);
        }
    }

    /// <summary>
    /// With a least of 1, 0.4 and infinity both give 1, while 2.5 stays. The finite test comes
    /// first because MathF.Max would return not-a-number unchanged.
    /// </summary>
    private static float finite_at_least(float value, float least) => float.IsFinite(value) ? MathF.Max(value, least) : least;
}
