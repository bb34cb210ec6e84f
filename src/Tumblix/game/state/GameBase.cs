/// <summary>
/// The game state that every game of the framework shares: the ball stock's limit and regeneration, the in-game
/// clock that stands still away from the main panel, the pause state and the run counter.
/// </summary>
public abstract partial class GameBase : Component
{
    public const string CONSUMABLE_NAME = "Ball";

    /// <summary>
    /// init reads the run count under this key and increment_number_of_runs writes it, so a changed
    /// text would start existing players from zero again.
    /// </summary>
    private const string RUN_COUNT_KEY = "GameBase::number_of_runs";
    private const string VERSION_KEY = "game_version";

    // Below this the game counts as stopped, and online regeneration waits.
    private const float MIN_TIME_SCALE_FOR_REGEN = 0.01f;

    public delegate void NoArgumentDelegate();

    public delegate void IntValueChangedDelegate(int new_value);

    public delegate void IntValueChangedWithBoolDelegate(int new_value, bool toggle);

    public delegate void Int3ValueChangedDelegate(int new_value, int new_value2, int new_value3);

    public delegate void BoolValueChangedDelegate(bool new_value);

    public delegate int GetIntDelegate();

    public delegate bool GetBoolDelegate();

    public delegate float GetFloatDelegate();

    public delegate string GetStringDelegate();

    /// <summary>
    /// from_version is 0 when no version has been stored yet, so listeners must cope with a start
    /// from nothing.
    /// </summary>
    public delegate void UpdateVersionDelegate(float from_version, float to_version);

    /// <summary>
    /// The numbers are powers of 60 for calculate_consumable_rate_in_seconds (60^0 = 1, 60^1 = 60,
    /// 60^2 = 3600), so they must not be reordered.
    /// </summary>
    public enum TimeUnits
    {
        second = 0,
        minute = 1,
        hour = 2,
    }

    public enum GameVersion
    {
        BOTH = 0,
        RED = 1,
        BLUE = 2,
    }

    /// <summary>
    /// The four statics back the static getters. The two rates stay 0 until init copies them from
    /// ABVariables, while the units are fixed here.
    /// </summary>
    private static float s_online_time_per_consumable;
    private static TimeUnits s_online_time_unit = TimeUnits.second;
    private static float s_offline_time_per_consumable;
    private static TimeUnits s_offline_time_unit = TimeUnits.minute;
    /// <summary>
    /// Compared for exact equality with the stored float in check_versioning, so a change in either
    /// direction runs the update.
    /// </summary>
    private static float s_version = 1.3f;
    /// <summary>
    /// Only advance_frame adds to it, and init does not set it back, so use differences between two
    /// readings rather than the value itself.
    /// </summary>
    private static float s_in_game_time;
    /// <summary>
    /// A negative value means that no game state has been set up yet; get_in_game_delta_time then
    /// falls back to Time.Delta. init ends that by setting 0.
    /// </summary>
    private static float s_in_game_delta_time = -1;
    private static float s_cached_inverse_time_dilation = 1;

    public string m_game_name = "Tumblix";
    public float m_online_regen_rate;
    public float m_offline_regen_rate;
    public int m_consumable_limit = 30;
    public int m_consumable_start;

    /// <summary>Optional: the game state's object moves under it when the game starts.</summary>
    public SceneObject? m_parent_while_running;

    public AchievementSystem? m_achievement_manager;
    public Camera? m_main_camera;
    /// <summary>
    /// Counts down in real seconds. At 0 or below, advance_frame restarts it from
    /// m_consumable_timer_start_val, whether or not a ball could be added.
    /// </summary>
    public float m_consumable_timer;
    public float m_consumable_timer_start_val;
    public int m_number_of_runs;
    public bool m_is_paused;
    /// <summary>
    /// Runs parallel to m_currency_spawn_percentages: the same index means the same coin template,
    /// so replace both together, as post_init does.
    /// </summary>
    public int[] m_currency_values = [];

    /// <summary>Running sums of the coin templates' percent chances, in template order.</summary>
    public int[] m_currency_spawn_percentages = [];

    private Action<bool>? m_paused_delegate;
    private UpdateVersionDelegate? m_update_version_event;

    /// <summary>The game scene's game state, or null while no game scene runs.</summary>
    public static GameBase? s_instance { get => field.OrNull(); private set; }

