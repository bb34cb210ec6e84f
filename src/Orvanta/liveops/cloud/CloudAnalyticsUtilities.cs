/*
 * Builds typed analytics events from loose string-keyed maps, copying each known key into one
 * property. CloudMetricsAdapter picks the converter by event name and hands over a map that it
 * clears afterwards. The two transaction converters share read_transaction for their common fields
 * and then add their own. Optional fields go through optional_text, which turns error reporting
 * off, while the remaining reads leave that setting at its default. Custom events have no fixed
 * keys, so there the entries are filtered by the type of their value.
 */
using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Orvanta.LiveOps;

/// <summary>Turns parameter maps into the analytics service's events. Bad data takes a default; nothing here throws.</summary>
public static partial class CloudAnalyticsUtilities
{
    /// <summary>
    /// A null or empty map gives a blank event, not null, so CloudMetricsAdapter still records it.
    /// Only the custom converter uses null to say that there is nothing to record.
    /// </summary>
    public static TransactionEvent convert_data_to_transaction_event(Map? event_data)
    {
        var result = new TransactionEvent();
        if (event_data is not { Count: > 0 })
            return result;

        read_transaction(event_data, result, nameof(convert_data_to_transaction_event));
        result.Receipt = optional_text(event_data, "transactionReceipt");
        result.ReceiptSignature = optional_text(event_data, "transactionReceiptSignature");
        result.TransactorId = optional_text(event_data, "transactorID");
        return result;
    }

    /// <summary>
    /// Shares the blank-event rule of convert_data_to_transaction_event, but reads a failure reason
    /// in place of the receipt fields and the transactor.
    /// </summary>
    public static TransactionFailedEvent convert_data_to_transaction_failed_event(Map? event_data)
    {
        var result = new TransactionFailedEvent();
        if (event_data is not { Count: > 0 })
            return result;

        read_transaction(event_data, result, nameof(convert_data_to_transaction_failed_event));
        result.FailureReason = event_data.string_or_default("failureReason");
        return result;
    }

    public static AdImpressionEvent convert_data_to_ad_impression_event(Map? event_data)
    {
        if (event_data is not { Count: > 0 })
            return new AdImpressionEvent();

        // The names cross over here: "placementType" fills MediaType as plain text, while "adType"
        // is the one that is converted and fills PlacementType. The value in "impressionValue"
        // becomes EcpmUsd unchanged in scale.
        return new AdImpressionEvent
        {
            AdProvider = convert_to_ad_provider(optional_text(event_data, "adProvider")),
            PlacementId = optional_text(event_data, "placementID"),
            PlacementName = optional_text(event_data, "placementName"),
            CompletionStatus = convert_to_ad_completion_status(optional_text(event_data, "adCompletionStatus")),
            EcpmUsd = event_data.double_or_default("impressionValue", show_errors: false),
            SdkVersion = optional_text(event_data, "sdkVersion"),
            MediaType = optional_text(event_data, "placementType"),
            PlacementType = convert_to_ad_type(optional_text(event_data, "adType")),
        };
    }

    /// <summary>Null for a blank name or no parameters. A parameter of an unsuitable type is logged and left out.</summary>
    public static CustomEvent? convert_data_to_custom_event(string? event_name, Map? event_data)
    {
        const string PREFIX = "CloudAnalyticsUtilities.convert_data_to_custom_event: ";
        if (event_data is not { Count: > 0 } || string.IsNullOrWhiteSpace(event_name))
            return null;

        // The event is returned even when each of its parameters is left out below, so a non-null
        // result may have no parameters.
        var result = new CustomEvent(event_name);
        foreach ((string key, object? value) in event_data)
        {
            switch (value)
            {
                // The test is on the exact boxed type, so a decimal, an enum or a nested map falls
                // to the default case. From { "level": 3, "tags": a list } only "level" is added,
                // and "tags" is logged.
                case string or int or long or bool or float or double:
                    result.Parameters.Add(key, value);
                    break;
                case null:
                    OVLogger.log_error($"{PREFIX}Value for key: {key} is null, Cloud does not allow null values!");
                    break;
                default:
                    // The value is formatted with the invariant culture, so an excluded decimal
                    // 1.5 reads "1.5" in the log on any device.
                    OVLogger.log_error($"{PREFIX}Event {event_name} with parameter {key} must have a simple data type as it's "
                        + string.Create(CultureInfo.InvariantCulture, $"value, but it contains {value}. Excluding parameter from event"));
                    break;
            }
        }

        return result;
    }

    private static string optional_text(Map data, string key) => data.string_or_default(key, show_errors: false);

    /// <summary>
    /// Fills the fields that both transaction events have, writing into the object it is given. The
    /// converter_name is used for the log text alone, so that an error names the public method that
    /// was called.
    /// </summary>
    private static void read_transaction(Map data, TransactionEventBase result, string converter_name)
    {
        result.TransactionName = data.string_or_default("transactionName");
        // A missing or unreadable type becomes INVALID; the event is still built.
        result.TransactionType = data.enum_or_default("transactionType", TransactionType.INVALID);
        read_products(data.type_or_default<Map>("productsSpent"), result.Spent);
        read_products(data.type_or_default<Map>("productsReceived"), result.Received);
        // One item or one virtual currency is enough to pass; real currency alone does not count.
        // The check must come after both read_products calls, and it only logs, so the event goes
        // on to be recorded.
        if (result.Received.Items.Count == 0 && result.Received.VirtualCurrencies.Count == 0)
        {
            OVLogger.log_error($"CloudAnalyticsUtilities.{converter_name}: Items and Currencies received lists were empty.  "
                + "Transaction will be rejected on server without products received info!");
        }

        result.PaymentCountry = optional_text(data, "paymentCountry");
        result.ProductId = optional_text(data, "productID");
        result.TransactionId = optional_text(data, "transactionID");
        result.StoreItemSkuId = optional_text(data, "storeItemSkuID");
        result.StoreItemId = optional_text(data, "storeItemID");
        result.StoreId = optional_text(data, "storeID");
        result.StoreSourceId = optional_text(data, "storeSourceID");
    }
}
