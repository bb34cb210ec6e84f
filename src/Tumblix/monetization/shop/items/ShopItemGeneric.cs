/*
 * Handles the lock, price and announcements of a priced shop item. init writes the cost and
 * description and places a lock if the player's level is too low; shop_open_set_up then refreshes
 * the lock flags and the buy sprite at each opening. Apart from that, currency_gained is
 * registered with the player and gives a shop tip once the coins reach the cost.
 * check_unlocked_pop_up starts that registration and shows a banner whose button leads to the
 * item. Subclasses change the kind of lock by overriding do_shop_set_up_check and
 * instantiate_lock_prefab.
 */
using System.Globalization;

/// <summary>A priced item with a level lock, a cost, a description and a buy sprite that plays while it can be afforded.</summary>
public class ShopItemGeneric : ShopItemBase
{
    /// <summary>
    /// Part of the product name that marks a ball pack; these register for coin gains in init
    /// instead of waiting for their unlock level.
    /// </summary>
    public const string BALL_PACK_NAME = "Tumblix Balls";
    public const string UNLOCK_POPUP_BUTTON = "Button";

    /// <summary>The player level from which the item is available.</summary>
    public int m_level_item_unlocks;

    public float m_lock_item_displacement = -4.4f;
    public float m_lock_item_depth = -4;
    public string[] m_item_description = ["Description of the item", "each line is represented by", "a new element in the array"];
    public TextRenderer? m_description_text_mesh;
    public int m_currency_cost;
    public CurrencyType m_currency_type;
    public TextRenderer? m_cost_text_mesh;
    public KitSprite? m_purchase_button;

    [NotCopied]
    public SceneObject? m_lock_gameobject;

    [NotCopied]
    public bool m_helptip_been_shown;

    [NotCopied]
    public SceneObject? m_active_popup;

    [NotCopied]
    public bool m_locked_icon_fade_coroutine_running;

    /// <summary>
    /// Keeps the callback registered at most once, and lets OnDestroy unregister without knowing
    /// whether it ever was.
    /// </summary>
    private bool m_currency_gained_registered;

    public override void init(bool unlocked, LevelManager? level_manager, ShopScreen? shop_screen)
    {
        base.init(unlocked, level_manager, shop_screen);
        if (m_cost_text_mesh.Exists())
            m_cost_text_mesh.Text = m_currency_cost.ToString(CultureInfo.InvariantCulture);
        if (m_description_text_mesh.Exists())
            m_description_text_mesh.Text = get_description_consolidated() ?? "";
        // A virtual call, so subclasses place their own lock here. It has to happen within init,
        // because their init clears the lock text after this one returns.
        instantiate_lock_prefab(shop_screen);
        if (m_product_name.Contains(BALL_PACK_NAME, StringComparison.Ordinal) && Player.get_instance() is not null)
            register_currency_gained_delegate();
    }

    /// <summary>
    /// An item for level 5 is locked at 4 and open at 5. The collection-set and puzzle overrides
    /// set m_trade_in_level_locked instead.
    /// </summary>
    public virtual void do_shop_set_up_check(int player_level) => m_level_locked = player_level < m_level_item_unlocks;

