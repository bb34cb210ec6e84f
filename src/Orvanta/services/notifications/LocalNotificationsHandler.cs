/*
 * Stands between the game, the scheduler and the native plug-in. schedule_notifications lets the
 * scheduler fix the times and sends the result as JSON. process_notifications runs at start-up and
 * on each resume: it reads what fired, updates the scheduler's count and last fire date, clears
 * the device and then raises the processed event. Pending notifications are withdrawn too, so
 * whatever should still fire has to be scheduled again after that.
 */
using Orvanta.Core.Utilities.Native;
using Orvanta.LiveOps.Metrics;

namespace Orvanta.Core.LocalNotifications;

/// <summary>Posts notifications to the device and, at each start and resume, reads back those that fired.</summary>
public sealed class LocalNotificationsHandler : Singleton<LocalNotificationsHandler>, IDisposable
{
    private bool m_is_initialized;

    /// <summary>Raised at start-up and on every resume, also with an empty list.</summary>
    public static event Action<List<LocalNotificationData>>? on_notifications_processed_event;

    /// <summary>
    /// Raised while the received list is still being read, before the device is cleared.
    /// Notifications scheduled from a handler of this event would be withdrawn moments later.
    /// </summary>
    public static event Action<LocalNotificationData>? on_notification_pressed_event;

    /// <summary>The last list sent to the plug-in.</summary>
    public List<LocalNotificationData>? OrderedNotifications { get; private set; }

    public void initialize()
    {
        if (m_is_initialized)
            return;
        // Set before the work, so a call made during start-up does not attach the pause listener
        // twice.
        m_is_initialized = true;
        if (App.Device == DeviceKind.Android)
            DevicePermissions.request_permission(DevicePermissionTypes.POST_NOTIFICATIONS);
        LocalNotificationsSettings.initialize();
        LocalNotificationsNative.initialize();
        EngineEventManager.Instance.on_engine_pause_event += on_pause_listener;
        // Covers the start itself, since the pause listener only reacts to later resumes.
        process_notifications();
    }

    public void schedule_notifications(IReadOnlyList<LocalNotificationData?>? records, DateTime? forced_start_date = null)
    {
        // Returning here leaves OrderedNotifications as it was.
        if (!LocalNotificationsSettings.NotificationsEnabled || records is null or { Count: 0 })
            return;
        OrderedNotifications = LocalNotificationScheduler.schedule(records, forced_start_date);
        LocalNotificationsNative.schedule_local_notifications([.. OrderedNotifications.Select(record => record.get_data_json())]);
    }

    public void process_notifications()
    {
        Dictionary<string, object?>?[] received = LocalNotificationsNative.get_received_local_notifications();
        (int fired_today, _) = LocalNotificationScheduler.retrieve_fired_notifications_info();
        // Taken once, so the count and its reset date refer to the same day even if midnight
        // passes during the loop.
        DateTime today = Clock.Now.Date;
        List<LocalNotificationData> processed = [];
        foreach (Dictionary<string, object?>? data in received)
        {
            if (process_notification_from_custom_data(data) is not { } record)
                continue;
            // Keeps the maximum, so the order in which the plug-in lists them does not matter.
            if (record.FireTime > LocalNotificationScheduler.LastFireDate)
                LocalNotificationScheduler.LastFireDate = record.FireTime;
            // Adds to the stored count: with 2 stored, one received from today and one from
            // yesterday give 3. Yesterday's is still passed on to the subscribers.
            if (record.FireTime.Date == today)
                fired_today++;
            if (record.WasPressed)
                report_pressed(record);
            processed.Add(record);
        }

        LocalNotificationScheduler.update_fired_notifications_info(fired_today, today.AddDays(1));
        // Forgetting the fired ones keeps them from being counted again at the next resume. It
        // precedes the event, so that what a subscriber schedules there is not withdrawn.
        clear_all_notifications();
        on_notifications_processed_event?.Invoke(processed);
    }

    /// <summary>Withdraws the pending notifications and forgets the fired ones.</summary>
    public void clear_all_notifications()
    {
        LocalNotificationsNative.cancel_all_local_notifications();
        LocalNotificationsNative.clear_local_notifications();
    }

    public LocalNotificationData? process_notification_from_custom_data(Dictionary<string, object?>? data)
    {
        // Only a null or empty map is refused here; a missing identifier is logged by the
        // constructor, which still returns a record.
        if (data is { Count: > 0 })
            return new LocalNotificationData(data);
        OVLogger.log_error("LocalNotificationsHandler: process_notification_from_custom_data: "
            + "A notification is missing data, and cannot be processed");
        return null;
    }

    public void Dispose()
    {
        // Asks first, so that disposal does not reach for an event manager that no longer exists.
        if (EngineEventManager.InstanceExists)
            EngineEventManager.Instance.on_engine_pause_event -= on_pause_listener;
    }

    private static void report_pressed(LocalNotificationData record)
    {
        on_notification_pressed_event?.Invoke(record);
        MetricsManager.Instance.track_event(
            MetricsKeysLocalNotifications.EVENT_NOTIFICATION_OPENED,
            new Dictionary<string, object?> { [MetricsKeysLocalNotifications.PARAM_NAME] = record.Identifier });
    }

    private void on_pause_listener(bool paused)
    {
        if (!paused)
            process_notifications();
    }
}
