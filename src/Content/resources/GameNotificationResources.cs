/*
 * Registers one LocalNotificationsManager that holds both notifications with their texts, timing
 * and reward. The resource is given as a factory, so the manager and its entries are created when
 * the resource is asked for, not when Register runs.
 */
using Orvanta.Core.LocalNotifications;

namespace Tumblix.Content;

/// <summary>The game's two notifications: balls full again, and a call back after some days away.</summary>
public static class GameNotificationResources
{
    /// <summary>
    /// The type values are cast from NotificationType, so they follow the enum if its numbers
    /// change. The call back's repeats are seconds counted from its first showing on day 1: 2 *
    /// 86400 is two days later, day 3, and 6 * 86400 is day 7. Its body and ticker both promise 10
    /// balls, so they must change together with m_reward_amount.
    /// </summary>
    public static void Register() => Resources.Register(LocalNotificationsManager.RESOURCE_NAME, () => new LocalNotificationsManager
    {
        m_set_type_enum_name = "NotificationSetType",
        m_notification_type_enum_name = nameof(NotificationType),
        m_set_type_enum_values = [0],
        m_notification_type_enum_values = [(int)NotificationType.MaxRegen, (int)NotificationType.Reengage00],
        m_notifications =
        [
            new GameNotificationMaxRegen
            {
                m_priority = 2,
                m_alert_title_text = "Your balls are back!",
                m_alert_body_text = "Your ball stock is full again. Come and drop a few!",
                m_alert_action_text = "Play",
                m_ticker_text = "Your balls are back!",
                m_channel_title = "Game",
                m_icon_name = "notification_icon",
            },
            new GameNotificationReengage
            {
                m_priority = 1,
                m_days = 1,

                // After the first, on the third and the seventh day away.
                m_repeat_times = [2 * 86400, 6 * 86400],
                m_alert_title_text = "The pegs miss you",
                m_alert_body_text = "10 free balls are waiting for you, on top of a full stock. Come and drop them!",
                m_alert_action_text = "Play",
                m_ticker_text = "10 free balls are waiting",
                m_channel_title = "Game",
                m_icon_name = "notification_icon",
                m_reward_type = "PrimaryCurrency",
                m_reward_amount = 10,
            },
        ],
    });
}
