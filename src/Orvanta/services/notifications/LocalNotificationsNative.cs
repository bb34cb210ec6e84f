namespace Orvanta.Core.LocalNotifications;

/// <summary>The bridge to the plug-in's notifications.</summary>
public static class LocalNotificationsNative
{
    private static NotificationsPlugin Plugin => field ??= new NotificationsPlugin();

    public static void initialize() => Plugin.Initialize();

    public static void schedule_local_notifications(string?[] texts) => Plugin.Schedule(texts);

    /// <summary>One map per fired notification; null in place of one that is not a JSON object.</summary>
    public static Dictionary<string, object?>?[] get_received_local_notifications() =>
        [.. Plugin.GetAllReceived().Select(text => text.dictionary_from_json())];

    public static void cancel_all_local_notifications() => Plugin.CancelPending();

    public static void clear_local_notifications() => Plugin.ClearFired();
}
