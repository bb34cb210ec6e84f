/// <summary>The toggle that selects an owned background, ball skin or peg board; shown once its shop item is owned.</summary>
public class UnlockedShopItem : ToggleButton
{
    public const string STATE_ON = "True";
    public const string STATE_OFF = "False";

    public enum UnlockTypes
    {
        UNLOCK_NONE = -1,
        UNLOCK_BACKGROUND = 0,
        UNLOCK_CONSUMABLE = 1,
        UNLOCK_BUMPET_BOARD = 2,
        UNLOCK_PUZZLE = 3,
        UNLOCK_SIZE = 4,
    }

    /// <summary>
    /// Its integer value is the group id in init, so items of one type exclude one another and
    /// items of different types do not.
    /// </summary>
    public UnlockTypes m_unlock_type = UnlockTypes.UNLOCK_NONE;

    /// <summary>The bit number in the unlock word of its type, 0 to 127, unique per type.</summary>
    public int m_shop_item_id;

    /// <summary>The index of the background, ball skin or board that it selects.</summary>
    public int m_unlock_index;

    public KitSprite[] m_equip_togglable_sprites = [];
    public TextRenderer? m_equip_checkbox_text_mesh;
    public string[] m_equip_checkbox_text = ["Select", "Current"];
    public bool m_default_item_in_set;
    public bool m_can_be_active = true;

    [NotCopied]
    public ShopItemGroup? m_group;

    [NotCopied]
    public bool m_is_active;

    public string m_product_name = "";

    /// <summary>
    /// Joins the group of its type but leaves m_is_active alone: check_checkbox has to run
    /// afterwards to mark the item that is in use.
    /// </summary>
    public virtual void init(string product_name)
    {
        SetListener(turn_on_off_item_delegate);
        m_product_name = product_name;
        m_group = ShopItemGroup.add_to_group(this, (int)m_unlock_type);
        if (m_default_item_in_set)
            m_group.set_default(this);
        SetState(1);
        show_checkbox_text(0);
    }

    public void turn_on_off_item_delegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        turn_on_off_item();
        // Holds the state just chosen, so that the toggle's own flip after its listeners leaves it alone.
        SetState(StateIndex);
    }

    /// <summary>
    /// A tap on the current choice returns early, so a choice cannot be tapped off. Otherwise the
    /// rest of the group is switched off first, which keeps at most one active. Before init there
    /// is no group and just this item changes.
    /// </summary>
    public virtual void turn_on_off_item()
    {
        if (m_is_active)
            return;
        m_group?.deactivate_all_but(this);
        set_icons_active(true);
    }

    public void set_icons_active(bool active)
    {
        Object.SetActive(true);
        m_is_active = active;
        SetState(active ? STATE_ON : STATE_OFF);
        show_checkbox_text(active ? 1 : 0);
        foreach (KitSprite sprite in m_equip_togglable_sprites)
        {
            if (!sprite.Exists())
                continue;
            sprite.Object.SetActive(true);
            if (active)
                sprite.Play(1);
            else
                sprite.Stop();
        }
    }

    public virtual bool is_on() => false;

    /// <summary>
    /// Can switch the item on but not off; is_on is false in this class, so a subclass has to
    /// compare its index with the one in use.
    /// </summary>
    public void check_checkbox()
    {
        if (is_on())
            set_icons_active(true);
    }

    public void set_active(bool can_be_active) => m_can_be_active = can_be_active;

    public string get_product_name() => m_product_name;

    public int get_unlocked_item_index() => m_unlock_index;

    public int get_unlocked_item_identifier() => m_shop_item_id;

    public UnlockTypes get_unlock_item_type() => m_unlock_type;

    public bool is_default() => m_default_item_in_set;

    protected override void OnEnable()
    {
        // set_active merely stores the flag, so it takes effect here, the next time the object is
        // enabled.
        if (!m_can_be_active)
        {
            Object.SetActive(false);
            return;
        }

        base.OnEnable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the groups of all types, not just this item's. Surviving items keep their m_group
        // reference, but get_group no longer finds it, and their next init puts them into a new
        // group.
        ShopItemGroup.empty_static_variables();
    }

    private void show_checkbox_text(int index)
    {
        // A label array shorter than two entries keeps the old text instead of failing.
        if (m_equip_checkbox_text_mesh.Exists() && index < m_equip_checkbox_text.Length)
            m_equip_checkbox_text_mesh.Text = m_equip_checkbox_text[index];
    }
}
