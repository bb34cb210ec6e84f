public partial class MissionSystemBase
{
    // PENDING: the player, metrics, sound and guide star hook-ups come with their owners' surfaces.
    public void level_gained(int new_level)
    {
        if (new_level < m_level_missions_start)
            return;
        start_mission(m_current_mission_index);
        m_mission_system_started = true;
        m_mission_system_initialized_delegate?.Invoke();
    }

    private void begin_or_wait_for_level()
    {
        resume_mission(m_current_mission_index);
        m_mission_system_started = true;
    }

    private void pay_premium_unit()
    {
    }

    private void play_completion_sound()
    {
    }
}