    /// <summary>The scene number of the running game, set when the game state starts.</summary>
    public static int s_scene_number { get; private set; }

    public static GameBase? get_instance() => s_instance;

    public static int get_scene_number_static() => s_scene_number;

    public virtual void init(int scene_number)
    {
        m_consumable_limit = 30;
        m_consumable_start = ABVariables.STARTING_CONSUMABLES.Value;
        // One value goes to two places: the instance fields feed the rate calculation, the statics
        // answer callers that have no instance.
        s_online_time_per_consumable = m_online_regen_rate = ABVariables.ONLINE_REGEN_RATE.Value;
        s_offline_time_per_consumable = m_offline_regen_rate = ABVariables.OFFLINE_REGEN_RATE.Value;
        s_scene_number = scene_number;
        // Needs m_online_regen_rate from above; run earlier, it would take the old rate and start
        // the countdown with a wrong length.
        m_consumable_timer = m_consumable_timer_start_val = calulate_online_consumable_rate_in_seconds();
        m_number_of_runs = SaveSystem.GetInt(RUN_COUNT_KEY, 0);
        m_main_camera = Object.Get<Camera>();
        if (m_parent_while_running.Exists())
            Object.SetParent(m_parent_while_running);
        m_achievement_manager.OrNull()?.init();
        s_in_game_delta_time = 0;
    }

    /// <summary>Takes the coin kinds and their running chances from the spawner's coin templates, in template order.</summary>
    public virtual void post_init(SpawnerBase? spawner_base)
    {
        // A missing spawner, a missing array and an empty one all end here, and the arrays keep
        // what they held before.
        if (spawner_base.OrNull()?.get_item_base_array_of_type(ItemBase.ItemType.ITEM_CURRENCY) is not { Length: > 0 } coins)
            return;
        m_currency_values = [.. coins.Select(coin => coin.m_item_identifier)];
        m_currency_spawn_percentages = new int[coins.Length];
        // Chances of 50, 30 and 20 become 50, 80 and 100, so one roll compared with the sums in
        // order can pick a coin.
        for (int i = 0, sum = 0; i < coins.Length; i++)
            m_currency_spawn_percentages[i] = sum += coins[i].m_percent_chance;
    }

    public abstract void enable_game_input();

    public abstract void disable_game_input();

    public abstract void pause_game_simulation(bool pause, bool hide_game_objs);

    public virtual void save_instance_data(int scene_number) => m_achievement_manager.OrNull()?.save_instance_data(scene_number);

    public virtual void load_instance_data(int scene_number) => m_achievement_manager.OrNull()?.load_instance_data(scene_number);

    public virtual void update_version(float from_version, float to_version) =>
        m_update_version_event?.Invoke(from_version, to_version);

    public void register_update_version_delegate(UpdateVersionDelegate listener) => m_update_version_event += listener;

    /// <summary>
    /// Listeners have to be registered before this call, because a version that has been stored is
    /// not reported again. With nothing stored they are told of a step from 0 to s_version.
    /// </summary>
    public void check_versioning()
    {
        float stored = SaveSystem.GetFloat(VERSION_KEY, 0);
        if (stored == s_version)
            return;
        // The new version is stored only after the update has returned. If a listener throws, the
        // old one stays stored and the next check runs the update again.
        update_version(stored, s_version);
        SaveSystem.SetFloat(VERSION_KEY, s_version);
    }

    public void pause_game() => pause_game(false);

    public void pause_and_hide_game() => pause_game(true);

    /// <summary>
    /// The flag is set first, so listeners that ask is_paused already get true; the simulation
    /// stops after they have run.
    /// </summary>
    public void pause_game(bool hide_game_objs)
    {
        m_is_paused = true;
        m_paused_delegate?.Invoke(true);
        pause_game_simulation(true, hide_game_objs);
    }

    /// <summary>
    /// Passes true where pause_game() passes false, so objects hidden by pause_and_hide_game come
    /// back without the caller knowing how the game was paused.
    /// </summary>
    public void unpause_game() => unpause_game(true);

    public void unpause_game(bool hide_game_objs)
    {
        m_is_paused = false;
        m_paused_delegate?.Invoke(false);
        pause_game_simulation(false, hide_game_objs);
    }

    public bool is_paused() => m_is_paused;

