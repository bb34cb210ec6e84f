using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumblix.Platform;

/// <summary>The device's pending and fired notifications. They live in a file, since the app is gone when they fire.</summary>
internal static class NotificationStore
{
    private const string FileName = "notifications.json";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Oldest first.</summary>
    public static StoredNotification[] Fired => [.. All.Where(one => one.HasFired).OrderBy(one => one.FireTime)];

    private static List<StoredNotification> All =>
        field ??= [.. (Stored.Read(bytes => Parse(bytes, out _) as JsonArray) ?? []).Select(StoredNotification.From).OfType<StoredNotification>()];

    private static StoredFile Stored => field ??= StoredFile.At(Path.Combine(App.DataFolder, FileName), new FileWords
    {
        Damaged = kept => $"{FileName} is damaged, so the notifications start anew; it is kept as {kept}",
        NotKept = reason => $"{FileName} is damaged, so the notifications start anew; it could not be kept: {reason}",
        Unreadable = (path, reason) => $"The notifications could not be read from {path}: {reason}",
        Unwritable = (path, reason) => $"The notifications could not be stored in {path}: {reason}",
    });

    /// <summary>Reads the file now rather than at first use.</summary>
    public static void Open() => _ = All;

    /// <summary>Each replaces the pending notification of its identifier. One that has fired stays, with its reward.</summary>
    public static void Add(IEnumerable<string?> texts)
    {
        StoredNotification[] added = [.. texts.Select(Record).Select(StoredNotification.From).OfType<StoredNotification>()];
        All.RemoveAll(old => !old.HasFired && added.Any(one => one.Identifier == old.Identifier));
        All.AddRange(added);
        Save();
    }

    public static void Remove(Predicate<StoredNotification> which)
    {
        if (All.RemoveAll(which) > 0)
            Save();
    }

    public static void MarkPressed(StoredNotification notification)
    {
        notification.MarkPressed();
        Save();
    }

    private static JsonNode? Record(string? text)
    {
        JsonNode? record = Parse(Encoding.UTF8.GetBytes(text ?? ""), out string? damage);
        if (damage is not null)
            Log.Warning($"Damaged notification data was dropped: {damage}");
        return record;
    }

    /// <summary>The JSON of a record or of the file, or null where it is not JSON, or names a property twice.</summary>
    private static JsonNode? Parse(byte[] json, out string? damage)
    {
        damage = null;
        try
        {
            return JsonNode.Parse(json, documentOptions: Strict);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            damage = exception.Message;
            return null;
        }
    }

    /// <summary>
    /// Every notification, the file replaced whole. What the disk refuses is written again by itself, once there is room,
    /// and told once.
    /// </summary>
    private static void Save() =>
        Stored.Write(Encoding.UTF8.GetBytes(JsonText.Of(new JsonArray([.. All.Select(one => one.Record.DeepClone())]))));
}
