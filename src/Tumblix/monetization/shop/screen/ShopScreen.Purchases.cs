/*
 * Turns item taps into purchases along two routes that start in ButtonDelegate. Items priced in
 * game currency become the selected item and go through try_to_purchase_item, which opens a lock,
 * confirm or cannot-afford pop-up; confirm_purchase_item later completes whatever is selected.
 * Real-money items go to start_real_money_purchase, which listens to IAPHelper until the success
 * or failure listener ends the attempt. Both routes share m_displaying_pop_ups, which holds back
 * further in-game purchases while a pop-up is open, so the order in which pop-ups are hidden and
 * shown matters.
 */
using Orvanta.Monetization.IAP;

/// <summary>What a tap on an item leads to: a lock, the confirm or cannot-afford pop-up, or a real-money purchase.</summary>
public partial class ShopScreen
{
    public const string PURCHASE_CANCELLED_TITLE = "Purchase cancelled";
    public const string PURCHASE_CANCELLED_TEXT = "Nothing was charged.";

    // The same pop-up, for a payment whose goods could not be granted: the store keeps it open for the next start.
    private const string PURCHASE_NOT_FINISHED_TITLE = "Purchase not finished";
    private const string PURCHASE_NOT_FINISHED_TEXT = "You paid: your purchase comes at the next start.";

    public void ButtonDelegate(PointerInfo ptr)
    {
        ShopItemBase? item = m_shop_buttons.Find(candidate => candidate.Exists() && candidate.get_shop_button()?.Object == ptr.Target);
        if (item is null)
            return;
        // Passed on for each pointer event and not just for taps, so it has to stay above the tap
        // filter.
        item.SetActive(ptr.IsActive);
        if (ptr.Event != PointerEvent.Tap)
            return;

        if (!item.uses_storekit())
        {
            // The open pop-up shows the item that was selected when it opened; it must buy that one.
            if (m_displaying_pop_ups)
                return;
            // Must be set before the next call, which takes its item from this field.
            m_currently_selected_item = item;
            try_to_purchase_item();
            return;
        }

        // With a pop-up open the selection stays as it is, because confirm_purchase_item completes
        // the selected item. The real-money purchase doesn't need the field: it gets the tapped
        // item as an argument.
        if (!m_displaying_pop_ups)
            m_currently_selected_item = item;
        start_real_money_purchase(item);
    }

    private void start_real_money_purchase(ShopItemBase item)
    {
        // Checked before the loading animation and the listeners start, so a missing offer leaves
        // nothing to undo.
        IAPOffer? offer = item.get_offer();
        if (offer is null)
        {
            OVLogger.log_error(
                "ShopScreen: ButtonDelegate: Shop button " + item.Object.Name + " is listed as an IAP type, but has no corresponding IAPOffer");
            return;
        }

        // The connection check also shows its own message, so returning here needs no further
        // notice to the player.
        if (!m_game_ui_manager.Exists() || m_game_ui_manager.check_and_display_no_internet_connection_message())
            return;

        m_loading_sprite.OrNull()?.Play(0);
        // Subscribed before the purchase is requested, so an answer raised during that call is
        // still heard.
        subscribe_purchase_listeners();
        GameMetricsManager.Instance.refresh_global_game_data();

        var currencies = new List<object?>();
        // An offer without consumable rewards yields an empty currency list in the event data
        // rather than a missing entry.
        foreach ((string kind, int amount) in InAppProductsInfo.get_consumable_rewards(offer) ?? new Dictionary<string, int>())
        {
            currencies.Add(new Dictionary<string, object?>
            {
                ["virtualCurrency"] = new Dictionary<string, object?>
                {
                    ["virtualCurrencyName"] = kind,
                    ["virtualCurrencyAmount"] = amount,
                    ["virtualCurrencyType"] = "PREMIUM_GRIND",
                },
            });
        }

        var event_data = new Dictionary<string, object?>
        {
            ["uiSource"] = "ShopScreen",
            ["productsReceived"] = new Dictionary<string, object?> { ["virtualCurrencies"] = currencies },
        };

        // Read before the call, so the decision below rests on the state the request met and not
        // on what the call may have changed.
        bool store_started = IAPManager.Instance.HasStarted;
        IAPManager.Instance.purchase(offer, event_data, "");
        // A store that has not started only warns and never answers: end the attempt here, so the player hears of it.
        if (!store_started)
            on_purchase_failed_listener();
    }

