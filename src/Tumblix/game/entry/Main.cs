/// <summary>
/// The game scene's entry: collects the managers that the scene holds, starts them in a fixed order, restores
/// their state, advances them each frame, and saves them all when the app pauses or quits. Later steps rely on
/// earlier ones: the ball pool is built while the launcher loads, after the spawner has learnt which launcher it
/// serves, and before the spawner puts the saved balls back.
/// </summary>
public class Main : Component
{
    /// <summary>Part of every scene key and of the board file's name. The game scene is 0.</summary>
    public int m_scene_number;

    public Player? m_player;
    public LevelManager? m_level_manager;
    public TumblixManager? m_tumblix_manager;
    public BumpetManager? m_bumpet_manager;
    public GameTumblix? m_game_tumblix;
    public SpawnerTumblix? m_spawner_tumblix;
    public BackgroundManager? m_background_manager;
    public CollectionSetManager? m_collection_set_manager;
    public BonusManagerTumblix? m_bonus_manager_tumblix;
    public PuzzleManager? m_puzzle_manager;
    public CameraEffectManager? m_camera_effect_manager;
    public ParticleSystemManager? m_particle_system_manager;
    public MissionSystemBase? m_mission_system;
    public GameUIManagerTumblix? m_game_ui_manager;
    public SoundManagerTumblix? m_sound_manager;
    public DeviceSpecificsManager? m_device_specifics_manager;

    /// <summary>
    /// Seconds of play between two saves of everything. A crash or a kill then loses at most about two seconds of
    /// play: the game store reaches the disk within a second of a change.
    /// </summary>
    public const float SAVE_INTERVAL = 0.5f;

    private bool m_has_inited;
    private float m_last_save;

    /// <summary>The ad-tracking prompt has closed: nothing waits on it.</summary>
    public void on_ad_tracking_show_finished_listener() =>
        IOSAdTrackingManager.on_show_finished_event -= on_ad_tracking_show_finished_listener;

    /// <summary>Restores every manager's state; the launcher loads before the spawner, which needs its ball pool.</summary>
    public void load_instance_data()
    {
        int scene = m_scene_number;
        m_game_tumblix.OrNull()?.load_instance_data(scene);
        m_player.OrNull()?.load_instance_data(scene);
        m_collection_set_manager.OrNull()?.load_instance_data(scene);
        m_puzzle_manager.OrNull()?.load_instance_data(scene);
        m_tumblix_manager.OrNull()?.load_instance_data(scene);
        m_spawner_tumblix.OrNull()?.load_instance_data(scene);
        m_bumpet_manager.OrNull()?.load_instance_data(scene);
        m_mission_system.OrNull()?.load_instance_data(scene);
        m_game_ui_manager.OrNull()?.load_instance_data(scene);
        m_bonus_manager_tumblix.OrNull()?.load_instance_data(scene);
        m_background_manager.OrNull()?.load_instance_data(scene);
        m_sound_manager.OrNull()?.load_instance_data();
        BonusItemStopper.load_static_stoppers_stored(scene);
    }

    /// <summary>Writes every manager's state; everything queued for the save file is written before this returns.</summary>
    public void save_instance_data()
    {
        int scene = m_scene_number;
        Player.set_log_off_time(scene);
        m_player.OrNull()?.save_instance_data(scene);
        m_game_tumblix.OrNull()?.save_instance_data(scene);
        m_collection_set_manager.OrNull()?.save_instance_data(scene);
        m_puzzle_manager.OrNull()?.save_instance_data(scene);
        m_spawner_tumblix.OrNull()?.save_instance_data(scene);
        m_bumpet_manager.OrNull()?.save_instance_data(scene);
        m_mission_system.OrNull()?.save_instance_data(scene);
        m_game_ui_manager.OrNull()?.save_instance_data(scene);
        m_bonus_manager_tumblix.OrNull()?.save_instance_data(scene);
        m_background_manager.OrNull()?.save_instance_data(scene);
        m_tumblix_manager.OrNull()?.save_instance_data(scene);
        m_sound_manager.OrNull()?.save_instance_data();
        BonusItemStopper.save_static_stoppers_stored(scene);
        GameMetricsManager.Instance.save_data();
        SaveSystem.force_save_queue();
    }

    /// <summary>Waits for the end of the first frame, then loads the shop without showing it.</summary>
    public IEnumerator<Wait?> scene_first_render()
    {
        yield return Wait.EndOfFrame;
        m_game_ui_manager.OrNull()?.load_shop_panel(false);
    }

    protected override void Start() => wire();

    protected override void Update()
    {
        m_game_tumblix.OrNull()?.update(m_player, m_game_ui_manager, m_spawner_tumblix, m_puzzle_manager);
        m_tumblix_manager.OrNull()?.update();
        m_game_ui_manager.OrNull()?.update(m_game_tumblix, m_player, m_level_manager);
        save_now_and_then();
    }

