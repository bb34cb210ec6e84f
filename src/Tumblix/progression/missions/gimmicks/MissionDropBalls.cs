/// <summary>Balls dropped by a tap, flung, or both.</summary>
public class MissionDropBalls : MissionLauncherGimmickBase
{
    /// <summary>
    /// Both flags are read again when unsubscribing, so they must not change while the mission
    /// runs, or a handler could stay attached.
    /// </summary>
    public bool m_count_drops_for_mission = true;
    public bool m_count_shoots_for_mission;

    protected override void follow(TumblixManager launcher, bool subscribe)
    {
        if (subscribe)
        {
            if (m_count_drops_for_mission)
                launcher.on_ball_dropped_event += ball_played;
            if (m_count_shoots_for_mission)
                launcher.on_ball_shot_event += ball_played;
        }
        else
        {
            if (m_count_drops_for_mission)
                launcher.on_ball_dropped_event -= ball_played;
            if (m_count_shoots_for_mission)
                launcher.on_ball_shot_event -= ball_played;
        }
    }

    /// <summary>
    /// With both flags set, a drop and a shot each add 1 to the same count.
    /// </summary>
    private void ball_played() => count_event(amount => amount + 1);
}
