/// <summary>Turns the coin-priced ball packs into balls: each pack's callback adds its count.</summary>
public class ShopButtonHookups : Component
{
    public sealed class ValueButtonPair
    {
        /// <summary>Balls.</summary>
        public int m_value;

        /// <summary>The live pack of the scene: a copy made elsewhere gets no callback.</summary>
        public ShopItemWithDelegate? m_shop_item;
    }

    public List<ValueButtonPair> m_buy_consumable_buttons = [new(), new(), new(), new()];

    public void init()
    {
        foreach (ValueButtonPair pair in m_buy_consumable_buttons)
            pair.m_shop_item.OrNull()?.register_delegate(redeem_consumables);
    }

    /// <summary>Runs after the confirm pop-up has spent the coins. A purchase is not cut by the ball limit.</summary>
    public void redeem_consumables(ShopItemBase shop_item)
    {
        if (Player.get_instance() is not { } player)
            return;
        foreach (ValueButtonPair pair in m_buy_consumable_buttons)
        {
            if (pair.m_shop_item == shop_item)
                player.increment_current_consumable(pair.m_value, false, true);
        }
    }
}
