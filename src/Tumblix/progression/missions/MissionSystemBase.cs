/*
 * Keeps one mission active at m_current_mission_index in the loop. Typed missions live in
 * MissionDescription records and receive progress through set_update_mission, while gimmick
 * missions run in GimmickMissionList and report back through callbacks set in init. Reaching the
 * target runs end_mission, which pays, saves and announces, then go_to_next_mission moves the
 * index and start_mission sets up the next entry. An entry that cannot run calls
 * go_to_next_mission again, so these methods can nest. Call init before load_instance_data, since
 * loading ends by resuming a mission or waiting for the start level.
 */
using System.Globalization;

/// <summary>
/// Small goals that run one at a time: walks a loop of mission types, grows each type's target as it is completed,
/// pays a premium unit every few completions, and offers a skip now and then.
/// </summary>
public partial class MissionSystemBase : Component
{
    public const float MISSION_VERSION = 1.0f;

    public delegate void MissionDelegate(MissionTypes type);

    public enum MissionTypes
    {
        Ball_Score = 0,
        Ball_Hit = 1,
        Coin = 2,
        Multiplier = 3,
        Peg = 4,
        Prize = 5,
        Point = 6,
        Score = 7,
        /// <summary>
        /// Not a mission but the length of the sorted array: the values 0 to 7 below it serve as
        /// indexes. A new typed mission must take the next index and push this number up.
        /// </summary>
        NON_GIMMICK_SIZE = 8,
        Gimmick = 20,
        Tutorial = 21,
    }

    public static MissionSystemBase? s_instance;

    public int m_level_missions_start = 5;
    public MissionTypes[] m_mission_loop = [];
    public int m_missions_before_skip = 5;

    /// <summary>Seconds after a change of mission during which progress is ignored.</summary>
    public float m_time_between_missions = 0.5f;

    public int m_mission_points_per_tumblix_bucks = 10;
    public MissionDescription[] m_mission_descriptions = [];
    /// <summary>
    /// Indexed by mission type; a slot stays null when the scene has no description for that type.
    /// </summary>
    public MissionDescription?[] m_mission_descriptions_sorted = new MissionDescription?[(int)MissionTypes.NON_GIMMICK_SIZE];
    public GimmickMissionList m_gimmick_missions = new();
    public int m_mission_points;
    /// <summary>
    /// Completions since the player's last skip; show_skip compares it with m_missions_before_skip.
    /// </summary>
    public int m_missions_since_skip;
    public int m_current_mission_index;
    public int m_number_of_missions_completed;
    /// <summary>
    /// Counts set-ups that asked to be skipped and whose nested start has not yet been accounted
    /// for; start_mission works it off.
    /// </summary>
    public int m_missions_skipped_coming_from_init_mission;
    public bool m_mission_system_started;
    /// <summary>
    /// Blocks further progress on a description from the moment it completes until the next
    /// successful start.
    /// </summary>
    public MissionDescription? m_last_mission_completed;
    /// <summary>
    /// The value of Time.Now that must be passed before progress counts again.
    /// </summary>
    public float m_time_until_missions_register;
    /// <summary>
    /// Moves made since a mission last started, which lets go_to_next_mission give up after a full
    /// turn of the loop.
    /// </summary>
    private int m_starts_without_success;
    public AchievementSystem.AchievementCallDescription m_mission_achievements = new();

    public GameBase.NoArgumentDelegate? m_mission_started_delegate;
    public GameBase.NoArgumentDelegate? m_mission_resumed_delegate;
    public GameBase.NoArgumentDelegate? m_mission_updated_delegate;
    public GameBase.NoArgumentDelegate? m_gained_tumblix_buck_delegate;
    public GameBase.NoArgumentDelegate? m_mission_system_initialized_delegate;
    public MissionDelegate? m_mission_ended_delegate;
    public MissionDelegate? m_mission_skipped_delegate;

    /// <summary>The clean-up steps of the current mission, run on a player's skip.</summary>
    public GameBase.NoArgumentDelegate? m_skipped_mission_behavior_delegate;

    public static MissionSystemBase? get_instance() => s_instance.OrNull();

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        // The check keeps an older instance from clearing the reference when a newer one has
        // already taken over.
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>A plain record of one typed mission, as the scene sets it, with its progress.</summary>
    public sealed class MissionDescription
    {
        public MissionTypes mission_type = MissionTypes.Gimmick;

        /// <summary>Text with the tokens "\total", "\amount" and "(s)".</summary>
        public string mission_description = "";

