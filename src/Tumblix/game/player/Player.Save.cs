// Start-up, loading and saving. Stored values out of range are brought back in range, never trusted to stay so.
public partial class Player
{
    /// <summary>
    /// The store has no type for a time, so it is split into two integers under the scene's keys.
    /// </summary>
    public static void set_log_off_time(int scene)
    {
        TimeHelper.TimeStruct now = TimeHelper.get_current_time_struct();
        SaveSystem.SetInt(s_keys.get(new(scene, text: "last_logoff_top")), now.top_half);
        SaveSystem.SetInt(s_keys.get(new(scene, text: "last_logoff_bot")), now.bottom_half);
    }

    /// <summary>
    /// Scene 2 with bonus_xp gives scene2::bonus_xp. A key depends on nothing but its parts, so a
    /// kept one cannot go stale.
    /// </summary>
    private static readonly SaveKeyCache s_keys = new(static parts => $"scene{parts.Scene}::" + parts.Text);

    /// <summary>
    /// Needs init to have run: the fields it set are the defaults for values that the store lacks,
    /// and the level manager gives the experience needed for the level.
    /// </summary>
    public void load_instance_data(int scene)
    {
        // Comes first, as scene_key and the key properties build their keys from it.
        m_current_scene = scene;
        m_current_xp = SaveSystem.GetFloat(scene_key("m_current_xp"), m_current_xp);
        int level = SaveSystem.GetInt(scene_key("m_current_level"), m_current_level);
        m_current_level = level < 2 ? 1 : Math.Min(level, MAX_LEVEL);
        int stored_limit = SaveSystem.GetInt(LimitKey, m_consumable_limit);
        int stored_balls = SaveSystem.GetInt(BallsKey, m_current_consumables_count);
        // The larger limit wins: 50 from init with 40 stored stays 50, while 60 stored gives 60.
        m_consumable_limit = Math.Max(m_consumable_limit, stored_limit);
        m_current_consumables_count = Math.Max(0, stored_balls);

        // The welcome screen and the offline regeneration read these from the store in this frame, and a read does
        // not see queued writes.
        if (stored_limit != m_consumable_limit || stored_balls != m_current_consumables_count)
        {
            SaveSystem.SetInt(LimitKey, m_consumable_limit);
            SaveSystem.SetInt(BallsKey, m_current_consumables_count);
            SaveSystem.force_save_queue();
        }
        m_current_consumable_display_count = m_current_consumables_count;
        increment_premium_consumables(Math.Max(0, SaveSystem.GetInt(PremiumBallsKey, m_premium_consumables_count)), false);
        // The key has no scene in it, so coins are shared between scenes. Setting the field
        // directly raises no gained event, which would count the stored coins for the achievement
        // again.
        m_bonus_currency = Math.Max(0, SaveSystem.GetInt(COINS_KEY, m_starting_bonus_currency_amounts));
        m_bonus_display_currency = m_bonus_currency;
        load_coin_counter();
        m_premium_currency = Math.Max(0, SaveSystem.GetInt(PREMIUM_KEY, m_starting_premium_currency_amounts));
        m_premium_display_currency = m_premium_currency;
        // Needs the level, loaded above, and must come before the bonus, as gain_xp adds to this
        // value.
        keep_xp_in_range();

        int bonus_xp = SaveSystem.GetInt(scene_key("bonus_xp"), 0);
        if (bonus_xp > 0)
        {
            gain_xp(bonus_xp, false);
            SaveSystem.SetInt(scene_key("bonus_xp"), 0);
        }

        // Told after the bonus, which may have raised the level.
        m_level_manager.OrNull()?.set_current_level(m_current_level);
        m_has_loaded = true;
    }

    public void save_instance_data(int scene)
    {
        // Until the first load has finished the fields hold starting values, which would overwrite
        // the stored progress.
        if (!m_has_loaded)
            return;
        SaveSystem.SetFloat(s_keys.get(new(scene, text: "m_current_xp")), m_current_xp);
        SaveSystem.SetInt(s_keys.get(new(scene, text: "m_current_level")), m_current_level);
        // This text and the next two must match BallsKey, PremiumBallsKey and LimitKey, through
        // which the load reads.
        SaveSystem.SetInt(s_keys.get(new(scene, text: "m_current_consumable_count")), m_current_consumables_count);
        SaveSystem.SetInt(s_keys.get(new(scene, text: "m_premium_consumable_count")), m_premium_consumables_count);
        SaveSystem.SetInt(s_keys.get(new(scene, text: "max_consumables")), m_consumable_limit);
        SaveSystem.SetInt(COINS_KEY, m_bonus_currency);
        SaveSystem.SetInt(PREMIUM_KEY, m_premium_currency);
        save_coin_counter();
    }

    /// <summary>
    /// Runs once per player and before load_instance_data: a later call would put the starting
    /// values over the loaded ones and subscribe the handlers twice, so each coin gained would
    /// count double.
    /// </summary>
    public void init(GameUIManager? game_ui_manager, LevelManager? level_manager, GameBase? game_base)
    {
        m_has_run_out_of_consumables = SaveSystem.GetInt(RAN_OUT_KEY, 0) == 1;
        if (game_base.Exists())
        {
            m_current_consumables_count = game_base.m_consumable_start;
            m_current_consumable_display_count = m_current_consumables_count;
            m_consumable_limit = game_base.m_consumable_limit;
        }

        m_bonus_currency = m_starting_bonus_currency_amounts;
        m_premium_currency = m_starting_premium_currency_amounts;
        m_level_manager = level_manager;
        m_game_ui_manager = game_ui_manager;
        if (game_ui_manager.Exists())
        {
            game_ui_manager.add_ui_text_mesh_from_enum(
                GameUIManager.TextMeshType.CONSUMABLE_COUNT, get_current_consumable_display_count);
            game_ui_manager.add_ui_text_mesh_from_enum(
                GameUIManager.TextMeshType.CURRENCY_COUNT, get_current_bonus_display_currency);
            game_ui_manager.add_ui_text_mesh_from_enum(
                GameUIManager.TextMeshType.PREMIUM_CURRENCY_COUNT, get_current_premium_display_currency);
        }

        on_bonus_currency_gained_event += check_coin_achievement;
        on_level_gained_event += check_tapjoy_level_completed;
    }

    // Experience from a damaged store (not a number, negative, or several levels' worth) would stall the level-up loop.
    private void keep_xp_in_range()
    {
        // A result of 0, as without a level manager, gives no threshold, so the upper bound is
        // skipped.
        float to_next = get_xp_to_next();
        // With 100 needed, a stored 950 becomes 100; a gain of 5 then makes 105, which buys one
        // level and leaves 5.
        if (!float.IsFinite(m_current_xp) || m_current_xp < 0)
            m_current_xp = 0;
        else if (to_next > 0 && m_current_xp > to_next)
            m_current_xp = to_next;
    }

    private void load_coin_counter() =>
        m_coin_achievements?.load_instance_data(COIN_COUNTER_KEY, m_starting_bonus_currency_amounts);

    private void save_coin_counter() => m_coin_achievements?.save_instance_data(COIN_COUNTER_KEY);
}
