/// <summary>An unlockable item that opens when a collection set's trade-in level is reached, instead of a player level.</summary>
public class ShopItemCollectionSet : ShopItemUnlockable
{
    /// <summary>The set as placed in the scene; the live set of that id is looked up when the shop needs it.</summary>
    public CollectionSet? m_collection_set_to_check_trade_in_level_of;

    /// <summary>The identifier of the set, for a shop scene that is built apart from the game scene's sets.</summary>
    public int m_collection_set_id = -1;

    public int m_trade_in_level_item_unlocks = 1;

    public override void init(bool unlocked, LevelManager? level_manager, ShopScreen? shop_screen)
    {
        base.init(unlocked, level_manager, shop_screen);
        if (m_trade_in_level_item_unlocks > 0 && m_level_locked_text_mesh.Exists())
            m_level_locked_text_mesh.Text = "";
    }

    public override bool check_unlocked_at_start() => base.check_unlocked_at_start() && m_trade_in_level_item_unlocks < 0;

    public override void do_shop_set_up_check(int player_level)
    {
        if (get_collection_set() is { } set)
            m_trade_in_level_locked = set.current_trade_in_level() < m_trade_in_level_item_unlocks;
    }

    public override void instantiate_lock_prefab(ShopScreen? shop_screen) =>
        instantiate_own_lock(shop_screen, shop_screen.OrNull()?.m_prize_lock_icon_prefab);

    /// <summary>The live set of the game scene, bound by id; the scene's own reference otherwise.</summary>
    public CollectionSet? get_collection_set()
    {
        if (!m_collection_set_to_check_trade_in_level_of.Exists() || m_collection_set_to_check_trade_in_level_of.Object.IsTemplate)
        {
            int id = m_collection_set_to_check_trade_in_level_of?.m_identifier ?? m_collection_set_id;
            if (CollectionSetManager.get_instance()?.find_collection_set(id) is { } live)
                m_collection_set_to_check_trade_in_level_of = live;
        }

        return m_collection_set_to_check_trade_in_level_of.OrNull();
    }
}
