namespace Orvanta.LiveOps.Metrics;

/// <summary>Delivers analytics events to one back end.</summary>
public interface IMetricsAdapter
{
    /// <summary>Raised with the adapter's name once it is ready; <see cref="IsInitialized"/> must be true by then.</summary>
    event Action<string>? on_init_finished_event;

    string AdapterName { get; }
    bool IsInitialized { get; }

    void initialize();

    void track_event(MetricEventData event_data);

    void set_user_id(string user_id);
}
