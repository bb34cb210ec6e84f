using System.Globalization;

/// <summary>The shop pop-ups that show the selected item's icon: the confirm and the purchase-successful pop-ups.</summary>
public class ShopScreenPopUpBase : Component
{
    /// <summary>The objects that show one currency, switched on for it and off for the other.</summary>
    public sealed class ShopScreenCurrencyIconDescription
    {
        public ShopItemBase.CurrencyType currency_type;
        public SceneObject?[] icon_list = [];

        public void show_icons(bool show)
        {
            foreach (SceneObject? icon in icon_list)
                icon.OrNull()?.SetActive(show);
        }
    }

    public SceneObject? m_icon_location;
    public TextRenderer? m_screen_main_text_mesh;

    [NotCopied]
    public ShopScreen? m_shop_screen;

    public void init(ShopScreen? shop_screen)
    {
        m_shop_screen = shop_screen;
        Object.SetActive(false);
    }

    public SceneObject? get_icon_location() => m_icon_location;

    public virtual void deactivate_screen()
    {
        m_shop_screen.OrNull()?.set_display_pop_up_screen(false);
        if (Object.IsActive)
            Object.SetActive(false);
        m_shop_screen.OrNull()?.destroy_currently_selected_icon();
    }

    /// <summary>Shows the player's balance of that currency; nothing for another type.</summary>
    internal static void show_balance(TextRenderer? text, ShopItemBase.CurrencyType currency_type)
    {
        if (!text.Exists() || Player.get_instance() is not { } player)
            return;
        if (currency_type == ShopItemBase.CurrencyType.PREMIUM_CURRENCY)
            text.Text = player.get_current_premium_currency().ToString(CultureInfo.InvariantCulture);
        else if (currency_type == ShopItemBase.CurrencyType.CURRENCY)
            text.Text = player.get_current_bonus_currency().ToString(CultureInfo.InvariantCulture);
    }

    internal static void show_currency_icons(IEnumerable<ShopScreenCurrencyIconDescription> icons, ShopItemBase.CurrencyType currency_type)
    {
        foreach (ShopScreenCurrencyIconDescription description in icons)
            description.show_icons(description.currency_type == currency_type);
    }
}
