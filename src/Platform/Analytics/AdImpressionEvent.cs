/*
 * Describes one shown advert for analytics; the object itself serves as the event's fields, as the
 * base class returns it from Fields.
 */
namespace Tumblix.Platform;

/// <summary>An advert that was shown.</summary>
public sealed class AdImpressionEvent() : AnalyticsEvent("adImpression", "adImpression")
{
    public AdProvider? AdProvider { get; set; }
    public string PlacementId { get; set; } = "";
    public string PlacementName { get; set; } = "";
    /// <summary>
    /// Null keeps an unset status apart from Completed, which is 0.
    /// </summary>
    public AdCompletionStatus? CompletionStatus { get; set; }
    public double EcpmUsd { get; set; }
    public string SdkVersion { get; set; } = "";
    public string MediaType { get; set; } = "";
    public AdPlacementType? PlacementType { get; set; }
}

/// <summary>
/// Give a new member its own number: one placed after Facebook without it would become 6, the same
/// as Fyber.
/// </summary>
public enum AdProvider
{
    AdMob = 1,
    AppLovin = 3,
    Facebook = 5,
    Fyber = 6,
    HyprMX = 7,
    InMobi = 8,
    Tapjoy = 11,
    EngineAds = 12,
    Vungle = 13,
    IronSource = 14,
    Other = 15,
}

public enum AdCompletionStatus
{
    Completed = 0,
    Partial = 1,
    Incomplete = 2,
}

public enum AdPlacementType
{
    BANNER = 0,
    REWARDED = 1,
    INTERSTITIAL = 2,
    OTHER = 3,
}
