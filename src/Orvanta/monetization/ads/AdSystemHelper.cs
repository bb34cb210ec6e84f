namespace Orvanta.Monetization.Ads;

/// <summary>Reads the JSON text that a provider's events carry.</summary>
public static class AdSystemHelper
{
    /// <summary>The result always holds the provider name and both placement keys, also for unreadable text.</summary>
    public static Dictionary<string, object?> parse_event_details_json(string? json_data)
    {
        Dictionary<string, object?> details = json_data.dictionary_from_json() ?? [];
        details.TryAdd(AdPayloadKeys.PROVIDER_NAME, "");
        details.TryAdd(AdPayloadKeys.PROVIDER_PLACEMENT_ID, "");
        details.TryAdd(AdPayloadKeys.GAME_PLACEMENT_ID, "");
        return details;
    }

    internal static OVAds.PlacementInfo get_placement_info(Dictionary<string, object?> details) => new(
        details.string_or_default(AdPayloadKeys.PROVIDER_NAME, "", false),
        details.string_or_default(AdPayloadKeys.PROVIDER_PLACEMENT_ID, "", false),
        details.string_or_default(AdPayloadKeys.GAME_PLACEMENT_ID, "", false));
}
