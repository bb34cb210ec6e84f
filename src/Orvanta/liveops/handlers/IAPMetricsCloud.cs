/*
 * Reports the outcome of store purchases as one event each. Both outcomes start from start_event,
 * add products and ids taken from the transaction's EventData and offer, and leave through send,
 * which adds the store. The event names match those by which CloudMetricsAdapter chooses a
 * transaction converter, and the parameter names match the keys that those converters read. Both
 * tracking methods accept a null transaction and still send an event. The class keeps no state, so
 * initialize has nothing to do.
 */
using Orvanta.Monetization.IAP;

namespace Orvanta.LiveOps.Metrics;

/// <summary>Reports purchases to the analytics service as "transaction" and "transactionFailed".</summary>
public sealed class IAPMetricsCloud : IIAPMetricsHandler
{
    /// <summary>
    /// Decides the split in parse_metric_data. Failures read "productsReceived" and "transactionID"
    /// from the base part and discard the JSON, so without those two entries a failed purchase
    /// would lose both values.
    /// </summary>
    public static readonly IReadOnlyList<string> BASE_METRIC_PARAMETER_KEYS =
    [
        "transactionID", "transactionName", "transactionStatus", "transactionError", "productID", "productsSpent",
        "revenueValidated", "productsReceived", "transactionReceipt", "paymentCountry", "transactionReceiptSignature",
        "uiLocation", "uiSource", "additionalData",
    ];

    private const string SUCCESS_EVENT = "transaction";
    private const string FAILURE_EVENT = "transactionFailed";
    private const string STORE_ID = "GooglePlay";
    private const string DEFAULT_CURRENCY_CODE = "USD";
    private const string TRANSACTION_TYPE = "PURCHASE";

    /// <summary>The entries with base keys; the others come back as JSON, or null when there are none.</summary>
    public static Dictionary<string, object?> parse_metric_data(Dictionary<string, object?>? data, out string? additional_json)
    {
        Dictionary<string, object?> base_data = [];
        Dictionary<string, object?> others = [];
        foreach ((string key, object? value) in data ?? [])
            (BASE_METRIC_PARAMETER_KEYS.Contains(key) ? base_data : others)[key] = value;
        additional_json = others.Count > 0 ? others.to_json() : null;
        return base_data;
    }

    /// <summary>
    /// A null transaction or offer gives a null amount in USD. An empty currency code also becomes
    /// USD, because the pattern asks for a length above zero.
    /// </summary>
    public static Dictionary<string, object?> build_products_spent(IAPTransactionInfo? transaction_info) => new()
    {
        ["realCurrency"] = new Dictionary<string, object?>
        {
            ["realCurrencyAmount"] = transaction_info?.Offer?.PriceInLocalCurrency,
            ["realCurrencyType"] = transaction_info?.Offer?.CurrencyCode is { Length: > 0 } code ? code : DEFAULT_CURRENCY_CODE,
        },
    };

    public void initialize()
    {
    }

    /// <summary>
    /// Without an offer the products spent are an empty map, not a null amount in USD as for a
    /// success, and "productID" is left out.
    /// </summary>
    public void track_iap_failure(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description)
    {
        IAPOffer? offer = transaction_info?.Offer;
        Dictionary<string, object?> data = parse_metric_data(transaction_info?.EventData, out _);
        Dictionary<string, object?> spent = offer is null ? [] : build_products_spent(transaction_info);
        Dictionary<string, object?> parameters = start_event(FAILURE_EVENT, spent);
        if (offer is not null)
            parameters["productID"] = offer.OfferID;
        parameters["productsReceived"] = get_products_received(data);
        // The store's reason comes first, then the transaction's own error, then "Unknown". Only
        // null moves on to the next, so an empty error text is sent as it is.
        parameters["failureReason"] = failure_description?.Reason.ToString() ?? transaction_info?.Error ?? "Unknown";
        if (data.GetValueOrDefault("transactionID") is { } transaction_id)
            parameters["transactionID"] = transaction_id;

        // Unlike a success, which carries the store id here.
        if (!string.IsNullOrWhiteSpace(offer?.Name))
            parameters["storeItemSkuID"] = offer.Name;
        send(FAILURE_EVENT, parameters);
    }

    /// <summary>
    /// A rejected receipt is reported exactly like any other failure; only the reason can tell them
    /// apart.
    /// </summary>
    public void track_invalid_receipt(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description) =>
        track_iap_failure(transaction_info, failure_description);

    /// <summary>
    /// Reads the event data directly, without the split. The purchase_event is not used, so no
    /// receipt is taken from it.
    /// </summary>
    public void track_purchase_success(IAPTransactionInfo? transaction_info, StorePurchase? purchase_event)
    {
        Dictionary<string, object?> data = transaction_info?.EventData ?? [];
        Dictionary<string, object?> parameters = start_event(SUCCESS_EVENT, build_products_spent(transaction_info));
        parameters["productsReceived"] = get_products_received(data);
        // TryGetValue tests for the key, so a null id is passed on here, whereas track_iap_failure
        // leaves a null id out.
        if (data.TryGetValue("transactionID", out object? transaction_id))
            parameters["transactionID"] = transaction_id;
        if (data.TryGetValue("productID", out object? product_id))
            parameters["productID"] = product_id;
        // Set even without an offer, in which case the value is null.
        parameters["storeItemSkuID"] = transaction_info?.Offer?.OfferID;
        send(SUCCESS_EVENT, parameters);
    }

    /// <summary>
    /// The type must be a name that CloudAnalyticsUtilities can read as a TransactionType, or the
    /// event falls back to INVALID.
    /// </summary>
    private static Dictionary<string, object?> start_event(string event_name, Dictionary<string, object?> products_spent) => new()
    {
        ["transactionName"] = event_name,
        ["transactionType"] = TRANSACTION_TYPE,
        ["productsSpent"] = products_spent,
    };

    /// <summary>
    /// The empty map stands in only for an absent key; a key that is present with null still gives
    /// null.
    /// </summary>
    private static object? get_products_received(Dictionary<string, object?> data) =>
        data.GetValueOrDefault("productsReceived", new Dictionary<string, object?>());

    /// <summary>
    /// The store id is set last, just before sending, so it replaces any value already under that
    /// key.
    /// </summary>
    private static void send(string event_name, Dictionary<string, object?> parameters)
    {
        parameters["storeID"] = STORE_ID;
        MetricsManager.Instance.track_event(event_name, parameters);
    }
}
