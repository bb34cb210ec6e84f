public partial class AchievementSystem
{
    public ScrollListArrows? m_scroll_list_arrows;

    /// <summary>Raises the unlock banner, whose button opens the screen.</summary>
    public void create_pop_up(string title)
    {
        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is null)
            return;
        m_active_popup = interface_manager.popup_event(
            PopUpManager.PopUpEvent.Achievement_Unlock, null, show_trophy_in_menu, SoundItemTumblix.SoundEnum.SOUND_ACHIEVEMENT);
        if (m_active_popup is null)
            return;

        TextRenderer? title_text = null;
        // Finds the parts by name, so renaming a child of the banner template breaks the link. If
        // several children match "Title", the last with a text renderer is used.
        foreach (SceneObject child in m_active_popup.Children)
        {
            if (child.Name.Contains("Title", StringComparison.Ordinal))
                title_text = child.Get<TextRenderer>() ?? title_text;
            if (child.Name.Contains("Button", StringComparison.Ordinal) && child.Get<UIButton>() is { } button)
                button.Action = load_achievement_panel_and_bring_in;
        }

        if (title_text is not null)
            title_text.Text = wrap_title(title);
    }

    /// <summary>The unlock banner's end: a badge on the menu's achievements button.</summary>
    public bool show_trophy_in_menu(SceneObject popup)
    {
        GameUIManagerTumblix.get_instance_tumblix()?.enable_menu_notification(PopOutMenu.PopOutMenuButtonType.ACHIEVEMENTS);
        return true;
    }

    public void load_achievement_panel_and_bring_in()
    {
        // The flag is raised when the scene is requested, not when it arrives, which keeps a
        // second call from loading the scene again.
        if (achievement_panel_loaded)
        {
            bring_in_panel();
            return;
        }

        request_panel_scene(true);
    }

    /// <summary>
    /// Loads ahead of time without showing: request_panel_scene(false) leaves m_bring_in_panel off.
    /// </summary>
    public void load_achievement_panel()
    {
        if (!achievement_panel_loaded)
            request_panel_scene(false);
    }

    public void panel_scene_loaded(string scene_name)
    {
        if (scene_name != ACHIEVEMENT_PANEL_SCENE)
            return;
        AchievementPanelMain? panel = AchievementPanelMain.get_instance();
        if (panel is not null)
        {
            // The order matters: build_screen, run by init, needs the scroll list, and
            // load_instance_data marks as complete the entries that build_screen has just created.
            m_achievement_scroll_list = panel.Achievements_Scroll_List;
            m_achievement_text_mesh = panel.Achievements_Title;
            init();
            load_instance_data(GameBase.s_scene_number);
            // Unregistered once built, so another announcement of the scene does not add a second
            // set of entries.
            GameUIManagerTumblix.get_instance_tumblix()?.unregister_panel_scene_loaded_delegate(panel_scene_loaded);
        }

        if (m_bring_in_panel)
            bring_in_panel();
    }

    public void go_to_latest_achievement()
    {
        if (m_latest_achievement is null)
            return;
        m_scroll_list_arrows.OrNull()?.go_to_page_number(m_latest_achievement.page_number, 0);
        // Forgotten after one jump, so a later opening does not scroll back to it.
        m_latest_achievement = null;
    }

    public void go_to_latest_achievement_prefab() => go_to_latest_achievement();

    public void go_to_latest_achievement_and_open_panel_prefab() => load_achievement_panel_and_bring_in();

    private void request_panel_scene(bool bring_in)
    {
        // panel_scene_loaded reads the unlocked bits back from the store and replaces the ones in
        // memory. Without this save, unlocks made since the last one would be lost.
        save_instance_data(GameBase.s_scene_number);
        Scenes.LoadAdditive(ACHIEVEMENT_PANEL_SCENE);
        GameUIManagerTumblix.get_instance_tumblix()?.register_panel_scene_loaded_delegate(panel_scene_loaded);
        achievement_panel_loaded = true;
        m_bring_in_panel = bring_in;
    }

    private void bring_in_panel()
    {
        go_to_latest_achievement();
        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is null)
            return;
        interface_manager.destroy_active_popup(m_active_popup);
        interface_manager.BringIn("AchievementPanel");
    }

    /// <summary>One entry per achievement whose type has a template, four to a page, in the order of the list.</summary>
    private void build_screen()
    {
        var templates = new SceneObject?[(int)AchievementType.SIZE];
        foreach (AchievementPrefabInfo hookup in m_achievement_ui_prefab_hookups)
        {
            // Types outside the enum would index past the array, so they are dropped; if two
            // hookups share a type, the later one wins.
            if (hookup.achievement_type is >= 0 and < AchievementType.SIZE)
                templates[(int)hookup.achievement_type] = hookup.achievement_ui_prefab;
        }

        var pages = new List<SceneObject?>();
        foreach (AchievementInfo info in m_achievement_descriptions)
        {
            if (info.achievement_type is < 0 or >= AchievementType.SIZE || templates[(int)info.achievement_type] is not { } template)
                continue;
            int page_number = Math.Max(0, info.page_number);
            // Pads with empty slots so that the page number can serve as the index: a first
            // achievement on page 2 gives three slots, of which the third gets a page.
            while (pages.Count <= page_number)
                pages.Add(null);
            if (m_page_prefab is null)
                return;
            SceneObject page = pages[page_number] ??= m_page_prefab.Instantiate(m_achievement_scroll_list!.Object);

            SceneObject entry = template.Instantiate(page);
            // The new entry already counts among the children, hence the minus 1. With the default
            // offsets and a page template that has no children, entries sit at 6, 2.1, -1.8 and
            // -5.7.
            entry.LocalPosition = new Vector3(0, m_start_y - m_delta_y * (page.Children.Length - 1), 0);
            AchievementUIComponent? component = entry.Get<AchievementUIComponent>();
            if (component is null)
                continue;
            component.init(info.title_string, info.pre_unlock_description, info.post_unlock_description, info.points);
            component.set_achievement_progress(info.current_progress / 100f);
            // Lets update_achievement_progress and unlock_achievement reach the entry later.
            info.ui_component = component;
        }

        foreach (SceneObject? page in pages)
        {
            // Slots that received no entry are skipped, so they add no blank page.
            if (page?.Get<ScrollPage>() is { } scroll_page)
                m_achievement_scroll_list!.AddPage(scroll_page);
        }

        m_scroll_list_arrows = m_achievement_scroll_list!.Object.Get<ScrollListArrows>();
    }
}
