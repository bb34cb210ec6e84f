/// <summary>
/// The mystery box: a bucket bonus that opens, cycles through copies of its rewards, draws one by weight and flies it
/// to the centre of the screen, then grants it. It also counts the boxes opened in a rolling day, which caps placing.
/// </summary>
public class BonusItemRandom : BonusItem
{
    public const string DAILY_CAP_TIMER_ID = "BonusItemRandom:DailyCapTimer";
    public const string DAILY_CAP_TIMES_COLLECTED_ID = "BonusItemRandom:TimesCollectedInDay";

    /// <summary>Stored spelling, with "::" unlike its neighbours.</summary>
    public const string IS_FIRST_KEY = "BonusItemRandom::is_first";

    public const int ANIMATION_IDLE = 0;
    public const int ANIMATION_OPEN = 1;

    /// <summary>The next opening is the player's first; lives in memory only.</summary>
    public static bool m_is_first_bonus;

    public float m_cycle_interval = 0.1f;
    public float m_delay_before_float;
    public float m_float_duration = 2;
    public float m_cycle_display_time = 0.5f;
    public float m_final_display_time = 0.5f;
    public float m_idle_animation_interval = 10;
    public ParticleEmitter? m_open_particles;
    public List<BonusWithChance> m_possible_bonuses = [];

    [NotCopied]
    public List<BonusWithChance> m_bonus_instances = [];

    [NotCopied]
    public int m_final_index;

    [NotCopied]
    public int m_current_index;

    [NotCopied]
    public KitSprite? m_sprite;

    [NotCopied]
    public SceneObject? m_spinner;

    public Vector3 m_initial_spinner_scale = Vector3.Zero;
    public Vector3 m_initial_spinner_offset = new(0, 1.5f, 0);
    public Vector3 m_final_spinner_scale = new(0.75f, 0.75f, 0.75f);
    public Vector3 m_final_spinner_offset = new(0, 2, 0);
    public float m_spinner_speed = 1;
    public float m_spinner_scale_speed = 1;
    public Vector3 m_box_open_scale = new(1.5f, 1.1f, 1);
    public Vector3 m_box_open_offset = new(-0.24f, 0.1f, 0);

    [NotCopied]
    public float m_float_timer;

    [NotCopied]
    public bool m_is_box_open;

    /// <summary>The boxes opened in the current cap window; 0 when no window runs, whatever is stored.</summary>
    public static int TimesCollectedInTimeLimit => throw new NotImplementedException();

    /// <summary>Debug builds only: ends the cap window and forgets the count.</summary>
    public static void debug_reset_mystery_box_cap() => throw new NotImplementedException();

    public override void init(BonusManagerBase? bonus_mgr = null) => throw new NotImplementedException();

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public IEnumerator<Wait?> cycle_through_bonuses() => throw new NotImplementedException();

    public void change_active() => throw new NotImplementedException();

    public void disable_all_renderers() => throw new NotImplementedException();

    public void enable_all_renderers() => throw new NotImplementedException();

    /// <summary>The drawn reward's should-destroy callback: starts the clean-up and keeps the reward.</summary>
    public bool popup_destroyed(SceneObject popup) => throw new NotImplementedException();

    public void clean_up() => throw new NotImplementedException();

    /// <summary>A reward and its weight; the weights need not sum to 100.</summary>
    public sealed class BonusWithChance
    {
        public ItemTumblix? m_bonus;
        public int m_percent_chance;
    }
}
