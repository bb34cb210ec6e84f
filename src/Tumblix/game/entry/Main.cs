/// <summary>
/// The game scene's entry: collects the managers that the scene holds, starts them in a fixed order, restores
/// their state, advances them each frame, and saves them all when the app pauses or quits.
/// </summary>
public partial class Main : Component
{
    /// <summary>Part of every scene key and of the board file's name. The game scene is 0.</summary>
    public int m_scene_number;

    public Player? m_player;
    public LevelManager? m_level_manager;
    public GameTumblix? m_game_tumblix;
    public DeviceSpecificsManager? m_device_specifics_manager;

    private bool m_has_inited;

    /// <summary>The ad-tracking prompt has closed: nothing waits on it.</summary>
    public void on_ad_tracking_show_finished_listener()
    {
        // LATER:monetization remove from IOSAdTrackingManager's show-finished event
    }

    protected override void Start() => wire();

    protected override void Update() => frame_step();

    protected override void OnPause(bool paused)
    {
        if (paused)
            go_to_background();
        else
            come_back();
    }

    protected override void OnQuit()
    {
        if (!m_has_inited)
            return;
        save_instance_data();
        m_game_tumblix.OrNull()?.application_paused_or_quit();
    }

    private void wire()
    {
        // LATER:monetization IOSAdTrackingManager show-finished listener and show_launch_placement
        RealTimeReplacement.set_start_time();
        TimeHelper.TimeStruct logon = TimeHelper.get_current_time_struct();
        SaveSystem.SetInt("logon_top_half", logon.top_half);
        SaveSystem.SetInt("logon_bottom_half", logon.bottom_half);
        collect_managers();

        m_device_specifics_manager.OrNull()?.init();
        init_managers();
        load_instance_data();
        // LATER:metrics GameMetricsManager.set_handlers
        // LATER:ui GameUIManagerTumblix.init
        // LATER:items m_game_tumblix.post_init(spawner)
        m_has_inited = true;
        // LATER:notifications GameNotificationManager.initialize; LATER:monetization IAPHelper.initialize
        StartRoutine(scene_first_render(), nameof(scene_first_render));
    }

    private void collect_managers()
    {
        m_player = Player.get_instance();
        m_level_manager = LevelManager.get_instance();
        m_game_tumblix = GameTumblix.get_instance_tumblix();
        m_device_specifics_manager = DeviceSpecificsManager.get_instance();
    }

    private void init_managers()
    {
        // LATER: the full order once every area's surface is in
    }

    public void load_instance_data()
    {
        m_game_tumblix.OrNull()?.load_instance_data(m_scene_number);
        m_player.OrNull()?.load_instance_data(m_scene_number);
    }

    /// <summary>Everything that was queued for the save file is written before this returns.</summary>
    public void save_instance_data()
    {
        Player.set_log_off_time(m_scene_number);
        m_player.OrNull()?.save_instance_data(m_scene_number);
        m_game_tumblix.OrNull()?.save_instance_data(m_scene_number);
        SaveSystem.force_save_queue();
    }

    /// <summary>Waits for the end of the first frame, then loads the shop without showing it.</summary>
    public IEnumerator<Wait?> scene_first_render()
    {
        yield return Wait.EndOfFrame;
        // LATER:ui GameUIManagerTumblix.load_shop_panel(false)
    }

    private void frame_step()
    {
        // LATER: game state, launcher and interface updates
    }

    private void go_to_background()
    {
        if (!m_has_inited)
            return;
        save_instance_data();
        GameTumblix? game = m_game_tumblix.OrNull();
        if (game is null)
            return;
        if (!game.is_first_run())
            game.pause_game();
        if (GameTumblix.has_game_started())
        {
            game.increment_number_of_runs();
            game.application_paused_or_quit();
        }
    }

    private void come_back()
    {
        if (!m_has_inited || m_game_tumblix.OrNull()?.is_first_run() != false)
            return;
        // LATER:collections PuzzleManager.check_current_puzzle_completed; LATER:ui return_from_pause(player)
    }
}
