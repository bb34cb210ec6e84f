/*
 * Holds the catalogue of offers and the lookups over it. load_offer_data turns a JSON resource
 * into offer data, generate_offers builds the list from such data, and update_offer_metadata later
 * adds what the store reports about each product.
 */
namespace Orvanta.Monetization.IAP;

public sealed partial class IAPManager
{
    /// <summary>Followed by the build name.</summary>
    public const string OFFERS_RESOURCES_PATH = "Orvanta.Monetization/IAP/Offers/";

    private List<IAPOffer> m_offers = [];

    public IReadOnlyList<IAPOffer> IAPOffers => m_offers;

    /// <summary>Empty when the resource is missing, unreadable or not a JSON list.</summary>
    public static List<IAPOfferData> load_offer_data(string? build_name)
    {
        List<object?> entries = load_offers_text(build_name ?? "")?.list_from_json() ?? [];
        // An entry that is not a JSON object is passed on as null instead of being dropped, so the
        // result has as many items as the list.
        return entries.ConvertAll(entry => new IAPOfferData(entry as Dictionary<string, object?>));
    }

    /// <summary>
    /// Replaces the whole list with new objects, so update_offer_metadata has to run after this for
    /// them to carry store information.
    /// </summary>
    public void generate_offers(IEnumerable<IAPOfferData> offer_data) =>
        m_offers = [.. offer_data.Select(data => new IAPOffer(data))];

    /// <summary>
    /// Case is ignored, the first match wins, and a null name finds nothing.
    /// </summary>
    public IAPOffer? get_offer_by_name(string? name) =>
        m_offers.Find(offer => offer.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public IAPOffer? get_offer_by_offer_id(string? id) =>
        m_offers.Find(offer => offer.OfferID.Equals(id, StringComparison.OrdinalIgnoreCase));

    public List<string> get_all_offer_ids() => m_offers.ConvertAll(offer => offer.OfferID);

    /// <summary>
    /// A price of 4.99 or 5.00 matches 5, while 5.01 matches 6. Where several offers match,
    /// catalogue order decides.
    /// </summary>
    public IAPOffer? get_first_offer_with_matching_ceiling_price(int ceiling_price) =>
        m_offers.Find(offer => Math.Ceiling(offer.USDPriceAsFloat) == ceiling_price);

    public void update_offer_metadata(IEnumerable<StoreProduct> products)
    {
        // The store's product ID is matched with the offer's Name, not its OfferID; products
        // without an offer are skipped.
        foreach (StoreProduct product in products)
            get_offer_by_name(product.Definition.Id)?.set_retrieved_store_info(product);
    }

    private static string? load_offers_text(string build_name)
    {
        var properties = new Dictionary<string, string> { ["platform"] = build_name };
        try
        {
            if (Resources.LoadText(OFFERS_RESOURCES_PATH + build_name) is { } text)
                return text;
            OVLogger.log_error("IAPManager: load_offer_data: Could not load IAP Offers", properties: properties);
        }
        catch (Exception exception)
        {
            properties["error"] = exception.ToString();
            OVLogger.log_error("IAPManager: load_offer_data: Could not load IAP Offers with exception", properties: properties);
        }

        return null;
    }
}
