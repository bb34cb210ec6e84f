/// <summary>One entry slot of a shop page: the item copy and the copy of the toggle it unlocks.</summary>
public class ShopScreenComponent : Component
{
    [NotCopied]
    public ShopItemBase? m_shop_item;

    [NotCopied]
    public UnlockedShopItem? m_unlocked_shop_item;

    public void init(
        ShopItemBase? shop_item_base, UnlockedShopItem? unlocked_shop_item, ShopScreenPanel parent_panel, ScrollList? parent_scroll_list,
        int page_number)
    {
        // With either one missing the slot stays empty and both fields remain null, so readers of
        // m_shop_components must expect that.
        if (shop_item_base is null || unlocked_shop_item is null)
            return;
        // Works on a copy, so the panel, list and page number set below don't alter the shared
        // template.
        m_shop_item = shop_item_base.Instantiate(Object);
        m_shop_item.Object.LocalPosition = Vector3.Zero;
        m_shop_item.set_parent_panel(parent_panel);
        m_shop_item.set_parent_scroll_list(parent_scroll_list);
        m_shop_item.set_page_number(page_number);

        m_unlocked_shop_item = unlocked_shop_item.Instantiate(Object);
        m_unlocked_shop_item.Object.LocalPosition = Vector3.Zero;
        // Linked once both copies exist, so the item refers to the toggle in its own slot and not
        // to the template.
        if (m_shop_item is ShopItemUnlockable unlockable)
            unlockable.set_unlocked_button(m_unlocked_shop_item);

        // Replaces the click sounds taken from the prefabs with the sources the sound manager
        // returns for them. Without a manager the copies keep their own.
        if (SoundManagerTumblix.get_instance() is { } sounds)
        {
            if (m_shop_item.Object.Get<UIButton>() is { } item_button)
                item_button.ClickSound = sounds.get_audio_source_from_prefab(item_button.ClickSound);
            m_unlocked_shop_item.ClickSound = sounds.get_audio_source_from_prefab(m_unlocked_shop_item.ClickSound);
        }
    }
}
