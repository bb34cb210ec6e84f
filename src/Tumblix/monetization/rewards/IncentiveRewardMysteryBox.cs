/// <summary>The mystery reward's doubling video: the reward pop-up doubles its own reward on the event.</summary>
public class IncentiveRewardMysteryBox : IncentiveRewardDoubling
{
    private static IncentiveRewardMysteryBox? s_instance;

    public static IncentiveRewardMysteryBox? Instance => find_instance(s_instance);

    public override int Identifier => 3;

    public static event Action? on_mystery_box_double_earned_event;

    protected override void Awake() => s_instance = this;

    protected override void raise_double_earned() => on_mystery_box_double_earned_event?.Invoke();
}
