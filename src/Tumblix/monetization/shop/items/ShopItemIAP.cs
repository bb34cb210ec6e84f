/*
 * Sells a catalogue offer for real money. Awake looks the offer up by name and keeps it, and the
 * product id and the goods are both derived from it. An unknown name is logged and leaves the
 * offer null, so the id is then empty and the goods are null.
 */
using Orvanta.Monetization.IAP;

/// <summary>An item sold for real money: a catalogue offer, bought through the store.</summary>
public class ShopItemIAP : ShopItemBase
{
    public string m_offer_name = "";

    [NotCopied]
    public IAPOffer? m_offer;

    protected override void Awake()
    {
        m_offer = IAPManager.Instance.get_offer_by_name(m_offer_name);
        if (m_offer is null)
            OVLogger.log_error("ShopItemIAP was unable to find an offer with name " + m_offer_name, this);
    }

    public override bool uses_storekit() => true;

    public override IAPOffer? get_offer() => m_offer;

    public override string get_product_id() => m_offer?.OfferID ?? "";

    public override IReadOnlyDictionary<string, int>? get_consumable_info() => InAppProductsInfo.get_consumable_rewards(m_offer);
}
