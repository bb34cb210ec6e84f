/// <summary>One row of the puzzle menu: a story's title art and its three puzzles.</summary>
public class PuzzleMenuUIComponent : Component
{
    public KitSprite? m_title_sprite;
    public UIButton? m_view_button;
    public TextRenderer? m_button_text;
    public TextRenderer? m_coming_soon_text;
    public Material? m_progress_material;
    public Material? m_active_progress_material;
    public PuzzleView[] m_puzzle_views = [];
    public List<Puzzle> m_puzzles = [];
    public PuzzleManager? m_puzzle_manager;
    public PuzzleMenuScreen? m_menu_screen;

    public void init(List<Puzzle> puzzles, PuzzleManager? puzzle_manager, PuzzleMenuScreen? menu_screen) =>
        throw new NotImplementedException();

    public void update_progress() => throw new NotImplementedException();

    public void update_puzzle_selection() => throw new NotImplementedException();

    public void puzzle_button_delegate(PointerInfo ptr) => throw new NotImplementedException();

    public void view_current_puzzle() => throw new NotImplementedException();

    /// <summary>One puzzle of a row.</summary>
    public sealed class PuzzleView
    {
        public KitSprite? puzzle_icon;
        public UIButton? puzzle_button;
        public KitSprite? number_tab;
        public TextRenderer? number_text;
        public KitSprite? progress_circle_background;
        public TextRenderer? progress_text;
        public KitSprite? locked_icon;
        public KitSprite? background;
    }
}