        public float start_completion_amount = 1;
        public float increment_completion_amount = 1;
        public float maximum_completion_amount = 20;
        public float reset_completion_amount = 10;
        /// <summary>
        /// Worked out from times_completed at each set-up and not saved.
        /// </summary>
        public float current_completion_amount;
        public float current_amount;

        /// <summary>Shown instead of the target when above the smallest positive float.</summary>
        public float current_display_completion_amount;

        public int times_completed;
        public GameBase.NoArgumentDelegate? set_up_mission_callbacks_delegate;

        /// <summary>The target after <see cref="times_completed"/> completions: up to the maximum, then a cycle from the reset.</summary>
        public void set_mission_completion_amount()
        {
            float s = start_completion_amount, i = increment_completion_amount;
            float m = maximum_completion_amount, r = reset_completion_amount;
            int k = times_completed;
            // The number of steps needed to reach the maximum, counting the first.
            int n = (int)MathF.Ceiling((m - s) / i) + 1;
            float c;
            if (k < n)
            {
                c = s + i * k;
            }
            else
            {
                // At least 1, so the remainder below has a valid divisor; a reset value a whole
                // increment or more below the start then simply repeats.
                int q = Math.Max(1, (int)MathF.Ceiling((r - s) / i) + 1);
                c = r + i * ((k - n) % q);
            }

            // Steps may overshoot: start 5, increment 10 and maximum 20 give 5, 15 and then 25,
            // which is cut to 20.
            current_completion_amount = MathF.Min(c, m);
        }
    }

    /// <summary>
    /// Sorts the descriptions by type, where a later duplicate replaces an earlier one, and routes
    /// the gimmicks' callbacks into the same ending, update and timing rules as typed missions.
    /// </summary>
    public virtual void init()
    {
        m_mission_descriptions_sorted = new MissionDescription?[(int)MissionTypes.NON_GIMMICK_SIZE];
        foreach (MissionDescription description in m_mission_descriptions)
        {
            if (is_typed(description.mission_type))
                m_mission_descriptions_sorted[(int)description.mission_type] = description;
        }

        m_gimmick_missions.m_end_mission_callback = end_mission;
        m_gimmick_missions.m_update_mission_callback = call_mission_updated_delegate;
        m_gimmick_missions.m_can_update_mission_delegate = can_update_mission;
    }

    /// <summary>
    /// Also the bounds check for m_mission_descriptions_sorted.
    /// </summary>
    protected static bool is_typed(MissionTypes type) => type >= MissionTypes.Ball_Score && type < MissionTypes.NON_GIMMICK_SIZE;

    /// <summary>
    /// An empty loop gives Tutorial, which is neither typed nor a gimmick, so callers find no
    /// description. The clamp covers a saved index beyond the end of a shorter loop.
    /// </summary>
    protected MissionTypes current_loop_type() =>
        m_mission_loop.Length == 0 ? MissionTypes.Tutorial : m_mission_loop[Math.Clamp(m_current_mission_index, 0, m_mission_loop.Length - 1)];

    /// <summary>
    /// Null for gimmicks, for other untyped entries and for a type without a description.
    /// </summary>
    protected MissionDescription? current_typed_description()
    {
        MissionTypes type = current_loop_type();
        return is_typed(type) ? m_mission_descriptions_sorted[(int)type] : null;
    }

    /// <summary>Starts the mission at the current loop position; the argument is not used.</summary>
    public void start_mission(int index)
    {
        // On false, the nested go_to_next_mission has already started another mission or given up,
        // so there is nothing to announce here.
        if (!set_up_current_entry(resuming: false))
            return;

        m_starts_without_success = 0;
        // A set-up that calls skip_mission(true) starts the next mission inside this one. With two
        // such skips the counter is 2: the innermost start lowers it to 1, the middle one to 0,
        // and the outermost saves the index and announces the mission finally reached, once.
        if (m_missions_skipped_coming_from_init_mission > 0)
        {
            m_missions_skipped_coming_from_init_mission--;
        }
        else
        {
            SaveSystem.SetInt("Mission::current_index", m_current_mission_index);
            m_mission_started_delegate?.Invoke();
        }

        // Lets the same description count again, as in a loop that holds one mission.
        m_last_mission_completed = null;
    }

    public void go_to_next_mission()
    {
        if (m_mission_loop.Length == 0)
            return;

        // A loop in which nothing can start would otherwise search for ever.
        if (++m_starts_without_success > m_mission_loop.Length)
        {
            m_starts_without_success = 0;
            OVLogger.log_error("MissionSystemBase: no mission of the loop can start");
            return;
        }

        m_current_mission_index++;
        if (m_current_mission_index >= m_mission_loop.Length)
            m_current_mission_index = 0;
        // Set before the start, so that events left over from the last mission do not count for
        // the new one.
        m_time_until_missions_register = Time.Now + m_time_between_missions;
        start_mission(m_current_mission_index);
    }

