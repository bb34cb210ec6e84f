/*
 * Gives the shop one set of questions and commands for all kinds of item. The defaults are neutral
 * answers (-1, 0, false, empty or null), so the shop can ask any item without knowing its kind,
 * and a subclass overrides just what applies to it. init comes first, since it finds the button
 * and prepares the shrink effect. The lock flags and the unlocked state are written by subclasses
 * and read through the plain getters; panel, list and page are supplied through setters and record
 * where the item sits.
 */
using Orvanta.Monetization.IAP;

/// <summary>One buyable entry of the shop. The shop drives every kind through these virtual operations.</summary>
public class ShopItemBase : Component
{
    public const float BUTTON_SHRINK_FACTOR = 0.9f;

    public enum CurrencyType
    {
        CURRENCY = 0,
        PREMIUM_CURRENCY = 1,
    }

    [NotCopied]
    public UIButton? m_shop_button;

    public string m_product_name = "default item name";
    public bool m_auto_set_depth_values;
    public bool m_should_shrink_on_tap;

    /// <summary>Copied into the confirm and success pop-ups and the unlock banner.</summary>
    public KitSprite? m_icon_prefab;

    public KitSprite[] m_icons = [];
    public TextRenderer? m_level_locked_text_mesh;
    public Vector3 m_cached_local_scale = Vector3.One;
    public bool m_unlocked_state;
    /// <summary>
    /// Locked by player level, while m_trade_in_level_locked stands for a lock by collection set or
    /// puzzle. Both must be false before the lock picture is hidden.
    /// </summary>
    public bool m_level_locked;
    public bool m_trade_in_level_locked;

    [NotCopied]
    public ShopScreenPanel? m_parent_panel;

    [NotCopied]
    public ScrollList? m_parent_scroll_list;

    public int m_page_number;

    /// <summary>
    /// Without a button this stops early, yet an override carries on after its base call, so it
    /// must not assume that m_shop_button is set.
    /// </summary>
    public virtual void init(bool unlocked, LevelManager? level_manager, ShopScreen? shop_screen)
    {
        m_shop_button = Object.Get<UIButton>();
        if (m_shop_button is null)
        {
            OVLogger.log_error("ShopItemBase: " + m_product_name + ": the object " + Object.Name + " has no button script", this);
            return;
        }

        if (m_should_shrink_on_tap)
        {
            m_shop_button.AddListener(shrink_button_on_tap);
            // Release returns to the scale held at this moment, so a scale given to the object
            // after init is lost at the next tap.
            m_cached_local_scale = Object.LocalScale;
        }
    }

    public virtual void set_unlock_state(bool unlocked) { }

    public virtual void shop_open_set_up(int player_level) { }

    public virtual void check_unlocked_pop_up(int player_level, int unlock_id) { }

    /// <summary>
    /// Asks whether this item answers to the given id, with -1 for no; the overload without an
    /// argument gives the item's own unlock type.
    /// </summary>
    public virtual int get_unlock_type(int unlock_id) => -1;

    public virtual int get_level_item_unlocks() => 0;

    public virtual string get_product_id() => "";

    public virtual IReadOnlyDictionary<string, int>? get_consumable_info() => null;

    /// <summary>True for an item sold for real money.</summary>
    public virtual bool uses_storekit() => false;

    public virtual int get_currency_cost() => 0;

    public virtual CurrencyType get_currency_type() => CurrencyType.CURRENCY;

    public virtual int get_unlocked_index() => -1;

    public virtual int get_unlocked_identifier() => -1;

    public virtual bool does_unlock_once() => false;

    public virtual int get_unlock_type() => -1;

    public virtual string[]? get_description() => null;

    public virtual string? get_description_consolidated() => null;

    public virtual void invoke_method() { }

    public virtual IAPOffer? get_offer() => null;

    public virtual void turn_on() { }

    public bool is_item_level_locked() => m_level_locked;

    public bool is_item_trade_locked() => m_trade_in_level_locked;

    public UIButton? get_shop_button() => m_shop_button.OrNull();

    public bool get_unlock_state() => m_unlocked_state;

    public string get_product_name() => m_product_name;

    public KitSprite? get_main_icon() => m_icon_prefab;

    public void set_parent_panel(ShopScreenPanel? panel) => m_parent_panel = panel;

    public void set_parent_scroll_list(ScrollList? list) => m_parent_scroll_list = list;

    public void set_page_number(int page) => m_page_number = page;

    /// <summary>The press highlight: animation 1 while held, 0 otherwise, on every icon that has both.</summary>
    public void SetActive(bool active)
    {
        foreach (KitSprite icon in m_icons)
        {
            // Animation 1 exists only with at least two animations, so icons with fewer are left
            // as they are.
            if (icon.Exists() && icon.Animations.Length > 1)
                icon.Play(active ? 1 : 0);
        }
    }

    public void shrink_button_on_tap(PointerInfo ptr)
    {
        // Shrinks from the cached scale and not the current one, so two presses in a row give 0.9
        // and not 0.81. ReleaseOff restores as well, for a finger that slides off the button.
        if (ptr.Event == PointerEvent.Press)
            Object.LocalScale = m_cached_local_scale * BUTTON_SHRINK_FACTOR;
        else if (ptr.Event is PointerEvent.Release or PointerEvent.Tap or PointerEvent.ReleaseOff)
            Object.LocalScale = m_cached_local_scale;
    }
}
