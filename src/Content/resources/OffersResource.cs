using System.Globalization;
using System.Text.Json;
using Orvanta.Monetization.IAP;

namespace Tumblix.Content;

/// <summary>Everything sold for real money: the game's catalogue, and what the simulated store charges for it.</summary>
public static class OffersResource
{
    /// <summary>The game grants goods by these exact names: any other offer would take money and give nothing.</summary>
    public static readonly IReadOnlyList<Offer> All =
    [
        new("45 Tumblix Balls", "tumblix.balls.45", 0.99m),
        new("275 Tumblix Balls", "tumblix.balls.275", 4.99m),
        new("650 Tumblix Balls", "tumblix.balls.650", 9.99m),
        new("1750 Tumblix Balls", "tumblix.balls.1750", 19.99m),
        new("5 Tumblix Bucks", "tumblix.bucks.5", 0.99m),
        new("30 Tumblix Bucks", "tumblix.bucks.30", 4.99m),
        new("150 Tumblix Bucks", "tumblix.bucks.150", 19.99m),
    ];

    public static void Register()
    {
        Resources.Register(IAPManager.OFFERS_RESOURCES_PATH + BuildResources.BuildName, Catalogue);
        Resources.Register(SimulatedStore.PriceListPath, PriceList);
    }

    private static string Catalogue() => JsonText.Of(
        All.Select(offer => new IAPOfferData(offer.Name, offer.StoreId, offer.Amount, nameof(ProductType.Consumable), "")));

    private static Dictionary<string, ProductMetadata> PriceList() =>
        All.ToDictionary(offer => offer.StoreId, offer => new ProductMetadata(offer.PriceText, offer.Dollars, "USD"));

    public sealed record Offer(string Name, string StoreId, decimal Dollars)
    {
        public string Amount => Dollars.ToString("0.00", CultureInfo.InvariantCulture);

        public string PriceText => "$" + Amount;
    }
}
