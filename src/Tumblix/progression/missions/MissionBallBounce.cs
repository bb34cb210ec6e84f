/// <summary>Balls bouncing off each other; each ball of a pair reports the bounce, so every second report counts.</summary>
public class MissionBallBounce : MissionGimmickBase
{
    /// <summary>
    /// Flips with each report. Starting from false, the first report of a pair counts and the
    /// second does not, so four reports add two.
    /// </summary>
    public bool m_first_ball_bounce;

    public override bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
        TumblixManager? launcher = TumblixManager.get_instance();
        // Without a launcher there is nothing to subscribe to, and false tells the caller so.
        if (launcher is null)
            return false;
        launcher.on_ball_bounce_event += ball_bounced;
        return true;
    }

    public override void skip_mission() => unsubscribe();

    /// <summary>
    /// The step and the unsubscribing are both handed to count_event, which receives the current
    /// amount back from the step.
    /// </summary>
    private void ball_bounced() => count_event(
        amount =>
        {
            bool counted = !m_first_ball_bounce;
            m_first_ball_bounce = !m_first_ball_bounce;
            return counted ? amount + 1 : amount;
        },
        unsubscribe);

    /// <summary>
    /// Looks the launcher up again and does nothing if it is gone.
    /// </summary>
    private void unsubscribe()
    {
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is not null)
            launcher.on_ball_bounce_event -= ball_bounced;
    }
}
