/*
 * Runs the shop from creation to teardown. Awake claims the shared instance, attach_popups takes
 * over the scene's pop-ups, and init builds the pages, collects the items from them and wires the
 * listeners. attach_popups has to come before init, which hands the shop to each pop-up. From then
 * on shop_open_set_up refreshes the items whenever the panel opens, a tab is tapped, premium
 * currency changes or a purchase is confirmed. OnDestroy releases the instance, the purchase
 * events and the player callback.
 */
using Orvanta.Monetization.IAP;

/// <summary>
/// The shop's controller: finds its items, wires their taps, opens the matching pop-up, starts real-money purchases and
/// keeps which unlockable items are owned, in four 128-bit words per game scene.
/// </summary>
public partial class ShopScreen : Component
{
    public const float DRAG_SPEED_THRESHOLD_FOR_SWITCHING = 3.0f;

    public enum LockType
    {
        Level_Locked = 0,
        Prizeline_Locked = 1,
        Puzzle_Locked = 2,
        Tumblix_Buck_Locked = 3,
        Power_Locked = 4,
    }

    public delegate void ShopItemPurchasedDelegate(ShopItemBase shop_item);

    /// <summary>
    /// Set by the first shop to wake and cleared when that same shop is destroyed.
    /// </summary>
    private static ShopScreen? s_instance;

    [NotCopied]
    public GameUIManagerTumblix? m_game_ui_manager;

    [NotCopied]
    public List<ShopItemBase> m_shop_buttons = [];

    public UIButton? m_return_button;

    [NotCopied]
    public List<Panel> m_child_ui_panels = [];

    [NotCopied]
    public List<ShopHelp> m_shop_help_buttons = [];

    [NotCopied]
    public SceneObject? m_currently_selected_icon;

    [NotCopied]
    public ShopItemBase? m_currently_selected_item;

    public ShopButtonHookups? m_shop_button_hookups;

    /// <summary>Animation 0 plays while a real-money purchase runs, 1 after a failure; stopped on success.</summary>
    public KitSprite? m_loading_sprite;

    public TextRenderer? m_shop_title_text_mesh;
    public List<ShopScreenPanel> m_shop_panels = [];

    /// <summary>One title per tab, in the order of <see cref="m_shop_tab_buttons"/>.</summary>
    public List<string> m_shop_panel_names = [];

    public List<PanelButton> m_shop_tab_buttons = [];

    public ShopScreenPopUpConfirmPurchase? m_confirm_purchase_item_screen;
    public ShopScreenPopUpCannotAfford? m_cannot_afford_item_screen;
    public ShopScreenPopUpItemLocked? m_item_locked_screen;
    public ShopScreenPopUpPurchaseSuccessful? m_purchase_successful_screen;
    public PrizeLineTradeInLockedScreen? m_puzzle_lock_screen;
    public Camera? m_gui_camera;

    /// <summary>
    /// Indexed by unlock type, one bit per identifier. All zero, so nothing is owned, until
    /// load_instance_data fills it.
    /// </summary>
    [NotCopied]
    public UInt128[] m_saved_unlocks = new UInt128[(int)UnlockedShopItem.UnlockTypes.UNLOCK_SIZE];

    public ShopItemBase? m_remove_ads_item;
    public ShopItemBase? m_unlock_second_machine_item;
    public SceneObject? m_level_lock_icon_prefab;
    public SceneObject? m_prize_lock_icon_prefab;
    public SceneObject? m_puzzle_lock_icon_prefab;

    [NotCopied]
    public List<ShopItemPurchasedDelegate> m_shop_item_purchased_delegates = [];

    public SceneObject? m_purchase_cancelled_popup;
    public AudioSource? m_purchase_cancelled_popup_sound;
    public SceneObject? m_connecting_to_itunes_popup;
    public SceneObject? m_iap_removes_ads_text_object;

    /// <summary>A shop pop-up is open; the pop-ups set and clear it themselves.</summary>
    [NotCopied]
    public bool m_displaying_pop_ups;

