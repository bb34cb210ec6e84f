/// <summary>The puzzle panel's reset pop-up, and its complete pop-up, which is the same kind.</summary>
public class PuzzleResetPopup : Component
{
    public KitSprite? m_scene_icon;
    public TextRenderer? m_scene_number_text;
    public KitSprite? m_reward_icon;
    public PuzzleMenuScreen? m_puzzle_menu_screen;
    public PuzzleUIManager? m_puzzle_ui_manager;
    public bool m_screen_active;

    public void init(PuzzleMenuScreen? puzzle_menu_screen, PuzzleUIManager? puzzle_ui_manager) =>
        (m_puzzle_menu_screen, m_puzzle_ui_manager) = (puzzle_menu_screen, puzzle_ui_manager);

    public void show_popup() => throw new NotImplementedException();

    public void dismiss_popup() => throw new NotImplementedException();

    public bool is_screen_active() => m_screen_active;

    public void set_scene_icon(KitSprite? icon, string scene_number_text) => throw new NotImplementedException();

    public void set_reward_icon(KitSprite? icon) => throw new NotImplementedException();

    public void reset_current_puzzle() => throw new NotImplementedException();

    public void reset_display_puzzle() => throw new NotImplementedException();

    public void set_previous_selected_puzzle() => throw new NotImplementedException();
}
