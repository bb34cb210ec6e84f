using System.Collections;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Orvanta.LiveOps;

// The nested maps that say what a transaction spent and received.
public static partial class CloudAnalyticsUtilities
{
    private const string REAL_CURRENCY = "realCurrency";
    private const string REAL_CURRENCY_AMOUNT = "realCurrencyAmount";
    private const string ITEMS = "items";
    private const string ITEM = "item";
    private const string ITEM_NAME = "itemName";
    private const string ITEM_TYPE = "itemType";
    private const string ITEM_AMOUNT = "itemAmount";
    private const string CURRENCIES = "virtualCurrencies";
    private const string CURRENCY = "virtualCurrency";
    private const string CURRENCY_NAME = "virtualCurrencyName";
    private const string CURRENCY_TYPE = "virtualCurrencyType";
    private const string CURRENCY_AMOUNT = "virtualCurrencyAmount";

    /// <summary>Only a double counts as whole units; any other amount is taken to be in minor units already.</summary>
    public static TransactionRealCurrency convert_data_to_real_currency(Map? real_currency)
    {
        string code = real_currency.string_or_default("realCurrencyType");
        if (real_currency is null || !real_currency.TryGetValue(REAL_CURRENCY_AMOUNT, out object? amount))
            return new TransactionRealCurrency(code, 0);

        return new TransactionRealCurrency(code, amount is double whole_units
            ? AnalyticsService.ToMinorUnits(code, whole_units)
            : real_currency.int_or_default(REAL_CURRENCY_AMOUNT));
    }

    /// <summary>Also removes the empty entries from the sender's list.</summary>
    public static List<TransactionItem> convert_data_to_transaction_items(Map? products) =>
    [
        .. unwrap_entries(products, ITEMS, ITEM).Select(item => new TransactionItem(
            item.string_or_default(ITEM_NAME),
            item.string_or_default(ITEM_TYPE),
            item.int_or_default(ITEM_AMOUNT))),
    ];

    /// <inheritdoc cref="convert_data_to_transaction_items"/>
    public static List<TransactionVirtualCurrency> convert_data_to_virtual_currencies(Map? products) =>
    [
        .. unwrap_entries(products, CURRENCIES, CURRENCY).Select(currency => new TransactionVirtualCurrency(
            currency.string_or_default(CURRENCY_NAME),
            currency.enum_or_default(CURRENCY_TYPE, VirtualCurrencyType.GRIND),
            currency.int_or_default(CURRENCY_AMOUNT))),
    ];

    /// <summary>A products map; with a reward name, a reward that wraps it.</summary>
    public static Map convert_products_to_format(
        string? reward_name,
        IReadOnlyCollection<object?>? items,
        Map? real_currency,
        IReadOnlyCollection<object?>? virtual_currencies)
    {
        Map products = [];
        if (items is { Count: > 0 })
            products[ITEMS] = wrap_entries(items, ITEM);
        if (real_currency is { Count: > 0 })
            products[REAL_CURRENCY] = real_currency;
        if (virtual_currencies is { Count: > 0 })
            products[CURRENCIES] = wrap_entries(virtual_currencies, CURRENCY);
        return string.IsNullOrEmpty(reward_name)
            ? products
            : new Map { ["rewardName"] = reward_name, ["rewardProducts"] = products };
    }

    public static Map construct_item(string name, string type, int amount) =>
        new() { [ITEM_NAME] = name, [ITEM_TYPE] = type, [ITEM_AMOUNT] = amount };

    public static Map construct_virtual_currency(string name, string type, int amount) =>
        new() { [CURRENCY_NAME] = name, [CURRENCY_TYPE] = type, [CURRENCY_AMOUNT] = amount };

    private static void read_products(Map? products, TransactionProducts result)
    {
        if (products?.GetValueOrDefault(REAL_CURRENCY) is Map real_currency)
            result.RealCurrency = convert_data_to_real_currency(real_currency);
        result.Items.AddRange(convert_data_to_transaction_items(products));
        result.VirtualCurrencies.AddRange(convert_data_to_virtual_currencies(products));
    }

    private static List<object?> wrap_entries(IEnumerable<object?> entries, string entry_key) =>
        [.. entries.Select(entry => new Map { [entry_key] = entry })];

    private static IEnumerable<Map> unwrap_entries(Map? products, string list_key, string entry_key)
    {
        if (products?.GetValueOrDefault(list_key) is not IList entries)
            return [];

        for (int i = entries.Count - 1; i >= 0 && !entries.IsFixedSize; i--)
        {
            if (entries[i] is null or Map { Count: 0 })
                entries.RemoveAt(i);
        }

        return entries.OfType<Map>()
            .Select(entry => entry.GetValueOrDefault(entry_key))
            .OfType<Map>()
            .Where(map => map.Count > 0);
    }
}
