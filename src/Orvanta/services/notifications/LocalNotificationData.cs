/*
 * Carries a notification in both directions. On the way out it is filled from a definition,
 * re-timed by the scheduler and turned into JSON by get_data_json; on the way back the dictionary
 * constructor reads what the plug-in reports. Priority, repeats, expiry and the scheduling
 * exemption are left out of the JSON, because the scheduler has already used them by then. Dates
 * cross as text through format_date and parse_date, which must keep to one format.
 */
using System.Globalization;

namespace Orvanta.Core.LocalNotifications;

/// <summary>One notification on its way to the device, or back from it. Its dates are local.</summary>
public sealed class LocalNotificationData
{
    /// <summary>The minutes are unpadded, as the plug-in expects them.</summary>
    public const string FIRE_DATE_FORMAT = "yyyy-MM-dd HH:m:ss";

    /// <summary>
    /// These names are shared with the plug-in, and the same constants serve for writing and
    /// reading. JSON_KEY_WAS_PRESSED is only read.
    /// </summary>
    public const string JSON_KEY_FIRE_DATE = "fire_date";
    public const string JSON_KEY_CUSTOM_DATA = "custom_data";
    public const string JSON_KEY_IDENTIFIER = "identifier_name";
    public const string JSON_KEY_TICKER_TEXT = "ticker_text";
    public const string JSON_KEY_ALERT_TITLE = "alert_title";
    public const string JSON_KEY_ALERT_BODY = "alert_body";
    public const string JSON_KEY_ICON_NAME = "icon_name";
    public const string JSON_KEY_CHANNEL_ID = "channel_id";
    public const string JSON_KEY_CHANNEL_TITLE = "channel_title";
    public const string JSON_KEY_WAS_PRESSED = "was_pressed";

    public LocalNotificationData(
        string? identifier,
        int priority,
        int[]? repeat_times,
        DateTime fire_time,
        string? action_text,
        string? body_text,
        string? title_text,
        string? ticker_text,
        string? icon_name,
        string? channel_id,
        string? channel_title,
        DateTime? expire_time = null,
        bool is_outside_scheduling_rules = false,
        Dictionary<string, object?>? custom_data = null)
    {
        // Nothing is checked here; is_valid does that later. The repeat array and a given map of
        // custom data are kept by reference.
        Identifier = identifier;
        Priority = priority;
        RepeatTimes = repeat_times;
        FireTime = fire_time;
        AlertActionText = action_text;
        AlertBodyText = body_text;
        AlertTitleText = title_text;
        TickerText = ticker_text;
        IconName = icon_name;
        ChannelId = channel_id;
        ChannelTitle = channel_title;
        // No expiry becomes the maximum date, so the scheduler can compare without a null test.
        ExpireTime = expire_time ?? DateTime.MaxValue;
        IsOutsideSchedulingRules = is_outside_scheduling_rules;
        CustomData = custom_data ?? [];
    }

    /// <summary>The copy is not pressed, and has its own map of custom data.</summary>
    public LocalNotificationData(LocalNotificationData source)
        : this(source.Identifier, source.Priority, source.RepeatTimes, source.FireTime, source.AlertActionText,
            source.AlertBodyText, source.AlertTitleText, source.TickerText, source.IconName, source.ChannelId,
            source.ChannelTitle, source.ExpireTime, source.IsOutsideSchedulingRules, new(source.CustomData))
    {
    }

    /// <summary>Rebuilds a fired notification: only its identifier, custom data, fire time and pressed flag come back.</summary>
    public LocalNotificationData(Dictionary<string, object?>? data)
    {
        // The object still exists after this return, with the identifier "unknown" and the minimum
        // fire time, and is_valid rejects it for that time.
        if (data is null)
        {
            OVLogger.log_error("LocalNotificationData: constructor: Data object and cannot be processed");
            return;
        }

        Identifier = data.GetValueOrDefault(JSON_KEY_IDENTIFIER) as string;
        // Without an identifier the remaining fields are not read, and is_valid gives false.
        if (string.IsNullOrEmpty(Identifier))
        {
            OVLogger.log_error("LocalNotificationData: constructor: Data is missing identifier, and cannot be processed");
            return;
        }

        // A missing value or one of another type gives an empty map, so CustomData can be read
        // without a null test.
        CustomData = data.GetValueOrDefault(JSON_KEY_CUSTOM_DATA) as Dictionary<string, object?> ?? [];
        // A missing or malformed date becomes the minimum date, which is_valid treats as no date.
        FireTime = parse_date(data.GetValueOrDefault(JSON_KEY_FIRE_DATE) as string);
        // Only the exact string "true" counts; a missing value, a JSON boolean or another casing
        // reads as not pressed.
        WasPressed = data.GetValueOrDefault(JSON_KEY_WAS_PRESSED) is "true";
    }

