/*
 * Turns the name of a real-money offer into the goods it pays, as a dictionary from a kind of good
 * to an amount. The IAPOffer overload takes the offer's name and passes it to the string overload,
 * where the lookup and the error log sit. The table is built once, and callers receive its own
 * inner dictionaries.
 */
using Orvanta.Monetization.IAP;

/// <summary>What each real-money offer gives: balls for the launcher, or bucks (the premium currency).</summary>
public static class InAppProductsInfo
{
    public const string BALLS = "Balls";
    public const string BUCKS = "Bucks";

    /// <summary>Offer names as the catalogue has them, matched exactly.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, int>> IAP_CONSUMABLE_REWARD_INFO =
        new Dictionary<string, IReadOnlyDictionary<string, int>>(StringComparer.Ordinal)
        {
            ["45 Tumblix Balls"] = Goods(BALLS, 45),
            ["275 Tumblix Balls"] = Goods(BALLS, 275),
            ["650 Tumblix Balls"] = Goods(BALLS, 650),
            ["1750 Tumblix Balls"] = Goods(BALLS, 1750),
            ["5 Tumblix Bucks"] = Goods(BUCKS, 5),
            ["30 Tumblix Bucks"] = Goods(BUCKS, 30),
            ["150 Tumblix Bucks"] = Goods(BUCKS, 150),
        };

    /// <summary>
    /// Null means no goods are known for the name, so check before reading amounts. "30 Tumblix
    /// Bucks" gives one entry, Bucks with 30; a name differing only in case is not found.
    /// </summary>
    public static IReadOnlyDictionary<string, int>? get_consumable_rewards(string? offer_name)
    {
        if (offer_name is not null && IAP_CONSUMABLE_REWARD_INFO.TryGetValue(offer_name, out IReadOnlyDictionary<string, int>? goods))
            return goods;
        OVLogger.log_error("InAppProductsInfo: get_consumable_rewards: Could not find valid offer for product: " + offer_name);
        return null;
    }

    /// <summary>
    /// A null offer becomes a null name and ends in the same logged error and null result as an
    /// unknown name.
    /// </summary>
    public static IReadOnlyDictionary<string, int>? get_consumable_rewards(IAPOffer? offer) => get_consumable_rewards(offer?.Name);

    private static IReadOnlyDictionary<string, int> Goods(string kind, int amount) => new Dictionary<string, int> { [kind] = amount };
}
