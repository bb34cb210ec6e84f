using System.Globalization;
using System.Text.Json.Nodes;

namespace Tumblix.Platform;

/// <summary>A notification as the device keeps it: the app's JSON record, and what the device reads from it.</summary>
internal sealed class StoredNotification(JsonObject record, DateTime fireTime)
{
    private const string DateFormat = "yyyy-MM-dd HH:m:ss";
    private const string PressedKey = "was_pressed";

    public JsonObject Record => record;
    public DateTime FireTime => fireTime;
    public bool HasFired => fireTime <= Clock.Now;
    public string Identifier => Text(record, "identifier_name");
    public string Title => Text(record, "alert_title");
    public string Body => Text(record, "alert_body");

    /// <summary>Null for anything but an object with a fire date.</summary>
    public static StoredNotification? From(JsonNode? node)
    {
        if (node is not JsonObject record)
            return null;
        string date = Text(record, "fire_date");
        if (!DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time))
            return null;
        record.TryAdd(PressedKey, "false");
        return new StoredNotification(record, time);
    }

    public void MarkPressed() => record[PressedKey] = "true";

    private static string Text(JsonObject record, string key) =>
        record[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
