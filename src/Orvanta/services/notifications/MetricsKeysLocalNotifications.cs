namespace Orvanta.Core.LocalNotifications;

/// <summary>The analytics event for a notification through which the app was opened.</summary>
public static class MetricsKeysLocalNotifications
{
    public const string EVENT_NOTIFICATION_OPENED = "notificationLocalOpened";
    public const string PARAM_NAME = "notificationName";
}
