/// <summary>The special missions that a Gimmick entry of the mission loop draws from, one after another.</summary>
public sealed class GimmickMissionList
{
    /// <summary>
    /// Slots may be null; start_mission steps over such a slot.
    /// </summary>
    public MissionGimmickBase?[] m_gimmick_mission_list = [];
    /// <summary>
    /// Decides whether start_mission wraps past the end, and also whether a skip moves on to the
    /// next entry.
    /// </summary>
    public bool m_loop_mission_list = true;
    /// <summary>
    /// Part of both save keys and of the gimmicks' own keys, so lists sharing an id would share
    /// saved progress.
    /// </summary>
    public int m_gimmick_list_id;
    /// <summary>
    /// May equal the list length after the last entry ends; it wraps at the next start_mission, not
    /// before.
    /// </summary>
    public int m_gimmick_mission_index;
    public int m_number_of_missions_completed;
    public GameBase.NoArgumentDelegate? m_end_mission_callback;
    public GameBase.NoArgumentDelegate? m_update_mission_callback;
    public GameBase.GetBoolDelegate? m_can_update_mission_delegate;

    private string index_key => "GML_" + m_gimmick_list_id + "::idx";
    private string times_key => "GML_" + m_gimmick_list_id + "::times";

    /// <summary>
    /// The range check covers an index just past the end as well as one loaded from a save.
    /// </summary>
    private MissionGimmickBase? current =>
        m_gimmick_mission_index >= 0 && m_gimmick_mission_index < m_gimmick_mission_list.Length
            ? m_gimmick_mission_list[m_gimmick_mission_index].OrNull()
            : null;

    public void init(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        m_end_mission_callback = end_mission_callback;
        m_update_mission_callback = update_mission_callback;
        m_can_update_mission_delegate = can_update_mission_delegate;
    }

    /// <summary>
    /// Tries one entry per call. A null or refusing entry advances the index and returns false, so
    /// the caller must call again to try the next. An empty list returns false.
    /// </summary>
    public bool start_mission()
    {
        if (m_loop_mission_list && m_gimmick_mission_index >= m_gimmick_mission_list.Length)
            m_gimmick_mission_index = 0;
        if (m_gimmick_mission_index < 0 || m_gimmick_mission_index >= m_gimmick_mission_list.Length)
            return false;
        MissionGimmickBase? gimmick = current;
        // The gimmick gets this list's own methods, so the index, the count and saving are handled
        // before or after the owner's callbacks.
        if (gimmick is not null && gimmick.start_or_resume_mission(end_current_mission, update_mission, can_update))
            return true;
        m_gimmick_mission_index++;
        return false;
    }

    public void update_mission()
    {
        m_update_mission_callback?.Invoke();
        // Saves the gimmick's progress but not the index or the completion count, which
        // save_instance_data stores.
        current?.save_instance_data(0, m_gimmick_list_id);
    }

    public void end_current_mission()
    {
        // Advanced before the owner is called, so a start_mission made from that callback finds
        // the next entry.
        m_gimmick_mission_index++;
        m_number_of_missions_completed++;
        m_end_mission_callback?.Invoke();
    }

    public void skip_current_mission()
    {
        // Must precede the index change, because current would otherwise name the next gimmick. A
        // skip adds no completion and does not call the end callback.
        current?.skip_mission();
        if (m_loop_mission_list)
            m_gimmick_mission_index++;
    }

    public string get_mission_description() => current?.m_current_mission_string ?? "";

    public void get_current_mission_values(out float amount, out float display_completion_amount, out float completion_amount)
    {
        MissionGimmickBase? gimmick = current;
        if (gimmick is null)
        {
            amount = display_completion_amount = completion_amount = 0;
            return;
        }

        gimmick.get_current_mission_values(out amount, out display_completion_amount, out completion_amount);
    }

    public int get_times_completed() => m_number_of_missions_completed;

    /// <summary>Always none: the gimmicks are not mission descriptions.</summary>
    public MissionSystemBase.MissionDescription? get_current_mission() => null;

    public void save_instance_data(int scene)
    {
        SaveSystem.SetInt(index_key, m_gimmick_mission_index);
        SaveSystem.SetInt(times_key, m_number_of_missions_completed);
        current?.save_instance_data(scene, m_gimmick_list_id);
    }

    public void load_instance_data(int scene)
    {
        // Loaded first because current, used below, depends on it. A missing key keeps the present
        // value.
        m_gimmick_mission_index = SaveSystem.GetInt(index_key, m_gimmick_mission_index);
        m_number_of_missions_completed = SaveSystem.GetInt(times_key, m_number_of_missions_completed);
        current?.load_instance_data(scene, m_gimmick_list_id);
    }

    /// <summary>
    /// Without a delegate, updates are allowed.
    /// </summary>
    private bool can_update() => m_can_update_mission_delegate?.Invoke() ?? true;
}
