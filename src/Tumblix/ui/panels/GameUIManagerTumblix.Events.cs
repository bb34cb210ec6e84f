/*
 * Shows event banners by cloning a prefab and handing it to the pop-up queue, loads the shop's
 * scene on demand, and forwards small requests to widgets that may be absent. The shop moves
 * through the states of m_shop_panel_loaded: load_shop_panel starts the load and registers a
 * listener, invoke_panel_scene_loaded calls the listeners, and new_panel_scene_loaded wires the
 * screen and then carries out the wishes kept in m_bring_in_shop and m_switch_to_shop_iap. The
 * rate-us dialog is put off in a similar way, until the pop-up queue runs empty.
 */
using static PopUpDescriptions;

/// <summary>Event banners, the shop's own scene, and the small requests that the interface passes on.</summary>
public partial class GameUIManagerTumblix
{
    public const string SHOP_PANEL_SCENE = "Shop_Panel";
    public const string SHOP_PANEL_NAME = "ShopPanel";

    /// <summary>
    /// Added to the z the banner brings from its prefab, not set in place of it, so depth
    /// differences between prefabs remain.
    /// </summary>
    private const float EVENT_BANNER_DEPTH_OFFSET = 8;
    /// <summary>At the banner's left end; a banner that carries an icon keeps its line clear of it.</summary>
    private static readonly Vector3 s_banner_icon_position = new(-4.5f, -0.35f, -0.05f);

    public delegate void PanelSceneLoadedDelegate(string scene_name);

    private PanelSceneLoadedDelegate? panel_scene_loaded;

    /// <summary>0 not loaded, 1 loading, 2 loaded.</summary>
    private int m_shop_panel_loaded;

    /// <summary>
    /// Wishes made while the scene is still loading; new_panel_scene_loaded clears each one before
    /// acting on it, so it is carried out once.
    /// </summary>
    private bool m_bring_in_shop;
    private bool m_switch_to_shop_iap;
    /// <summary>
    /// True from the moment the dialog is queued until it is displayed, so several level gains in
    /// between queue it only once.
    /// </summary>
    private bool m_rate_us_waiting;

    public SceneObject? popup_event(PopUpManager.PopUpEvent pop_up_event) =>
        popup_event(pop_up_event, null, null, SoundItemTumblix.SoundEnum.SOUND_NONE);

    public SceneObject? popup_event(PopUpManager.PopUpEvent pop_up_event, SpriteRenderer? pop_up_icon) =>
        popup_event(pop_up_event, pop_up_icon, null, SoundItemTumblix.SoundEnum.SOUND_NONE);

    public SceneObject? popup_event(
        PopUpManager.PopUpEvent pop_up_event, SpriteRenderer? pop_up_icon, PopUpManager.PopupObjectDestroyedDelegate? destroy_action) =>
        popup_event(pop_up_event, pop_up_icon, destroy_action, SoundItemTumblix.SoundEnum.SOUND_NONE);

    /// <summary>Queues the banner of an event in the screen centre; none for an event without a record.</summary>
    public SceneObject? popup_event(
        PopUpManager.PopUpEvent pop_up_event, SpriteRenderer? pop_up_icon, PopUpManager.PopupObjectDestroyedDelegate? destroy_action,
        SoundItemTumblix.SoundEnum popup_sound)
    {
        if (pop_up_event == PopUpManager.PopUpEvent.None)
            return null;
        // Find returns the first match, so if two records name the same event, the earlier one in
        // the list decides.
        PopUpManager.EventPopUp? record = m_event_pop_ups.Find(entry => entry.popup_event == pop_up_event);
        if (record?.popup_prefab is null)
            return null;

        SceneObject banner = record.popup_prefab.Instantiate(Object);
        banner.LocalPosition += new Vector3(0, 0, EVENT_BANNER_DEPTH_OFFSET);
        if (pop_up_icon.Exists())
        {
            // The icon is a child of the banner, so its position and scale are relative to it and
            // it moves and disappears together with the banner.
            SceneObject icon = pop_up_icon.Object.Instantiate(banner);
            icon.LocalPosition = s_banner_icon_position;
            icon.LocalScale = new Vector3(0.52f);
        }

        // The record chooses the slot and whether the banner jumps the queue; the caller chooses
        // only the sound, the icon and the destroy callback.
        DestinationLocations slot = record.long_popup ? DestinationLocations.CENTER_EVENT_LONG_WAIT : DestinationLocations.CENTER_EVENT;
        make_object_into_popup(
            banner, PopUpMotions.GOTO_DESTINATION, slot, destroy_action, null, popup_sound, true, record.skip_to_front_of_queue);
        return banner;
    }

    /// <summary>Ends the banner showing now, so that the next waiting one starts at once.</summary>
    public void destroy_active_popup(SceneObject? popup)
    {
        if (m_pop_up_manager.Exists())
            m_pop_up_manager.destroy_active_popup(popup);
    }

    public void add_popup_queue_empty_delegate(Action queue_empty)
    {
        if (m_pop_up_manager.Exists())
            m_pop_up_manager.add_popup_queue_empty_delegate(queue_empty);
    }

    public void remove_popup_queue_empty_delegate(Action queue_empty)
    {
        if (m_pop_up_manager.Exists())
            m_pop_up_manager.remove_popup_queue_empty_delegate(queue_empty);
    }

