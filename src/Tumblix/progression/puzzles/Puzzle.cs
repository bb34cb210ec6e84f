using System.Collections;

#pragma warning disable CS0067 // raised once the bodies are in
/// <summary>
/// One picture puzzle. Its pieces are collected one at a time and revealed on the grid of piece objects that every
/// puzzle shares; a finished puzzle counts a completion, pays its bonus from the second completion on, and can start over.
/// </summary>
public class Puzzle : Component
{
    public int m_puzzle_id = -1;

    /// <summary>Stories are numbered from 1 and hold three consecutive puzzles each.</summary>
    public int m_story_number;

    public string m_puzzle_name = "DEFAULT PUZZLE NAME";

    /// <summary>The whole picture; a revealed piece shows its own part of it.</summary>
    public Material? m_puzzle_material;

    /// <summary>A template that names the puzzle to complete once before this one unlocks.</summary>
    public Puzzle? m_puzzle_to_check_for_lock;

    public Puzzle? m_puzzle_to_check_for_lock_instantiated;
    public KitSprite? m_puzzle_scene_icon;
    public KitSprite? m_puzzle_title_icon;
    public KitSprite? m_puzzle_menu_icon;
    public string m_puzzle_scene_number_text = "";
    public KitSprite? m_unlock_reward_sprite;
    public bool m_final_puzzle_in_story;
    public List<SceneObject> m_puzzle_piece_list = [];
    public List<int>? m_spawnable_indices;
    public BitArray m_pieces_collected = new(0);
    public int m_current_piece = -1;
    public int m_times_completed;

    /// <summary>0 before the first completion; then 1 + the trade-in tier that the next completion pays.</summary>
    public int m_completion_rank;

    public int m_number_collected;
    public float m_completion_ratio;
    public bool m_puzzle_locked;
    public bool m_puzzle_view_active;

    public event PuzzleCompletedDelegate? on_puzzle_completed_event;

    /// <summary>One event for all puzzles.</summary>
    public static event PuzzlePieceCollectedDelegate? on_puzzle_piece_collected_event;

    public delegate void PuzzleCompletedDelegate(string puzzle_name, int times_completed, bool final_puzzle_in_story);

    public delegate void PuzzlePieceCollectedDelegate(string puzzle_name);

    public static void register_on_puzzle_piece_collected_event(PuzzlePieceCollectedDelegate cb) => on_puzzle_piece_collected_event += cb;

    public static void unregister_on_puzzle_piece_collected_event(PuzzlePieceCollectedDelegate cb) =>
        on_puzzle_piece_collected_event -= cb;

    public void register_on_puzzle_completed_event(PuzzleCompletedDelegate cb) => on_puzzle_completed_event += cb;

    public void unregister_on_puzzle_completed_event(PuzzleCompletedDelegate cb) => on_puzzle_completed_event -= cb;

    public void init(List<SceneObject> puzzle_piece_list) => throw new NotImplementedException();

    public void set_puzzle_for_lock(List<Puzzle?> instantiated_puzzles) => throw new NotImplementedException();

    public void check_puzzle_locked() => throw new NotImplementedException();

    public void calculate_current_puzzle_piece() => throw new NotImplementedException();

    /// <summary>A board item for the chosen piece; the item does not carry the piece number.</summary>
    public ItemBase? spawn_puzzle_piece(SpawnerBase? spawner_base) => throw new NotImplementedException();

    public bool has_puzzle_chosen_piece() => m_current_piece >= 0;

    public void redeem_current_puzzle_piece() => throw new NotImplementedException();

    public void give_puzzle_completion_bonus() => throw new NotImplementedException();

    public void reset_puzzle(Material? empty_material) => throw new NotImplementedException();

    public void view_puzzle() => throw new NotImplementedException();

    public void set_puzzle_materials(Material? empty_material) => throw new NotImplementedException();

    public int remaining_puzzle_pieces() => throw new NotImplementedException();

    public KitSprite? get_reward_icon() => throw new NotImplementedException();

    public void save_instance_data(int scene) => throw new NotImplementedException();

    public void load_instance_data(int scene) => throw new NotImplementedException();

    public int get_puzzle_id() => m_puzzle_id;

    public int get_story_number() => m_story_number;

    public string get_name() => m_puzzle_name;

    public int get_times_completed_puzzle() => m_times_completed;

    public bool is_viewing_puzzle() => m_puzzle_view_active;

    public bool is_puzzle_locked() => m_puzzle_locked;

    public void set_puzzle_locked(bool locked) => m_puzzle_locked = locked;

    public int current_trade_in_level() => m_completion_rank;

    public float get_completion_ratio() => m_completion_ratio;

    public KitSprite? get_scene_icon() => m_puzzle_scene_icon;

    public KitSprite? get_title_icon() => m_puzzle_title_icon;

    public KitSprite? get_menu_icon() => m_puzzle_menu_icon;

    public string get_scene_number_text() => m_puzzle_scene_number_text;
}
