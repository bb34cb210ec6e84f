using System.Globalization;

/// <summary>One tab of the shop, laid out as pages of a paged list with two entries each, one above the other.</summary>
public class ShopScreenPanel : Component
{
    /// <summary>One entry: the item to buy and the toggle that selects its thing once owned. Both are needed.</summary>
    public sealed class ShopPanelItem
    {
        public ShopItemBase? shop_item_base;
        public UnlockedShopItem? unlocked_shop_item;
    }

    public ScrollPage? m_page_prefab;
    public ShopScreenComponent? m_shop_component_prefab;
    public ShopScreenComponent? m_coming_soon_prefab;
    public ScrollList? m_shop_screen_scroll_list;

    /// <summary>How far a slot sits above or below its page's centre.</summary>
    public float m_component_spacing = 6.2f;

    public List<ShopPanelItem> m_shop_panel_items = [];
    public List<ShopPanelItem> m_amazon_shop_panel_items = [];

    [NotCopied]
    public List<ShopScreenComponent> m_shop_components = [];

    public void init()
    {
        Object.SetActive(true);
        if (!m_shop_screen_scroll_list.Exists())
            return;
        int pages = (m_shop_panel_items.Count + 1) / 2;
        var built = new List<ScrollPage>();
        for (int p = 0; p < pages; p++)
        {
            if (m_page_prefab?.Instantiate(Object) is not { } page)
                break;
            page.Object.Name = Object.Name + "Page" + (p + 1).ToString(CultureInfo.InvariantCulture);
            for (int k = 0; k < 2; k++)
            {
                SceneObject slot = new SceneObject("Slot" + k.ToString(CultureInfo.InvariantCulture)) { Layer = page.Object.Layer };
                slot.SetParent(page.Object, keepWorldPose: false);
                slot.LocalPosition = new Vector3(0, k == 0 ? m_component_spacing : -m_component_spacing, 0);
                int entry = 2 * p + k;
                if (entry < m_shop_panel_items.Count)
                {
                    if (m_shop_component_prefab?.Instantiate(slot) is not { } component)
                        continue;
                    component.Object.LocalPosition = Vector3.Zero;
                    ShopPanelItem item = m_shop_panel_items[entry];
                    component.init(item.shop_item_base, item.unlocked_shop_item, this, m_shop_screen_scroll_list, p);
                    m_shop_components.Add(component);
                }
                else if (m_coming_soon_prefab?.Instantiate(slot) is { } coming_soon)
                {
                    coming_soon.Object.LocalPosition = Vector3.Zero;
                }
            }

            built.Add(page);
        }

        foreach (ScrollPage page in built)
            m_shop_screen_scroll_list.AddPage(page);
    }
}
