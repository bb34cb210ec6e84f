using System.Collections;

/// <summary>
/// A set of four prizes, one of each rarity (a "prize line" to players). The lowest held count is its tier: whole sets
/// held, each of which can be traded for the set's bonus at its trade-in level.
/// </summary>
public class CollectionSet : Component, IEnumerable<Prize?>
{
    public string m_name = "Default Collection Set name";

    /// <summary>Sets are looked up by id as an index, so ids run 0, 1, 2 … without gaps.</summary>
    public int m_identifier = -1;

    public string[] m_trade_in_rank_names = [];

    /// <summary>A template that names the puzzle whose first completion unlocks this set.</summary>
    public Puzzle? m_puzzle_to_check_for_lock;

    public Puzzle? m_puzzle_to_check_for_lock_instance;
    public bool m_locked_by_default;
    public bool m_collection_locked;
    public Prize[] m_prizes = [];
    public KitSprite? m_trade_in_icon_copy;
    public int m_cached_tier;
    public int m_trade_in_bonus_level;
    public int m_num_times_traded_in;
    public int m_current_rank_index;
    public int m_current_rank_level;
    public int m_current_rank_max;
    public int m_trade_in_rank_cap = -1;
    public bool m_set_complete_popped_up;
    public SceneObject? m_active_popup;
    public ScrollList? m_parent_scroll_list;
    public int m_page_number;

    private RarityEnumerator? m_enumerator;

    public void init(CollectionSetManager? collection_set_mgr, PuzzleManager? puzzle_manager) => throw new NotImplementedException();

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void increment_prize_collected(CollectionSetManager.RarityTypes prize_rarity, int amount, bool wait = false) =>
        throw new NotImplementedException();

    public int calc_current_tier() => throw new NotImplementedException();

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void refresh_tier(bool wait = false) => throw new NotImplementedException();

    public int current_tier() => m_cached_tier;

    public bool is_complete_set() => throw new NotImplementedException();

    public void check_completed_pop_up() => throw new NotImplementedException();

    public IEnumerator<Wait?> wait_to_check_popup() => throw new NotImplementedException();

    public void prizeline_complete_popup_button_action() => throw new NotImplementedException();

    public void trade_in_tier(bool cheat_trade_in_tier) => throw new NotImplementedException();

    public void decrement_tier() => throw new NotImplementedException();

    public int get_max_trade_in_level() => throw new NotImplementedException();

    public int current_trade_in_level() => m_trade_in_bonus_level;

    public bool trade_in_prize(CollectionSetManager.RarityTypes rarity, int number_of_prizes) => throw new NotImplementedException();

    public bool have_collected_any_of_prize(CollectionSetManager.RarityTypes rarity) => throw new NotImplementedException();

    public int setup_tier_rank_and_get_index(int total_trade_ins, out int rank_level, out int rank_max) =>
        throw new NotImplementedException();

    public bool can_advance_rank(int rank_index) => throw new NotImplementedException();

    public bool try_advancing_rank(ref int rank_index, out int rank_max) => throw new NotImplementedException();

    public int get_trade_in_rank_cap() => throw new NotImplementedException();

    public string? get_rank_name(int rank_index) => throw new NotImplementedException();

    public string get_trade_in_rank_display_string() => throw new NotImplementedException();

    public int get_trade_in_rank_level() => m_current_rank_index;

    public bool get_has_traded_once() => m_num_times_traded_in > 0;

    public void check_collection_locked() => throw new NotImplementedException();

    public bool is_collection_locked() => m_collection_locked;

    public void unlock_collection_set() => m_collection_locked = false;

    public Puzzle? get_lock_puzzle() => m_puzzle_to_check_for_lock_instance;

    public KitSprite? get_trade_in_icon_copy(int trade_in_level) => throw new NotImplementedException();

    public KitSprite? get_trade_in_icon_copy() => get_trade_in_icon_copy(m_trade_in_bonus_level);

    public Prize? find_prize_with_rarity(CollectionSetManager.RarityTypes rarity_type) => throw new NotImplementedException();

    public Prize? find_random_prize() => throw new NotImplementedException();

    public Prize? get_prize_script_by_index(int prize_index) => throw new NotImplementedException();

    public SceneObject? get_prize_game_object_by_index(int prize_index) => get_prize_script_by_index(prize_index)?.Object;

    public Prize? get_prize_script_by_name(string name) => throw new NotImplementedException();

    public SceneObject? get_prize_game_object_by_name(string name) => get_prize_script_by_name(name)?.Object;

    public Prize[] get_prizes() => m_prizes;

    public int get_max_ever_collected() => throw new NotImplementedException();

    public void add_prizes_to_spawner() => throw new NotImplementedException();

    public void save_instance_data(int scene_number) => throw new NotImplementedException();

    public void load_instance_data(int scene_number) => throw new NotImplementedException();

    public string get_display_name() => m_name;

    public string get_internal_name() => "CS" + m_identifier.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int get_identifier() => m_identifier;

    public void set_parent_scroll_list(ScrollList? list) => m_parent_scroll_list = list;

    public void set_page_number(int page) => m_page_number = page;

    public int get_page_number() => m_page_number;

    /// <summary>The set's one enumerator, reset to before COMMON on every call.</summary>
    public virtual IEnumerator<Prize?> GetEnumerator()
    {
        m_enumerator ??= new RarityEnumerator(this);
        m_enumerator.Reset();
        return m_enumerator;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks a set's prizes by rarity, COMMON first.</summary>
    public sealed class RarityEnumerator(CollectionSet set) : IEnumerator<Prize?>
    {
        public CollectionSet m_set_instance = set;
        public int m_current_rarity = -1;

        public Prize? Current => m_set_instance.find_prize_with_rarity((CollectionSetManager.RarityTypes)m_current_rarity);

        object? IEnumerator.Current => Current;

        public bool MoveNext() => ++m_current_rarity < 4;

        public void Reset() => m_current_rarity = -1;

        public void Dispose()
        {
        }
    }
}
