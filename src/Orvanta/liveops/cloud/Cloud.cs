using System.Text.Json;
using Orvanta.Core.Identity;
using Orvanta.Core.ValueRegistry;
using Orvanta.LiveOps.Metrics;

namespace Orvanta.LiveOps;

/// <summary>Starts the analytics service and plugs it into the metrics pipeline; also keeps raw remote-config values.</summary>
public class Cloud : Singleton<Cloud>, IDisposable
{
    private const string LEGACY_USER_ID_PREFERENCE = "DDSDK_USER_ID";

    public ValueRegistry RemoteConfigRegistry { get; } = new();

    public string AnalyticsId => AnalyticsService.UserId;

    /// <summary>The pipeline starts even when the service does not, so that its queue is released.</summary>
    public async Task init_analytics(string environment_name, bool user_gave_consent)
    {
        AppHealthManager.Instance.breadcrumb("Initializing Analytics");
        try
        {
            await start_service(environment_name, user_gave_consent);
            file_analytics_id();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        if (!MetricsManager.Instance.IsInitialized)
            start_pipeline(user_gave_consent);
    }

    public void load_rcvs(string json)
    {
        using var document = JsonDocument.Parse(json);
        load_rcvs(document.RootElement);
    }

    /// <summary>Fails on anything but an object, and on an integer beyond 32 bits; values already loaded stay.</summary>
    public void load_rcvs(JsonElement config)
    {
        foreach (JsonProperty property in config.EnumerateObject())
            load_value(property.Name, property.Value);
    }

    public virtual void Dispose()
    {
    }

    private static async Task start_service(string environment_name, bool user_gave_consent)
    {
        string legacy_id = Preferences.GetString(LEGACY_USER_ID_PREFERENCE);
        AnalyticsService.ExternalUserId =
            string.IsNullOrWhiteSpace(legacy_id) ? UserIDsManager.Instance.get_user_id("id_player") : legacy_id;

        TimeSpan started = Clock.Elapsed;
        await AnalyticsService.InitializeAsync(new AnalyticsOptions(environment_name));
        if (user_gave_consent)
            AnalyticsService.StartDataCollection();
        AppHealthManager.Instance.breadcrumb($@"Analytics Initialized: {Clock.Elapsed - started:s\.ff}");
    }

    private static void start_pipeline(bool user_gave_consent)
    {
        if (!user_gave_consent)
            OVLogger.log_warning("Cloud: Analytics are not being recorded.");

        var adapter = new CloudMetricsAdapter { EventLogLevel = OVLogger.LogLevel.LogNone, RecordEvents = user_gave_consent };
        MetricsManager.Instance.add_metrics_adapter(adapter);
        MetricsManager.Instance.initialize();
    }

    private void file_analytics_id()
    {
        if (string.IsNullOrEmpty(AnalyticsId))
            OVLogger.log_warning("Engine Analytics Id: not set");
        else
            UserIDsManager.Instance.set_user_id("engine_analytics_id", AnalyticsId);
    }

    private void load_value(string name, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number when value.GetRawText().ContainsAny('.', 'e', 'E'):
                RemoteConfigRegistry.set_float(name, value.GetSingle(), false);
                break;
            case JsonValueKind.Number:
                RemoteConfigRegistry.set_int(name, value.GetInt32(), false);
                break;
            case JsonValueKind.String:
                RemoteConfigRegistry.set_string(name, value.GetString(), false);
                break;
            case JsonValueKind.True or JsonValueKind.False:
                RemoteConfigRegistry.set_bool(name, value.GetBoolean(), false);
                break;
            default:
                OVLogger.log_warning(
                    $"Cloud: Remote config \"{name}\" is of type {value.ValueKind}, which is not currently supported.");
                break;
        }
    }
}
