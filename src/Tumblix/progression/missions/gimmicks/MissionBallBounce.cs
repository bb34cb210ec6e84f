/// <summary>Balls bouncing off each other; each ball of a pair reports the bounce, so every second report counts.</summary>
public class MissionBallBounce : MissionLauncherGimmickBase
{
    public bool m_first_ball_bounce;

    protected override void follow(TumblixManager launcher, bool subscribe)
    {
        if (subscribe)
            launcher.on_ball_bounce_event += ball_bounced;
        else
            launcher.on_ball_bounce_event -= ball_bounced;
    }

    private void ball_bounced() => count_event(amount =>
    {
        bool counted = !m_first_ball_bounce;
        m_first_ball_bounce = !m_first_ball_bounce;
        return counted ? amount + 1 : amount;
    });
}