    public void resume_mission(int index)
    {
        if (m_mission_loop.Length == 0)
            return;
        m_current_mission_index = Math.Clamp(index, 0, m_mission_loop.Length - 1);
        // False means that the loop moved on, and the mission it reached was announced as a start
        // instead.
        if (set_up_current_entry(resuming: true))
            m_mission_resumed_delegate?.Invoke();
    }

    /// <summary>
    /// Hooks up the mission at the current loop position, or moves the loop on when it cannot run and returns false.
    /// A resume keeps a typed mission's progress. An entry of another kind starts nothing: a start moves on past it,
    /// while a resume stays, so that the screen still hears of it.
    /// </summary>
    private bool set_up_current_entry(bool resuming)
    {
        MissionTypes type = current_loop_type();
        if (is_typed(type))
        {
            MissionDescription? description = m_mission_descriptions_sorted[(int)type];
            // A type in the loop without a description cannot run, so the loop moves on.
            if (description is null)
            {
                go_to_next_mission();
                return false;
            }

            // The target is not saved, so a resume has to work it out again as well.
            description.set_mission_completion_amount();
            if (!resuming)
                description.current_amount = 0;
            // Comes last because the callback may skip the mission from inside and move the index;
            // the result is still true, and start_mission's counter sorts out the announcement.
            description.set_up_mission_callbacks_delegate?.Invoke();
            return true;
        }

        if (type == MissionTypes.Gimmick)
        {
            if (!m_gimmick_missions.start_mission())
            {
                go_to_next_mission();
                return false;
            }

            // Removed again by end_mission, or taken along with the whole delegate by a player's
            // skip.
            m_skipped_mission_behavior_delegate += m_gimmick_missions.skip_current_mission;
            return true;
        }

        if (resuming)
            return true;
        go_to_next_mission();
        return false;
    }

    /// <summary>A player's skip (false), or one that a mission's own set-up asks for because it cannot run.</summary>
    public void skip_mission(bool coming_from_mission_init)
    {
        // Read before the index moves, so listeners hear which mission was skipped.
        MissionTypes type = current_loop_type();
        if (!coming_from_mission_init)
        {
            m_missions_since_skip = 0;
            // The steps are taken out and the field cleared before they run, so they cannot run
            // again for a later mission.
            GameBase.NoArgumentDelegate? behaviour = m_skipped_mission_behavior_delegate;
            m_skipped_mission_behavior_delegate = null;
            behaviour?.Invoke();
            m_mission_skipped_delegate?.Invoke(type);
        }
        else
        {
            m_missions_skipped_coming_from_init_mission++;
        }

        MissionDescription? description = current_typed_description();
        // Progress is lost but times_completed stays, so the mission returns with the same target.
        if (description is not null)
            description.current_amount = 0;
        go_to_next_mission();
    }

    /// <summary>
    /// The order matters to listeners: the gained delegate, then the ended one, then the start of
    /// the next mission. MissionScreen relies on it to hold back the new mission during a flight.
    /// </summary>
    public void end_mission()
    {
        m_mission_points++;
        if (m_mission_points >= m_mission_points_per_tumblix_bucks)
        {
            // Subtracts the price instead of clearing, so surplus points are kept. At a price of
            // 10, a 10th point pays one unit and leaves 0, while 13 points would leave 3.
            m_mission_points -= m_mission_points_per_tumblix_bucks;
            pay_premium_unit();
            m_gained_tumblix_buck_delegate?.Invoke();
        }

        AchievementSystem.check_achievement(ref m_number_of_missions_completed, 1, m_mission_achievements);
        MissionDescription? description = current_typed_description();
        if (description is not null)
        {
            // Saved at once with the raised count, from which the next set-up of this type derives
            // its new target.
            description.current_amount = 0;
            description.times_completed++;
            save_description(description);
        }

        // A finished gimmick must not be skipped along with a later mission.
        if (current_loop_type() == MissionTypes.Gimmick)
            m_skipped_mission_behavior_delegate -= m_gimmick_missions.skip_current_mission;

        m_missions_since_skip++;
        play_completion_sound();
        // Sent before the index moves, so the type is that of the finished mission.
        m_mission_ended_delegate?.Invoke(current_loop_type());
        go_to_next_mission();
    }

