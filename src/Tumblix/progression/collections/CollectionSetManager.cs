/// <summary>
/// The scene's collection sets: their prize choice for the board, the record of collected and traded prizes, and the
/// tables that sets and screens read.
/// </summary>
public class CollectionSetManager : Component
{
    public static CollectionSetManager? s_instance;

    /// <summary>Base weight of each rarity in the prize choice.</summary>
    public int[] m_chance_to_spawn_prizes = [40, 20, 20, 20];

    /// <summary>Running sums of the base weights, built at initialisation.</summary>
    public int[] m_prize_percent_chance = [];

    /// <summary>Coins paid for one traded prize of each rarity.</summary>
    public int[] m_prize_trade_in_value = [1, 1, 2, 3];

    public float m_prize_weight_factor = 25.0f;

    /// <summary>Set trade-ins that each trade-in rank takes, rank 0 first.</summary>
    public int[] m_rank_trade_in_tiers = [];

    public CollectionSet[] m_collection_sets = [];
    public SpawnerBase? m_spawner_ref;
    public bool m_has_displayed_prize_line_collected_help;
    public int m_last_prize_collected_id;
    public int m_times_gone_to_prize_screen;
    public bool m_has_loaded;

    public enum RarityTypes
    {
        COMMON = 0,
        NORMAL = 1,
        RARE = 2,
        VERY_RARE = 3,
    }

    public static CollectionSetManager? get_instance() => s_instance.OrNull();

    public void init(SpawnerBase? spawner, PuzzleManager? puzzle_manager) => throw new NotImplementedException();

    public void post_init() => throw new NotImplementedException();

    /// <summary>The next prize for the board, weighted toward prizes collected less often than the most collected one.</summary>
    public ItemBase.ItemDescription? choose_random_prize() => throw new NotImplementedException();

    /// <param name="use_limit">Kept for callers; it changes nothing.</param>
    /// <param name="choose_light_items">Kept for callers; it changes nothing.</param>
    public ItemBase? create_random_prize(bool use_limit, bool choose_light_items) => throw new NotImplementedException();

    public ItemBase? create_random_prize_of_rarity(RarityTypes rarity) => throw new NotImplementedException();

    public ItemBase? create_prize_with_name(string prize_name) => throw new NotImplementedException();

    public ItemBase? create_prize_with_collection_id_and_prize_rarity(int collection_id, RarityTypes rarity) =>
        throw new NotImplementedException();

    public RarityTypes compute_rarity_type() => throw new NotImplementedException();

    public CollectionSet? find_random_collection_set(bool light_only, bool include_locked) => throw new NotImplementedException();

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void increment_prize(int collection_id, RarityTypes prize_rarity, int amount, bool wait = false) =>
        throw new NotImplementedException();

    public void check_completed_pop_up(int collection_id) => throw new NotImplementedException();

    public void check_star_event(int collection_id) => throw new NotImplementedException();

    public CollectionSet? find_collection_set(int collection_set_id) =>
        collection_set_id >= 0 && collection_set_id < m_collection_sets.Length ? m_collection_sets[collection_set_id] : null;

    public CollectionSet? find_collection_script_with_id(int collection_id) => find_collection_set(collection_id);

    /// <summary>No range test: the caller knows the index is a set's.</summary>
    public CollectionSet find_collection_script(int collection_index) => m_collection_sets[collection_index];

    public int find_collection_set_tier(int collection_set_id) => find_collection_set(collection_set_id)?.current_tier() ?? 0;

    public int page_number_of_last_collected_prize() => find_collection_set(m_last_prize_collected_id)?.get_page_number() ?? 0;

    public int get_number_of_trade_ins_rank(int rank) =>
        rank >= 0 && rank < m_rank_trade_in_tiers.Length ? m_rank_trade_in_tiers[rank] : -1;

    public int get_trade_in_rank_cap() => m_rank_trade_in_tiers.Sum();

    public int get_rank_count() => m_rank_trade_in_tiers.Length;

    public int get_prize_trade_in_value(RarityTypes rarity) => m_prize_trade_in_value[(int)rarity];

    public CollectionSet[] get_collection_sets() => m_collection_sets;

    public int get_last_collection_set_id() => m_last_prize_collected_id;

    public void increment_times_gone_to_prize_screen() => m_times_gone_to_prize_screen++;

    public int get_times_gone_to_prize_screen() => m_times_gone_to_prize_screen;

    public void check_prize_traded(int number_traded_in) => throw new NotImplementedException();

    public void check_collection_set_traded(int rank) => throw new NotImplementedException();

    public void check_collection_tier_advanced(int rank, int level_within_rank, int max_levels_in_rank) =>
        throw new NotImplementedException();

    public void save_instance_data(int scene_number) => throw new NotImplementedException();

    public void load_instance_data(int scene_number) => throw new NotImplementedException();

    protected override void Awake() => s_instance = this;
}
