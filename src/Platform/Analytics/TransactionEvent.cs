/*
 * Carries the data of one exchange to AnalyticsService.Record, which posts a flush for the next
 * frame when an event derives from TransactionEventBase. A caller creates one of the two sealed
 * events, sets its texts, fills Spent and Received, and then records it.
 */
namespace Tumblix.Platform;

/// <summary>What completed and failed transactions have in common.</summary>
public abstract class TransactionEventBase : AnalyticsEvent
{
    /// <summary>
    /// Being private protected, it keeps subclasses within this assembly. The one name serves as
    /// both arguments of the base.
    /// </summary>
    private protected TransactionEventBase(string name) : base(name, name)
    {
    }

    public string TransactionName { get; set; } = "";
    public TransactionType TransactionType { get; set; }
    /// <summary>
    /// Spent and Received have no setter, so a caller fills these objects in place.
    /// </summary>
    public TransactionProducts Spent { get; } = new();
    public TransactionProducts Received { get; } = new();
    public string PaymentCountry { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string TransactionId { get; set; } = "";
    public string StoreItemSkuId { get; set; } = "";
    public string StoreItemId { get; set; } = "";
    public string StoreId { get; set; } = "";
    public string StoreSourceId { get; set; } = "";
}

/// <summary>A completed exchange of money or goods.</summary>
public sealed class TransactionEvent() : TransactionEventBase("transaction")
{
    public string Receipt { get; set; } = "";
    public string ReceiptSignature { get; set; } = "";
    public string TransactorId { get; set; } = "";
}

/// <summary>An exchange that did not happen.</summary>
public sealed class TransactionFailedEvent() : TransactionEventBase("transactionFailed")
{
    public string FailureReason { get; set; } = "";
}

public enum TransactionType
{
    INVALID = 0,
    SALE = 1,
    PURCHASE = 2,
    TRADE = 3,
}
