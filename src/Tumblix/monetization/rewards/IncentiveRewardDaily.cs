/// <summary>The daily log-on bonus's doubling video: the bonus dialog doubles its own reward on the event.</summary>
public class IncentiveRewardDaily : IncentiveRewardDoubling
{
    private static IncentiveRewardDaily? s_instance;

    public static IncentiveRewardDaily? Instance => find_instance(s_instance);

    public override int Identifier => 2;

    public static event Action? on_daily_double_earned_event;

    protected override void Awake() => s_instance = this;

    protected override void raise_double_earned() => on_daily_double_earned_event?.Invoke();
}
