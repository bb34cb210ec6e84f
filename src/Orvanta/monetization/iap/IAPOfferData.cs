/*
 * Carries an offer's texts unparsed from the dictionary to IAPOffer, which does the converting and
 * reports values it cannot read.
 */
namespace Orvanta.Monetization.IAP;

/// <summary>One entry of the offers resource, as it is written there.</summary>
public sealed record IAPOfferData(string Name, string OfferID, string USDPrice, string ProductType, string SubscriptionGroup)
{
    /// <summary>
    /// The chained constructor fills each member first, so null or empty data logs an error and
    /// leaves a record of empty texts, not nulls.
    /// </summary>
    public IAPOfferData(Dictionary<string, object?>? data) : this("", "", "", "", "")
    {
        if (data is not { Count: > 0 })
        {
            OVLogger.log_error("IAPOfferData: constructor: Could not parse Offer data.");
            return;
        }

        string read(string key) => data.string_or_default(key, "", true);

        Name = read("Name");
        OfferID = read("OfferID");
        USDPrice = read("USDPrice");
        ProductType = read("ProductType");
        SubscriptionGroup = read("SubscriptionGroup");
    }

    public override string ToString() =>
        $"Name: {Name}, OfferID: {OfferID}, USDPrice: {USDPrice}, "
        + $"ProductType: {ProductType}, SubscriptionGroup: {SubscriptionGroup}";
}
