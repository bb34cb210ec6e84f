/*
 * Turns counter changes into unlocked achievements. A change goes through check_achievement, which
 * updates the progress shown and calls unlock_achievement for thresholds reached; that sets the
 * bit, adds the points, raises the banner and tells subscribers. The static methods for counters
 * and unlocks work on s_instance and do nothing without one. Achievements are found by title, and
 * their position in m_achievement_descriptions is their bit number. load_instance_data replaces
 * the bits in memory with the stored ones, so save first if they have changed.
 */
using System.Collections;
using System.Globalization;

/// <summary>
/// Local trophies, unlocked by counters that live in other managers. The unlocked set is a bit array in the game's
/// save store; each counter saves itself under its owner's key.
/// </summary>
public partial class AchievementSystem : Component
{
    public const float ACHIEVEMENT_VERSION = 1.0f;
    public const string ACHIEVEMENT_PANEL_SCENE = "Achievement_Panel";
    private const string VERSION_KEY = "Achvmnt::version";
    private const string BITS_PREFIX = "Achvmnt::";

    public delegate void AchievementUnlockedDelegate(string title);

    /// <summary>
    /// Each value below SIZE is a slot in build_screen's template array; SIZE is the count and not
    /// a type, so new types go before it.
    /// </summary>
    public enum AchievementType
    {
        LEVEL = 0,
        MONEY = 1,
        PEG = 2,
        PRIZE = 3,
        PUZZLE = 4,
        SCORE = 5,
        BALLS = 6,
        MULTIPLIER = 7,
        MISSION = 8,
        SIZE = 9,
    }

    public static AchievementSystem? s_instance;

    /// <summary>The object of the most recent unlock pop-up.</summary>
    public static SceneObject? m_active_popup;

    private static AchievementUnlockedDelegate? s_on_achievement_unlocked;

    public AchievementInfo[] m_achievement_descriptions = [];
    public AchievementPrefabInfo[] m_achievement_ui_prefab_hookups = [];

    /// <summary>The template of one page of the screen.</summary>
    public SceneObject? m_page_prefab;

    public ScrollList? m_achievement_scroll_list;
    public TextRenderer? m_achievement_text_mesh;
    public float m_delta_y = 3.9f;
    public float m_start_y = 6;

    /// <summary>
    /// Null until the first load or unlock. Bit i belongs to entry i of m_achievement_descriptions,
    /// so reordering that array would hand saved unlocks to other achievements.
    /// </summary>
    public BitArray? m_achievements_unlocked;
    public int m_unlocked_points;
    public AchievementInfo? m_latest_achievement;
    public Dictionary<string, double> m_game_center_achievements = [];
    public bool achievement_panel_loaded;
    public bool m_bring_in_panel;

    public static event AchievementUnlockedDelegate on_achievement_unlocked_event
    {
        add => s_on_achievement_unlocked += value;
        remove => s_on_achievement_unlocked -= value;
    }