    /// <summary>
    /// Replaces the progress and returns true when that completes the mission. Progress is refused
    /// for a null description, during the pause after a change, and for a mission that has just
    /// completed.
    /// </summary>
    public bool set_update_mission(MissionDescription? description, float amount)
    {
        if (description is null || !can_update_mission() || description == m_last_mission_completed)
            return false;
        description.current_amount = amount;
        // Listeners are told before the target is checked, so the screen can show the full amount
        // before the mission ends.
        call_mission_updated_delegate();
        if (description.current_amount < description.current_completion_amount)
            return false;
        // Marked before end_mission runs its callbacks, so progress they report on this
        // description cannot end it twice.
        m_last_mission_completed = description;
        end_mission();
        return true;
    }

    /// <summary>
    /// Adds to the present amount: with a target of 5, 4 plus 1 completes the mission.
    /// </summary>
    public bool increment_update_mission(MissionDescription? description, float amount_gained) =>
        description is not null && set_update_mission(description, description.current_amount + amount_gained);

    public bool can_update_mission() => Time.Now > m_time_until_missions_register;

    /// <summary>
    /// Opens the same pause that a change of mission does, without changing the mission.
    /// </summary>
    public void set_mission_pause_for_time() => m_time_until_missions_register = Time.Now + m_time_between_missions;

    public void call_mission_updated_delegate() => m_mission_updated_delegate?.Invoke();