    private void subscribe_purchase_listeners()
    {
        // The flag keeps each handler attached once. Without it, two attempts in a row would
        // attach the handlers twice and one failure would run its listener twice.
        if (m_listening_for_purchase)
            return;
        m_listening_for_purchase = true;
        IAPHelper.on_purchase_success_event += on_purchase_success_listener;
        IAPHelper.on_purchase_failed_event += on_purchase_failed_listener;
    }

    /// <summary>
    /// Called when a purchase ends and from OnDestroy. The events are static, so a handler left
    /// attached would keep a destroyed shop reachable and still be called.
    /// </summary>
    private void unsubscribe_purchase_listeners()
    {
        if (!m_listening_for_purchase)
            return;
        m_listening_for_purchase = false;
        IAPHelper.on_purchase_success_event -= on_purchase_success_listener;
        IAPHelper.on_purchase_failed_event -= on_purchase_failed_listener;
    }

    public void try_to_purchase_item()
    {
        // Pop-ups are exclusive: nothing new opens until the flag is cleared. The checks below run
        // from the strictest lock down to the price, and the first that applies decides which
        // pop-up appears.
        if (m_displaying_pop_ups || m_currently_selected_item.OrNull() is not { } item)
            return;

        if (item.is_item_level_locked())
        {
            m_item_locked_screen.OrNull()?.display_item_locked(LockType.Level_Locked, item.get_level_item_unlocks());
            return;
        }

        // Tested before the general trade lock, since a puzzle item is a ShopItemBase too and
        // would otherwise get the Prizeline pop-up instead of its puzzle screen.
        if (item is ShopItemPuzzleLock puzzle_item && puzzle_item.is_item_trade_locked())
        {
            m_puzzle_lock_screen.OrNull()?.show_screen(puzzle_item.get_live_puzzle());
            return;
        }

        if (item.is_item_trade_locked())
        {
            m_item_locked_screen.OrNull()?.display_item_locked(LockType.Prizeline_Locked, 0, "PRIZELINE");
            return;
        }

        if (can_afford_item(item))
        {
            // Nothing is charged in this method. Without a confirm screen the attempt ends here,
            // before an icon is copied for it.
            if (!m_confirm_purchase_item_screen.Exists())
                return;
            set_up_icon(item);
            m_confirm_purchase_item_screen.display_confirm_purchase_item(item.get_currency_cost(), item.get_currency_type());
            return;
        }

        m_cannot_afford_item_screen.OrNull()?.display_cannot_afford_screen(item.get_currency_type());
    }

    public bool can_afford_item(ShopItemBase shop_item)
    {
        // A balance equal to the price is enough: 50 held against a cost of 50 gives true. A
        // missing player or any other currency type gives false, which try_to_purchase_item
        // presents as cannot afford.
        if (Player.get_instance() is not { } player)
            return false;
        return shop_item.get_currency_type() switch
        {
            ShopItemBase.CurrencyType.CURRENCY => player.get_current_bonus_currency() >= shop_item.get_currency_cost(),
            ShopItemBase.CurrencyType.PREMIUM_CURRENCY => player.get_current_premium_currency() >= shop_item.get_currency_cost(),
            _ => false,
        };
    }

    public void set_up_icon(ShopItemBase shop_item)
    {
        if (!m_confirm_purchase_item_screen.Exists() || shop_item.get_main_icon() is not { } template)
            return;
        // The field holds one icon copy at a time, so the previous copy is destroyed before its
        // reference is overwritten.
        destroy_currently_selected_icon();
        SceneObject icon = template.Object.Instantiate(m_confirm_purchase_item_screen.get_icon_location());
        // Zeroed so that the copy sits exactly at the pop-up's icon location, wherever the
        // template was placed.
        icon.LocalPosition = Vector3.Zero;
        icon.LocalRotation = 0;
        m_currently_selected_icon = icon;
    }

    public void confirm_purchase_item()
    {
        // The purchase listeners run first, so any unlock bits they set are in memory when
        // save_instance_data writes them. The refresh comes last, so the items are set up from the
        // new state.
        if (m_currently_selected_item.OrNull() is { } item)
            activate_shop_item_purchased_delegate(item);
        m_purchase_successful_screen.OrNull()?.activate_purchase_successful();
        save_instance_data(GameBase.get_scene_number_static());
        shop_open_set_up();
    }

    public void display_item_locked(LockType lock_type, int required_level, string required_name)
    {
        // Dropped rather than queued when another pop-up is already open.
        if (!m_displaying_pop_ups)
            m_item_locked_screen.OrNull()?.display_item_locked(lock_type, required_level, required_name);
    }

