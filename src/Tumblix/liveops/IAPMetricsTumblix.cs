using Orvanta.LiveOps.Metrics;
using Orvanta.Monetization.IAP;

/// <summary>
/// Reports purchases as the framework does, and the bucks that one gives as the game's own resource event beside its
/// transaction. The purchase manager reports a transaction once, when its goods are kept, which a grant cannot know:
/// goods whose write the disk refuses are granted again at the next start.
/// </summary>
public sealed class IAPMetricsTumblix : IIAPMetricsHandler
{
    private readonly IAPMetricsCloud m_purchases = new();

    public void initialize() => m_purchases.initialize();

    public void track_iap_failure(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description) =>
        m_purchases.track_iap_failure(transaction_info, failure_description);

    public void track_invalid_receipt(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description) =>
        m_purchases.track_invalid_receipt(transaction_info, failure_description);

    public void track_purchase_success(IAPTransactionInfo? transaction_info, StorePurchase? purchase_event)
    {
        if (transaction_info?.Offer is { } offer
            && InAppProductsInfo.get_consumable_rewards(offer)?.GetValueOrDefault(InAppProductsInfo.BUCKS) is > 0 and int bucks)
        {
            GameMetricsManager.Instance.track_event("Resources.TumblixBucks.Earned", new Dictionary<string, object?>
            {
                [GameMetricsManager.PARAM_SOURCE] = "IAP",
                [GameMetricsManager.PARAM_AMOUNT] = bucks,
            });
        }

        m_purchases.track_purchase_success(transaction_info, purchase_event);
    }
}
