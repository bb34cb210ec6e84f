/// <summary>Balls dropped by a tap, flung, or both.</summary>
public class MissionDropBalls : MissionGimmickBase
{
    /// <summary>
    /// Both flags must keep their values while the mission is subscribed: unsubscribe reads them
    /// again to decide which events to leave, so a flag cleared in between would leave its handler
    /// attached.
    /// </summary>
    public bool m_count_drops_for_mission = true;
    public bool m_count_shoots_for_mission;

    public override bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is null)
            return false;
        // One handler serves both events, so with both flags set a drop and a shot each add one.
        if (m_count_drops_for_mission)
            launcher.on_ball_dropped_event += ball_played;
        if (m_count_shoots_for_mission)
            launcher.on_ball_shot_event += ball_played;
        return true;
    }

    public override void skip_mission() => unsubscribe();

    private void ball_played() => count_event(amount => amount + 1, unsubscribe);

    /// <summary>
    /// Mirrors the subscriptions made at the start, and does nothing when the launcher is gone.
    /// </summary>
    private void unsubscribe()
    {
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is null)
            return;
        if (m_count_drops_for_mission)
            launcher.on_ball_dropped_event -= ball_played;
        if (m_count_shoots_for_mission)
            launcher.on_ball_shot_event -= ball_played;
    }
}
