/*
 * Runs the start as a chain of stages, most of them begun by an event. Start launches
 * start_loading, which ends by initialising the variables; their update event leads to
 * on_values_updated_listener, which starts the consent manager. Its ready event shows the notice
 * if consent is needed, and its completed event reaches load_scene. Each listener is subscribed
 * before the call that may raise its event, and the first two unsubscribe as soon as they run.
 * Update only animates the loading text, independently of the chain.
 */
using System.Globalization;
using Orvanta.Core.Consent;
using Orvanta.DevTools;
using Orvanta.LiveOps;
using Orvanta.LiveOps.RemoteConfigVars;
using VadoRaro;

/// <summary>
/// The loading scene: brings up the framework's services in a fixed order behind a loading text and a hint, asks
/// for consent, then loads the game scene.
/// </summary>
public partial class LoadingScreen : Component
{
    /// <summary>
    /// The longest wait for the network manager. Running out of time only logs a warning, and the
    /// start goes on.
    /// </summary>
    public const int NETWORK_TIMEOUT_IN_SECONDS = 5;

    /// <summary>
    /// Names the scene to load next; load_scene clears it on reading, so it serves for one start
    /// only.
    /// </summary>
    private const string SCENE_TO_LOAD_KEY = "LoadingScreen::SceneToLoad";
    private const string RUN_COUNT_KEY = "GameBase::number_of_runs";
    private const float WHITE_SCREEN_SECONDS = 1;

    /// <summary>The scene for a new player.</summary>
    public string m_initial_scene_to_load = "";

    /// <summary>The scene for everyone else.</summary>
    public string m_default_scene_to_load = "";

    /// <summary>Hidden a second into the start, or when the app comes back from the background.</summary>
    public SceneObject? m_white_screen;

    public TextRenderer? m_hint_text_mesh;
    public int m_max_line_length = 25;
    public string[] m_hint_strings = [];

    /// <summary>When set, the start runs but no scene is loaded.</summary>
    public bool m_turn_off_loading;

    public TextRenderer? m_dotdotdot;
    public string[] dot_text = [];

    /// <summary>Asked of the engine, which keeps 60 updates a second in any case.</summary>
    public int m_target_frame_rate = 60;

    public SceneObject? m_persistant_objects_prefab;
    public SceneObject? m_persistant_objects;
    public float time_between_ticks = 0.5f;
    public float time_count;
    public int animation_index;

    /// <summary>
    /// True from didomi_verification until the first completion after it, which clears it and
    /// unsubscribes the completion listener.
    /// </summary>
    private bool m_didomi_has_been_verified;

    /// <summary>
    /// A count that was never saved reads as 0, which makes the player new.
    /// </summary>
    public static bool is_new_player() => SaveSystem.GetInt(RUN_COUNT_KEY, 0) <= 0;

    protected override void Start() => start_loading().Forget();

    protected override void Update() => update_dots();

    protected override void OnPause(bool paused)
    {
        if (!paused)
            m_white_screen.OrNull()?.SetActive(false);
    }

    /// <summary>An exception ends the sequence; it reaches the log.</summary>
    private async Task start_loading()
    {
        MainThreadDispatcher.initialize();
        ErrorDisplay.Instance.initialize();
        DebugMenuDisplay.Instance.initialize();
        AppInfo.initialize();
        Orvanta.Core.Save.SaveSystem.Instance.initialize();
        SessionManager.Instance.initialize();
        UserIDsManager.Instance.initialize();
        NetworkStateManager.Instance.initialize();

        if (!await FrameTasks.Until(() => NetworkStateManager.Instance.HasStarted, NETWORK_TIMEOUT_IN_SECONDS))
        {
            OVLogger.log_warning(string.Format(
                CultureInfo.InvariantCulture, "LoadingSceneLogic: start_loading: failed to start in {0} seconds.",
                NETWORK_TIMEOUT_IN_SECONDS));
        }

        // Comes after the wait above, so the network manager has started or had its full time to
        // do so before the date is asked for.
        NetworkTime.initialize();
        NetworkTime.update_network_date();
        place_persistent_objects();
        Screen.Orientation = ScreenOrientation.Portrait;
        StartRoutine(clear_white_screen(), nameof(clear_white_screen));
        if (m_hint_text_mesh.Exists())
        {
            // The empty case is split off because there would be no valid index to draw.
            m_hint_text_mesh.Text = m_hint_strings.Length == 0
                ? ""
                : FormatString(m_hint_strings[Rng.Range(0, m_hint_strings.Length)]);
        }
        TimerManager.init();
        GameMetricsManager.Instance.init();

        // Subscribed first, so that an update raised during initialize is not missed.
        VarsManager.on_values_updated_event += on_values_updated_listener;
        VarsManager.Instance.initialize(new TempVarsController());
    }

