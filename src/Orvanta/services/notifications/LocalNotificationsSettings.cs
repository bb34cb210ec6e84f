using Orvanta.Core.Save;

namespace Orvanta.Core.LocalNotifications;

/// <summary>The scheduling limits, and the player's on/off switch.</summary>
public static class LocalNotificationsSettings
{
    public const string ASSET_FILE_NAME = "Orvanta.CoreFramework/LocalNotifications/LocalNotificationsSettings";

    /// <summary>Stored data: "Notification" is singular here.</summary>
    public const string SAVE_KEY_SYSTEM_ENABLED = "LocalNotificationSettings::notifications_enabled";

    private const int DEFAULT_MIN_DELAY_SECONDS = 30;
    private const int DEFAULT_MIN_SECONDS_BETWEEN = 30;
    private const int DEFAULT_DAILY_SCHEDULING_LIMIT = 12;
    private const int DEFAULT_BLACKOUT_START_HOUR = 23;
    private const int DEFAULT_BLACKOUT_DURATION_HOURS = 6;

    private static bool s_notifications_enabled = true;

    // The options screen shows the switch before the notification handler starts and calls initialize.
    private static bool s_switch_loaded;

    public static int MinDelaySeconds { get; set; } = DEFAULT_MIN_DELAY_SECONDS;
    public static int MinSecondsBetween { get; set; } = DEFAULT_MIN_SECONDS_BETWEEN;
    public static int DailySchedulingLimit { get; set; } = DEFAULT_DAILY_SCHEDULING_LIMIT;
    public static int BlackoutStartHour { get; set; } = DEFAULT_BLACKOUT_START_HOUR;
    public static int BlackoutDurationHours { get; set; } = DEFAULT_BLACKOUT_DURATION_HOURS;

    public static bool NotificationsEnabled
    {
        get
        {
            if (!s_switch_loaded && SaveSystem.InstanceExists && SaveSystem.Instance.IsInitialized)
                load_switch();
            return s_notifications_enabled;
        }
        set
        {
            s_notifications_enabled = value;
            s_switch_loaded = true;
            SaveSystem.Instance.set_int(SAVE_KEY_SYSTEM_ENABLED, value ? 1 : 0);
        }
    }

    public static void initialize()
    {
        load_switch();
        if (Resources.LoadText(ASSET_FILE_NAME)?.dictionary_from_json() is not { Count: > 0 } data)
        {
            OVLogger.log_warning("LocalNotificationsSettings:initialize: Could not load local notifications settings.  "
                + "Recommend viewing Editor window at Orvanta->LocalNotifications->Settings to customize settings.");
            return;
        }

        MinDelaySeconds = data.int_or_default("min_delay_seconds", DEFAULT_MIN_DELAY_SECONDS, true);
        MinSecondsBetween = data.int_or_default("min_seconds_between", DEFAULT_MIN_SECONDS_BETWEEN, true);
        DailySchedulingLimit = data.int_or_default("daily_scheduling_limit", DEFAULT_DAILY_SCHEDULING_LIMIT, true);
        BlackoutStartHour = data.int_or_default("blackout_start_hour", DEFAULT_BLACKOUT_START_HOUR, true);
        BlackoutDurationHours = data.int_or_default("blackout_duration_hours", DEFAULT_BLACKOUT_DURATION_HOURS, true);
    }

    private static void load_switch()
    {
        s_notifications_enabled = SaveSystem.Instance.get_int(SAVE_KEY_SYSTEM_ENABLED, 1) == 1;
        s_switch_loaded = true;
    }
}
