/*
 * Runs the confirm step of a purchase paid with coins or bucks. The shop's selected item and icon
 * drive it: display_confirm_purchase_item shows cost, balance and icon, and confirm_purchase_item
 * then spends, grants the item and tells the shop. The money goes first, so an item is granted
 * only when spend returns true. Closing normally clears the shop's pop-up flag and destroys the
 * icon, but both are left alone when the success pop-up has opened and now uses them.
 */
using System.Globalization;

/// <summary>Asks to confirm a game-currency purchase, and carries it out: spends, records the spend and applies the item.</summary>
public class ShopScreenPopUpConfirmPurchase : ShopScreenPopUpBase
{
    public TextRenderer? m_current_currency_text_mesh;
    public string m_confirm_purchase_prefix = "x ";
    public List<ShopScreenCurrencyIconDescription> m_currency_icon_list = [];

    public void display_confirm_purchase_item(int item_cost, ShopItemBase.CurrencyType currency_type)
    {
        m_shop_screen.OrNull()?.set_display_pop_up_screen(true);
        if (m_screen_main_text_mesh.Exists())
            m_screen_main_text_mesh.Text = m_confirm_purchase_prefix + item_cost.ToString(CultureInfo.InvariantCulture);
        show_balance(m_current_currency_text_mesh, currency_type);

        if (m_shop_screen.OrNull()?.get_currently_selected_icon() is { } icon && m_icon_location.Exists())
        {
            // Moves the shop's own selected icon rather than a new one, so it stays under the
            // shop's control and goes when deactivate_screen asks the shop to destroy it.
            icon.SetParent(m_icon_location, keepWorldPose: false);
            icon.LocalPosition = Vector3.Zero;
            foreach (SceneObject child in icon.Children)
            {
                if (child.Get<TextRenderer>() is not null)
                    child.LocalPosition -= new Vector3(0, 0, 1);
            }
        }

        Object.SetActive(true);
        show_currency_icons(m_currency_icon_list, currency_type);
    }

    public void confirm_purchase_item()
    {
        // The active check makes a second press do nothing once the pop-up has closed, so the
        // price is not spent twice.
        if (!Object.IsActive || m_shop_screen.OrNull() is not { } shop || shop.get_currently_selected_item() is not { } item)
            return;

        bool shown_success = false;
        if (spend(item))
        {
            // An item that unlocks once is marked, turned on and saved as owned. Any other item
            // runs its own action instead, such as the callback of a ShopItemWithDelegate, and can
            // be bought again.
            if (item.does_unlock_once())
            {
                item.set_unlock_state(true);
                item.turn_on();
                shop.set_saved_unlock(item, true);
            }
            else
            {
                item.invoke_method();
            }

            shop.confirm_purchase_item();
            // Read only after the shop has been told of the purchase, because it is the state of
            // the success screen at this point that decides how this pop-up closes.
            shown_success = shop.m_purchase_successful_screen.Exists() && shop.m_purchase_successful_screen.Object.IsActive;
        }

        // The success pop-up has taken the icon and the flag; they go when it closes.
        if (shown_success)
            Object.SetActive(false);
        else
            deactivate_screen();
    }

    /// <summary>False when nothing was spent: no player, too little left, or an unknown currency.</summary>
    private static bool spend(ShopItemBase item)
    {
        if (Player.get_instance() is not { } player)
            return false;
        int cost = item.get_currency_cost();
        // The unlock type only picks the label for the metrics; it has no say in whether the money
        // is spent.
        var unlock_type = (UnlockedShopItem.UnlockTypes)item.get_unlock_type();
        string name = string.Concat(item.get_product_name().Where(c => !char.IsWhiteSpace(c)));
        switch (item.get_currency_type())
        {
            case ShopItemBase.CurrencyType.PREMIUM_CURRENCY:
                if (!player.can_spend_premium_currency_amount(cost))
                    return false;
                player.actually_spend_premium_amount(cost);
                // A purchase without a known source is still paid for and returns true; it just
                // goes unrecorded.
                if (unlock_source(unlock_type) is { } premium_source)
                    track_shop_purchase_metrics("TumblixBucks", premium_source, name, cost);
                return true;
            case ShopItemBase.CurrencyType.CURRENCY:
                if (!player.can_spend_bonus_currency_amount(cost))
                    return false;
                player.actually_spend_bonus_amount(cost);
                // Ball packs have no unlock source, so they are recognised by the name of their
                // scene object. Renaming that object would drop the pack from the metrics.
                string? source = unlock_source(unlock_type)
                    ?? (item.Object.Name.Contains("TumblixBall", StringComparison.Ordinal) ? "Balls" : null);
                if (source is not null)
                    track_shop_purchase_metrics("Coins", source, name, cost);
                return true;
            default:
                return false;
        }
    }

    private static string? unlock_source(UnlockedShopItem.UnlockTypes unlock_type) => unlock_type switch
    {
        UnlockedShopItem.UnlockTypes.UNLOCK_BACKGROUND => "Background",
        UnlockedShopItem.UnlockTypes.UNLOCK_CONSUMABLE => "Character",
        _ => null,
    };

    public void cancel_purchase_item() => deactivate_screen();

    /// <summary>
    /// Coins spent on a "Ball Pack" costing 500 are sent as "Resources.Coins.Spent" with Name
    /// "BallPack" and amount 500. Whitespace is stripped here too, so callers may pass a raw
    /// product name.
    /// </summary>
    public static void track_shop_purchase_metrics(string resource_subtype, string spend_source, string product_name, int currency_cost) =>
        GameMetricsManager.Instance.track_event("Resources." + resource_subtype + ".Spent", new Dictionary<string, object?>
        {
            [GameMetricsManager.PARAM_SOURCE] = spend_source,
            ["Name"] = string.Concat(product_name.Where(c => !char.IsWhiteSpace(c))),
            [GameMetricsManager.PARAM_AMOUNT] = currency_cost,
        });
}
