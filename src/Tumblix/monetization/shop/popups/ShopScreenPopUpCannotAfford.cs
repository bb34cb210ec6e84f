/// <summary>Says that the player's balance does not reach the price of the tapped item.</summary>
public class ShopScreenPopUpCannotAfford : Component
{
    /// <summary>Shows the player's balance, not the price.</summary>
    public TextRenderer? m_price_text_mesh;

    public List<ShopScreenPopUpBase.ShopScreenCurrencyIconDescription> m_currency_icon_list = [];

    [NotCopied]
    public ShopScreen? m_shop_screen;

    public void init(ShopScreen? shop_screen)
    {
        m_shop_screen = shop_screen;
        Object.SetActive(false);
    }

    public void display_cannot_afford_screen(ShopItemBase.CurrencyType currency_type)
    {
        m_shop_screen.OrNull()?.set_display_pop_up_screen(true);
        Object.SetActive(true);
        ShopScreenPopUpBase.show_balance(m_price_text_mesh, currency_type);
        ShopScreenPopUpBase.show_currency_icons(m_currency_icon_list, currency_type);
    }

    public void dismiss_screen()
    {
        m_shop_screen.OrNull()?.set_display_pop_up_screen(false);
        if (Object.IsActive)
            Object.SetActive(false);
    }
}
