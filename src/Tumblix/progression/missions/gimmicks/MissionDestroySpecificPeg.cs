/// <summary>Places a peg of its own on the board for the mission; breaking it completes the mission.</summary>
public class MissionDestroySpecificPeg : MissionGimmickBase
{
    public BumpetBase? m_mission_peg_prefab;
    public BumpetBase? m_bumpet_instance;

    public override bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
        // Progress restarts because a peg is newly placed on each start, so hits on an earlier one
        // do not carry over.
        m_current_amount = 0;
        BumpetManager? pegs = BumpetManager.get_instance();
        if (pegs is null || m_mission_peg_prefab is null)
            return false;
        // A null result means no peg was placed, and the mission reports that it could not start.
        m_bumpet_instance = pegs.replace_random_existing_peg(m_mission_peg_prefab, mission_peg_destroyed);
        if (m_bumpet_instance is null)
            return false;
        m_bumpet_instance.m_bumpet_hit_delegate = mission_peg_hit;
        // The target comes from the placed peg: one that takes 3 hits gives a target of 3.
        m_completion_amount = m_bumpet_instance.m_hits_to_disappear;
        return true;
    }

    /// <summary>Gives the peg's place back to an ordinary peg.</summary>
    public override void skip_mission() => BumpetManager.get_instance()?.return_peg_to_bumpet_base(m_bumpet_instance);

    /// <summary>
    /// Reports progress without testing for completion; that is left to mission_peg_destroyed.
    /// </summary>
    public void mission_peg_hit()
    {
        m_current_amount++;
        m_update_mission_callback?.Invoke();
    }

    public void mission_peg_destroyed()
    {
        // Reported before the reset, so listeners still see the final hit count rather than 0.
        m_update_mission_callback?.Invoke();
        m_current_amount = 0;
        m_times_completed++;
        m_end_mission_callback?.Invoke();
    }
}
