using Orvanta.LiveOps.Metrics;

/// <summary>The collection events for analytics, with names as players see them and the white space taken out.</summary>
internal static class CollectionMetrics
{
    public static void track(string event_name, Dictionary<string, object?> parameters) =>
        MetricsManager.Instance.track_event(event_name, parameters);

    public static string squeeze(string? text) => text is null ? "" : string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
}
