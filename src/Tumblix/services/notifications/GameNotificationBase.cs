/*
 * Maps the authored fields of a game notification onto the properties that LocalNotificationBase
 * asks for. A subclass supplies NotificationType, which gives both the number and the schedule id,
 * and can override FireTime, which feeds DateToFireWithoutDelay. A reward travels as CustomData,
 * under the two keys that GameNotificationManager reads back once the notification has fired.
 */
using Orvanta.Core.LocalNotifications;

/// <summary>A notification of this game, with its authored texts and an optional reward granted after it fired.</summary>
public abstract class GameNotificationBase : LocalNotificationBase
{
    public string m_alert_action_text = "";
    public string m_alert_body_text = "";
    public string m_alert_title_text = "";
    public string m_ticker_text = "";
    public string m_channel_id = "Game";
    public string m_channel_title = "";
    public string m_icon_name = "";

    /// <summary>"PrimaryCurrency" is the one kind that the game grants.</summary>
    public string m_reward_type = "";

    public int m_reward_amount;

    public abstract NotificationType NotificationType { get; }

    public virtual DateTime FireTime { get; set; }

    public override int NotificationTypeValue
    {
        get => (int)NotificationType;
        // Assignments are ignored, because the number follows from NotificationType alone.
        set { }
    }

    public override bool AllowsDuplicatePriority => true;
    public override string? IconName => m_icon_name;
    public override string ScheduleID => NotificationType.ToString();
    public override string Title => m_alert_title_text;
    public override string ChannelTitle => m_channel_title;
    public override string ChannelID => m_channel_id;
    public override string Ticker => m_ticker_text;
    public override string Action => m_alert_action_text;
    public override string Body => m_alert_body_text;

    /// <summary>
    /// Null unless a type is set and the amount is positive, so "PrimaryCurrency" with 0 carries no
    /// data. The dictionary is built anew on each read.
    /// </summary>
    public override Dictionary<string, object?>? CustomData =>
        string.IsNullOrEmpty(m_reward_type) || m_reward_amount <= 0
            ? null
            : new Dictionary<string, object?>
            {
                [GameNotificationManager.REWARD_TYPE_KEY] = m_reward_type,
                [GameNotificationManager.REWARD_AMOUNT_KEY] = m_reward_amount,
            };

    protected override DateTime DateToFireWithoutDelay => FireTime;
}
