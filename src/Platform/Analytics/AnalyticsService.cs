using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblix.Platform;

public sealed record AnalyticsOptions(string EnvironmentName);

/// <summary>
/// The simulated analytics service. It uploads nothing: each event becomes one JSON line of a file in the data folder.
/// Events are dropped until it has started and data collection is on. Main thread only.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private const string UserIdKey = "Analytics.UserId";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static AnalyticsOptions? startedWith;
    private static AnalyticsFile? file;

    /// <summary>The game's own id for the player; set it before starting.</summary>
    public static string ExternalUserId { get; set; } = "";

    /// <summary>The service's id for this install; empty until it has first started.</summary>
    public static string UserId => Preferences.GetString(UserIdKey);

    /// <summary>Completes on the frame loop, in a later frame.</summary>
    public static async Task InitializeAsync(AnalyticsOptions options)
    {
        await FrameTasks.NextFrame();
        if (Settings.Current.AnalyticsStartFails)
            throw new InvalidOperationException("The simulated analytics service could not start.");

        if (UserId.Length == 0)
            Preferences.SetString(UserIdKey, Guid.NewGuid().ToString("N"));
        startedWith = options;
    }

    public static void StartDataCollection()
    {
        if (startedWith is null)
            throw new InvalidOperationException("The analytics service has not started.");
        file ??= new AnalyticsFile(Path.Combine(App.DataFolder, FileName));
    }

    /// <summary>Never throws for a file that cannot be written.</summary>
    public static void Record(AnalyticsEvent recorded)
    {
        var line = new
        {
            recorded.Kind,
            Name = recorded.EventName,
            recorded.Fields,
            Environment = startedWith?.EnvironmentName,
            ExternalUserId,
        };
        file?.Append(JsonText.Of(line, Format));

        // A transaction waits for no batch: the store forgets it in the frame that counted it, so a kill within the
        // batch's seconds would lose its count for good. Written at the next frame, once the store has been told.
        if (file is not null && recorded is TransactionEventBase)
            MainLoop.Post(Flush);
    }

    /// <summary>Writes the waiting events now. That also happens by itself: within seconds, at pause and at quit.</summary>
    public static void Flush() => file?.Flush();

    /// <summary>Rounds an amount of whole units to the currency's smallest: 19.99 USD is 1999, 120 JPY is 120.</summary>
    public static long ToMinorUnits(string currencyCode, double amount)
    {
        int unitsPerWhole = currencyCode.ToUpperInvariant() switch
        {
            "BIF" or "CLP" or "DJF" or "GNF" or "ISK" or "JPY" or "KMF" or "KRW" => 1,
            "PYG" or "RWF" or "UGX" or "VND" or "VUV" or "XAF" or "XOF" or "XPF" => 1,
            "BHD" or "IQD" or "JOD" or "KWD" or "LYD" or "OMR" or "TND" => 1000,
            _ => 100,
        };
        return (long)Math.Round(amount * unitsPerWhole, MidpointRounding.AwayFromZero);
    }
}
