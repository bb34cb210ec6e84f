/// <summary>Tells the player what the first completion of the shown puzzle unlocks, and how far the puzzle is.</summary>
public class PuzzleRewardPopup : Component
{
    public TextRenderer? m_description_text;
    public KitSprite? m_reward_icon;
    public ProgressBar? m_progress_bar;
    public TextRenderer? m_progress_text;
    public PuzzleUIManager? m_puzzle_ui_manager;
    public bool m_screen_active;

    public void init(PuzzleUIManager? puzzle_ui_manager) => throw new NotImplementedException();

    public void set_description_text(string text) => throw new NotImplementedException();

    public void set_reward_icon(KitSprite? icon, Puzzle? display_puzzle) => throw new NotImplementedException();

    public void set_progress(float progress) => throw new NotImplementedException();

    public void show_popup() => throw new NotImplementedException();

    public void dismiss_popup() => throw new NotImplementedException();

    public bool is_screen_active() => m_screen_active;
}
