/*
 * Tells a subscription change from a plain purchase and sends the change to the store extension.
 * On Android, ask_store_for first calls is_subscription_change, whose current offer then goes to
 * change_subscription_tier_google. Deferred answers come in through the listener, which raises
 * them as an event.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Monetization.IAP;

public sealed partial class IAPManager
{
    /// <summary>Only routes a purchase: the receipt is not validated, so nothing may be granted on this answer.</summary>
    public bool is_subscribed_to(IAPOffer? offer) =>
        offer is { ProductType: ProductType.Subscription }
        && m_store_controller?.FindProduct(offer.Name) is { IsSubscribed: true };

    public IAPOffer? get_current_subscription(string? group) =>
        m_offers.Find(offer => offer.SubscriptionGroup == group && is_subscribed_to(offer));

    /// <summary>
    /// A false answer may still set current_subscription: buying the held offer again finds that
    /// offer itself, which is no change.
    /// </summary>
    public bool is_subscription_change(IAPOffer new_subscription, [NotNullWhen(true)] out IAPOffer? current_subscription)
    {
        bool is_subscription = new_subscription.ProductType == ProductType.Subscription;
        current_subscription = is_subscription ? get_current_subscription(new_subscription.SubscriptionGroup) : null;
        return current_subscription is not null && current_subscription.Name != new_subscription.Name;
    }

    /// <summary>
    /// Only a dearer offer is immediate: 4.99 to 9.99 is, while 9.99 to 4.99, or an equal price, is
    /// deferred.
    /// </summary>
    public ProrationMode determine_proration_mode_google(IAPOffer current_subscription, IAPOffer new_subscription) =>
        current_subscription.PriceInLocalCurrency < new_subscription.PriceInLocalCurrency
            ? ProrationMode.ImmediateAtProratedPrice
            : ProrationMode.Deferred;

    public void change_subscription_tier_google(IAPOffer current_subscription, IAPOffer new_subscription)
    {
        ProrationMode mode = determine_proration_mode_google(current_subscription, new_subscription);
        m_extension_provider?.ChangeSubscription(current_subscription.Name, new_subscription.Name, mode);
    }

    public void on_deferred_purchase_listener(StoreProduct? product)
    {
        // Id is the offer's Name, as IAPOffer builds its definition.
        if (product?.Definition is { } definition)
            on_purchase_attempt_deferred_event?.Invoke(recall_attempt(get_offer_by_name(definition.Id), definition.StoreId));
    }
}
