namespace Orvanta.LiveOps.Metrics;

/// <summary>One analytics event: a name and its own copy of the parameters.</summary>
public class MetricEventData(string event_name, IDictionary<string, object?>? event_data)
{
    public string EventName { get; } = event_name;
    public Dictionary<string, object?> EventData { get; } = event_data is null ? [] : new(event_data);
}
