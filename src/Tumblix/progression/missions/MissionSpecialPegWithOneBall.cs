/// <summary>Special pegs touched by one ball, counted when it settles.</summary>
public class MissionSpecialPegWithOneBall : MissionGimmickBase
{
    public override bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is null)
            return false;
        // Added after the base has received the callbacks; without a manager the method has
        // already returned false.
        launcher.on_special_bumpets_hit_with_one_ball_event += ball_settled;
        return true;
    }

    public override void skip_mission() => unsubscribe();

    /// <summary>
    /// The lambda ignores the old amount, so each ball replaces the last result: 3 pegs and then 2
    /// leave 2, not 5.
    /// </summary>
    private void ball_settled(int special_pegs) => count_event(_ => special_pegs, unsubscribe);

    /// <summary>
    /// Uses the same named method as the subscription, since removal needs a matching handler.
    /// </summary>
    private void unsubscribe()
    {
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is not null)
            launcher.on_special_bumpets_hit_with_one_ball_event -= ball_settled;
    }
}