    protected override void OnPause(bool paused)
    {
        if (!m_has_inited)
            return;
        if (paused)
            go_to_background();
        else
            come_back();
    }

    /// <summary>Saves as a pause does, but never counts a run.</summary>
    protected override void OnQuit()
    {
        if (!m_has_inited)
            return;
        save_instance_data();
        m_game_tumblix.OrNull()?.application_paused_or_quit();
    }

    private void wire()
    {
        IOSAdTrackingManager.on_show_finished_event += on_ad_tracking_show_finished_listener;
        IOSAdTrackingManager.Instance.show_launch_placement();
        RealTimeReplacement.set_start_time();
        TimeHelper.TimeStruct logon = TimeHelper.get_current_time_struct();
        SaveSystem.SetInt("logon_top_half", logon.top_half);
        SaveSystem.SetInt("logon_bottom_half", logon.bottom_half);
        collect_managers();

        m_device_specifics_manager.OrNull()?.init();
        m_game_tumblix.OrNull()?.init(m_scene_number, m_spawner_tumblix, m_game_ui_manager, m_tumblix_manager);
        m_player.OrNull()?.init(m_game_ui_manager, m_level_manager, m_game_tumblix);
        m_tumblix_manager.OrNull()?.init(m_game_ui_manager);
        m_bonus_manager_tumblix.OrNull()?.init(m_collection_set_manager, m_player);
        m_puzzle_manager.OrNull()?.init();
        m_spawner_tumblix.OrNull()?.init(m_tumblix_manager);
        m_sound_manager.OrNull()?.init();
        m_collection_set_manager.OrNull()?.init(m_spawner_tumblix, m_puzzle_manager);
        m_bumpet_manager.OrNull()?.init(m_player);
        m_mission_system.OrNull()?.init();
        m_camera_effect_manager.OrNull()?.init();
        m_particle_system_manager.OrNull()?.init();
        load_instance_data();

        GameMetricsManager.Instance.set_handlers(
            m_player, m_game_tumblix, m_tumblix_manager, m_spawner_tumblix, m_puzzle_manager, m_mission_system);
        m_game_ui_manager.OrNull()?.init(
            m_game_tumblix, m_player, m_level_manager, m_puzzle_manager, m_spawner_tumblix, m_bonus_manager_tumblix);
        m_game_tumblix.OrNull()?.post_init(m_spawner_tumblix);
        m_has_inited = true;
        GameNotificationManager.initialize();
        IAPHelper.initialize();
        StartRoutine(scene_first_render(), nameof(scene_first_render));
    }

    private void collect_managers()
    {
        m_player = Player.get_instance();
        m_level_manager = LevelManager.get_instance();
        m_collection_set_manager = CollectionSetManager.get_instance();
        m_bonus_manager_tumblix = BonusManagerTumblix.get_instance_tumblix();
        m_spawner_tumblix = SpawnerTumblix.get_instance_tumblix();
        m_game_tumblix = GameTumblix.get_instance_tumblix();
        m_tumblix_manager = TumblixManager.get_instance();
        m_game_ui_manager = GameUIManagerTumblix.get_instance_tumblix();
        m_background_manager = BackgroundManager.get_instance();
        m_bumpet_manager = BumpetManager.get_instance();
        m_puzzle_manager = PuzzleManager.get_instance();
        m_camera_effect_manager = CameraEffectManager.get_instance();
        m_particle_system_manager = ParticleSystemManager.get_instance();
        m_mission_system = MissionSystemBase.get_instance();
        m_sound_manager = SoundManagerTumblix.get_instance();
        m_device_specifics_manager = DeviceSpecificsManager.get_instance();
    }

    /// <summary>
    /// Much of the state enters the store only when it is saved, and the framework writes its own file only then: a
    /// game that saved at pause and quit alone would lose a whole sitting to a crash.
    /// </summary>
    private void save_now_and_then()
    {
        // Timed by the real clock: on a busy machine the frames fall behind it.
        if (!m_has_inited || Time.Real - m_last_save < SAVE_INTERVAL)
            return;
        m_last_save = Time.Real;
        save_instance_data();
        if (Orvanta.Core.Save.SaveSystem.InstanceExists && Orvanta.Core.Save.SaveSystem.Instance.IsInitialized)
            Orvanta.Core.Save.SaveSystem.Instance.save_state();
    }

    private void go_to_background()
    {
        save_instance_data();
        if (m_game_tumblix.OrNull() is not { } game)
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
        if (m_game_tumblix.OrNull()?.is_first_run() != false)
            return;
        m_puzzle_manager.OrNull()?.check_current_puzzle_completed();
        m_game_ui_manager.OrNull()?.return_from_pause(m_player);
    }
}