    /// <summary>
    /// Until init sets it, shop_open_set_up does nothing.
    /// </summary>
    private bool m_initialised;
    private bool m_listening_for_purchase;
    /// <summary>
    /// The player that init registered with, kept so that OnDestroy unregisters from that same
    /// object even if Player.get_instance has changed by then.
    /// </summary>
    private Player? m_player_with_callback;

    public static ShopScreen? get_instance() => s_instance.OrNull();

    public bool is_initialised() => m_initialised;

    /// <summary>
    /// A second shop that wakes while the first is registered doesn't replace it.
    /// </summary>
    protected override void Awake() => s_instance ??= this;

    protected override void OnDestroy()
    {
        // Guarded so that the end of a second shop doesn't clear the registered one.
        if (s_instance == this)
            s_instance = null;
        unsubscribe_purchase_listeners();
        m_player_with_callback?.unregister_premium_currency_changed_callback(premium_currency_changed_delegate);
    }

    /// <summary>Takes the shared pop-ups that the game scene keeps for the shop.</summary>
    public void attach_popups()
    {
        // Each pop-up is replaced only if the container has it; otherwise the field keeps the
        // value it had.
        if (PopUpContainer.get_instance() is not { } container)
            return;
        if (container.ShopConfirmPurchase.Exists())
            m_confirm_purchase_item_screen = container.ShopConfirmPurchase;
        if (container.ShopCannotAfford.Exists())
            m_cannot_afford_item_screen = container.ShopCannotAfford;
        if (container.ShopItemLocked.Exists())
            m_item_locked_screen = container.ShopItemLocked;
        if (container.PrizelineTradeInLocked.Exists())
            m_puzzle_lock_screen = container.PrizelineTradeInLocked;
        if (container.PurchaseCancelled.Exists())
        {
            m_purchase_cancelled_popup = container.PurchaseCancelled;
            // Its buttons were built before the shop existed; closing must also clear the shop's pop-up flag.
            foreach (UIButton button in m_purchase_cancelled_popup.GetAllInChildren<UIButton>(includeInactive: true))
                button.Action = close_purchase_cancelled_popup;
        }

        if (container.ConnectingToITunes.Exists())
            m_connecting_to_itunes_popup = container.ConnectingToITunes;
    }

    public void init(GameUIManagerTumblix? gui_manager, LevelManager? level_manager)
    {
        if (m_initialised)
            return;
        // Set before the work starts, so a repeated call returns at once instead of building the
        // pages and adding the listeners again.
        m_initialised = true;

        // The panels come first because their init instantiates the items, and the searches below
        // can only collect what already exists.
        foreach (ShopScreenPanel panel in m_shop_panels)
            panel.OrNull()?.init();

        // Activated before the searches, which, unlike the one in attach_popups, don't ask for
        // inactive objects.
        Object.SetActive(true);
        m_shop_buttons = [.. Object.GetAllInChildren<ShopItemBase>()];
        m_child_ui_panels = [.. Object.GetAllInChildren<Panel>()];
        m_shop_help_buttons = [.. Object.GetAllInChildren<ShopHelp>()];

        // Refreshes the items each time the shop panel is opened.
        gui_manager.OrNull()?.register_panel_change_delegate(shop_open_set_up, GameUIManager.PanelChange.PANEL_SHOP);

        m_confirm_purchase_item_screen.OrNull()?.init(this);
        m_purchase_successful_screen.OrNull()?.init(this);
        m_item_locked_screen.OrNull()?.init(this);
        m_cannot_afford_item_screen.OrNull()?.init(this);
        m_puzzle_lock_screen.OrNull()?.init(this);

        // Done before anything below uses index 0, since the first tab and title in the lists are
        // the ones the shop starts on. A single tab has nothing to swap with.
        if (ABVariables.DEFAULT_TO_IAP_SHOP_SCREEN.Value && m_shop_tab_buttons.Count > 1)
            put_last_tab_first();

        if (m_shop_buttons.Count > 0 && m_shop_tab_buttons.Count > 0 && m_shop_tab_buttons[0].Exists())
        {
            // The start tab is disabled to mark it as current, as TabChangeDelegate does after a
            // tap.
            m_shop_tab_buttons[0].Object.SetActive(true);
            m_shop_tab_buttons[0].Enabled = false;
        }

        foreach (PanelButton tab in m_shop_tab_buttons)
            tab.OrNull()?.SetListener(TabChangeDelegate);

        init_items(level_manager);

        foreach (ShopHelp help in m_shop_help_buttons)
        {
            help.init();
            help.get_shop_help_button()?.AddListener(ButtonHelpDelegate);
        }

        // Read after the possible swap, so the title belongs to the tab that is now first.
        if (m_shop_title_text_mesh.Exists() && m_shop_panel_names.Count > 0)
            m_shop_title_text_mesh.Text = m_shop_panel_names[0];

        m_shop_button_hookups.OrNull()?.init();

        if (Player.get_instance() is { } player)
        {
            player.register_premium_currency_changed_callback(premium_currency_changed_delegate);
            m_player_with_callback = player;
        }

        // The text is offered only to players who have never made a purchase.
        m_iap_removes_ads_text_object.OrNull()?.SetActive(!IAPManager.Instance.HasMadePurchaseEver);

        Object.SetActive(false);
        Object.SetActive(true);
        // Assigned last. Until then on_any_input and start_real_money_purchase find no manager and
        // return, so neither acts on a half-built shop.
        m_game_ui_manager = gui_manager;
    }

