/// <summary>
/// A video that doubles a reward owned by another screen: the reward pays nothing itself, it only tells that screen,
/// which doubles its own amount.
/// </summary>
public abstract class IncentiveRewardDoubling : IncentiveReward
{
    public override int DefaultReward => 1;

    public override void on_success(int reward)
    {
        if (reward <= 0)
            on_failure();
        else
            raise_double_earned();
    }

    protected abstract void raise_double_earned();
}
