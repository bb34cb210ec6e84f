/// <summary>A radio group of the selectable things of one unlock type: at most one is the current choice.</summary>
public class ShopItemGroup
{
    /// <summary>
    /// Shared by all items and searched by id. UnlockedShopItem.OnDestroy empties it, so a group
    /// found earlier may not be found again later.
    /// </summary>
    private static readonly List<ShopItemGroup> s_groups = [];

    public int m_group_id;
    public List<UnlockedShopItem> m_shop_items = [];
    public UnlockedShopItem? m_default_item;

    /// <summary>
    /// Creates the group the first time an id is seen, so callers need no set-up step;
    /// add_shop_item ignores an item already listed, which makes a repeated join harmless.
    /// </summary>
    public static ShopItemGroup add_to_group(UnlockedShopItem shop_item, int group_id)
    {
        ShopItemGroup? group = get_group(group_id);
        if (group is null)
        {
            group = new ShopItemGroup { m_group_id = group_id };
            s_groups.Add(group);
        }

        group.add_shop_item(shop_item);
        return group;
    }

    public static ShopItemGroup? get_group(int group_id) => s_groups.Find(group => group.m_group_id == group_id);

    /// <summary>Forgets every group; the buttons join again when they are next initialised.</summary>
    public static void empty_static_variables() => s_groups.Clear();

    public void add_shop_item(UnlockedShopItem item)
    {
        if (!m_shop_items.Contains(item))
            m_shop_items.Add(item);
    }

    public void remove_shop_item(UnlockedShopItem item) => m_shop_items.Remove(item);

    public void deactivate_all()
    {
        // Loops over a copy, so that items joining or leaving during the calls below cannot break
        // the enumeration.
        foreach (UnlockedShopItem item in m_shop_items.ToArray())
        {
            if (item.Exists())
                item.set_icons_active(false);
        }
    }

    public void deactivate_all_but(UnlockedShopItem keep)
    {
        foreach (UnlockedShopItem item in m_shop_items.ToArray())
        {
            if (item != keep && item.Exists())
                item.set_icons_active(false);
        }
    }

    public void set_default(UnlockedShopItem item) => m_default_item = item;

    public void activate_default()
    {
        // Covers both a group with no default and a default that has since been destroyed. The
        // other items keep their state.
        if (m_default_item.Exists())
            m_default_item.set_icons_active(true);
    }
}
