#pragma warning disable CS0067 // raised once the bodies are in
/// <summary>
/// The scene's puzzles: it makes the live puzzles from their templates over one shared grid of pieces, keeps the
/// current puzzle (whose pieces the board hands out) and the one on show, and runs what a completion sets off.
/// </summary>
public class PuzzleManager : Component
{
    public static PuzzleManager? s_instance;

    /// <summary>Its direct children are the shared pieces; browsing slides it sideways.</summary>
    public SceneObject? m_puzzle_parent;

    public List<Puzzle> m_puzzles = [];
    public int m_default_puzzle_index;
    public Material? m_empty_puzzle_material;
    public PuzzleUIManager? m_puzzle_ui_manager;
    public AudioSource? m_panel_change_audio;
    public List<SceneObject> m_puzzle_piece_list = [];
    public List<Puzzle?> m_instantiated_puzzles = [];
    public Puzzle? m_current_puzzle;
    public Puzzle? m_current_display_puzzle;
    public int m_current_story_number;
    public int m_current_puzzle_index;
    public int m_previously_selected_uncompleted_puzzle_index;
    public int m_current_display_puzzle_index;
    public int m_last_puzzle_completed_index;
    public int m_times_gone_to_help_screen;
    public bool m_puzzle_piece_redeemed;
    public bool m_has_loaded;

    /// <summary>Raised again for every puzzle completion.</summary>
    public event Puzzle.PuzzleCompletedDelegate? on_puzzle_completed_event;

    public event Action? m_display_puzzle_changed;

    public event Action? m_puzzle_progress_changed;

    public static PuzzleManager? get_instance() => s_instance.OrNull();

    public void register_on_puzzle_completed_event(Puzzle.PuzzleCompletedDelegate cb) => on_puzzle_completed_event += cb;

    public void unregister_on_puzzle_completed_event(Puzzle.PuzzleCompletedDelegate cb) => on_puzzle_completed_event -= cb;

    public void register_delegate_display_puzzle_changed(Action callback) => m_display_puzzle_changed += callback;

    public void unregister_delegate_display_puzzle_changed(Action callback) => m_display_puzzle_changed -= callback;

    public void register_delegate_puzzle_progress_changed(Action callback) => m_puzzle_progress_changed += callback;

    public void unregister_delegate_puzzle_progress_changed(Action callback) => m_puzzle_progress_changed -= callback;

    public void init() => throw new NotImplementedException();

    public void load_instance_data(int scene) => throw new NotImplementedException();

    public void save_instance_data(int scene) => throw new NotImplementedException();

    public void check_current_puzzle_completed() => throw new NotImplementedException();

    public void calculate_current_puzzle_piece() => throw new NotImplementedException();

    public bool has_puzzle_chosen_piece() => throw new NotImplementedException();

    public ItemBase? spawn_puzzle_piece(SpawnerBase? spawner_base) => throw new NotImplementedException();

    public int remaining_pieces_for_current_puzzle() => throw new NotImplementedException();

    public void redeem_current_puzzle_piece() => throw new NotImplementedException();

    public void redeem_current_puzzle_pieces(int puzzle_pieces) => throw new NotImplementedException();

    public bool has_puzzle_piece_been_redeemed() => m_puzzle_piece_redeemed;

    public void switch_puzzles() => throw new NotImplementedException();

    public void instantiate_display_puzzle(int index) => throw new NotImplementedException();

    public void set_next_uncompleted_puzzle_as_current() => throw new NotImplementedException();

    public void goto_next_display_puzzle_in_story() => throw new NotImplementedException();

    public void goto_last_display_puzzle_in_story() => throw new NotImplementedException();

    public void goto_next_display_puzzle() => throw new NotImplementedException();

    public void goto_last_display_puzzle() => throw new NotImplementedException();

    public void goto_next_puzzle() => throw new NotImplementedException();

    public void goto_last_puzzle() => throw new NotImplementedException();

    public void goto_current_puzzle() => throw new NotImplementedException();

    public void goto_last_puzzle_completed() => throw new NotImplementedException();

