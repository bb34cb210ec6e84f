using System.Globalization;

/// <summary>A special mission with a fixed target, run from a <see cref="GimmickMissionList"/>.</summary>
public abstract class MissionGimmickBase : Component
{
    /// <summary>Its id in the save key; below 0, progress is not kept.</summary>
    public int m_gimmick_mission_id = -1;

    /// <summary>"\total" in it is replaced by the target.</summary>
    public string m_mission_description = "";

    public int m_completion_amount = 1;
    public string m_current_mission_string = "";
    public int m_display_completion_amount;
    public int m_current_amount;
    public int m_times_completed;
    public GameBase.NoArgumentDelegate? m_end_mission_callback;
    public GameBase.NoArgumentDelegate? m_update_mission_callback;
    public GameBase.GetBoolDelegate? m_can_update_mission_delegate;

    /// <summary>Stores the callbacks and fills in the text; a subclass then hooks itself up and says whether it could.</summary>
    public virtual bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        m_end_mission_callback = end_mission_callback;
        m_update_mission_callback = update_mission_callback;
        m_can_update_mission_delegate = can_update_mission_delegate;
        m_current_mission_string = m_mission_description.Replace(
            "\\total", m_completion_amount.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    public abstract void skip_mission();

    public void end_mission()
    {
        m_current_amount = 0;
        m_times_completed++;
        m_end_mission_callback?.Invoke();
    }

    public void update_mission_callback() => m_update_mission_callback?.Invoke();

    public void reset_mission() => m_current_amount = 0;

    public string get_mission_description() => m_current_mission_string;

    public int get_mission_identifier() => m_gimmick_mission_id;

    public void get_current_mission_values(out float amount, out float display_completion_amount, out float completion_amount)
    {
        amount = m_current_amount;
        display_completion_amount = m_display_completion_amount;
        completion_amount = m_completion_amount;
    }

    public void save_instance_data(int scene, int gimmick_list_id)
    {
        if (m_gimmick_mission_id >= 0)
            SaveSystem.SetInt(progress_key(gimmick_list_id), m_current_amount);
    }

    public void load_instance_data(int scene, int gimmick_list_id)
    {
        if (m_gimmick_mission_id >= 0)
            m_current_amount = SaveSystem.GetInt(progress_key(gimmick_list_id), m_current_amount);
    }

    /// <summary>The shared rule of the gimmicks that count events: ignored during the pause after a change of mission.</summary>
    protected void count_event(Func<int, int> progress, Action unsubscribe)
    {
        if (!(m_can_update_mission_delegate?.Invoke() ?? true))
            return;
        m_current_amount = progress(m_current_amount);
        m_update_mission_callback?.Invoke();
        if (m_current_amount < m_completion_amount)
            return;
        unsubscribe();
        m_current_amount = 0;
        m_times_completed++;
        m_end_mission_callback?.Invoke();
    }

    private string progress_key(int gimmick_list_id) =>
        "MGM::lst_" + gimmick_list_id.ToString(CultureInfo.InvariantCulture) + ":msn_"
        + m_gimmick_mission_id.ToString(CultureInfo.InvariantCulture) + ":curr";
}
