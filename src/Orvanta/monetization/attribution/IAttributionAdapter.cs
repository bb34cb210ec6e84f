/*
 * Defines what AttributionManager needs from an attribution SDK. The manager calls initialize,
 * then register_on_attribution_received, and sends events only while HasStarted is true. A null
 * install or deep-link info counts as nothing available.
 */
namespace Orvanta.Monetization.Attribution;

/// <summary>A wrapper around one attribution SDK.</summary>
public interface IAttributionAdapter
{
    string AdapterName { get; }
    bool IsInitialized { get; }

    /// <summary>The adapter can take events.</summary>
    bool HasStarted { get; }

    IAttributionInfo? get_first_install_info();

    IAttributionInfo? get_deep_link_info();

    void initialize();

    void track_event(AttributionData data);

    void track_player_level(int level);

    Task wait_for_attribution(TimeSpan timeout, Action<IAttributionInfo>? on_received, Action<IAttributionInfo>? on_timeout);

    /// <summary>
    /// The argument is null when nobody had subscribed to the manager's event before its
    /// initialization.
    /// </summary>
    void register_on_attribution_received(Action<IAttributionInfo>? on_attribution_received);

    void track_purchase(string currency_code, double local_currency_price, string usd_price);

    void track_revenue(string revenue_type_name, string provider_name, int amount);

    void track_video_ad(string placement_id);
}
