using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumblix.Platform;

/// <summary>The device's pending and fired notifications. They live in a file, since the app is gone when they fire.</summary>
internal static class NotificationStore
{
    private const string FileName = "notifications.json";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static string? writeFailure;

    /// <summary>Oldest first.</summary>
    public static StoredNotification[] Fired => [.. All.Where(one => one.HasFired).OrderBy(one => one.FireTime)];

    private static List<StoredNotification> All => field ??= Load();

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    /// <summary>Reads the file now rather than at first use.</summary>
    public static void Open() => _ = All;

    /// <summary>Each replaces the pending notification of its identifier. One that has fired stays, with its reward.</summary>
    public static void Add(IEnumerable<string?> texts)
    {
        StoredNotification[] added = [.. texts.Select(Parse).Select(StoredNotification.From).OfType<StoredNotification>()];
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

    private static JsonNode? Parse(string? text)
    {
        try
        {
            return JsonNode.Parse(text ?? "", documentOptions: Strict);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"Damaged notification data was dropped: {exception.Message}");
            return null;
        }
    }

    private static List<StoredNotification> Load()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            if (ParseFile(File.ReadAllBytes(FilePath)) is { } records)
                return [.. records.Select(StoredNotification.From).OfType<StoredNotification>()];
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The notifications could not be read from {FilePath}: {FileFault.Of(FilePath, exception)}");
            return [];
        }

        // What it held may yet be recovered; the next save would write over it.
        try
        {
            string kept = SafeFile.SetAside(FilePath);
            Log.Warning($"{FileName} is damaged, so the notifications start anew; it is kept as {Path.GetFileName(kept)}");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"{FileName} is damaged, so the notifications start anew; it could not be kept: {FileFault.Of(FilePath, exception)}");
        }

        return [];
    }

    /// <summary>The records of the file, or null when it is not the list of records that the game writes.</summary>
    private static JsonArray? ParseFile(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(bytes, documentOptions: Strict) as JsonArray;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void Save()
    {
        var records = new JsonArray([.. All.Select(one => one.Record.DeepClone())]);
        try
        {
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes(JsonText.Of(records)));
            writeFailure = null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Told once for one cause, and again only after a write has succeeded; every later save writes them all.
            string warning = $"The notifications could not be stored in {FilePath}: {FileFault.Of(FilePath, exception)}";
            if (warning != writeFailure)
                Log.Warning(warning);
            writeFailure = warning;
        }
    }
}
