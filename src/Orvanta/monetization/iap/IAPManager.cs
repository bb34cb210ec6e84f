using System.Diagnostics;
using Orvanta.Core.Identity;

namespace Orvanta.Monetization.IAP;

/// <summary>Runs real-money purchases, and tells the game how they end. It grants nothing itself.</summary>
public sealed partial class IAPManager
{
    private const string NO_OFFER_ERROR = "No Offer Found";

    private static IAPManager? s_instance;

    private readonly PendingPurchaseManager m_pending_purchase_manager = new();

    private IAPManager()
    {
    }

    public static event Action? on_initialized_event;
    public static event Action<IAPTransactionInfo>? on_purchase_initiated_event;
    public static event Action<IAPTransactionInfo>? on_purchase_attempt_failed_event;
    public static event Action<IAPTransactionInfo>? on_purchase_attempt_deferred_event;

    public static IAPManager Instance => s_instance ?? instantiate();

    public bool IsInitialized { get; private set; }

    /// <summary>The store has started and reported its products. A failed start is not tried again.</summary>
    public bool HasStarted { get; private set; }

    public bool HasMadePurchaseThisSession { get; private set; }
    public IIAPMetricsHandler? MetricsHandler { get; private set; }
    public string? DebugCurrencyCodeOverride { get; set; }

    public void initialize(IIAPMetricsHandler? metrics_handler)
    {
        if (IsInitialized)
        {
            OVLogger.log_warning("IAPManager: initialize already called!");
            return;
        }

        IsInitialized = true;
        MetricsHandler = metrics_handler;
        if (metrics_handler is null)
            OVLogger.log_warning("IAPManager: initialize: No metrics handler provided, no metrics events will be tracked!");
        else
            metrics_handler.initialize();

        generate_offers(load_offer_data(AppInfo.BuildName));
        load_saved_data();
        m_pending_purchase_manager.initialize();
        SessionManager.on_session_start_event += on_session_start_listener;
        StatusReport.Instance.unsubscribe(on_request_status_listener);
        StatusReport.Instance.subscribe(on_request_status_listener);
        start_store();
    }

    /// <inheritdoc cref="purchase(IAPOffer?, Dictionary{string, object?}?, string?)"/>
    public void purchase(string? offer_name, Dictionary<string, object?>? event_data, string? game_info) =>
        purchase(get_offer_by_name(offer_name), event_data, game_info);

    /// <summary>Ends in the success handler or the failed event. Before <see cref="HasStarted"/> it only warns.</summary>
    /// <param name="event_data">Comes back with the answer, even after a restart, so it must be writable as JSON.</param>
    public void purchase(IAPOffer? offer, Dictionary<string, object?>? event_data, string? game_info)
    {
        if (!HasStarted)
        {
            OVLogger.log_warning("IAPManager: purchase: Purchase attempted before Engine IAP is ready.");
            return;
        }

        IAPTransactionInfo attempt(string? error) =>
            new() { Offer = offer, GameInfo = game_info, Error = error, EventData = event_data };

        // A refusal also removes the record that caused it: the only way out of the block left by a store that never answered.
        if (offer is null)
            on_purchase_failed_internal(attempt(NO_OFFER_ERROR), null);
        else if (string.IsNullOrEmpty(offer.OfferID))
            on_purchase_failed_internal(attempt("No offer ID found for IAPOffer " + offer.Name), null);
        else if (!m_pending_purchase_manager.try_add_pending_purchase(offer.OfferID, Clock.Now, game_info, event_data))
            on_purchase_failed_internal(attempt("Purchase Already Pending for Offer"), null);
        else
        {
            on_purchase_initiated_event?.Invoke(attempt(null));
            ask_store_for(offer);
        }
    }

    public PendingPurchaseInfo? get_pending_purchase_info(string? offer_id) =>
        m_pending_purchase_manager.get_pending_purchase_info(offer_id);

    [Conditional("DEBUG")]
    public void debug_remove_pending_purchase_info(string? offer_id) =>
        m_pending_purchase_manager.remove_pending_purchase(offer_id);

    private static IAPManager instantiate() => s_instance = new IAPManager();

    private void ask_store_for(IAPOffer offer)
    {
        if (Platforms.IsAndroid && is_subscription_change(offer, out IAPOffer? current_subscription))
            change_subscription_tier_google(current_subscription, offer);
        else
            m_store_controller?.StartPurchase(offer.Name);
    }

    private void on_session_start_listener() => HasMadePurchaseThisSession = false;
}
