namespace Orvanta.Monetization.IAP;

public sealed partial class IAPManager : IStoreListener
{
    private const string INITIALIZE_FAILED_ERROR = "IAPManager: OnInitializeFailed: Engine IAP init failed with error";
    private const string PURCHASE_FAILED_ERROR = "IAPManager: OnPurchaseFailed: Engine IAP purchase failed with error";
    private const string UNKNOWN_PROPERTY = "unknown";

    private readonly OrderedDictionary<string, StorePurchase> m_pending_purchase_events = [];
    private IStoreController? m_store_controller;
    private IStoreExtensions? m_extension_provider;
    private Action<IAPTransactionInfo, StorePurchase>? m_purchase_attempt_success_handler;

    /// <summary>Grants the goods. Purchases delivered while there is no handler are held for the first one.</summary>
    public event Action<IAPTransactionInfo, StorePurchase>? PurchaseAttemptSuccessHandler
    {
        add
        {
            m_purchase_attempt_success_handler += value;
            if (m_pending_purchase_events.Count > 0)
                process_pending_purchase_events();
        }
        remove => m_purchase_attempt_success_handler -= value;
    }

    public IStoreController? StoreController => m_store_controller;

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        m_store_controller = controller;
        m_extension_provider = extensions;
        if (controller.Products is not { Count: > 0 } products)
        {
            OnInitializeFailed(StoreStartFailure.NoProductsAvailable, "Engine Products List Empty");
            return;
        }

        update_offer_metadata(products);
        HasStarted = true;
        on_initialized_event?.Invoke();
    }

    public void OnInitializeFailed(StoreStartFailure reason) =>
        OVLogger.log_error(INITIALIZE_FAILED_ERROR, properties: new Dictionary<string, string> { ["code"] = reason.ToString() });

    public void OnInitializeFailed(StoreStartFailure reason, string? message) => OVLogger.log_error(
        INITIALIZE_FAILED_ERROR,
        properties: new Dictionary<string, string> { ["code"] = reason.ToString(), ["error"] = message ?? "" });

    public PurchaseResult ProcessPurchase(StorePurchase? purchase)
    {
        if (m_purchase_attempt_success_handler is not null)
        {
            on_purchase_success_internal(purchase);
            return PurchaseResult.Complete;
        }

        if (purchase?.Product?.Definition.Id is { Length: > 0 } id)
        {
            m_pending_purchase_events[id] = purchase;
            return PurchaseResult.Pending;
        }

        OVLogger.log_error("IAPManager: No ID for purchase event");
        return PurchaseResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason)
    {
        string? id = product?.Definition.Id;
        OnPurchaseFailed(product, new PurchaseFailure(id, reason, "No error message"));
        OVLogger.log_error(
            PURCHASE_FAILED_ERROR,
            properties: new Dictionary<string, string> { ["code"] = reason.ToString(), ["product"] = id ?? UNKNOWN_PROPERTY });
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailure? failure)
    {
        if (failure?.Reason != PurchaseFailureReason.UserCancelled)
        {
            OVLogger.log_error(PURCHASE_FAILED_ERROR, properties: new Dictionary<string, string>
            {
                ["code"] = failure?.Reason.ToString() ?? UNKNOWN_PROPERTY,
                ["error"] = failure?.Message ?? UNKNOWN_PROPERTY,
                ["product"] = product?.Definition.Id ?? UNKNOWN_PROPERTY,
            });
        }

        IAPOffer? offer = get_offer_by_name(product?.Definition.Id);
        string error = offer is null ? NO_OFFER_ERROR : (failure?.Reason ?? PurchaseFailureReason.Unknown).ToString();
        on_purchase_failed_internal(recall_attempt(offer, product?.Definition.StoreId, error), failure);
    }

    public void process_pending_purchase_events()
    {
        if (m_purchase_attempt_success_handler is null)
        {
            OVLogger.log_warning("IAPManager: Cannot process pending purchases before a handler has been assigned");
            return;
        }

        // Taken out one by one, so that a handler which adds another handler cannot have a purchase granted twice.
        while (m_pending_purchase_events.Count > 0)
        {
            StorePurchase held = m_pending_purchase_events.GetAt(0).Value;
            m_pending_purchase_events.RemoveAt(0);
            on_purchase_success_internal(held);
            if (held.Product is { } product)
                m_store_controller?.ConfirmPurchase(product);
        }
    }

    private void start_store()
    {
        var configuration = new StoreConfiguration();
        if (Platforms.IsAndroid)
            configuration.SubscriptionChangeDeferred = on_deferred_purchase_listener;
        configuration.Products.AddRange(m_offers.Select(offer => offer.ProductDefinition));
        SimulatedStore.Start(this, configuration);
    }

    /// <summary>Joins an answer of the store to what the game said when it asked, if that is still on record.</summary>
    private IAPTransactionInfo recall_attempt(IAPOffer? offer, string? offer_id, string? error = null)
    {
        PendingPurchaseInfo? pending = get_pending_purchase_info(offer_id);
        return new() { Offer = offer, GameInfo = pending?.GameInfo, Error = error, EventData = pending?.EventData };
    }

    private void on_purchase_success_internal(StorePurchase? purchase_event)
    {
        if (purchase_event is null || get_offer_by_name(purchase_event.Product?.Definition.Id) is not { } offer)
        {
            OVLogger.log_error("IAPManager: ProcessPurchase: Engine IAP purchase had invalid product info");
            on_purchase_failed_internal(new IAPTransactionInfo { Error = NO_OFFER_ERROR, EventData = null }, null);
            return;
        }

        IAPTransactionInfo transaction = recall_attempt(offer, offer.OfferID);
        m_pending_purchase_manager.remove_pending_purchase(offer.OfferID);
        HasMadePurchaseThisSession = true;
        add_to_history(transaction, succeeded: true, detail: "");
        count_purchase(offer);
        MetricsHandler?.track_purchase_success(transaction, purchase_event);
        save_lifetime_totals();
        if (m_purchase_attempt_success_handler is { } handler)
            handler(transaction, purchase_event);
        else
            OVLogger.log_error("IAPManager: on_purchase_success_internal: purchase completed with no listener attached");

        // The store forgets the transaction next, so the goods must be on disk first.
        Preferences.Save();
    }

    private void on_purchase_failed_internal(IAPTransactionInfo transaction, PurchaseFailure? failure_description)
    {
        if (failure_description?.Reason == PurchaseFailureReason.SignatureInvalid)
            MetricsHandler?.track_invalid_receipt(transaction, failure_description);
        else
            MetricsHandler?.track_iap_failure(transaction, failure_description);
        add_to_history(transaction, succeeded: false, transaction.Error ?? "Unknown");
        m_pending_purchase_manager.remove_pending_purchase(transaction.Offer?.OfferID);
        on_purchase_attempt_failed_event?.Invoke(transaction);
    }
}
