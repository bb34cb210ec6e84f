/// <summary>An item bought once that unlocks a selectable thing: a backdrop, a ball skin or a peg board.</summary>
public class ShopItemUnlockable : ShopItemGeneric
{
    /// <summary>
    /// Stands in the shop in place of this item once it is owned, and supplies the unlock type,
    /// index and identifier. Those queries give -1 without it.
    /// </summary>
    [NotCopied]
    public UnlockedShopItem? m_unlocked_button;

    public override void init(bool unlocked, LevelManager? level_manager, ShopScreen? shop_screen)
    {
        base.init(unlocked, level_manager, shop_screen);
        if (!m_unlocked_button.Exists())
            return;
        // Items for level 1 or lower are there from the start, so no level has an unlock to
        // register for them.
        if (level_manager.Exists() && m_level_item_unlocks > 1)
            level_manager.register_level_item_unlocks(m_level_item_unlocks, m_unlocked_button.get_unlock_item_type());
        // One of three reasons is enough: a default item, one that is free from the start, or the
        // saved state passed in as unlocked.
        bool owned = m_unlocked_button.is_default() || check_unlocked_at_start() || unlocked;
        set_unlock_state(owned);
        if (owned)
            m_unlocked_button.check_checkbox();
    }

    /// <summary>
    /// Both conditions count: a free item for level 3 is not owned at the start, nor is a level 1
    /// item that costs 10.
    /// </summary>
    public virtual bool check_unlocked_at_start() => m_level_item_unlocks <= 1 && m_currency_cost <= 0;

    public override void set_unlock_state(bool unlocked)
    {
        m_unlocked_state = unlocked;
        if (!m_unlocked_button.Exists())
            return;
        // Exactly one of the pair is shown, this item for buying or its unlocked button for
        // selecting.
        Object.SetActive(!unlocked);
        m_unlocked_button.set_active(unlocked);
        m_unlocked_button.Object.SetActive(unlocked);
        if (!unlocked)
            return;
        // An owned item has nothing left to save for, so the coin tip is switched off.
        unregister_currency_gained_delegate();
        m_unlocked_button.init(m_product_name);
    }

    /// <summary>
    /// Must come before init, which otherwise skips the level registration and the unlock state.
    /// </summary>
    public void set_unlocked_button(UnlockedShopItem? button) => m_unlocked_button = button;

    /// <summary>For the kinds that a prize set or a puzzle locks instead of the level: their lock goes on while that holds.</summary>
    protected void instantiate_own_lock(ShopScreen? shop_screen, SceneObject? template)
    {
        // The lock flag has to be worked out before it is read. The overrides that use this method
        // ignore the player level, so 0 will do.
        do_shop_set_up_check(0);
        if (m_trade_in_level_locked && shop_screen.Exists() && template is not null)
            m_lock_gameobject = instantiate_object(template, Object);
    }

    public override int get_unlocked_index() => m_unlocked_button.OrNull()?.get_unlocked_item_index() ?? -1;

    public override int get_unlocked_identifier() => m_unlocked_button.OrNull()?.get_unlocked_item_identifier() ?? -1;

    public override int get_unlock_type() => m_unlocked_button.Exists() ? (int)m_unlocked_button.get_unlock_item_type() : -1;

    public override bool does_unlock_once() => true;

    public override void turn_on() => m_unlocked_button.OrNull()?.turn_on_off_item();
}
