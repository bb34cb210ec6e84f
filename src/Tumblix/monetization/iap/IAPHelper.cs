using Orvanta.Monetization.IAP;

/// <summary>Grants the goods of a delivered purchase and tells the interface whether it was granted.</summary>
public static class IAPHelper
{
    /// <summary>
    /// A purchase ended without goods. True where it was paid for, and its payment is kept for the next start; false
    /// where nothing was charged.
    /// </summary>
    public static event Action<bool>? on_purchase_failed_event;

    public static event Action? on_purchase_success_event;

    /// <summary>The grant handler is in place before the store starts, so every delivery finds it.</summary>
    public static void initialize()
    {
        IAPManager.on_purchase_attempt_failed_event += on_purchase_attempt_failed_listener;
        IAPManager.Instance.PurchaseAttemptSuccessHandler += on_purchase_attempt_success_listener;
        IAPManager.Instance.initialize(new IAPMetricsTumblix());
    }

    public static void on_purchase_attempt_failed_listener(IAPTransactionInfo transaction_info) => on_purchase_failed_event?.Invoke(false);

    /// <summary>False, told once, when nothing was granted: the purchase then stays open, and comes again at the next start.</summary>
    public static bool on_purchase_attempt_success_listener(IAPTransactionInfo? transaction_info, StorePurchase purchase_event)
    {
        IAPOffer? offer = transaction_info?.Offer;
        if (offer is null)
            return fail("IAPHelper: on_purchase_attempt_success_listener: no valid IAPOffer object");

        Player? player = Player.get_instance();
        if (player is null)
            return fail("IAPHelper: on_purchase_attempt_success_listener: Trying to award IAP before Player has instance");

        IReadOnlyDictionary<string, int>? goods = InAppProductsInfo.get_consumable_rewards(offer);
        if (goods is null)
        {
            on_purchase_failed_event?.Invoke(true);
            return false;
        }

        bool granted;
        if (goods.TryGetValue(InAppProductsInfo.BALLS, out int balls))
        {
            // A purchase is not cut by the ball limit.
            granted = player.increment_current_consumable(balls, false, true);
        }
        else if (goods.TryGetValue(InAppProductsInfo.BUCKS, out int bucks))
        {
            // The bucks' resource event goes with the transaction's, once the goods are kept (IAPMetricsTumblix).
            granted = player.change_current_premium_currency(bucks, true);
        }
        else
            return fail("IAPHelper: on_purchase_attempt_success_listener: Unknown Offer consumable type for: " + offer.Name);

        if (!granted)
            return fail("IAPHelper: on_purchase_attempt_success_listener: The goods of " + offer.Name + " could not be granted");
        on_purchase_success_event?.Invoke();
        return true;
    }

    private static bool fail(string error)
    {
        OVLogger.log_error(error);
        on_purchase_failed_event?.Invoke(true);
        return false;
    }
}
