/// <summary>The daily log-on bonus's doubling video: the bonus dialog doubles its own reward on the event.</summary>
public class IncentiveRewardDaily : IncentiveReward
{
    private static IncentiveRewardDaily? s_instance;
    private static Action? s_daily_double_earned;

    public static IncentiveRewardDaily? Instance => find_instance(s_instance);

    public override int Identifier => 2;

    public override int DefaultReward => 1;

    public static event Action on_daily_double_earned_event
    {
        add => s_daily_double_earned += value;
        remove => s_daily_double_earned -= value;
    }

    protected override void Awake() => s_instance = this;

    public override void on_success(int reward)
    {
        if (reward <= 0)
            on_failure();
        else
            s_daily_double_earned?.Invoke();
    }
}
