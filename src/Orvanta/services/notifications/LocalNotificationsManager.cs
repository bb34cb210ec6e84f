namespace Orvanta.Core.LocalNotifications;

/// <summary>The asset that lists a game's notifications and schedules them whenever the app is paused or quits.</summary>
public sealed class LocalNotificationsManager : Asset
{
    public const string RESOURCE_NAME = "LocalNotificationsManager";

    public List<LocalNotificationBase> m_notifications = [];

    // For authoring tools.
    public string m_set_type_enum_name = "";
    public string m_notification_type_enum_name = "";
    public int[] m_set_type_enum_values = [];
    public int[] m_notification_type_enum_values = [];

    private static LocalNotificationsManager? s_instance;

    private Func<DateTime>? m_force_start_date_function;

    /// <summary>Only raised when something has fired.</summary>
    public static event Action<List<LocalNotificationData>>? on_notifications_processed_event;

    public static LocalNotificationsManager? Instance
    {
        get
        {
            s_instance ??= Resources.Load<LocalNotificationsManager>(RESOURCE_NAME);
            if (s_instance is null)
                OVLogger.log_error("LocalNotificationsManager: Instance:get: instance resource could not be loaded!");
            return s_instance;
        }
    }

    public bool IsInitialized { get; private set; }

    public static void process_notifications(List<LocalNotificationData>? records)
    {
        if (records is { Count: > 0 })
            on_notifications_processed_event?.Invoke(records);
    }

    public void initialize(Func<DateTime>? force_start_date_function = null)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        m_force_start_date_function = force_start_date_function;
        EngineEventManager.Instance.on_engine_pause_event += on_pause_listener;
        EngineEventManager.Instance.on_engine_quit_event += () => schedule_notifications();
        LocalNotificationsHandler.on_notifications_processed_event += process_notifications;
        LocalNotificationsHandler.Instance.initialize();
    }

    public void schedule_notifications(DateTime? forced_start_date = null)
    {
        forced_start_date ??= m_force_start_date_function?.Invoke();
        if (!LocalNotificationsSettings.NotificationsEnabled)
            return;
        LocalNotificationData[] records =
            [.. m_notifications.Where(one => one.IsSchedulable).Select(one => one.to_data_object())];
        LocalNotificationsHandler.Instance.schedule_notifications(records, forced_start_date);
    }

    private void on_pause_listener(bool paused)
    {
        if (paused)
            schedule_notifications();
    }
}