    public void register_paused_delegate(Action<bool> listener) => m_paused_delegate += listener;

    public void unregister_paused_delegate(Action<bool> listener) => m_paused_delegate -= listener;

    public static float get_in_game_time() => s_in_game_time;

    /// <summary>
    /// After init this is 0 while the main panel is not in play, so movement multiplied by it stops
    /// there.
    /// </summary>
    public static float get_in_game_delta_time() => s_in_game_delta_time < 0 ? Time.Delta : s_in_game_delta_time;

    /// <summary>
    /// Undoes the scale set through set_game_time_dilation: at a scale of 0.5 the factor is 2. A
    /// Time.Scale set directly is not undone, because the factor is cached only there.
    /// </summary>
    public static float get_real_delta_time() => Time.Delta * s_cached_inverse_time_dilation;

    /// <summary>Slows or speeds the game; the real delta time keeps its pace. A scale of about 0 is refused.</summary>
    public static void set_game_time_dilation(float new_time_scale)
    {
        // A scale of 0 would make the inverse below infinite, and with it the real delta time.
        if (new_time_scale.ApproxEqual(0))
        {
            OVLogger.log_error("Attempting to change time scale to zero");
            return;
        }

        s_cached_inverse_time_dilation = 1 / new_time_scale;
        Time.Scale = new_time_scale;
    }

    /// <summary>Waits until that much in-game time has passed: it stands still while the main panel is away.</summary>
    public static IEnumerator<Wait?> wait_for_in_game_seconds(float duration)
    {
        // Runs at the iterator's first step, not at the call, so the wait is measured from there.
        // A duration of 0 or less ends without yielding once.
        float end = s_in_game_time + duration;
        while (s_in_game_time < end)
            yield return Wait.EndOfFrame;
    }

    public float calulate_online_consumable_rate_in_seconds() =>
        calculate_consumable_rate_in_seconds(m_online_regen_rate, s_online_time_unit);

    public float calulate_offline_consumable_rate_in_seconds() =>
        calculate_consumable_rate_in_seconds(m_offline_regen_rate, s_offline_time_unit);

    /// <summary>
    /// A rate of 2 gives 2 seconds, 120 for minutes and 7200 for hours.
    /// </summary>
    public static float calculate_consumable_rate_in_seconds(float rate, TimeUnits unit) => rate * MathF.Pow(60, (int)unit);

    public float get_online_time_per_consumable() => m_online_regen_rate;

    public float get_offline_time_per_consumable() => m_offline_regen_rate;

    public static float get_default_online_time_per_consumable() => s_online_time_per_consumable;

    public static float get_default_offline_time_per_consumable() => s_offline_time_per_consumable;

    public static TimeUnits get_online_time_unit() => s_online_time_unit;

    public static TimeUnits get_offline_time_unit() => s_offline_time_unit;

    public string get_game_name() => m_game_name;

    public string get_consumable_name() => CONSUMABLE_NAME;

    public int get_consumable_limit() => m_consumable_limit;

    public int get_consumable_start() => m_consumable_start;

    public float get_consumable_timer() => m_consumable_timer;

    /// <summary>
    /// Rounded up, so 0.2 seconds left still reads 1 and 0 appears only when the time is up.
    /// </summary>
    public int get_consumable_timer_int() => (int)MathF.Ceiling(m_consumable_timer);

    public Camera? get_main_camera() => m_main_camera;

    public int get_number_of_runs() => m_number_of_runs;

    /// <summary>
    /// Holds until increment_number_of_runs is called, so code that asks must run after init and
    /// before that call.
    /// </summary>
    public bool is_first_run() => m_number_of_runs == 0;

    /// <summary>Stores one more than it keeps, so the next launch starts from n + 2; stored counts rely on it.</summary>
    public void increment_number_of_runs()
    {
        // Widened to long so that adding to a count near int.MaxValue cannot wrap to a negative
        // one. A loaded 4 is kept as 5 and stored as 6.
        long before = m_number_of_runs;
        m_number_of_runs = (int)Math.Min(before + 1, int.MaxValue);
        SaveSystem.SetInt(RUN_COUNT_KEY, (int)Math.Min(before + 2, int.MaxValue));
    }

    /// <summary>
    /// The latest game state to awake replaces the one before it as s_instance.
    /// </summary>
    protected override void Awake() => s_instance = this;
}
