public partial class MissionSystemBase
{
    /// <summary>The player's level-gain handler while missions wait for their first level.</summary>
    public void level_gained(int new_level)
    {
        // Lower levels leave the handler registered. With a start level of 5, level 4 returns
        // here, while 5 or a jump to 7 goes on.
        if (new_level < m_level_missions_start)
            return;
        start_mission(m_current_mission_index);
        m_mission_system_started = true;
        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is not null)
        {
            interface_manager.add_star_event(StarManager.HelpItemType.LEVEL_UP);
            interface_manager.add_star_event(StarManager.HelpItemType.MISSION_TIP);
        }

        // Runs once a mission is set up and the started flag is true, so listeners such as the
        // screen's activate_button find a running system.
        m_mission_system_initialized_delegate?.Invoke();
        // Missions begin once, so the handler removes itself.
        Player.get_instance()?.unregister_level_gain_handler(level_gained);
    }

    /// <summary>
    /// The last step of loading. A player below the start level waits for level_gained; otherwise,
    /// and also without a player, the saved mission resumes with its progress.
    /// </summary>
    private void begin_or_wait_for_level()
    {
        Player? player = Player.get_instance();
        if (player is not null && player.get_current_level() < m_level_missions_start)
        {
            player.register_level_gain_handler(level_gained);
            return;
        }

        resume_mission(m_current_mission_index);
        m_mission_system_started = true;
    }

    private static void pay_premium_unit()
    {
        // Without a player nothing is paid and no event is tracked.
        Player? player = Player.get_instance();
        if (player is null)
            return;
        player.change_current_premium_currency(1, false);
        GameMetricsManager.Instance.track_event("Resources.TumblixBucks.Earned", new Dictionary<string, object?>
        {
            [GameMetricsManager.PARAM_SOURCE] = "MissionReward",
            [GameMetricsManager.PARAM_AMOUNT] = 1,
        });
    }

    private static void play_completion_sound() =>
        SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_MISSION_COMPLETE);
}