    public string get_current_mission_string()
    {
        MissionTypes type = current_loop_type();
        if (type == MissionTypes.Gimmick)
            return m_gimmick_missions.get_mission_description();
        MissionDescription? description = current_typed_description();
        if (description is null)
            return "";
        // The display amount affects the wording alone; completion is always tested against the
        // real target.
        float target = description.current_display_completion_amount > float.Epsilon
            ? description.current_display_completion_amount
            : description.current_completion_amount;
        // Allows for float error around 1 when choosing the singular: "peg(s)" becomes "peg" for a
        // target of 1 and "pegs" for 3.
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(target), 1), 8 * float.Epsilon);
        return description.mission_description
            .Replace("\\total", format(target))
            .Replace("\\amount", format(description.current_amount))
            .Replace("(s)", MathF.Abs(target - 1) <= tolerance ? "" : "s");
    }

    /// <summary>
    /// Gives zeros when the current entry has no description, so callers must guard before dividing
    /// by the target. The display amount comes raw, with 0 where none is set.
    /// </summary>
    public void get_current_mission_values(out float amount, out float display_completion_amount, out float completion_amount)
    {
        MissionTypes type = current_loop_type();
        if (type == MissionTypes.Gimmick)
        {
            m_gimmick_missions.get_current_mission_values(out amount, out display_completion_amount, out completion_amount);
            return;
        }

        MissionDescription? description = current_typed_description();
        amount = description?.current_amount ?? 0;
        display_completion_amount = description?.current_display_completion_amount ?? 0;
        completion_amount = description?.current_completion_amount ?? 0;
    }

    public int get_times_mission_type_completed(MissionTypes type)
    {
        if (is_typed(type))
            return m_mission_descriptions_sorted[(int)type]?.times_completed ?? 0;
        return type == MissionTypes.Gimmick ? m_gimmick_missions.get_times_completed() : 0;
    }

    public bool show_skip() => m_missions_since_skip >= m_missions_before_skip;

    public int get_level_missions_start() => m_level_missions_start;

    public float get_time_between_missions() => m_time_between_missions;

    public int get_current_mission_points() => m_mission_points;

    public int get_mission_points() => m_mission_points;

    public int get_mission_points_to_tumblix_buck() => m_mission_points_per_tumblix_bucks;

    public bool is_mission_system_started() => m_mission_system_started;

    /// <summary>
    /// All or nothing: with 7 points a price of 10 returns false and changes nothing, while a price
    /// of 7 leaves 0. Listeners are told so that the shown points follow.
    /// </summary>
    public bool try_spend_mission_points(int points)
    {
        if (m_mission_points < points)
            return false;
        m_mission_points -= points;
        call_mission_updated_delegate();
        return true;
    }

    /// <summary>
    /// Registering adds to a multicast delegate, so a callback registered twice runs twice and
    /// needs removing twice.
    /// </summary>
    public void register_mission_started_delegate(GameBase.NoArgumentDelegate callback) => m_mission_started_delegate += callback;

    public void unregister_mission_started_delegate(GameBase.NoArgumentDelegate callback) => m_mission_started_delegate -= callback;

    public void register_mission_ended_delegate(MissionDelegate callback) => m_mission_ended_delegate += callback;

    public void unregister_mission_ended_delegate(MissionDelegate callback) => m_mission_ended_delegate -= callback;

    public void register_mission_skipped_delegate(MissionDelegate callback) => m_mission_skipped_delegate += callback;

    public void unregister_mission_skipped_delegate(MissionDelegate callback) => m_mission_skipped_delegate -= callback;

    public void register_mission_resumed_delegate(GameBase.NoArgumentDelegate callback) => m_mission_resumed_delegate += callback;

    public void unregister_mission_resumed_delegate(GameBase.NoArgumentDelegate callback) => m_mission_resumed_delegate -= callback;

    public void register_mission_updated_delegate(GameBase.NoArgumentDelegate callback) => m_mission_updated_delegate += callback;

    public void unregister_mission_updated_delegate(GameBase.NoArgumentDelegate callback) => m_mission_updated_delegate -= callback;

    public void register_mission_gained_tumblix_buck_delegate(GameBase.NoArgumentDelegate callback) =>
        m_gained_tumblix_buck_delegate += callback;

    public void unregister_mission_gained_tumblix_buck_delegate(GameBase.NoArgumentDelegate callback) =>
        m_gained_tumblix_buck_delegate -= callback;

    /// <summary>
    /// Fired by level_gained, so a caller should check is_mission_system_started first and act at
    /// once if it is already true.
    /// </summary>
    public void register_mission_system_initialized_delegate(GameBase.NoArgumentDelegate callback) =>
        m_mission_system_initialized_delegate += callback;

    /// <summary>
    /// Writes the whole state; the loop index and each completed description are also saved as they
    /// change.
    /// </summary>
    public void save_instance_data(int scene)
    {
        SaveSystem.SetFloat("Mission::version", MISSION_VERSION);
        SaveSystem.SetInt("Mission::num_miss_completed", m_number_of_missions_completed);
        SaveSystem.SetInt("Mission::current_index", m_current_mission_index);
        SaveSystem.SetInt("Mission::snc_skip", m_missions_since_skip);
        SaveSystem.SetInt("Mission::points", m_mission_points);
        foreach (MissionDescription description in m_mission_descriptions)
            save_description(description);
        m_gimmick_missions.save_instance_data(scene);
    }

    public void load_instance_data(int scene)
    {
        // A missing key counts as the current version, so a first run updates nothing.
        float version = SaveSystem.GetFloat("Mission::version", MISSION_VERSION);
        if (version < MISSION_VERSION)
            update_version(version);
        // Each value's default is what the field already holds, so a missing key leaves the
        // scene's setting in place.
        m_number_of_missions_completed = SaveSystem.GetInt("Mission::num_miss_completed", m_number_of_missions_completed);
        m_current_mission_index = SaveSystem.GetInt("Mission::current_index", m_current_mission_index);
        m_missions_since_skip = SaveSystem.GetInt("Mission::snc_skip", m_missions_since_skip);
        m_mission_points = SaveSystem.GetInt("Mission::points", m_mission_points);
        foreach (MissionDescription description in m_mission_descriptions)
        {
            // The key is built from the enum member's name, so renaming a mission type cuts it off
            // from its saved progress.
            string name = description.mission_type.ToString();
            description.current_amount = SaveSystem.GetFloat("Mission::" + name + "_curr_amount", description.current_amount);
            description.times_completed = SaveSystem.GetInt("Mission::" + name + "_times_comp", description.times_completed);
        }

        m_gimmick_missions.load_instance_data(scene);
        m_mission_achievements.init(m_number_of_missions_completed);
        // Must stay last: it can resume a mission, which needs the loaded index, amounts and
        // completion counts.
        begin_or_wait_for_level();
    }

    public void update_version(float old_version) => SaveSystem.SetFloat("Mission::version", MISSION_VERSION);

    protected static void save_description(MissionDescription description)
    {
        SaveSystem.SetFloat(s_amount_keys.get(new(0, (int)description.mission_type)), description.current_amount);
        SaveSystem.SetInt(s_completed_keys.get(new(0, (int)description.mission_type)), description.times_completed);
    }

    private static readonly SaveKeyCache s_amount_keys = new(static parts => "Mission::" + (MissionTypes)parts.First + "_curr_amount");
    private static readonly SaveKeyCache s_completed_keys = new(static parts => "Mission::" + (MissionTypes)parts.First + "_times_comp");

    /// <summary>
    /// Up to seven digits without padding and with a point in any locale, so 5 gives "5" and 2.5
    /// gives "2.5".
    /// </summary>
    private static string format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