    public virtual void instantiate_lock_prefab(ShopScreen? shop_screen)
    {
        // No lock is made for a player who already has the level, so m_lock_gameobject can stay
        // null and later code has to test it.
        if (Player.get_instance() is not { } player || player.get_current_level() >= m_level_item_unlocks)
            return;
        if (!shop_screen.Exists() || shop_screen.m_level_lock_icon_prefab is not { } template)
            return;
        m_lock_gameobject = instantiate_object(template, Object);
        m_level_locked_text_mesh = m_lock_gameobject.GetInChildren<TextRenderer>(includeInactive: true);
        if (m_level_locked_text_mesh is not null)
            m_level_locked_text_mesh.Text = "Level " + m_level_item_unlocks.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every time the shop opens, its tab changes or the premium currency changes.</summary>
    public override void shop_open_set_up(int player_level)
    {
        // The flags must be fresh before the next test, which hides the lock by them.
        do_shop_set_up_check(player_level);
        // Only the renderers are switched off; the lock object itself stays attached to the item.
        if (!m_level_locked && !m_trade_in_level_locked && m_lock_gameobject.Exists())
            EngineHelper.set_renderer_recursively(m_lock_gameobject, false);

        if (!m_purchase_button.Exists())
        {
            if (Object.IsActive)
                OVLogger.log_warning("m_purchase button " + Object.Name + " not hooked up", this);
            return;
        }

        if (Player.get_instance() is not { } player)
            return;
        // An unknown currency gives -1, which the balance >= 0 test below rejects even for an item
        // that costs nothing.
        int balance = m_currency_type switch
        {
            CurrencyType.CURRENCY => player.get_current_bonus_currency(),
            CurrencyType.PREMIUM_CURRENCY => player.get_current_premium_currency(),
            _ => -1,
        };
        // The cost itself is enough: at a cost of 50 the sprite plays with 50 coins and stands
        // still with 49.
        if (balance >= 0 && balance >= m_currency_cost)
            m_purchase_button.Play(0);
        else
            m_purchase_button.RevertToStatic();
    }

    public override int get_level_item_unlocks() => m_level_item_unlocks;

    public override int get_currency_cost() => m_currency_cost;

    public override CurrencyType get_currency_type() => m_currency_type;

    public override string[]? get_description() => m_item_description;

    public override string? get_description_consolidated() =>
        m_item_description.Length == 0 ? null : string.Join("\n", m_item_description);

    public void register_currency_gained_delegate()
    {
        if (m_currency_gained_registered || Player.get_instance() is not { } player)
            return;
        m_currency_gained_registered = true;
        player.register_bonus_currency_gained_callback(currency_gained);
    }

    public void unregister_currency_gained_delegate()
    {
        if (!m_currency_gained_registered || Player.get_instance() is not { } player)
            return;
        m_currency_gained_registered = false;
        player.unregister_bonus_currency_gained_callback(currency_gained);
    }

    /// <summary>Tells the player, once per saving-up, that the coins now reach this backdrop or skin.</summary>
    public void currency_gained(int amount, bool counts)
    {
        // With a cost of 100, the gain that reaches 100 gives the tip, and 150 stays silent. If
        // the player spends down to 40, the next counted gain that leaves the balance under 100
        // clears the flag, and reaching 100 again gives a new tip.
        if (!counts || Player.get_instance() is not { } player)
            return;
        bool reached = player.get_current_bonus_currency() >= m_currency_cost;
        if (m_helptip_been_shown)
        {
            if (!reached)
                m_helptip_been_shown = false;
            return;
        }

        var unlock_type = (UnlockedShopItem.UnlockTypes)get_unlock_type();
        if (!reached || GameUIManagerTumblix.get_instance_tumblix() is not { } game_ui || !game_ui.helptips_enabled())
            return;
        if (unlock_type is not (UnlockedShopItem.UnlockTypes.UNLOCK_BACKGROUND or UnlockedShopItem.UnlockTypes.UNLOCK_CONSUMABLE))
            return;
        // The flag is set only after the tip has been added, so a gain while tips are disabled
        // leaves the tip still to come.
        game_ui.add_star_event(StarManager.HelpItemType.SHOP_TIP);
        m_helptip_been_shown = true;
    }

    public override void check_unlocked_pop_up(int player_level, int unlock_id)
    {
        // Equality and not "at least", so an item for level 5 is announced on reaching 5 and not
        // again at 6.
        if (player_level != m_level_item_unlocks || GameUIManagerTumblix.get_instance_tumblix() is null || m_icon_prefab is null)
            return;
        // From its unlock level on, the item listens for the coins that would pay for it.
        register_currency_gained_delegate();
        show_unlock_popup();
    }

    /// <summary>The banner that announces the item, with a button that leads to it in the shop.</summary>
    protected void show_unlock_popup()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is not { } game_ui || m_icon_prefab is null)
            return;
        // Kept in a field because the button's action needs it later to close this banner.
        m_active_popup = game_ui.popup_event(PopUpManager.PopUpEvent.Item_Unlock, m_icon_prefab);
        if (!m_active_popup.Exists())
            return;
        SceneObject? holder = m_active_popup.Children.FirstOrDefault(child => child.Name.Contains(UNLOCK_POPUP_BUTTON, StringComparison.Ordinal));
        if (holder?.Get<UIButton>() is { } button)
            button.Action = item_unlock_popup_button_action;
    }

    /// <summary>
    /// The order matters: the banner is closed, the shop panel brought in, then the item's tab
    /// inside it, and last the list scrolled to the item's page. The tab is chosen by the name of
    /// the parent panel's object, so set_parent_panel must have been called for that step.
    /// </summary>
    public void item_unlock_popup_button_action()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is not { } game_ui)
            return;
        game_ui.destroy_active_popup(m_active_popup);
        game_ui.BringIn(GameUIManagerTumblix.SHOP_PANEL_NAME);
        if (m_parent_panel.Exists())
            ShopScreen.get_instance()?.bring_in_sub_panel(m_parent_panel.Object.Name);
        m_parent_scroll_list.OrNull()?.ScrollTo(m_page_number);
    }

    /// <summary>Puts a lock template on the item, below its centre and in front of it.</summary>
    public SceneObject instantiate_object(SceneObject target_obj, SceneObject parent)
    {
        SceneObject copy = target_obj.Instantiate(parent);
        // The position is relative to the item, so the lock follows it when the list scrolls.
        copy.LocalPosition = new Vector3(0, m_lock_item_displacement, m_lock_item_depth);
        return copy;
    }

    /// <summary>
    /// Enabling the object again would bring back an item that is already owned, so a one-time item
    /// switches itself off here.
    /// </summary>
    protected override void OnEnable()
    {
        if (does_unlock_once() && m_unlocked_state)
            Object.SetActive(false);
    }

    protected override void OnDisable() => m_locked_icon_fade_coroutine_running = false;

    /// <summary>
    /// The player holds the callback, and without this it would go on calling a destroyed item.
    /// </summary>
    protected override void OnDestroy() => unregister_currency_gained_delegate();
}
