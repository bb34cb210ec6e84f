/*
 * Registers the notification limits as JSON text under the name that LocalNotificationsSettings
 * gives.
 */
using Orvanta.Core.LocalNotifications;

namespace Tumblix.Content;

/// <summary>The limits that the game's notifications keep.</summary>
public static class NotificationResources
{
    /// <summary>
    /// The blackout runs past midnight: six hours from 23 end at 5 in the morning.
    /// </summary>
    private const string Limits = """
        {
            "min_delay_seconds": 30,
            "min_seconds_between": 30,
            "daily_scheduling_limit": 12,
            "blackout_start_hour": 23,
            "blackout_duration_hours": 6
        }
        """;

    public static void Register() => Resources.Register(LocalNotificationsSettings.ASSET_FILE_NAME, Limits);
}
