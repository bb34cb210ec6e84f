/// <summary>
/// What the player owns and has reached: balls, coins, premium currency, experience and level. Every change is
/// clamped, announced and stored at once; the shown values count towards the real ones.
/// </summary>
public partial class Player : Component
{
    private const string RAN_OUT_KEY = "HasRunOutOfConsumables::";
    private const string COINS_KEY = "Player::bonus_currency";
    private const string PREMIUM_KEY = "Player::premium_currency";
    private const string COIN_COUNTER_KEY = "Player::tot_cur";
    private const string OFFERWALL_LEVEL_KEY = "tapjoy_level_complete";
    private const int OFFERWALL_LEVEL = 3;

    // Far above any level a player can reach; a damaged store must not overflow the level count.
    private const int MAX_LEVEL = 100000;

    public delegate void LevelChangedDelegate(int new_level, int xp_earned_over_last_level);

    public delegate void LevelCallback(int cur_lvl, float exp_gained, float cur_exp, float xp_to_next_level);

    private static bool s_gained_xp_guard;

    public int m_starting_bonus_currency_amounts = 30;
    public int m_starting_premium_currency_amounts;
    public LevelManager? m_level_manager;
    public int m_current_scene;
    public float m_current_xp;
    public int m_current_level = 1;
    public int m_current_consumables_count = 40;
    public int m_premium_consumables_count;
    public int m_consumable_limit;
    public bool m_has_run_out_of_consumables;
    public int m_bonus_currency = 30;
    public int m_premium_currency;
    public float m_current_consumable_display_count;
    public float m_bonus_display_currency;
    public float m_premium_display_currency;
    public bool m_has_loaded;
    public float m_change_bonus_currency_delta_value = 0.05f;
    public float m_change_premium_currency_delta_value = 0.05f;
    public float m_change_consumable_amount_delta_value = 0.05f;

    /// <summary>Counts every coin gained, for the coin achievements.</summary>
    public AchievementSystem.AchievementCallDescription? m_coin_achievements;

    // The events' add and remove operations are the events' own accessors: subscribe with += and -=.

    public event LevelChangedDelegate? on_level_changed_event;

    public event Action<int>? on_balls_gained_event;

    public event Action? on_last_consumable_used_event;

    public event LevelCallback? on_exp_gained_event;

    public event Action<int>? on_level_gained_event;

    public event Action<int, bool>? on_bonus_currency_gained_event;

    public event Action<int>? on_coins_spent_event;

    public event Action<int>? on_premium_currency_gained_event;

    public event Action<int>? on_premium_currency_spent_event;

    /// <summary>The game scene's player, or null while no game scene runs.</summary>
    public static Player? s_instance { get => field.OrNull(); private set; }

    public static Player? get_instance() => s_instance;

    public void register_bonus_currency_gained_callback(Action<int, bool> callback) =>
        on_bonus_currency_gained_event += callback;

    public void unregister_bonus_currency_gained_callback(Action<int, bool> callback) =>
        on_bonus_currency_gained_event -= callback;

    public void register_level_gain_handler(Action<int> callback) => on_level_gained_event += callback;

    public void unregister_level_gain_handler(Action<int> callback) => on_level_gained_event -= callback;

    public void register_premium_currency_changed_callback(Action<int> callback)
    {
        on_premium_currency_gained_event += callback;
        on_premium_currency_spent_event += callback;
    }

    public void unregister_premium_currency_changed_callback(Action<int> callback)
    {
        on_premium_currency_gained_event -= callback;
        on_premium_currency_spent_event -= callback;
    }

    /// <summary>The coins-gained handler: every coin gained counts for the coin achievements.</summary>
    public void check_coin_achievement(int added_amount, bool counts_for_mission) =>
        AchievementSystem.check_achievement(added_amount, m_coin_achievements);

    protected override void Awake() => s_instance = this;
}