    public void switch_to_display_puzzle(int index) => throw new NotImplementedException();

    public void switch_to_puzzle(int index) => throw new NotImplementedException();

    public void switch_to_current_puzzle() => throw new NotImplementedException();

    public void switch_to_previously_selected_uncompleted_puzzle() => throw new NotImplementedException();

    public void switch_to_next_incomplete_puzzle_in_story(int story_number) => throw new NotImplementedException();

    public int get_next_display_story_index() => throw new NotImplementedException();

    public int get_last_display_story_index() => throw new NotImplementedException();

    public void reset_display_puzzle_variables() => throw new NotImplementedException();

    public void view_current_display_puzzle() => throw new NotImplementedException();

    public void reset_view_display_puzzle() => throw new NotImplementedException();

    /// <summary>Eases from start to start + delta over the duration, overshooting on the way.</summary>
    public static float spring(float time, float start, float delta, float duration) => throw new NotImplementedException();

    public IEnumerator<Wait?> slide_puzzle(float delta, float duration) => throw new NotImplementedException();

    public void reset_current_puzzle() => throw new NotImplementedException();

    public void reset_display_puzzle() => throw new NotImplementedException();

    public void current_puzzle_completed(string puzzle_name, int times_completed, bool final_puzzle_in_story) =>
        throw new NotImplementedException();

    public void check_achievements(int times_completed, bool final_puzzle_in_story) => throw new NotImplementedException();

    /// <returns>Whether the pop-up is destroyed.</returns>
    public bool popup_reached_destination(SceneObject? popup) => throw new NotImplementedException();

    public Puzzle? get_current_puzzle() => m_current_puzzle.OrNull();

    public int get_current_puzzle_id() => m_current_puzzle.OrNull()?.get_puzzle_id() ?? -1;

    public Puzzle? get_display_puzzle() => get_puzzle(m_current_display_puzzle_index);

    public int get_display_puzzle_id() => get_display_puzzle()?.get_puzzle_id() ?? -1;

    /// <summary>Other parts pass a puzzle id: ids are indices.</summary>
    public Puzzle? get_puzzle(int index) =>
        index >= 0 && index < m_instantiated_puzzles.Count ? m_instantiated_puzzles[index].OrNull() : null;

    public static Puzzle? get_puzzle_static(int index) => get_instance()?.get_puzzle(index);

    public List<Puzzle> get_puzzles_in_story(int story_number) => throw new NotImplementedException();

    public int get_puzzle_story_count() => throw new NotImplementedException();

    public int get_current_story_number() => m_current_story_number;

    public float get_completion_ratio() => throw new NotImplementedException();

    public bool is_current_puzzle_selected() => m_current_puzzle_index == m_current_display_puzzle_index;

    public bool is_current_puzzle_locked() => throw new NotImplementedException();

    public bool has_display_puzzle_been_completed() => throw new NotImplementedException();

    public KitSprite? get_display_puzzle_reward_icon() => throw new NotImplementedException();

    public KitSprite? get_display_puzzle_scene_icon() => throw new NotImplementedException();

    public string get_display_puzzle_scene_number_text() => throw new NotImplementedException();

    public bool is_viewing_display_puzzle() => throw new NotImplementedException();

    public string get_display_puzzle_name() => throw new NotImplementedException();

    public int get_times_display_puzzle_completed() => throw new NotImplementedException();

    public void increment_times_gone_to_help_screen() => m_times_gone_to_help_screen++;

    public int get_times_gone_to_help_screen() => m_times_gone_to_help_screen;

    public void set_puzzle_locked(int index, bool locked) => get_puzzle(index)?.set_puzzle_locked(locked);

    protected override void Awake() => s_instance = this;

    /// <summary>Orders scene objects by name, as the saved bits of every puzzle expect.</summary>
    public sealed class IndexComparer : IComparer<SceneObject>
    {
        public int Compare(SceneObject? x, SceneObject? y) => string.Compare(x?.Name, y?.Name, StringComparison.CurrentCulture);
    }
}