    private void place_persistent_objects()
    {
        if (!m_persistant_objects_prefab.Exists())
            return;
        // Looks for a copy by its name before making one. The copy outlives scene changes, so
        // coming back to this scene finds it instead of adding a second.
        m_persistant_objects = World.Find(m_persistant_objects_prefab.Name + "(Clone)")
            ?? m_persistant_objects_prefab.Instantiate();
        if (m_persistant_objects.Exists())
            m_persistant_objects.KeepAcrossScenes();
        else
            OVLogger.log_warning("m_persistant_objects is NULL");
    }

    public IEnumerator<Wait?> clear_white_screen()
    {
        yield return Wait.Seconds(WHITE_SCREEN_SECONDS);
        m_white_screen.OrNull()?.SetActive(false);
    }

    public void on_values_updated_listener(string[] changed_variable_names)
    {
        // Unsubscribes at once: a later update of the variables must not start the consent step
        // again. The changed names are not used; the event serves only as a signal that values
        // have arrived.
        VarsManager.on_values_updated_event -= on_values_updated_listener;
        DidomiManager.on_didomi_consent_completed += didomi_completed_consent_listener;
        DidomiManager.on_didomi_consent_ready += didomi_consent_ready_listener;
        DidomiManager.Instance.didomi_init();
    }

    public void didomi_consent_ready_listener()
    {
        DidomiManager.on_didomi_consent_ready -= didomi_consent_ready_listener;
        didomi_verification();
    }

    /// <summary>
    /// Shows the notice only when consent still has to be collected. It does not load the scene in
    /// either case; that waits for the completed event.
    /// </summary>
    public void didomi_verification()
    {
        m_didomi_has_been_verified = true;
        AppHealthManager.Instance.breadcrumb("Loading.didomi_verification");
        if (DidomiManager.Instance.ConsentNeedsCollected)
            DidomiManager.Instance.show_didomi_ui();
    }

    /// <summary>Loads the next scene however consent went; a later completion (the notice closing again) is ignored.</summary>
    public void didomi_completed_consent_listener()
    {
        if (m_didomi_has_been_verified)
        {
            m_didomi_has_been_verified = false;
            AppHealthManager.Instance.breadcrumb("Loading.didomi_completed_consent");
            DidomiManager.on_didomi_consent_completed -= didomi_completed_consent_listener;
        }

        load_scene();
    }

    /// <summary>
    /// Starts analytics without waiting for it, so a slow connection does not hold up the scene,
    /// then picks the scene. A stored name that is a known scene wins; otherwise a run count of 0
    /// gives the initial scene and a count of 3 the default one.
    /// </summary>
    public void load_scene()
    {
        Cloud.Instance.init_analytics(App.IsDebugBuild ? "development" : "production", true).Forget();
        IOSAdTrackingManager.Instance.initialize();

        string scene = SaveSystem.GetString(SCENE_TO_LOAD_KEY, "");
        SaveSystem.SetString(SCENE_TO_LOAD_KEY, "");

        // A stored name of no scene would leave the player on this screen for good.
        if (!Scenes.Names.Contains(scene))
            scene = SaveSystem.GetInt(RUN_COUNT_KEY, 0) != 0 ? m_default_scene_to_load : m_initial_scene_to_load;
        // Tested last, so with loading turned off the services still start and the stored scene
        // name is still used up.
        if (m_turn_off_loading)
            return;
        Scenes.Load(scene);
    }

    /// <summary>
    /// Shows the next text each time more than time_between_ticks has passed; with three texts the
    /// index runs 0, 1, 2, 0. The first text appears only after the first interval.
    /// </summary>
    public void update_dots()
    {
        if (!m_dotdotdot.Exists() || dot_text.Length == 0)
            return;
        time_count += Time.Delta;
        if (time_count <= time_between_ticks)
            return;
        // Drops the time beyond the interval, so a long frame moves the text on by one step, not
        // several.
        time_count = 0;
        // Brings the index back into range before it is used, since both it and the array are
        // public and may have been changed from outside.
        animation_index %= dot_text.Length;
        m_dotdotdot.Text = dot_text[animation_index];
        animation_index = (animation_index + 1) % dot_text.Length;
    }
}
