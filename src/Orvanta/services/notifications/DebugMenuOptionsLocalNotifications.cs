/*
 * Builds a list page from the handler's last scheduled records, with a detail page for each. Both
 * pages give the menu a delegate that builds them again, so a rebuilt list reads the records
 * afresh.
 */
using Orvanta.DevTools;

namespace Orvanta.Core.LocalNotifications;

/// <summary>The debug page that lists the last scheduled notifications, and schedules or clears them by hand.</summary>
[DebugMenuVadoRaroFunctionClass]
public static class DebugMenuOptionsLocalNotifications
{
    private const float REFRESH_SECONDS = 1;

    [DebugMenuMainFunction("LocalNotifications", 100000)]
    public static void debug_menu_items()
    {
        var menu = new DebugMenuFunction(debug_menu_items, REFRESH_SECONDS);
        // The list is null until something has been scheduled. Each lambda captures its own
        // record.
        foreach (LocalNotificationData record in LocalNotificationsHandler.Instance.OrderedNotifications ?? [])
            menu.insert_menu(record.Identifier ?? "", () => local_notifications_menu(record));
        menu.insert_action("Schedule Notifications", () => LocalNotificationsManager.Instance?.schedule_notifications());
        // This does not empty OrderedNotifications, so the cleared records stay listed until the
        // next scheduling.
        menu.insert_action("Clear Notifications", LocalNotificationsHandler.Instance.clear_all_notifications);
        DebugMenuDisplay.Instance.open_sub_menu(menu);
    }

    public static void local_notifications_menu(LocalNotificationData record)
    {
        // The lambda carries the record along, so a rebuilt page shows the same one.
        var menu = new DebugMenuFunction(() => local_notifications_menu(record), null, nameof(local_notifications_menu));
        menu.insert_info($"Identitifer: {record.Identifier}");
        menu.insert_info($"FireTime: {record.FireTime}");
        menu.insert_info($"Title: {record.AlertTitleText}");
        menu.insert_info($"Body: {record.AlertBodyText}");
        DebugMenuDisplay.Instance.open_sub_menu(menu);
    }
}
