namespace Orvanta.Monetization.Attribution;

/// <summary>Where an install or a deep link came from.</summary>
public interface IAttributionInfo
{
    string? CampaignId { get; }
    string? Provider { get; }
    int AttributionReceivedWaitTime { get; }
    bool AttributionReceivedTimedOut { get; }
    Dictionary<string, object?> Data { get; }

    Dictionary<string, object?> get_segmentation_values(Dictionary<string, string> relevant_keys);
}
