/*
 * Adapts pipeline events to AnalyticsService. track_event merges the event's own data and the
 * global data into a pooled map, and record logs that map, converts it through
 * CloudAnalyticsUtilities and sends the result. The map is borrowed for one call only: it is
 * emptied and returned to the pool even if recording throws. Nothing that record calls may
 * therefore keep a reference to it.
 */
using Orvanta.LiveOps.Metrics;

namespace Orvanta.LiveOps;

/// <summary>Records the pipeline's events with the analytics service.</summary>
public class CloudMetricsAdapter : MetricsAdapterBase
{
    /// <summary>
    /// Maps in the pool must be empty, because track_event starts to fill one without clearing it
    /// first.
    /// </summary>
    private static readonly ObjectPool<Dictionary<string, object?>> s_scratch_maps = new(1, 1);

    private bool m_is_initialized;

    public override event Action<string>? on_init_finished_event;

    public override string AdapterName => "Cloud";
    public override bool IsInitialized => m_is_initialized;

    /// <summary>The level at which each recorded event is also logged.</summary>
    public OVLogger.LogLevel EventLogLevel { get; set; }

    /// <summary>
    /// When false, track_event returns before the map is filled, so the event is not logged either.
    /// </summary>
    public bool RecordEvents { get; set; } = true;

    public override void initialize()
    {
        if (m_is_initialized)
            return;

        // Set before the event is raised, so that a listener which reads IsInitialized sees true.
        // A second call to initialize returns above and raises nothing.
        m_is_initialized = true;
        on_init_finished_event?.Invoke(AdapterName);
    }

    /// <summary>Unlike in the pipeline, a global parameter wins over the event's own.</summary>
    public override void track_event(MetricEventData event_data)
    {
        if (!RecordEvents)
            return;

        Dictionary<string, object?> parameters = s_scratch_maps.get_object();
        try
        {
            // Global data comes second and the indexer overwrites, which is what lets it win: own
            // { "a": 1 } with global { "a": 2 } gives 2.
            foreach ((string key, object? value) in event_data.EventData.Concat(MetricsManager.Instance.GlobalEventData))
                parameters[key] = value;
            record(event_data.EventName, parameters);
        }
        finally
        {
            parameters.Clear();
            s_scratch_maps.return_object(parameters);
        }
    }

    public override void set_user_id(string user_id) =>
        throw new NotImplementedException("The Cloud user id cannot be changed after initialization.");

    private void record(string event_name, Dictionary<string, object?> parameters)
    {
        if (EventLogLevel != OVLogger.LogLevel.LogNone)
            OVLogger.log(EventLogLevel, $"Cloud: track_event(\"{event_name}\", {parameters.to_json()})");

        // These names must match the event names that the metrics handlers send. IAPMetricsCloud
        // uses the first two, while "adRequest" and "adClose" from AdMetricsCloud reach the last
        // arm and become custom events, which take simple values only.
        AnalyticsEvent? service_event = event_name switch
        {
            "transaction" => CloudAnalyticsUtilities.convert_data_to_transaction_event(parameters),
            "transactionFailed" => CloudAnalyticsUtilities.convert_data_to_transaction_failed_event(parameters),
            "adImpression" => CloudAnalyticsUtilities.convert_data_to_ad_impression_event(parameters),
            _ => CloudAnalyticsUtilities.convert_data_to_custom_event(event_name, parameters),
        };
        // Null comes from the custom converter alone, for a blank name or an empty map. By then
        // the event has already been logged.
        if (service_event is not null)
            AnalyticsService.Record(service_event);
    }
}