    private void put_last_tab_first()
    {
        // Only the two ends change places: tabs A, B, C become C, B, A.
        int last = m_shop_tab_buttons.Count - 1;
        PanelButton first_tab = m_shop_tab_buttons[0];
        PanelButton last_tab = m_shop_tab_buttons[last];
        (m_shop_tab_buttons[0], m_shop_tab_buttons[last]) = (last_tab, first_tab);
        // Titles are matched to tabs by index, so they swap too, provided the list reaches the
        // last tab. With three tabs, last is 2 and at least three titles are needed.
        if (m_shop_panel_names.Count > last)
            (m_shop_panel_names[0], m_shop_panel_names[last]) = (m_shop_panel_names[last], m_shop_panel_names[0]);
        // The positions are exchanged as well, so the tab now first in the list also takes the
        // first one's place on screen.
        if (first_tab.Exists() && last_tab.Exists())
            (first_tab.Object.LocalPosition, last_tab.Object.LocalPosition) = (last_tab.Object.LocalPosition, first_tab.Object.LocalPosition);
    }

    private void init_items(LevelManager? level_manager)
    {
        foreach (ShopItemBase item in m_shop_buttons)
        {
            if (item.does_unlock_once())
            {
                // Real-money items aren't tracked by unlock bits, so one marked to unlock once is
                // reported and left uninitialised.
                if (item.uses_storekit())
                {
                    OVLogger.log_error("StoreKitItem (" + item + ") should never have \"unlock_once\" set.");
                    continue;
                }

                int type = item.get_unlock_type();
                // is_unlocked would simply answer false for such a type; the check here reports
                // the item and skips it instead of offering it as not yet owned.
                if (type < 0 || type >= (int)UnlockedShopItem.UnlockTypes.UNLOCK_SIZE)
                {
                    OVLogger.log_error("ShopScreen: index out of bounds on unlock type, item: " + item);
                    continue;
                }

                // Depends on load_instance_data having run, otherwise owned items are set up as
                // locked.
                item.init(is_unlocked(type, item.get_unlocked_identifier()), level_manager, this);
            }
            else if (item != m_remove_ads_item && item != m_unlock_second_machine_item)
            {
                // Items that can be bought repeatedly start as not owned, whatever the saved bits
                // say. The remove-ads and second-machine items don't get here and stay
                // uninitialised.
                item.init(false, level_manager, this);
            }
        }

        // An item left uninitialised never looked its button up, so it takes no taps.
        foreach (ShopItemBase item in m_shop_buttons)
            item.get_shop_button()?.AddListener(ButtonDelegate);
    }

    /// <summary>
    /// The amount isn't needed, because the refresh reads the player afresh.
    /// </summary>
    public void premium_currency_changed_delegate(int changed_amount) => shop_open_set_up();

