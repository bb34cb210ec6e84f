/*
 * Works out how much more each larger ball or buck pack gives per unit of price than the first
 * pack of its list, and writes that as a percentage on the pack's label. Prices must arrive first:
 * get_product_data files each store product under the number in its title, and calculate_savings
 * then looks up a pack's price by the amount the pack grants. Packs and products are thus joined
 * by amount alone. A lookup that fails logs an error and yields 0, which label_savings takes as a
 * reason to skip the pack.
 */
using System.Globalization;

/// <summary>
/// Labels the bigger real-money packs with how much more they give for the price than the first, smallest pack.
/// Prices come from the store's product data; nothing in the shop calls it by itself.
/// </summary>
public class CalculateSavings : Component
{
    public sealed class ProductData
    {
        public int amount;
        public int price;
    }

    public const string SAVINGS_CHILD = "Savings";
    public const string SAVINGS_TEXT = "Savings/SavingsText";

    /// <summary>
    /// Base amount times base price of the list handled last. Balls go before bucks, so the buck
    /// figure replaces the ball figure unless the buck list is empty.
    /// </summary>
    public static int m_one_to_one_amount;

    /// <summary>The first of each list is the base pack of the comparison.</summary>
    public List<SceneObject> m_tumblix_ball_shop_items = [];

    public List<SceneObject> m_tumblix_buck_shop_items = [];

    [NotCopied]
    public List<ProductData> m_ball_products = [];

    [NotCopied]
    public List<ProductData> m_buck_products = [];

    public void get_product_data(string title, string price)
    {
        int amount = 0;
        // The first word that parses as a whole number wins: "500 Balls" gives 500. Each failed
        // parse resets amount to 0, so a title without a number is filed under 0.
        foreach (string word in title.Split(' '))
        {
            if (int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount))
                break;
        }

        int rounded = 0;
        // This style accepts no currency sign, only a bare number in the current culture's format.
        // 4.99 is rounded up to 5; a price that fails to parse is still stored, as 0.
        if (float.TryParse(price, NumberStyles.Float, CultureInfo.CurrentCulture, out float parsed))
            rounded = (int)MathF.Ceiling(parsed);
        else
            OVLogger.log_error("Could not parse price from string.");

        var data = new ProductData { amount = amount, price = rounded };
        if (title.Contains("Balls", StringComparison.Ordinal))
            m_ball_products.Add(data);
        else if (title.Contains("Bucks", StringComparison.Ordinal))
            m_buck_products.Add(data);
        else
            OVLogger.log_warning("Product is not Ball or Tumblix bucks.");
    }

    public int get_purchase_amount(SceneObject? purchase, string consumable_name)
    {
        if (purchase?.Get<ShopItemIAP>()?.get_consumable_info() is { } goods && goods.TryGetValue(consumable_name, out int amount))
            return amount;
        OVLogger.log_error(consumable_name + " was not found in ShopItemIAP's offer actions.");
        return 0;
    }

    public int get_ball_price_by_amount(int amount) => price_by_amount(m_ball_products, amount, "No price for ball amount ");

    public int get_buck_price_by_amount(int amount) => price_by_amount(m_buck_products, amount, "No price for tumblix buck amount ");

    public static float percentage_difference(float valueA, float valueB) => (valueA / valueB) - 1;

    public void calculate_savings()
    {
        label_savings(m_tumblix_ball_shop_items, InAppProductsInfo.BALLS, get_ball_price_by_amount, "% FREE");
        label_savings(m_tumblix_buck_shop_items, InAppProductsInfo.BUCKS, get_buck_price_by_amount, "%\nFREE");
    }

    /// <summary>Compares goods per price unit with the base pack; a pack without a price gets no label.</summary>
    private void label_savings(List<SceneObject> items, string goods_name, Func<int, int> price_of, string suffix)
    {
        if (items.Count == 0)
            return;
        int base_amount = get_purchase_amount(items[0], goods_name);
        int base_price = price_of(base_amount);
        m_one_to_one_amount = base_amount * base_price;
        for (int i = 1; i < items.Count; i++)
        {
            int amount = get_purchase_amount(items[i], goods_name);
            if (amount == 0)
            {
                OVLogger.log_error("ball purchase gives 0 consumables at index: " + i.ToString(CultureInfo.InvariantCulture));
                continue;
            }

            int price = price_of(amount);
            // Guards both divisions below: a missing price or an empty base pack arrives here as
            // 0.
            if (price == 0 || base_price == 0 || base_amount == 0)
                continue;
            // With a base of 100 for 2 (50 per unit) and a pack of 600 for 8 (75 per unit), 75 /
            // 50 - 1 is 0.5, shown as 50. The cast below drops any fraction of a percent.
            float saving = percentage_difference((float)amount / price, (float)base_amount / base_price);
            if (saving <= 0 || items[i].FindChild(SAVINGS_CHILD) is not { } label)
                continue;
            label.SetActive(true);
            if (items[i].FindChild(SAVINGS_TEXT)?.Get<TextRenderer>() is { } text)
                text.Text = ((int)(saving * 100)).ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }

    private static int price_by_amount(List<ProductData> products, int amount, string error)
    {
        // The first product added with this amount decides, so a later duplicate has no effect.
        if (products.Find(product => product.amount == amount) is { } found)
            return found.price;
        OVLogger.log_error(error + amount.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
