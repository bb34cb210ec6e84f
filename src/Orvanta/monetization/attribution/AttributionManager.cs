/*
 * Fans tracked events out to a list of attribution adapters and reads install and deep-link
 * information back from them. initialize must come first: it stores the list, then starts each
 * adapter and registers the listeners with it. The track methods all go through one private method
 * that checks the manager and then each adapter for readiness. The queries have no such check;
 * before initialization they run over an empty list and find nothing.
 */
using System.Collections.ObjectModel;

namespace Orvanta.Monetization.Attribution;

/// <summary>Passes tracked events to the attribution adapters and asks them where the install came from.</summary>
public static class AttributionManager
{
    /// <summary>In seconds.</summary>
    public const int MAX_WAIT_FOR_ATTRIBUTION_TIMEOUT = 5;

    private static List<IAttributionAdapter?> s_adapters = [];

    /// <summary>Only listeners that subscribed before <see cref="initialize"/> reach the adapters.</summary>
    public static event Action<IAttributionInfo>? on_attribution_received_event;

    public static bool IsInitialized { get; private set; }
    /// <summary>
    /// Each property searches on its own, so the two can come from different adapters: if the first
    /// has a provider but an empty campaign, CampaignId is taken from the next one that has it.
    /// </summary>
    public static string? CampaignId => first_install_text(info => info.CampaignId);
    public static string? Provider => first_install_text(info => info.Provider);

    /// <summary>
    /// Filters nulls on each enumeration, since the list belongs to the caller and may still change
    /// after initialize cleaned it.
    /// </summary>
    private static IEnumerable<IAttributionAdapter> Adapters => s_adapters.OfType<IAttributionAdapter>();

    /// <summary>Keeps the caller's list, after removing its null entries.</summary>
    public static void initialize(List<IAttributionAdapter?>? adapters)
    {
        if (IsInitialized)
        {
            OVLogger.log_warning("AttributionManager: initialize: System is already initialized.");
            return;
        }

        // A null list makes this comparison false, so only the warning below is logged for it.
        if (adapters?.RemoveAll(adapter => adapter is null) > 0)
            OVLogger.log_error("AttributionManager: initialize: Null adapters provided.");
        if (adapters is null || adapters.Count == 0)
        {
            // IsInitialized stays false here, so a later call with a usable list still works.
            OVLogger.log_warning("AttributionManager: initialize: No valid adapters provided.");
            return;
        }

        s_adapters = adapters;
        foreach (IAttributionAdapter adapter in Adapters)
        {
            adapter.initialize();
            adapter.register_on_attribution_received(on_attribution_received_event);
        }

        // Set only after the loop, so an event tracked by an adapter during its own initialize is
        // rejected by track.
        IsInitialized = true;
    }

    public static bool is_any_attribution_available() => get_first_install_info() is not null;

    /// <summary>
    /// The query is lazy: adapters are asked in list order, and those after the first with an
    /// answer are not asked.
    /// </summary>
    public static IAttributionInfo? get_first_install_info() => get_install_infos().FirstOrDefault();

    public static bool is_any_deep_link_available() => Adapters.Any(adapter => adapter.get_deep_link_info() is not null);

    /// <summary>
    /// Completes when the tasks of all adapters have completed. Each adapter gets the same two
    /// callbacks and the same five seconds, side by side. With no adapters the task is complete at
    /// once and neither callback is called.
    /// </summary>
    public static Task wait_for_attribution(Action<IAttributionInfo>? on_received, Action<IAttributionInfo>? on_timeout)
    {
        TimeSpan timeout = TimeSpan.FromSeconds(MAX_WAIT_FOR_ATTRIBUTION_TIMEOUT);
        return Task.WhenAll(Adapters.Select(adapter => adapter.wait_for_attribution(timeout, on_received, on_timeout)));
    }

    public static void track_event(string event_name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        track_event(new AttributionData(event_name, parameters ?? ReadOnlyDictionary<string, object?>.Empty));

    /// <summary>
    /// Copies the map with its values typed as objects, to reach the overload above. A null map
    /// skips the copy, and that overload replaces it with an empty one.
    /// </summary>
    public static void track_event(string event_name, Dictionary<string, string>? parameters) =>
        track_event(event_name, parameters?.ToDictionary(entry => entry.Key, object? (entry) => entry.Value).AsReadOnly());

    public static void track_event(AttributionData data) => track(data.EventName, adapter => adapter.track_event(data));

    public static void track_purchase(string currency_code, double local_currency_price, string usd_price) =>
        track("purchase", adapter => adapter.track_purchase(currency_code, local_currency_price, usd_price));

    public static void track_revenue(string revenue_type_name, string provider_name, int amount) =>
        track("revenue", adapter => adapter.track_revenue(revenue_type_name, provider_name, amount));

    public static void track_video_ad(string placement_id) => track("video", adapter => adapter.track_video_ad(placement_id));

    public static void track_player_level(int level) => track("player_level", adapter => adapter.track_player_level(level));

    private static IEnumerable<IAttributionInfo> get_install_infos() =>
        Adapters.Select(adapter => adapter.get_first_install_info()).OfType<IAttributionInfo>();

    /// <summary>
    /// Skips null and empty texts, so an adapter that knows the install but not this field does not
    /// hide a later one that does.
    /// </summary>
    private static string? first_install_text(Func<IAttributionInfo, string?> read) =>
        get_install_infos().Select(read).FirstOrDefault(text => !string.IsNullOrEmpty(text));

    /// <summary>
    /// The label only names the event in the log; what is sent is decided by the delegate.
    /// </summary>
    private static void track(string label, Action<IAttributionAdapter> send)
    {
        if (!IsInitialized)
        {
            OVLogger.log_error(
                "AttributionManager: Event tracked before system initialization.",
                properties: new Dictionary<string, string> { ["event"] = label });
            return;
        }

        foreach (IAttributionAdapter adapter in Adapters)
        {
            // Readiness is judged for each adapter alone. One that has not started misses the
            // event, which is not queued for it, while the others still receive it.
            if (adapter.HasStarted)
            {
                send(adapter);
                continue;
            }

            OVLogger.log_warning(
                "AttributionManager: Event tracked before adapter started.",
                properties: new Dictionary<string, string> { ["event"] = label, ["adapter"] = adapter.AdapterName });
        }
    }
}