    public void on_purchase_success_listener()
    {
        hide_connecting_to_itunes();
        m_loading_sprite.OrNull()?.Stop();
        unsubscribe_purchase_listeners();
        // Matches init, which shows this text only while no purchase has ever been made.
        m_iap_removes_ads_text_object.OrNull()?.SetActive(false);
    }

    /// <param name="paid">Paid for, and kept for the next start, rather than nothing charged.</param>
    public void on_purchase_failed_listener(bool paid = false)
    {
        // Has to come before the cancelled pop-up is shown: hiding clears m_displaying_pop_ups and
        // showing sets it. In the opposite order the flag would be down with a pop-up still open.
        hide_connecting_to_itunes();
        m_loading_sprite.OrNull()?.Play(1);
        show_purchase_cancelled_popup(paid);
        unsubscribe_purchase_listeners();
    }

    /// <param name="error">Not shown: the pop-up says the same for every cause that charged nothing.</param>
    public void purchase_cancelled_event(string? error) => show_purchase_cancelled_popup(paid: false);

    private void show_purchase_cancelled_popup(bool paid)
    {
        // Returns without raising the flag, since no pop-up would be there to clear it again.
        if (!m_purchase_cancelled_popup.Exists())
        {
            OVLogger.log_error("Purchase cancelled pop up not hooked up.");
            return;
        }

        set_text(m_purchase_cancelled_popup, "Card/Ribbon/Title", paid ? PURCHASE_NOT_FINISHED_TITLE : PURCHASE_CANCELLED_TITLE);
        set_text(m_purchase_cancelled_popup, "Card/Description", paid ? PURCHASE_NOT_FINISHED_TEXT : PURCHASE_CANCELLED_TEXT);
        m_purchase_cancelled_popup.SetActive(true);
        m_purchase_cancelled_popup_sound.OrNull()?.Play();
        m_displaying_pop_ups = true;
    }

    public void close_purchase_cancelled_popup()
    {
        if (!m_purchase_cancelled_popup.Exists())
        {
            OVLogger.log_error("Purchase cancelled pop up not hooked up.");
            return;
        }

        m_purchase_cancelled_popup.SetActive(false);
        m_displaying_pop_ups = false;
    }

    public void show_connecting_to_itunes()
    {
        if (!m_connecting_to_itunes_popup.Exists())
            return;
        m_connecting_to_itunes_popup.SetActive(true);
        m_displaying_pop_ups = true;
    }

    public void hide_connecting_to_itunes()
    {
        // The flag is cleared even when the pop-up was already hidden, so a caller that opens
        // another pop-up must do so afterwards.
        if (!m_connecting_to_itunes_popup.Exists())
            return;
        m_connecting_to_itunes_popup.SetActive(false);
        m_displaying_pop_ups = false;
    }

    public bool close_open_pop_ups()
    {
        // At most one pop-up closes per call, the first one found open in the order below. The
        // result tells whether the flag was up on entry, not which pop-up was closed.
        if (!m_displaying_pop_ups)
            return false;
        if (is_open(m_cannot_afford_item_screen))
            m_cannot_afford_item_screen!.dismiss_screen();
        else if (is_open(m_item_locked_screen))
            m_item_locked_screen!.dismiss_screen();
        else if (is_open(m_confirm_purchase_item_screen))
            m_confirm_purchase_item_screen!.cancel_purchase_item();
        else if (is_open(m_purchase_successful_screen))
            m_purchase_successful_screen!.deactivate_screen();
        else if (is_open(m_puzzle_lock_screen))
            m_puzzle_lock_screen!.dismiss_screen();
        else if (m_purchase_cancelled_popup.Exists() && m_purchase_cancelled_popup.IsActive)
            close_purchase_cancelled_popup();
        else if (m_connecting_to_itunes_popup.Exists() && m_connecting_to_itunes_popup.IsActive)
            m_connecting_to_itunes_popup.SetActive(false);
        return true;
    }

    /// <summary>
    /// False for a null or missing component, which is what allows the null-forgiving calls in
    /// close_open_pop_ups.
    /// </summary>
    private static bool is_open(Component? popup) => popup.Exists() && popup.Object.IsActive;

    private static void set_text(SceneObject popup, string path, string text)
    {
        // A missing child or one without a text renderer is skipped, and its text stays as it was.
        if (popup.FindChild(path)?.Get<TextRenderer>() is { } renderer)
            renderer.Text = text;
    }
}
