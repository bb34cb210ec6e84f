using System.Globalization;

namespace Orvanta.Core;

// Errors that native code reports. They reach the subscribers only: sent to the device's log they would be there twice.
public static partial class OVLogger
{
    private static bool s_initialized;

    /// <summary>Connects the Android plug-in's errors to <see cref="on_log_event"/>. Logging itself needs no set-up.</summary>
    public static void initialize()
    {
        if (s_initialized)
            return;
        OVLoggerNativeAndroidCallback.NativeLogicErrorLog += process_native_log_android;
        OVLoggerNative.initialize();
        s_initialized = true;
    }

    public static void process_native_log_android(string? native_log_json)
    {
        if (string.IsNullOrEmpty(native_log_json))
            return;
        Dictionary<string, object?>? record = native_log_json.dictionary_from_json();
        bool has_message = record.try_get_string(JSON_KEY_ERROR_MESSAGE, out string message);
        LogLevel level = record.enum_or_default(JSON_KEY_LOG_LEVEL, LogLevel.LogNone);
        if (has_message)
            on_log_event?.Invoke(new Log(level, message, null, null));
    }

    /// <param name="native_log_json">Despite its name: the level's number, a colon and the message.</param>
    public static void process_native_log_ios(string? native_log_json)
    {
        if (native_log_json?.Split(':', 2) is not [string level_text, string message])
            return;
        LogLevel level = int.TryParse(level_text, CultureInfo.InvariantCulture, out int number) ? (LogLevel)number : default;
        on_log_event?.Invoke(new Log(level, message, null, null));
    }
}
