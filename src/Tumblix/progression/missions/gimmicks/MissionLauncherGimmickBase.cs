/// <summary>
/// A gimmick that counts one of the ball launcher's events. It follows them from its start until it completes or is
/// skipped, and cannot start on a board without a launcher.
/// </summary>
public abstract class MissionLauncherGimmickBase : MissionGimmickBase
{
    public override bool start_or_resume_mission(
        GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
        GameBase.GetBoolDelegate can_update_mission_delegate)
    {
        base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is null)
            return false;
        follow(launcher, true);
        return true;
    }

    public override void skip_mission() => stop_following();

    /// <summary>Subscribes to the events this gimmick counts, or with false unsubscribes from the same ones.</summary>
    protected abstract void follow(TumblixManager launcher, bool subscribe);

    protected void count_event(Func<int, int> progress) => count_event(progress, stop_following);

    private void stop_following()
    {
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is not null)
            follow(launcher, false);
    }
}
