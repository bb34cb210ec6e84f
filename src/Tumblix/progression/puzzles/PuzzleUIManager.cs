/// <summary>
/// The puzzle panel: the shown puzzle on the shared grid with its name, progress, completions and reward; swipes
/// between the puzzles of a story, and opens and closes the panel, the puzzle menu and the panel's pop-ups.
/// </summary>
public class PuzzleUIManager : Component
{
    public UIButton? m_selected_button;
    public KitSprite? m_current_puzzle_sprite;
    public KitSprite? m_locked_puzzle_sprite;
    public ProgressBar? m_progress_bar;
    public UIButton? m_view_button;
    public TextRenderer? m_finished_text_mesh;
    public string m_finished_text_mesh_prefix = "Finished x";
    public TextRenderer? m_puzzle_title_mesh;
    public UIButton? m_background_button;
    public AudioSource? m_sound_on_swipe;
    public KitSprite? m_completed_background;
    public SceneObject? m_reward_parent;
    public SceneObject? m_puzzle_scene_parent;
    public TextRenderer? m_puzzle_scene_text_mesh;
    public Renderer? m_puzzle_scene_lock;
    public UIButton? m_reset_puzzle_button;

    /// <summary>The smallest horizontal drag, in world units, that counts as a swipe.</summary>
    public float m_change_puzzle_drag_delta = 1.5f;

    public bool m_displaying_pop_ups;
    public PuzzleResetPopup? m_puzzle_reset_popup;
    public PuzzleResetPopup? m_puzzle_complete_popup;
    public PuzzleRewardPopup? m_puzzle_reward_popup;
    public PuzzleMenuScreen? m_puzzle_menu_screen;
    public AudioSource? m_popup_button_sound;
    public AudioSource? m_menu_button_sound;
    public AudioSource? m_menu_button_locked_sound;

    /// <summary>Seconds of scaled time before the panel moves from a just-finished puzzle to the new current one.</summary>
    public float m_change_to_current_puzzle_delay = 3.0f;

    public PuzzleManager? m_puzzle_manager;
    public KitSprite? m_current_reward_sprite;
    public KitSprite? m_current_scene_sprite;
    public bool m_should_change_to_current = true;
    public TextRenderer? m_progress_bar_text_mesh;
    public bool m_selected_button_enabled = true;
    public bool m_view_button_enabled;
    public Vector3 m_start_position;

    /// <summary>Called every frame by the interface manager.</summary>
    public void update() => throw new NotImplementedException();

    public void display_puzzle_changed() => throw new NotImplementedException();

    public void open_puzzle_menu() => throw new NotImplementedException();

    public void open_puzzle() => throw new NotImplementedException();

    public void close_puzzle_menu() => throw new NotImplementedException();

    public void close_puzzle() => throw new NotImplementedException();

    public void show_puzzle_reset_popup() => throw new NotImplementedException();

    public void show_puzzle_reward_popup() => throw new NotImplementedException();

    public void set_display_pop_up_screen(bool pop_up_showing) => m_displaying_pop_ups = pop_up_showing;

    public bool check_selected_puzzle_complete() => throw new NotImplementedException();

    public bool close_open_pop_ups() => throw new NotImplementedException();

    public bool is_pop_up_open() => throw new NotImplementedException();

    public int get_unlock_type_for_reward() => throw new NotImplementedException();

    public void check_and_display_puzzle_help_tip() => throw new NotImplementedException();

    public void hide_reset_and_reward() => throw new NotImplementedException();

    /// <summary>Moves the panel to the current puzzle after the delay, unless the player swipes first.</summary>
    public void start_change_to_current_puzzle() => throw new NotImplementedException();

    public void selected_button_delegate(PointerInfo ptr) => throw new NotImplementedException();

    public void view_button_delegate(PointerInfo ptr) => throw new NotImplementedException();

    public void background_button_delegate(PointerInfo ptr) => throw new NotImplementedException();

    public void next_display_puzzle() => throw new NotImplementedException();

    public void previous_display_puzzle() => throw new NotImplementedException();
}
