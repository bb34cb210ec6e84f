namespace Orvanta.Monetization.IAP;

/// <summary>Where the purchase manager reports how attempts end. An attempt that it refused itself has no description.</summary>
public interface IIAPMetricsHandler
{
    void initialize();

    void track_iap_failure(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description);

    void track_invalid_receipt(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description);

    void track_purchase_success(IAPTransactionInfo? transaction_info, StorePurchase? purchase_event);
}
