using System.Collections;
using System.Globalization;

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

    /// <summary>The bonus paid on repeated completions; the bonus manager's live one once initialised.</summary>
    public BonusItem? m_puzzle_completion_bonus;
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

    public void init(List<SceneObject> puzzle_piece_list)
    {
        m_puzzle_piece_list = puzzle_piece_list;
        m_spawnable_indices = [];
        if (m_puzzle_completion_bonus is not null && BonusManagerBase.get_instance() is { } bonus_manager)
            m_puzzle_completion_bonus = bonus_manager.get_bonus_from_prefab(m_puzzle_completion_bonus);
    }

    public void set_puzzle_for_lock(List<Puzzle?> instantiated_puzzles)
    {
        if (m_puzzle_to_check_for_lock is null)
            return;
        m_puzzle_to_check_for_lock_instantiated =
            instantiated_puzzles.Find(puzzle => puzzle.Exists() && puzzle.m_puzzle_id == m_puzzle_to_check_for_lock.m_puzzle_id);
    }

    /// <summary>Every reader that decides on the lock calls this first.</summary>
    public void check_puzzle_locked()
    {
        if (m_puzzle_to_check_for_lock_instantiated.Exists())
            m_puzzle_locked = m_puzzle_to_check_for_lock_instantiated.m_times_completed <= 0;
    }

    public void calculate_current_puzzle_piece()
    {
        if (m_current_piece >= 0 || m_spawnable_indices is not { Count: > 0 } spawnable)
            return;
        int k = Rng.Range(0, spawnable.Count);
        m_current_piece = spawnable[k];
        spawnable.RemoveAt(k);
    }

    /// <summary>A board item for the chosen piece; the item does not carry the piece number.</summary>
    public ItemBase? spawn_puzzle_piece(SpawnerBase? spawner_base) =>
        spawner_base.Exists() && has_puzzle_chosen_piece()
            ? spawner_base.spawn_item(ItemBase.ItemType.ITEM_PUZZLE, -1, 0, true, true, true)
            : null;

    public bool has_puzzle_chosen_piece() => m_current_piece >= 0;

    /// <summary>
    /// Reveals the chosen piece; the last one completes the puzzle. Without a chosen piece nothing happens, so a
    /// finished puzzle is never paid twice.
    /// </summary>
    public void redeem_current_puzzle_piece()
    {
        if (m_current_piece < 0)
            return;
        paint(m_current_piece, m_puzzle_material);
        m_pieces_collected[m_current_piece] = true;
        m_current_piece = -1;
        on_puzzle_piece_collected_event?.Invoke(m_puzzle_name);
        m_number_collected++;
        m_completion_ratio = m_number_collected / (float)piece_count();
        if (m_spawnable_indices is { Count: > 0 })
            return;

        give_puzzle_completion_bonus();
        m_times_completed++;
        int scene = GameBase.s_scene_number;
        SaveSystem.SetBitArray(prefix(scene), m_pieces_collected);
        SaveSystem.SetInt(prefix(scene) + "times_completed", m_times_completed);
        on_puzzle_completed_event?.Invoke(m_puzzle_name, m_times_completed, m_final_puzzle_in_story);
    }

    /// <summary>The first completion pays nothing here: its reward is the unlock that the manager announces.</summary>
    public void give_puzzle_completion_bonus()
    {
        if (!m_puzzle_completion_bonus.Exists())
            return;
        if (m_completion_rank > 0)
        {
            int tier = m_completion_rank - 1;
            m_puzzle_completion_bonus.activate_bonus(tier);
            if (GameUIManagerTumblix.get_instance_tumblix() is { } ui && get_reward_icon() is { } icon)
            {
                KitSprite copy = icon.Instantiate();
                copy.Object.LocalScale = Vector3.One;
                show_trade_in_amount(copy, tier);
                EngineHelper.set_renderer_recursively(copy.Object, true);
                ui.make_object_into_popup(
                    copy.Object, PopUpDescriptions.PopUpMotions.GOTO_DESTINATION, PopUpDescriptions.DestinationLocations.CENTER,
                    null, null, true, false);
            }
        }

        m_completion_rank = Math.Min(m_completion_rank + 1, m_puzzle_completion_bonus.get_num_trade_in_tiers());
    }

    /// <summary>Starts over; the caller saves. Completions, rank and the chosen piece stay.</summary>
    public void reset_puzzle(Material? empty_material)
    {
        m_pieces_collected = new BitArray(piece_count());
        for (int i = 0; i < piece_count(); i++)
            paint(i, empty_material);
        m_spawnable_indices = [.. Enumerable.Range(0, piece_count()).Where(i => i != m_current_piece)];
        m_number_collected = 0;
        m_completion_ratio = 0;
    }

    /// <summary>Shows the whole picture, whatever was collected.</summary>
    public void view_puzzle()
    {
        m_puzzle_view_active = true;
        for (int i = 0; i < piece_count(); i++)
            paint(i, m_puzzle_material);
    }

    /// <summary>Puts this puzzle on the shared grid: collected pieces show the picture, the rest the empty look.</summary>
    public void set_puzzle_materials(Material? empty_material)
    {
        for (int i = 0; i < piece_count(); i++)
            paint(i, is_collected(i) ? m_puzzle_material : empty_material);
    }

    /// <summary>The spawnable pieces; the chosen one is not counted.</summary>
    public int remaining_puzzle_pieces()
    {
        if (m_spawnable_indices is null)
        {
            OVLogger.log_error("Spawnable indicies is null.");
            return 0;
        }

        return m_spawnable_indices.Count;
    }

    /// <summary>What the next completion pays: the unlock before the first, then the bonus's icon for its tier.</summary>
    public KitSprite? get_reward_icon() =>
        m_completion_rank <= 0 || !m_puzzle_completion_bonus.Exists()
            ? m_unlock_reward_sprite
            : m_puzzle_completion_bonus.get_trade_in_icon_prefab(m_completion_rank - 1);

    public void save_instance_data(int scene)
    {
        SaveSystem.SetBitArray(prefix(scene), m_pieces_collected);
        SaveSystem.SetInt(key(scene, "cur_piece"), m_current_piece);
        SaveSystem.SetInt(key(scene, "times_completed"), m_times_completed);
        SaveSystem.SetInt(key(scene, "rank"), m_completion_rank);
    }

    public void load_instance_data(int scene)
    {
        string key = prefix(scene);
        int count = piece_count();
        m_pieces_collected = SaveSystem.GetBitArray(key, count);
        m_pieces_collected.Length = count;
        m_current_piece = SaveSystem.GetInt(key + "cur_piece", m_current_piece);
        if (m_current_piece >= count || m_current_piece < -1 || (m_current_piece >= 0 && m_pieces_collected[m_current_piece]))
            m_current_piece = -1;
        m_times_completed = Math.Max(SaveSystem.GetInt(key + "times_completed", m_times_completed), 0);
        m_completion_rank = Math.Max(SaveSystem.GetInt(key + "rank", m_completion_rank), 0);

        m_spawnable_indices ??= [];
        m_spawnable_indices.Clear();
        m_number_collected = 0;
        for (int i = 0; i < count; i++)
        {
            if (m_pieces_collected[i])
                m_number_collected++;
            else if (i != m_current_piece)
                m_spawnable_indices.Add(i);
        }

        m_completion_ratio = count > 0 ? m_number_collected / (float)count : 0;
    }

    /// <summary>The trade-in amount of a tier on every direct child text of a reward icon.</summary>
    public void show_trade_in_amount(KitSprite icon, int tier)
    {
        string amount = m_puzzle_completion_bonus.Exists()
            ? m_puzzle_completion_bonus.get_trade_in_value_string(Math.Max(tier, 0))
            : "";
        if (amount.Length == 0)
            return;
        foreach (SceneObject child in icon.Object.Children)
        {
            if (child.Get<TextRenderer>() is { } text)
                text.Text = amount;
        }
    }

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

    public BonusItem? get_completion_bonus() => m_puzzle_completion_bonus;

    private int piece_count() => m_puzzle_piece_list.Count;

    private bool is_collected(int piece) => piece < m_pieces_collected.Length && m_pieces_collected[piece];

    private void paint(int piece, Material? material)
    {
        if (piece >= 0 && piece < m_puzzle_piece_list.Count && m_puzzle_piece_list[piece].Get<Renderer>() is { } renderer)
            renderer.Material = material ?? Material.Default;
    }

    // As in "S1Pzl4:": scene and puzzle id.
    private string prefix(int scene) => key(scene, "");

    private string key(int scene, string field) => s_keys.get(new(scene, m_puzzle_id, text: field));

    private static readonly SaveKeyCache s_keys =
        new(static parts => string.Create(CultureInfo.InvariantCulture, $"S{parts.Scene}Pzl{parts.First}:") + parts.Text);
}
