/// <summary>The prize panel: every collection set as one entry, three to a page.</summary>
public class PrizesScreen : Component
{
    private const int ENTRIES_PER_PAGE = 3;

    public ScrollPage? m_page_prefab;
    public PrizesScreenComponent? m_component_prefab;
    public ScrollList? m_prize_screen_scroll_list;
    public float m_component_spacing = 6.2f;

    /// <summary>The sets in display order.</summary>
    public CollectionSet[] m_collection_sets = [];

    public PrizeTradeInScreen? m_prize_trade_in_screen;
    public PrizelineTradeInScreen? m_prizeline_trade_in_screen;
    public PrizeLineTradeInLockedScreen? m_prizeline_trade_in_locked_screen;

    /// <summary>The tip shown on the first visit.</summary>
    public HelpPopUp? m_help_pop_up_prefab;

    /// <summary>
    /// Entry p * 3 + j is slot j of page p. The array covers whole pages, so its last entries may
    /// have no set.
    /// </summary>
    public PrizesScreenComponent?[] m_prize_components = [];
    public HelpTipManager? m_help_tip_manager;

    public void init(GameUIManager? game_ui_manager, HelpTipManager? help_tip_mgr)
    {
        // This pop-up needs its full init, which records the size of its count text; for the other
        // two, dismissal is all the setup needed here.
        m_prize_trade_in_screen.OrNull()?.init();
        m_prizeline_trade_in_screen.OrNull()?.dismiss_screen();
        m_prizeline_trade_in_locked_screen.OrNull()?.dismiss_screen();
        // A missing manager does not erase one that is already assigned.
        if (help_tip_mgr.Exists())
            m_help_tip_manager = help_tip_mgr;
        Object.SetActive(true);
        build_pages();
        // From here on open_prize_screen runs through the interface manager's panel change for the
        // prize panel.
        game_ui_manager.OrNull()?.register_panel_change_delegate(open_prize_screen, GameUIManager.PanelChange.PANEL_PRIZE);
    }

    /// <summary>The first-visit tip and the visit count; every visit may fly the same reward once again.</summary>
    public void open_prize_screen()
    {
        // Visits made with tips off are not counted here, so they do not use up the first-visit
        // tip.
        if (CollectionSetManager.get_instance() is { } manager && m_help_tip_manager.Exists() && m_help_tip_manager.helptips_enabled())
        {
            // Tested before the count goes up; the other way round, the first visit would already
            // read 1 and show no tip.
            if (manager.get_times_gone_to_prize_screen() == 0 && m_help_pop_up_prefab is not null)
                m_help_pop_up_prefab.Instantiate(Object).init();
            manager.increment_times_gone_to_prize_screen();
        }

        m_prizeline_trade_in_screen.OrNull()?.clear_last_reward_given();
    }

    /// <summary>Called every frame by the interface manager; works only while the panel is in sight.</summary>
    public void update()
    {
        if (!Object.IsInSight)
            return;
        foreach (PrizesScreenComponent? entry in m_prize_components)
            entry.OrNull()?.update();
    }

    /// <summary>
    /// Closes the set trade first, then the single-prize trade, then the locked notice, and returns
    /// whether anything was closed. With close_top_only it stops after the first one found open: if
    /// both trade pop-ups are open, only the set trade goes and a second call closes the other.
    /// </summary>
    public bool close_open_pop_ups(bool close_top_only)
    {
        bool closed = false;
        if (m_prizeline_trade_in_screen.Exists() && m_prizeline_trade_in_screen.Object.ActiveSelf)
        {
            m_prizeline_trade_in_screen.dismiss_screen();
            closed = true;
            if (close_top_only)
                return true;
        }

        if (m_prize_trade_in_screen.Exists() && m_prize_trade_in_screen.Object.ActiveSelf)
        {
            m_prize_trade_in_screen.dismiss_screen();
            closed = true;
            if (close_top_only)
                return true;
        }

        if (m_prizeline_trade_in_locked_screen.Exists() && m_prizeline_trade_in_locked_screen.Object.ActiveSelf)
        {
            m_prizeline_trade_in_locked_screen.dismiss_screen();
            closed = true;
        }

        return closed;
    }

    /// <summary>
    /// A missing list or manager is logged and the list stays where it is.
    /// </summary>
    public void go_to_last_collected_prize_page()
    {
        if (!m_prize_screen_scroll_list.Exists())
        {
            OVLogger.log_error("m_prize_screen_scroll_list not hooked up.");
            return;
        }

        if (CollectionSetManager.get_instance() is not { } manager)
        {
            OVLogger.log_error("CollectSetManager is null");
            return;
        }

        m_prize_screen_scroll_list.ScrollTo(manager.page_number_of_last_collected_prize(), 0);
    }

    private void build_pages()
    {
        // With a part missing no pages are built and m_prize_components keeps what it had, at
        // first an empty array, so update has nothing to visit.
        if (!m_prize_screen_scroll_list.Exists() || m_page_prefab is null || m_component_prefab is null)
            return;
        // Division rounded up: 7 sets give (7 + 2) / 3 = 3 pages, 6 give 8 / 3 = 2, and none give
        // 0.
        int pages = (m_collection_sets.Length + ENTRIES_PER_PAGE - 1) / ENTRIES_PER_PAGE;
        m_prize_components = new PrizesScreenComponent?[pages * ENTRIES_PER_PAGE];
        ScrollList list = m_prize_screen_scroll_list;
        EngineHelper.fill_scroll_pages(
            list, m_page_prefab, m_component_prefab, pages, ENTRIES_PER_PAGE, m_component_spacing, (entry, p, j) =>
            {
                int index = (p * ENTRIES_PER_PAGE) + j;
                // With 7 sets, page 2 holds indexes 6 to 8: slot 0 gets the last set, and slots 1
                // and 2 get null but are still initialised.
                CollectionSet? set = index < m_collection_sets.Length ? m_collection_sets[index] : null;
                entry.init(m_prize_trade_in_screen, m_prizeline_trade_in_screen, m_prizeline_trade_in_locked_screen, set);
                if (set is not null)
                {
                    // The set learns its list and page here, so both follow from its place in
                    // m_collection_sets.
                    set.set_parent_scroll_list(list);
                    set.set_page_number(p);
                }

                m_prize_components[index] = entry;
            });
    }
}
