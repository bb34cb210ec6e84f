/// <summary>The puzzle menu: one row per story, three rows a page.</summary>
public class PuzzleMenuScreen : Component
{
    public ScrollPage? m_page_prefab;
    public PuzzleMenuUIComponent? m_menu_component_prefab;
    public ScrollList? m_puzzle_menu_scroll_list;
    public List<PuzzleMenuUIComponent?> m_menu_components = [];
    public float m_component_spacing = 6.5f;
    public PuzzleManager? m_puzzle_manager;

    /// <param name="puzzle_ui_manager">Not used.</param>
    public void init(PuzzleManager? puzzle_manager, PuzzleUIManager? puzzle_ui_manager) => throw new NotImplementedException();

    public void puzzle_progress_changed() => throw new NotImplementedException();

    public void update_selection() => throw new NotImplementedException();
}
