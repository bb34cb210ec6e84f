// Balls come back over time: online while the game runs, offline for the time it was closed.
public abstract partial class GameBase
{
    /// <summary>
    /// The balls regenerated while the game was closed, added up to the stored limit. A clock moved back gives none;
    /// one moved years ahead gives at most a full stock. Returns the ball count.
    /// </summary>
    public static int regen_consumables(Player? player, int scene, out int regened_consumables)
    {
        string prefix = $"scene{scene}::";
        var logoff = new TimeHelper.TimeStruct
        {
            top_half = SaveSystem.GetInt(prefix + "last_logoff_top", 0),
            bottom_half = SaveSystem.GetInt(prefix + "last_logoff_bot", 0),
        };

        long seconds = logoff.top_half == 0 && logoff.bottom_half == 0 ? 0 : seconds_since(logoff);
        double rate = Math.Max(1, ABVariables.OFFLINE_REGEN_RATE.Value);
        double regenerated = Math.Floor(seconds / rate);
        regened_consumables = double.IsFinite(regenerated) && regenerated > 0 ? (int)Math.Min(regenerated, int.MaxValue) : 0;

        int count = SaveSystem.GetInt(prefix + "m_current_consumable_count", -1);
        int limit = SaveSystem.GetInt(prefix + "max_consumables", 0);
        if (count >= 0 && count < limit)
        {
            if (player.Exists())
            {
                player.increment_current_consumable(regened_consumables, true, true);
                count = player.get_current_consumable_count();
            }
            else
            {
                count += Math.Min(limit - count, regened_consumables);
                SaveSystem.SetInt(prefix + "m_current_consumable_count", count);
            }
        }
        else if (player.Exists())
        {
            // A damaged or missing stored count is not the stock: the loaded player holds it, in range.
            count = player.get_current_consumable_count();
        }

        TimeHelper.TimeStruct now = TimeHelper.get_current_time_struct();
        SaveSystem.SetInt(prefix + "last_logoff_top", now.top_half);
        SaveSystem.SetInt(prefix + "last_logoff_bot", now.bottom_half);
        return count;
    }

    /// <summary>
    /// Once a frame: a ball comes back every online period, whatever the panel; the in-game clock moves only while
    /// the main panel is in play. The regeneration is heard on the main panel and over its pop-ups.
    /// </summary>
    public virtual void update(Player? player, GameUIManager? game_ui_mgr)
    {
        GameUIManager? ui = game_ui_mgr.OrNull();
        bool main_panel_in_play = ui is not null && ui.is_main_panel_current_and_active() && !ui.is_pop_up_menu_open();
        if (!advance_frame(player, main_panel_in_play) || ui is null)
            return;
        if (ui.is_main_panel_current_and_active() || ui.is_pop_up_open())
            SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_CONSUMABLE_REGENERATED);
        ui.play_regen_animation();
        ui.pulsate_text_of_type(GameUIManager.TextMeshType.CONSUMABLE_COUNT, 1);
    }

    /// <summary>
    /// The online regeneration and the in-game clock for one frame. <paramref name="main_panel_in_play"/>: the main
    /// panel is current and no pop-up menu covers it. Returns whether a ball came back.
    /// </summary>
    protected bool advance_frame(Player? player, bool main_panel_in_play)
    {
        bool regenerated = false;
        if (Time.Scale >= MIN_TIME_SCALE_FOR_REGEN)
        {
            m_consumable_timer -= get_real_delta_time();
            if (m_consumable_timer <= 0)
            {
                m_consumable_timer = m_consumable_timer_start_val;
                regenerated = player.Exists() && player.increment_current_consumable(1, true, true);
            }
        }

        if (main_panel_in_play)
        {
            s_in_game_delta_time = Time.Delta;
            s_in_game_time += s_in_game_delta_time;
        }
        else
        {
            s_in_game_delta_time = 0;
        }

        return regenerated;
    }

    // Damaged halves that make no date count as no time away.
    private static long seconds_since(TimeHelper.TimeStruct time)
    {
        try
        {
            return TimeHelper.get_time_difference_in_seconds(time);
        }
        catch (ArgumentException)
        {
            return 0;
        }
    }

}