    public void load_shop_panel(bool bring_in)
    {
        switch (m_shop_panel_loaded)
        {
            // The state is set to loading before the load is requested, so a repeated call lands
            // in case 1 and neither registers the listener nor loads the scene a second time.
            case 0 when !m_shop_screen.Exists():
                m_shop_panel_loaded = 1;
                m_bring_in_shop = bring_in;
                register_panel_scene_loaded_delegate(new_panel_scene_loaded);
                if (Scenes.Names.Contains(SHOP_PANEL_SCENE))
                    Scenes.LoadAdditive(SHOP_PANEL_SCENE);
                break;
            case 1:
                // The wish is merged, not overwritten: a preload with false followed by a call
                // with true brings the shop in, and a later false does not cancel an earlier true.
                m_bring_in_shop |= bring_in;
                break;
            case 2:
                BringIn(SHOP_PANEL_NAME);
                break;
        }
    }

    public void load_shop_panel_and_bring_in() => load_shop_panel(true);

    /// <summary>Opens the shop on its real-money page, now or as soon as the shop's scene has loaded.</summary>
    public void switch_to_iap_panel()
    {
        load_shop_panel(true);
        // The load may not have finished when load_shop_panel returns, so without a screen the
        // wish is stored, and new_panel_scene_loaded opens the page later.
        if (m_shop_screen.Exists())
            m_shop_screen.switch_to_iap_panel();
        else
            m_switch_to_shop_iap = true;
    }

    /// <summary>
    /// The shop scene's component calls this when it wakes, after adding its panel to this manager. The shop's own
    /// component starts the powers page, which may be started only once.
    /// </summary>
    public void new_panel_scene_loaded(string scene_name)
    {
        // Other scenes, a shop that is already wired and a shop component without its panel are
        // turned away here. The listener stays registered on these exits, so a later call can
        // still complete the wiring.
        if (scene_name != SHOP_PANEL_SCENE || m_shop_screen.Exists() || ShopPanelMain.get_instance() is not { } shop_panel
            || !shop_panel.m_shop_panel.Exists())
            return;
        m_shop_panel_loaded = 2;
        // Inactive children are searched too, since the panel may still be hidden at this point;
        // the static instance is the fallback.
        m_shop_screen = shop_panel.m_shop_panel.Object.GetInChildren<ShopScreen>(includeInactive: true) ?? ShopScreen.get_instance();
        if (m_shop_screen.Exists())
        {
            m_shop_screen.attach_popups();
            load_shop_instance_data(0);
            m_shop_screen.init(this, m_level_manager);
            if (m_puzzle_ui_manager.Exists())
                m_puzzle_ui_manager.shop_screen = m_shop_screen;
        }

        m_effects_screen = shop_panel.EffectsScreenInstance;
        // Removing the listener while it is being invoked does no harm: delegates are immutable,
        // so the running call keeps the list it started with.
        unregister_panel_scene_loaded_delegate(new_panel_scene_loaded);
        if (m_bring_in_shop)
        {
            // The shop comes in only after its screen has been initialised above, and before the
            // switch to the real-money page below.
            m_bring_in_shop = false;
            BringIn(SHOP_PANEL_NAME);
        }

        if (m_switch_to_shop_iap)
        {
            m_switch_to_shop_iap = false;
            if (m_shop_screen.Exists())
                m_shop_screen.switch_to_iap_panel();
        }
    }

    public void register_panel_scene_loaded_delegate(PanelSceneLoadedDelegate panel_scene_delegate) =>
        panel_scene_loaded += panel_scene_delegate;

    public void unregister_panel_scene_loaded_delegate(PanelSceneLoadedDelegate panel_scene_delegate) =>
        panel_scene_loaded -= panel_scene_delegate;

    public void invoke_panel_scene_loaded(string scene_name) => panel_scene_loaded?.Invoke(scene_name);

    /// <summary>On a level gain: the dialog waits, once, for the queue of level-up pop-ups to run empty.</summary>
    public void check_for_display_rate_us_dialog(int current_level)
    {
        // The conditions run from left to right, so can_show_rate_us is asked only when a dialog
        // exists and none is waiting.
        if (m_rate_us_waiting || !m_rate_us_popup.Exists() || !RateUsPopup.can_show_rate_us())
            return;
        m_rate_us_waiting = true;
        add_popup_queue_empty_delegate(display_rate_us_dialog);
    }

    public void display_rate_us_dialog()
    {
        // Clearing the flag and leaving the queue's delegate makes this a single showing per
        // request; otherwise the dialog would return each time the queue ran empty. A later level
        // gain can queue it again.
        m_rate_us_waiting = false;
        remove_popup_queue_empty_delegate(display_rate_us_dialog);
        if (m_rate_us_popup.Exists())
            m_rate_us_popup.show_popup();
    }

    /// <summary>
    /// Precondition: the respawn screen is present, because this call goes straight to it.
    /// </summary>
    public void show_respawn_popup() => m_respawn_screen!.show_respawn_popup();

    public void display_daily_bonus_screen()
    {
        if (!m_daily_bonus_manager.Exists())
            return;
        m_daily_bonus_manager.init();
        m_daily_bonus_manager.display_daily_bonus_manager(this);
    }

    public StarManager? get_star_manager() => m_star_manager.OrNull();

    public void add_star_event(StarManager.HelpItemType type)
    {
        if (m_star_manager.Exists())
            m_star_manager.add_star_event(type);
    }

    public void enable_menu_notification(PopOutMenu.PopOutMenuButtonType type)
    {
        // Only these three buttons take a notification from here; a request for another type is
        // ignored.
        if (type is not (PopOutMenu.PopOutMenuButtonType.PRIZES or PopOutMenu.PopOutMenuButtonType.PUZZLES
            or PopOutMenu.PopOutMenuButtonType.ACHIEVEMENTS))
            return;
        m_pop_up_menu!.toggle_menu_notification(type, true);
    }

    public void show_more_games()
    {
        // A true answer means that the no-connection message has taken the place of the request,
        // so nothing else is opened.
        if (!check_and_display_no_internet_connection_message())
            AdSystemForTumblix.show_more_games();
    }
}