    public string? Identifier { get; set; } = "unknown";

    /// <summary>The larger wins a contested slot.</summary>
    public int Priority { get; set; }

    /// <summary>Seconds after <see cref="FireTime"/> (not after each other) at which further copies fire.</summary>
    public int[]? RepeatTimes { get; set; }

    public string? AlertActionText { get; set; }
    public string? AlertBodyText { get; set; }
    public string? AlertTitleText { get; set; }
    public string? TickerText { get; set; }
    public string? IconName { get; set; }
    public string? ChannelId { get; set; }
    public string? ChannelTitle { get; set; }
    public DateTime FireTime { get; set; }

    /// <summary>The latest acceptable fire time.</summary>
    public DateTime ExpireTime { get; set; }

    public bool IsOutsideSchedulingRules { get; set; }
    public Dictionary<string, object?> CustomData { get; set; } = [];

    /// <summary>The player opened the app through this notification.</summary>
    public bool WasPressed { get; set; }

    /// <summary>Null when the custom data holds something that JSON cannot.</summary>
    public string? get_data_json() => new Dictionary<string, object?>
    {
        [JSON_KEY_FIRE_DATE] = format_date(FireTime),
        [JSON_KEY_CUSTOM_DATA] = CustomData,
        [JSON_KEY_IDENTIFIER] = Identifier,
        [JSON_KEY_TICKER_TEXT] = TickerText,
        [JSON_KEY_ALERT_TITLE] = AlertTitleText,
        [JSON_KEY_ALERT_BODY] = AlertBodyText,
        [JSON_KEY_ICON_NAME] = IconName,
        [JSON_KEY_CHANNEL_ID] = ChannelId,
        [JSON_KEY_CHANNEL_TITLE] = ChannelTitle,
    }.to_json();

    /// <summary>
    /// Both ends of the date range mean "no date": the minimum comes from a failed parse, the
    /// maximum from a definition with nothing to fire. The scheduler skips such records.
    /// </summary>
    public bool is_valid() => !string.IsNullOrEmpty(Identifier) && FireTime != DateTime.MinValue && FireTime != DateTime.MaxValue;

    public override string ToString() => string.Join('\n',
        $"Identifier: {Identifier}",
        $"FireTime: {FireTime}",
        $"ExpireTime: {ExpireTime}",
        $"IsOutsideSchedulingRules: {IsOutsideSchedulingRules}",
        $"TickerText: {TickerText}",
        $"AlertTitleText: {AlertTitleText}",
        $"AlertBodyText: {AlertBodyText}",
        $"IconName: {IconName}",
        $"ChannelId: {ChannelId}",
        $"ChannelTitle: {ChannelTitle}",
        $"CustomData: {(CustomData.Count > 0 ? CustomData.to_json() : "")}",
        $"WasPressed: {WasPressed}");

    /// <summary>
    /// The invariant culture keeps the device's language and calendar out of the text. 09:05:07 is
    /// written as "09:5:07", and fractions of a second are lost. The scheduler stores its reset
    /// date in this form too.
    /// </summary>
    internal static string format_date(DateTime date) => date.ToString(FIRE_DATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null and text in another format give the minimum date instead of an exception. In the
    /// scheduler's stored reset date that reads as long past, so the count is taken as zero.
    /// </summary>
    internal static DateTime parse_date(string? text) =>
        DateTime.TryParseExact(text, FIRE_DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)
            ? date
            : DateTime.MinValue;
}
