using System.Globalization;
using Orvanta.Monetization.IAP;

namespace Orvanta.DevTools;

/// <summary>The debug pages of the purchase manager and its offers.</summary>
[DebugMenuVadoRaroFunctionClass]
public static class DebugMenuIAP
{
    private const float REFRESH_SECONDS = 1;
    private const float NO_REFRESH = -1;

    private static readonly string[] COMMON_CURRENCY_CODES = ["USD", "EUR", "GBP", "INR", "PHP", "RUB"];
    private static readonly List<DebugMenuFunction.MenuFunction> s_secondary_menu_functions = [];

    private static IAPManager Manager => IAPManager.Instance;

    [DebugMenuMainFunction("IAP", 100000)]
    public static void menu_iap_main()
    {
        var menu = new DebugMenuFunction(menu_iap_main, REFRESH_SECONDS);
        menu.insert_info("IsInitialized: " + Manager.IsInitialized);
        menu.insert_info("HasStarted: " + Manager.HasStarted);
        menu.insert_info("HasMadePurchaseEver: " + Manager.HasMadePurchaseEver);
        menu.insert_action("Currency Code Override: " + Manager.DebugCurrencyCodeOverride, cycle_currency_code_override);
        menu.insert_separator();
        menu.insert_action("Reset HasMadePurchaseEver", () => Manager.debug_reset_has_made_purchase_ever());
        menu.insert_separator();
        menu.insert_menu("Offers", offers_menu);
        if (s_secondary_menu_functions.Count > 0)
            menu.insert_separator(null, "GameLogic");
        foreach (DebugMenuFunction.MenuFunction line in s_secondary_menu_functions)
            menu.insert(line);
        open(menu);
    }

    public static void cycle_currency_code_override()
    {
        int next = Array.IndexOf(COMMON_CURRENCY_CODES, Manager.DebugCurrencyCodeOverride) + 1;
        Manager.DebugCurrencyCodeOverride = COMMON_CURRENCY_CODES.ElementAtOrDefault(next);
    }

    public static void offers_menu()
    {
        var menu = new DebugMenuFunction(offers_menu, NO_REFRESH);
        foreach (IAPOffer offer in Manager.IAPOffers)
            menu.insert_menu(offer.Name, () => offer_sub_menu(offer));
        open(menu);
    }

    public static void offer_sub_menu(IAPOffer offer)
    {
        var menu = new DebugMenuFunction(() => offer_sub_menu(offer), REFRESH_SECONDS, nameof(offer_sub_menu));
        menu.insert_info("Name: " + offer.Name);
        menu.insert_info("OfferID: " + offer.OfferID);
        menu.insert_info("Price: " + offer.Price);
        menu.insert_info("USDPrice: " + offer.USDPrice);
        menu.insert_info("USDPriceAsFloat: " + offer.USDPriceAsFloat.ToString(CultureInfo.InvariantCulture));
        menu.insert_info("PriceInLocalCurrency: " + offer.PriceInLocalCurrency.ToString(CultureInfo.InvariantCulture));
        menu.insert_info("CurrencyCode: " + offer.CurrencyCode);
        menu.insert_info("Type: " + offer.ProductType);
        menu.insert_separator();
        insert_pending_info(menu, offer);
        menu.insert_separator();
        menu.insert_action("Purchase", () => Manager.purchase(offer, null, ""));
        open(menu);
    }

    /// <summary>The menu's discovery finds this by its name.</summary>
    public static void add_secondary_game_items(
        string menu_function_name, List<DebugMenuFunction.MenuFunction> secondary_menus) =>
        s_secondary_menu_functions.AddRange(secondary_menus);

    private static void insert_pending_info(DebugMenuFunction menu, IAPOffer offer)
    {
        PendingPurchaseInfo? pending = Manager.get_pending_purchase_info(offer.OfferID);
        menu.insert_info("Pending: " + (pending is not null));
        if (pending is null)
            return;
        menu.insert_info("GameInfo: " + pending.GameInfo);
        menu.insert_info("ExpireTime: " + pending.ExpireTime.ToString(CultureInfo.CurrentCulture));
        menu.insert_info("IsExpired: " + pending.IsExpired);
        menu.insert_action("Remove Pending Info", () => Manager.debug_remove_pending_purchase_info(offer.OfferID));
    }

    private static void open(DebugMenuFunction menu) => DebugMenuDisplay.Instance.open_sub_menu(menu);
}
