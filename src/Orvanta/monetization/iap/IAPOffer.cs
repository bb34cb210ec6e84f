/*
 * Turns the texts of a catalogue entry into typed values, and later takes on what the store
 * reports. The constructor fixes name, type, group and dollar price, logging bad texts instead of
 * throwing, so one bad entry still gives an offer. Local price, currency and Product stay at their
 * defaults until set_retrieved_store_info is called.
 */
using System.Globalization;

namespace Orvanta.Monetization.IAP;

/// <summary>Something sold for real money: its catalogue entry and, once the store has started, its local price.</summary>
public sealed class IAPOffer
{
    public IAPOffer(IAPOfferData data)
    {
        Name = data.Name;
        OfferID = data.OfferID;
        USDPrice = data.USDPrice;
        USDPriceAsFloat = parse_usd_price(data);
        ProductType = parse_product_type(data.ProductType);
        SubscriptionGroup = data.SubscriptionGroup;
        // Only a warning: the group is kept, but is_subscribed_to checks the type first, so such
        // an offer never counts as a held subscription.
        if (ProductType != ProductType.Subscription && !string.IsNullOrEmpty(SubscriptionGroup))
        {
            OVLogger.log_warning(
                "IAPOffer.constructor: Non subscription product has a SubscriptionGroup",
                properties: new Dictionary<string, string> { ["name"] = Name, ["value"] = SubscriptionGroup });
        }

        ProductDefinition = new ProductDefinition(Name, OfferID, ProductType);
    }

    public static CultureInfo CultureInfoUS => field ??= new CultureInfo("en-US");

    /// <summary>The key by which both the game and the store's answers refer to the offer.</summary>
    public string Name { get; }

    /// <summary>What the store lists it as.</summary>
    public string OfferID { get; }

    public string Price { get; private set; } = "";
    public string USDPrice { get; }
    public float USDPriceAsFloat { get; }
    public double PriceInLocalCurrency { get; private set; }
    public string CurrencyCode { get; private set; } = "";
    public ProductType ProductType { get; }
    public ProductDefinition ProductDefinition { get; }
    public StoreProduct? Product { get; private set; }

    /// <summary>Subscriptions of one group replace each other.</summary>
    public string SubscriptionGroup { get; }

    /// <summary>
    /// A consumable can be bought again, so even a receipt does not make it purchased.
    /// </summary>
    public bool IsPurchased => ProductType != ProductType.Consumable && Product is { HasReceipt: true };

    public void set_retrieved_store_info(StoreProduct? product)
    {
        // Product is replaced even by null, while a product without metadata leaves the earlier
        // price and currency standing.
        Product = product;
        if (product?.Metadata is not { } metadata)
            return;
        Price = metadata.PriceText;
        PriceInLocalCurrency = (double)metadata.Price;
        CurrencyCode = metadata.CurrencyCode;
    }

    private static float parse_usd_price(IAPOfferData data)
    {
        // Invariant culture keeps the result independent of the device's language: "1,234.50"
        // gives 1234.5, but "$4.99" fails, since that culture's currency sign is not the dollar.
        if (float.TryParse(data.USDPrice, NumberStyles.Currency, CultureInfo.InvariantCulture, out float price))
            return price;
        OVLogger.log_error(
            "IAPOffer: constructor: Could not parse USDPrice as float",
            properties: new Dictionary<string, string> { ["name"] = data.Name, ["value"] = data.USDPrice });
        return 0;
    }

    private static ProductType parse_product_type(string text)
    {
        // TryParse also accepts numbers, so "99" would pass without IsDefined. Case matters:
        // "subscription" falls through to Consumable.
        if (Enum.TryParse(text, out ProductType type) && Enum.IsDefined(type))
            return type;
        OVLogger.log_error(
            "IAPOffer.constructor: Could not parse product_type, defaulting to consumable",
            properties: new Dictionary<string, string> { ["value"] = text });
        return ProductType.Consumable;
    }
}
