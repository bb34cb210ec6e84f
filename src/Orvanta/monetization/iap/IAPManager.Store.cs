using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Monetization.IAP;

public sealed partial class IAPManager : IStoreListener
{
    private const string INITIALIZE_FAILED_ERROR = "IAPManager: OnInitializeFailed: Engine IAP init failed with error";
    private const string PURCHASE_FAILED_ERROR = "IAPManager: OnPurchaseFailed: Engine IAP purchase failed with error";
    private const string UNKNOWN_PROPERTY = "unknown";

    // The receipts of the transactions whose goods were granted, newest last: the store delivers a transaction again
    // until it is confirmed, and only the last few can still be waiting for that.
    private const string GRANTED_RECEIPTS_KEY = "IAPManager::GrantedReceipts";

    // Those of the granted receipts whose transaction is not counted yet. A receipt is written uncounted with its goods:
    // where that write was refused and lands later, in the same run, the next start delivers the transaction only to
    // have it confirmed, and counts it then.
    private const string UNCOUNTED_RECEIPTS_KEY = "IAPManager::UncountedReceipts";
    private const int GRANTED_RECEIPTS_KEPT = 32;
    private const char RECEIPT_DELIMITER = '\n';

    private readonly OrderedDictionary<string, StorePurchase> m_pending_purchase_events = [];
    private IStoreController? m_store_controller;
    private IStoreExtensions? m_extension_provider;
    private Func<IAPTransactionInfo, StorePurchase, bool>? m_purchase_attempt_success_handler;

