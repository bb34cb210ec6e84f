namespace Orvanta.LiveOps.Metrics;

/// <summary>The base of the adapters that <see cref="MetricsManager"/> accepts.</summary>
public abstract class MetricsAdapterBase : IMetricsAdapter
{
    public abstract event Action<string>? on_init_finished_event;

    public virtual string AdapterName => "";
    public virtual bool IsInitialized => false;

    public abstract void initialize();

    public abstract void track_event(MetricEventData event_data);

    public virtual void set_user_id(string user_id)
    {
    }
}