    public void shop_open_set_up()
    {
        if (!m_initialised || Player.get_instance() is not { } player)
            return;
        int level = player.get_current_level();
        foreach (ShopItemBase item in m_shop_buttons)
        {
            // The list was collected once in init, so an item destroyed since then has to be
            // skipped. Real-money items take no part in the level refresh.
            if (item.Exists() && !item.uses_storekit())
                item.shop_open_set_up(level);
        }
    }

    public int get_unlock_type(int unlock_id)
    {
        // Asks the items in list order and takes the first answer other than -1: answers of -1,
        // -1, 2 give 2. The result is -1 when no item knows the id.
        foreach (ShopItemBase item in m_shop_buttons)
        {
            if (!item.Exists() || item.uses_storekit())
                continue;
            int type = item.get_unlock_type(unlock_id);
            if (type != -1)
                return type;
        }

        return -1;
    }

    public void check_shop_unlocked_pop_ups(int player_level, int unlock_id)
    {
        foreach (ShopItemBase item in m_shop_buttons)
        {
            if (item.Exists() && !item.uses_storekit())
                item.check_unlocked_pop_up(player_level, unlock_id);
        }
    }

    /// <summary>
    /// Knows only the panels found during init, so the answer is false for every panel before that.
    /// </summary>
    public bool is_shop_panel(Panel? panel) => panel is not null && m_child_ui_panels.Contains(panel);

    /// <summary>The store ids of the real-money items in sight of a search, in scene order.</summary>
    public List<string> get_iap_item_skus() =>
        [.. Object.GetAllInChildren<ShopItemIAP>().Where(item => item.uses_storekit()).Select(item => item.get_product_id())];

    /// <summary>
    /// Only three lock types have an icon. The others give null, which callers must handle.
    /// </summary>
    public SceneObject? get_locked_icon_prefab(LockType lock_type) => lock_type switch
    {
        LockType.Level_Locked => m_level_lock_icon_prefab,
        LockType.Prizeline_Locked => m_prize_lock_icon_prefab,
        LockType.Puzzle_Locked => m_puzzle_lock_icon_prefab,
        _ => null,
    };

    /// <summary>
    /// Duplicates are kept: a delegate registered twice is called twice and has to be removed
    /// twice.
    /// </summary>
    public void register_shop_item_purchased_delegate(ShopItemPurchasedDelegate purchased) => m_shop_item_purchased_delegates.Add(purchased);

    public void unregister_shop_item_purchased_delegate(ShopItemPurchasedDelegate purchased) =>
        m_shop_item_purchased_delegates.Remove(purchased);

    public void activate_shop_item_purchased_delegate(ShopItemBase shop_item)
    {
        // Loops over a copy, because a listener that registers or unregisters during the call
        // would otherwise break the loop. One removed midway is still called this time.
        foreach (ShopItemPurchasedDelegate purchased in m_shop_item_purchased_delegates.ToArray())
            purchased(shop_item);
    }

    public ShopItemBase? get_currently_selected_item() => m_currently_selected_item.OrNull();

    public void set_currently_selected_item(ShopItemBase? item) => m_currently_selected_item = item;

    public SceneObject? get_currently_selected_icon() => m_currently_selected_icon.OrNull();

    public void move_currently_selected_icon(SceneObject? parent)
    {
        // Only the parent changes. The field keeps its reference, so
        // destroy_currently_selected_icon still reaches the icon in its new place.
        if (m_currently_selected_icon.Exists() && parent.Exists())
            m_currently_selected_icon.SetParent(parent);
    }

    public void destroy_currently_selected_icon()
    {
        m_currently_selected_icon.OrNull()?.Destroy();
        // Cleared so that later calls don't act on the destroyed copy; calling this with no icon
        // does no harm.
        m_currently_selected_icon = null;
    }

    public void set_display_pop_up_screen(bool displaying) => m_displaying_pop_ups = displaying;

    public void second_machine_unlocked()
    {
        if (!m_unlock_second_machine_item.Exists())
            return;
        // init_items passes this item over, so it is shown from here, with its button disabled if
        // it has one.
        m_unlock_second_machine_item.Object.SetActive(true);
        if (m_unlock_second_machine_item.get_shop_button() is { } button)
            button.Enabled = false;
    }
}
