/// <summary>Calls the player back after some days away.</summary>
public sealed class GameNotificationReengage : GameNotificationBase
{
    public double m_days = 3;

    public override NotificationType NotificationType => NotificationType.Reengage00;

    public override bool IsSchedulable => true;

    public override DateTime FireTime
    {
        // Counted from the moment of reading, so each read gives a later date and scheduling again
        // restarts the full wait.
        get => Clock.Now.AddDays(m_days);
        set { }
    }

    public override int[] valid_notification_types() => [(int)NotificationType.Reengage00];
}
