/// <summary>Balls bouncing off a wall.</summary>
public class MissionHitWall : MissionGimmickBase
{
    /// <summary>
    /// Returns false when there is no manager to listen to, in which case no handler has been
    /// added.
    /// </summary>
    public override bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is null)
            return false;
        launcher.on_ball_wall_bounce_event += wall_bounced;
        return true;
    }

    public override void skip_mission() => unsubscribe();

    /// <summary>
    /// Each bounce adds one, so 4 becomes 5; unsubscribe goes along so that the handler can be
    /// detached.
    /// </summary>
    private void wall_bounced() => count_event(amount => amount + 1, unsubscribe);

    private void unsubscribe()
    {
        // The manager is looked up anew, and when it is gone there is nothing to detach from.
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is not null)
            launcher.on_ball_wall_bounce_event -= wall_bounced;
    }
}