    protected override void Awake()
    {
        if (!s_instance.Exists())
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    // Counters.

    /// <summary>Unlocks, with a pop-up, each threshold that the counter has reached and that has not fired this run.</summary>
    public static void check_achievement(AchievementCallDescription? counter)
    {
        if (counter is null)
            return;
        foreach (AchievementCallDescription.InternalAchievementCallDescription threshold in counter.achievements)
        {
            // Uses >= because an increment can jump past the threshold. The flag is not saved, so
            // after a restart a threshold can fire again; unlock_achievement then finds the loaded
            // bit set and raises no banner.
            if (!threshold.achievement_checked && counter.current_amount >= threshold.amount)
            {
                threshold.achievement_checked = true;
                unlock_achievement(threshold.title_string, true);
            }
        }
    }

    public static void check_achievement(int increment, AchievementCallDescription? counter)
    {
        if (counter is null)
            return;
        counter.increment_current_amount(increment);
        check_achievement(counter);
    }

    /// <summary>Adds to a value the caller keeps and makes the counter equal to it; an increment of 0 only copies.</summary>
    public static void check_achievement(ref int amount, int increment, AchievementCallDescription? counter)
    {
        // Done before the null check, so the caller's value grows even without a counter.
        amount += increment;
        if (counter is null)
            return;
        counter.set_current_amount(amount);
        check_achievement(counter);
    }

    /// <summary>
    /// Refreshes one achievement's progress, and unlocks it without a pop-up if it is reached and
    /// the caller asks. Without unlock_if_over a reached goal just shows as full progress, leaving
    /// the unlock and its pop-up to check_achievement.
    /// </summary>
    public static void update_achievement_progress(string title, int current, int total, bool unlock_if_over)
    {
        AchievementSystem? system = s_instance.OrNull();
        if (system is null)
            return;
        if (total == 0)
        {
            OVLogger.log_error("divide by zero!");
            return;
        }

        int index = system.index_of(title);
        if (index < 0)
        {
            OVLogger.log_error("Did not find achievement titled: " + title);
            return;
        }

        if (system.is_unlocked(index))
            return;
        AchievementInfo info = system.m_achievement_descriptions[index];
        if (current >= total && unlock_if_over)
            unlock_achievement(title, false);
        else
            info.ui_component.OrNull()?.set_achievement_progress((float)current / total);
        // Rounded down and not capped: 3 of 8 gives 37, 30 of 20 gives 150. build_screen turns it
        // back into a fraction for entries created later.
        info.current_progress = (int)MathF.Floor((float)current / total * 100);
    }

    public static void unlock_achievement(string title, bool create_popup)
    {
        AchievementSystem? system = s_instance.OrNull();
        if (system is null)
            return;
        // Cleared up front, so a call with an unknown or already unlocked title also drops the
        // page that bring_in_panel would jump to.
        system.m_latest_achievement = null;
        int index = system.index_of(title);
        if (index < 0)
        {
            OVLogger.log_error("Did not find achievement titled: " + title);
            return;
        }

        if (!system.is_unlocked(index))
        {
            system.ensure_bits();
            system.m_achievements_unlocked![index] = true;
            AchievementInfo info = system.m_achievement_descriptions[index];
            system.m_latest_achievement = info;
            // load_instance_data adds points too and can run more than once, so the flag keeps an
            // achievement from being counted twice.
            if (!info.points_added)
            {
                system.m_unlocked_points += info.points;
                info.points_added = true;
            }

            if (create_popup)
                system.create_pop_up(title);
            info.ui_component.OrNull()?.set_achievement_complete(true);
            s_on_achievement_unlocked?.Invoke(title);
        }

        system.show_points();
    }

    /// <summary>Whether the achievement of that title is unlocked.</summary>
    public static bool is_achievement_unlocked(string title)
    {
        AchievementSystem? system = s_instance.OrNull();
        if (system is null)
            return false;
        int index = system.index_of(title);
        return index >= 0 && system.is_unlocked(index);
    }

    /// <summary>Shows the title wrapped at every 14th character, at the last space seen so far.</summary>
    public static string wrap_title(string title)
    {
        if (title.Length <= 14)
            return title;
        char[] characters = title.ToCharArray();
        int remembered = -1;
        // Starts at 1 since 0 is also a multiple of 14. "Collect one hundred coins" has spaces at
        // 7, 11 and 19; at p = 14 the one at 11 becomes the line break. With no new space by the
        // next multiple, the same position is written again, which changes nothing.
        for (int p = 1; p < characters.Length; p++)
        {
            if (characters[p] == ' ')
                remembered = p;
            if (p % 14 == 0 && remembered >= 0)
                characters[remembered] = '\n';
        }

        return new string(characters);
    }

    // Save and load.

    public void init()
    {
        if (!s_instance.Exists())
            s_instance = this;
        if (m_achievement_scroll_list is null)
            return;
        build_screen();
    }

    public void save_instance_data(int scene)
    {
        SaveSystem.SetFloat(VERSION_KEY, ACHIEVEMENT_VERSION);
        // With no bits in memory the stored ones are left as they are.
        if (m_achievements_unlocked is not null)
            EngineHelper.save_bitarray_with_prefix(BITS_PREFIX, m_achievements_unlocked);
    }

    public void load_instance_data(int scene)
    {
        float version = SaveSystem.GetFloat(VERSION_KEY, 0);
        // Must run before the bits are read, since the version 0 layout has one more bit and would
        // be read shifted.
        if (version < ACHIEVEMENT_VERSION)
            update_version(version);
        m_achievements_unlocked = EngineHelper.load_bitarray_with_prefix(BITS_PREFIX, m_achievement_descriptions.Length)
            ?? new BitArray(m_achievement_descriptions.Length);
        for (int i = 0; i < m_achievement_descriptions.Length; i++)
        {
            AchievementInfo info = m_achievement_descriptions[i];
            // Stored unlocks count towards the points once their entry exists, so the total fills
            // in on the load that follows build_screen.
            if (!m_achievements_unlocked[i] || !info.ui_component.Exists())
                continue;
            info.ui_component.set_achievement_complete(true);
            if (!info.points_added)
            {
                m_unlocked_points += info.points;
                info.points_added = true;
            }
        }

        show_points();
    }

    /// <summary>Version 0 kept one more bit, at index 2, that no achievement uses any more.</summary>
    public void update_version(float old_version)
    {
        SaveSystem.SetFloat(VERSION_KEY, ACHIEVEMENT_VERSION);
        if (old_version != 0)
            return;
        int count = m_achievement_descriptions.Length;
        BitArray old = EngineHelper.load_bitarray_with_prefix(BITS_PREFIX, count + 1) ?? new BitArray(count + 1);
        var bits = new BitArray(count);
        // i walks the old bits and j the new: with three achievements, old bits 0, 1 and 3 become
        // 0, 1 and 2.
        for (int i = 0, j = 0; i < old.Length && j < count; i++)
        {
            if (i != 2)
                bits[j++] = old[i];
        }

        EngineHelper.save_bitarray_with_prefix(BITS_PREFIX, bits);
    }

    public void game_center_authenticated()
    {
    }

    public void load_game_center_achievements()
    {
    }

    public void report_achievements_to_game_center()
    {
    }

    /// <summary>
    /// Gives -1 for an unknown title; when two share a title, the first is found.
    /// </summary>
    private int index_of(string title) => Array.FindIndex(m_achievement_descriptions, info => info.title_string == title);

    /// <summary>
    /// No array, or one too short for the index, counts as locked.
    /// </summary>
    private bool is_unlocked(int index) =>
        m_achievements_unlocked is not null && index < m_achievements_unlocked.Length && m_achievements_unlocked[index];

    /// <summary>
    /// Makes room for one bit per achievement before a write. Growing keeps the bits already set
    /// and adds false ones.
    /// </summary>
    private void ensure_bits()
    {
        if (m_achievements_unlocked is null)
            m_achievements_unlocked = new BitArray(m_achievement_descriptions.Length);
        else if (m_achievements_unlocked.Length < m_achievement_descriptions.Length)
            m_achievements_unlocked.Length = m_achievement_descriptions.Length;
    }

    private void show_points()
    {
        if (m_achievement_text_mesh.Exists())
            m_achievement_text_mesh.Text = m_unlocked_points.ToString(CultureInfo.InvariantCulture);
    }
}