    /// <summary>
    /// Grants the goods, and answers whether it did; one that grants nothing tells why. Purchases delivered while there
    /// is no handler are held for the first one.
    /// </summary>
    public event Func<IAPTransactionInfo, StorePurchase, bool>? PurchaseAttemptSuccessHandler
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
        resolve_unheld_attempts(products);
        HasStarted = true;
        on_initialized_event?.Invoke();
    }

    public void OnInitializeFailed(StoreStartFailure reason) =>
        OVLogger.log_error(INITIALIZE_FAILED_ERROR, properties: new Dictionary<string, string> { ["code"] = reason.ToString() });

    public void OnInitializeFailed(StoreStartFailure reason, string? message) => OVLogger.log_error(
        INITIALIZE_FAILED_ERROR,
        properties: new Dictionary<string, string> { ["code"] = reason.ToString(), ["error"] = message ?? "" });

    /// <summary>
    /// Grants a delivered transaction once: one whose goods were granted already, before a kill kept the store from
    /// hearing so, is only confirmed, and counted if it was not. One whose goods could not be granted, or not written,
    /// stays open, and comes again at the next start.
    /// </summary>
    public PurchaseResult ProcessPurchase(StorePurchase? purchase)
    {
        if (was_granted(purchase))
        {
            OVLogger.log_warning($"IAPManager: ProcessPurchase: {purchase?.Product?.Definition.Id} was granted before the store heard so; it is confirmed, and not granted again");
            IAPOffer? offer = get_offer_by_name(purchase?.Product?.Definition.Id);
            if (is_uncounted(purchase))
                count(recall_attempt(offer, offer?.OfferID), purchase);
            m_pending_purchase_manager.remove_pending_purchase(offer?.OfferID);
            return PurchaseResult.Complete;
        }

        if (m_purchase_attempt_success_handler is not null)
            return on_purchase_success_internal(purchase) ? PurchaseResult.Complete : PurchaseResult.Pending;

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
            if (on_purchase_success_internal(held) && held.Product is { } product)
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

    /// <summary>
    /// A record of an attempt that the store holds no transaction of was left by a kill before the store booked it, and
    /// nothing was charged for it: it would turn the next purchase of its offer away. A record of one that the store
    /// still holds is answered by the delivery that follows the start.
    /// </summary>
    private void resolve_unheld_attempts(IReadOnlyList<StoreProduct> products)
    {
        if (m_pending_purchase_manager.IsAnyPurchasePending)
        {
            m_pending_purchase_manager.clean_pending_purchase_info(
                [.. products.Where(product => product.HasReceipt).Select(product => product.Definition.StoreId)]);
        }
    }

    /// <summary>Joins an answer of the store to what the game said when it asked, if that is still on record.</summary>
    private IAPTransactionInfo recall_attempt(IAPOffer? offer, string? offer_id, string? error = null)
    {
        PendingPurchaseInfo? pending = get_pending_purchase_info(offer_id);
        return new() { Offer = offer, GameInfo = pending?.GameInfo, Error = error, EventData = pending?.EventData };
    }

    /// <summary>
    /// True once the store may forget the transaction: its goods, and its receipt with them, are on the disk. Goods that
    /// could not be granted leave the transaction open and its record in place, and nothing of it is counted: the player
    /// has paid, and the next start delivers it again. A transaction is counted once, with the goods that are kept.
    /// </summary>
    private bool on_purchase_success_internal(StorePurchase? purchase_event)
    {
        if (purchase_event is null || get_offer_by_name(purchase_event.Product?.Definition.Id) is not { } offer)
        {
            OVLogger.log_error("IAPManager: ProcessPurchase: Engine IAP purchase had invalid product info");
            on_purchase_failed_internal(new IAPTransactionInfo { Error = NO_OFFER_ERROR, EventData = null }, null);
            return false;
        }

        IAPTransactionInfo transaction = recall_attempt(offer, offer.OfferID);
        if (!grant(transaction, purchase_event))
            return false;

        m_pending_purchase_manager.remove_pending_purchase(offer.OfferID);
        HasMadePurchaseThisSession = true;
        note_purchase_made(offer);

        // The handler keeps the goods in the preferences, and the receipt, marked as not counted yet, goes in the same
        // write of them: a kill leaves both or neither. The store forgets the transaction next, so they must be on the
        // disk first.
        remember_granted(purchase_event);
        if (!Preferences.Save())
        {
            // Goods whose write is never made are granted again at the next start, and counted there; where the write
            // lands later, that start finds their receipt uncounted, and counts it.
            return false;
        }

        count(transaction, purchase_event);
        return true;
    }

    /// <summary>
    /// Counts a transaction whose goods are on the disk, in the totals, the history and the analytics. Its mark goes with the preferences' next write, not now: the
    /// store closes the transaction in this frame, and the event reaches the disk in a later one, so a kill before the
    /// close loses the event and keeps the mark, and the delivery that follows counts the transaction once.
    /// </summary>
    private void count(IAPTransactionInfo transaction, StorePurchase? purchase_event)
    {
        if (transaction.Offer is { } offer)
            add_to_lifetime_totals(offer);
        add_to_history(transaction, succeeded: true, detail: "");
        MetricsHandler?.track_purchase_success(transaction, purchase_event);
        if (receipt_of(purchase_event) is { } receipt)
            set_receipts(UNCOUNTED_RECEIPTS_KEY, uncounted_receipts().Where(kept => kept != receipt));
    }

    /// <summary>Whether any handler granted the goods. Every handler runs, as the game's are combined.</summary>
    private bool grant(IAPTransactionInfo transaction, StorePurchase purchase_event)
    {
        if (m_purchase_attempt_success_handler is not { } handlers)
        {
            OVLogger.log_error("IAPManager: on_purchase_success_internal: purchase completed with no listener attached");
            return false;
        }

        bool granted = false;
        foreach (Func<IAPTransactionInfo, StorePurchase, bool> handler in Delegate.EnumerateInvocationList(handlers))
            granted |= handler(transaction, purchase_event);
        return granted;
    }

    private static bool was_granted(StorePurchase? purchase) =>
        receipt_of(purchase) is { } receipt && granted_receipts().Contains(receipt);

    private static bool is_uncounted(StorePurchase? purchase) =>
        receipt_of(purchase) is { } receipt && uncounted_receipts().Contains(receipt);

    /// <summary>An uncounted receipt is kept as long as the granted one, which alone can bring its delivery again.</summary>
    private static void remember_granted(StorePurchase purchase)
    {
        if (receipt_of(purchase) is not { } receipt)
            return;
        string[] kept = [.. granted_receipts().TakeLast(GRANTED_RECEIPTS_KEPT - 1), receipt];
        set_receipts(GRANTED_RECEIPTS_KEY, kept);
        set_receipts(UNCOUNTED_RECEIPTS_KEY, [.. uncounted_receipts().Where(kept.Contains), receipt]);
    }

    private static void set_receipts(string key, IEnumerable<string> receipts)
    {
        string joined = string.Join(RECEIPT_DELIMITER, receipts);
        if (joined.Length > 0)
            Preferences.SetString(key, joined);
        else
            Preferences.Delete(key);
    }

    /// <summary>What names one transaction: its product and the store's receipt, as a digest of a fixed length.</summary>
    private static string? receipt_of(StorePurchase? purchase) =>
        purchase?.Product is { Receipt: { Length: > 0 } receipt } product
            ? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{product.Definition.Id}\n{receipt}")))
            : null;

    private static string[] granted_receipts() => receipts(GRANTED_RECEIPTS_KEY);

    private static string[] uncounted_receipts() => receipts(UNCOUNTED_RECEIPTS_KEY);

    private static string[] receipts(string key) =>
        Preferences.GetString(key).Split(RECEIPT_DELIMITER, StringSplitOptions.RemoveEmptyEntries);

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
