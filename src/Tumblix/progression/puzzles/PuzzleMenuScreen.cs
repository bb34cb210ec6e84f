/// <summary>The puzzle menu: one row per story, three rows a page.</summary>
public class PuzzleMenuScreen : Component
{
    private const int ROWS_PER_PAGE = 3;

    public ScrollPage? m_page_prefab;
    public PuzzleMenuUIComponent? m_menu_component_prefab;
    public ScrollList? m_puzzle_menu_scroll_list;
    /// <summary>
    /// One slot per row on every page, indexed by story number minus 1.
    /// </summary>
    public List<PuzzleMenuUIComponent?> m_menu_components = [];
    public float m_component_spacing = 6.5f;
    public PuzzleManager? m_puzzle_manager;

    /// <param name="puzzle_ui_manager">Not used.</param>
    public void init(PuzzleManager? puzzle_manager, PuzzleUIManager? puzzle_ui_manager)
    {
        m_puzzle_manager = puzzle_manager;
        if (puzzle_manager.Exists())
        {
            // init should run once per manager, since a second call would add both handlers again
            // and refresh the rows twice.
            puzzle_manager.register_delegate_puzzle_progress_changed(puzzle_progress_changed);

            // A puzzle made current from the puzzle panel changes only the display; the highlight follows it too.
            puzzle_manager.register_delegate_display_puzzle_changed(update_selection);
        }

        if (!m_puzzle_menu_scroll_list.Exists() || m_page_prefab is null || m_menu_component_prefab is null)
            return;
        int stories = puzzle_manager.OrNull()?.get_puzzle_story_count() ?? 0;
        // Rounds up: 7 stories give (7 + 2) / 3 = 3 pages, and 0 stories give none.
        int pages = (stories + ROWS_PER_PAGE - 1) / ROWS_PER_PAGE;
        // Filled with nulls up front so that the callback can assign by index.
        m_menu_components = [.. new PuzzleMenuUIComponent?[pages * ROWS_PER_PAGE]];
        EngineHelper.fill_scroll_pages(
            m_puzzle_menu_scroll_list, m_page_prefab, m_menu_component_prefab, pages, ROWS_PER_PAGE, m_component_spacing,
            (row, p, j) =>
            {
                // Story numbers must run from 1 without gaps: page 1, row 2 is story 6, stored at
                // index 5. Rows past the last story get an empty list.
                int story = (ROWS_PER_PAGE * p) + j + 1;
                row.init(puzzle_manager.OrNull()?.get_puzzles_in_story(story) ?? [], puzzle_manager, this);
                m_menu_components[(ROWS_PER_PAGE * p) + j] = row;
            });
    }

    public void puzzle_progress_changed()
    {
        foreach (PuzzleMenuUIComponent? row in m_menu_components)
            row.OrNull()?.update_progress();
        // Progress often changes together with the current puzzle, as after a completion, so the
        // highlight is refreshed too.
        update_selection();
    }

    public void update_selection()
    {
        foreach (PuzzleMenuUIComponent? row in m_menu_components)
            row.OrNull()?.update_puzzle_selection();
    }
}
