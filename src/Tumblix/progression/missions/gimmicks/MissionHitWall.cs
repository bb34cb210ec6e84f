/// <summary>Balls bouncing off a wall.</summary>
public class MissionHitWall : MissionLauncherGimmickBase
{
    /// <summary>
    /// Must add and remove the same handler, since completion and skipping both unsubscribe through
    /// here.
    /// </summary>
    protected override void follow(TumblixManager launcher, bool subscribe)
    {
        if (subscribe)
            launcher.on_ball_wall_bounce_event += wall_bounced;
        else
            launcher.on_ball_wall_bounce_event -= wall_bounced;
    }

    /// <summary>
    /// The base ignores bounces during the pause between missions.
    /// </summary>
    private void wall_bounced() => count_event(amount => amount + 1);
}
