/// <summary>Tabs, titles and the ways into the shop's pages.</summary>
public partial class ShopScreen
{
    /// <summary>
    /// Passed to bring_in_sub_panel as a fragment, so the matching tab's panel name only has to
    /// contain it.
    /// </summary>
    public const string IAP_PANEL = "IAP_Panel";
    public const string IAP_STORE_TITLE = "In App Store";

    /// <summary>Panel names match by substring: no tab's panel name may contain another's.</summary>
    public void bring_in_sub_panel(string panel_name)
    {
        for (int i = 0; i < m_shop_tab_buttons.Count; i++)
        {
            PanelButton tab = m_shop_tab_buttons[i];
            if (!tab.Exists())
                continue;
            // A disabled tab marks the current page, so each tab that doesn't match is enabled
            // again. The test is one-way: "IAP_Panel" finds a panel named "Shop_IAP_Panel", but
            // not the reverse.
            if (!tab.PanelName.Contains(panel_name, StringComparison.Ordinal))
            {
                tab.Enabled = true;
                continue;
            }

            // A matching tab without a manager keeps its state and the old title, because there is
            // no panel to bring in.
            if (tab.Manager is not { } manager)
                continue;
            if (m_shop_title_text_mesh.Exists() && i < m_shop_panel_names.Count)
                m_shop_title_text_mesh.Text = m_shop_panel_names[i];
            tab.Enabled = false;
            manager.BringIn(tab.PanelName);
        }
    }

    public void switch_to_iap_panel()
    {
        GameMetricsManager.Instance.track_event("UI.ButtonPressed", new Dictionary<string, object?>
        {
            ["ButtonName"] = "OutOfBallsSwitchToShop",
            ["Location"] = "Popup",
        });
        // Closed before the switch, because ButtonDelegate ignores taps on in-game currency items
        // while the pop-up flag is up.
        close_open_pop_ups();
        bring_in_sub_panel(IAP_PANEL);
    }

    public void buy_consumables_button()
    {
        // Finds the store tab by title rather than panel name, which still works after
        // put_last_tab_first because titles move with their tabs. Only the tab states and the
        // title change here; no panel is brought in.
        for (int i = 0; i < m_shop_tab_buttons.Count; i++)
        {
            if (!m_shop_tab_buttons[i].Exists())
                continue;
            bool is_store = i < m_shop_panel_names.Count && m_shop_panel_names[i] == IAP_STORE_TITLE;
            m_shop_tab_buttons[i].Enabled = !is_store;
            if (is_store && m_shop_title_text_mesh.Exists())
                m_shop_title_text_mesh.Text = m_shop_panel_names[i];
        }
    }

    /// <summary>A quick drag to the right leaves the shop for the board.</summary>
    public void on_any_input(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Drag || !m_gui_camera.Exists() || !m_game_ui_manager.Exists())
            return;
        // The delta is in screen pixels already, so the viewport's zero point adds nothing to subtract.
        float viewport_dx = ptr.Delta.X / Screen.Width;
        // The limit grows with the frame time, so it is a speed and not a distance. With a
        // Time.Delta of 0.02 the drag must pass 0.06 of the screen width, about 65 of 1080 pixels.
        // A leftward drag gives a negative value and never passes.
        if (viewport_dx > Time.Delta * DRAG_SPEED_THRESHOLD_FOR_SWITCHING)
            m_game_ui_manager.BringIn(GameUIManagerTumblix.MAIN_PANEL_NAME, PanelDirection.Forwards);
    }

    public void TabChangeDelegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap || !m_shop_title_text_mesh.Exists())
            return;
        for (int i = 0; i < m_shop_tab_buttons.Count; i++)
        {
            PanelButton tab = m_shop_tab_buttons[i];
            if (!tab.Exists())
                continue;
            if (tab.Object != ptr.Target)
            {
                tab.Enabled = true;
                continue;
            }

            // Refreshes the items' state for the page that the tap selects.
            shop_open_set_up();
            if (i < m_shop_panel_names.Count)
                m_shop_title_text_mesh.Text = m_shop_panel_names[i];
            tab.Enabled = false;
        }
    }

    public void ButtonHelpDelegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        // Shown only after the loop, so the other help texts are hidden before the tapped one
        // appears.
        ShopHelp? tapped = null;
        foreach (ShopHelp help in m_shop_help_buttons)
        {
            if (help.get_shop_help_button()?.Object == ptr.Target)
                tapped = help;
            else
                help.hideHelp();
        }

        tapped?.showHelp();
    }
}
