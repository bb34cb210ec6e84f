using Orvanta.LiveOps.Metrics;
using Orvanta.Monetization.IAP;

/// <summary>Grants the goods of a delivered purchase and tells the interface whether it was granted.</summary>
public static class IAPHelper
{
    public static event Action? on_purchase_failed_event;

    public static event Action? on_purchase_success_event;

    /// <summary>The grant handler is in place before the store starts, so every delivery finds it.</summary>
    public static void initialize()
    {
        IAPManager.on_purchase_attempt_failed_event += on_purchase_attempt_failed_listener;
        IAPManager.Instance.PurchaseAttemptSuccessHandler += on_purchase_attempt_success_listener;
        IAPManager.Instance.initialize(new IAPMetricsCloud());
    }

    public static void on_purchase_attempt_failed_listener(IAPTransactionInfo transaction_info) => on_purchase_failed_event?.Invoke();

    public static void on_purchase_attempt_success_listener(IAPTransactionInfo? transaction_info, StorePurchase purchase_event)
    {
        IAPOffer? offer = transaction_info?.Offer;
        if (offer is null)
        {
            fail("IAPHelper: on_purchase_attempt_success_listener: no valid IAPOffer object");
            return;
        }

        Player? player = Player.get_instance();
        if (player is null)
        {
            fail("IAPHelper: on_purchase_attempt_success_listener: Trying to award IAP before Player has instance");
            return;
        }

        IReadOnlyDictionary<string, int>? goods = InAppProductsInfo.get_consumable_rewards(offer);
        if (goods is null)
        {
            on_purchase_failed_event?.Invoke();
            return;
        }

        if (goods.TryGetValue(InAppProductsInfo.BALLS, out int balls))
        {
            // A purchase is not cut by the ball limit.
            player.increment_current_consumable(balls, false, true);
        }
        else if (goods.TryGetValue(InAppProductsInfo.BUCKS, out int bucks))
        {
            player.change_current_premium_currency(bucks, true);
            GameMetricsManager.Instance.track_event("Resources.TumblixBucks.Earned", new Dictionary<string, object?>
            {
                [GameMetricsManager.PARAM_SOURCE] = "IAP",
                [GameMetricsManager.PARAM_AMOUNT] = bucks,
            });
        }
        else
        {
            fail("IAPHelper: on_purchase_attempt_success_listener: Unknown Offer consumable type for: " + offer.Name);
            return;
        }

        on_purchase_success_event?.Invoke();
    }

    private static void fail(string error)
    {
        OVLogger.log_error(error);
        on_purchase_failed_event?.Invoke();
    }
}
