/*
 * Keeps the scene's collection sets in one array sorted by identifier and routes prize choice,
 * collection, trade-in counting and lookups through it. init must run first, because it fills that
 * array, hooks the sets' trade events to the achievement counters and builds the rarity table;
 * load_instance_data then restores the sets it found. Weighted choice goes from
 * choose_random_prize to spawn_prize, which hands the set id and rarity to the spawner. A
 * collected prize comes back through increment_prize, which updates the set, notifies listeners
 * and counts towards an achievement. Sets are addressed by their array position, so sorting and
 * lookup depend on each other.
 */
using System.Globalization;

/// <summary>
/// The scene's collection sets: their prize choice for the board, the record of collected and traded prizes, and the
/// tables that sets and screens read.
/// </summary>
public class CollectionSetManager : Component
{
    /// <summary>
    /// These strings name stored values and are shared by save_instance_data and
    /// load_instance_data. Changing one leaves progress saved under the old key unread.
    /// </summary>
    private const string PRIZES_COLLECTED_KEY = "CSM::przs_coll";
    private const string PRIZELINES_TRADED_KEY = "CSM::prln_trd";
    private const string PRIZES_TRADED_KEY = "CSM::przs_trd";
    private const string PRIZELINES_MAXED_KEY = "CSM::prln_mxd";
    private const string TIMES_OPENED_KEY = "CSM::tms_opnd";
    private const string NO_SETS = "No collection sets set up";

    /// <summary>
    /// Awake assigns this without checking for an earlier instance, so the last manager to wake is
    /// the one get_instance returns.
    /// </summary>
    public static CollectionSetManager? s_instance;

    /// <summary>Base weight of each rarity in the prize choice.</summary>
    public int[] m_chance_to_spawn_prizes = [40, 20, 20, 20];

    /// <summary>Running sums of the base weights, built at initialisation.</summary>
    public int[] m_prize_percent_chance = [];

    /// <summary>Coins paid for one traded prize of each rarity.</summary>
    public int[] m_prize_trade_in_value = [1, 1, 2, 3];

    /// <summary>
    /// The largest bonus a rarely collected prize can gain on top of its base weight. It is divided
    /// by the highest collected count, so a prize never collected gets the full 25 whether that
    /// count is 1 or 100.
    /// </summary>
    public float m_prize_weight_factor = 25.0f;

    /// <summary>Set trade-ins that each trade-in rank takes, rank 0 first.</summary>
    public int[] m_rank_trade_in_tiers = [];

    public AchievementSystem.AchievementCallDescription m_prizes_collected_achievements = new();
    public AchievementSystem.AchievementCallDescription m_prizes_traded_achievements = new();
    public AchievementSystem.AchievementCallDescription m_prizelines_traded_achievements = new();

    /// <summary>Counts the sets that reached their last trade-in rank.</summary>
    public AchievementSystem.AchievementCallDescription m_collection_tier_maxed_achievements = new();

    public CollectionSet[] m_collection_sets = [];
    public SpawnerBase? m_spawner_ref;

    /// <summary>The set-complete tip has been shown in this run.</summary>
    public bool m_has_displayed_prize_line_collected_help;

    /// <summary>
    /// Holds a set id, not a prize id. It starts at 0, so until something is collected the page
    /// lookup answers for the set at position 0.
    /// </summary>
    public int m_last_prize_collected_id;

    /// <summary>Prize-panel visits counted while help tips are on.</summary>
    public int m_times_gone_to_prize_screen;

    /// <summary>
    /// Set at the end of load_instance_data and tested before the sets are saved.
    /// </summary>
    public bool m_has_loaded;

    /// <summary>Raised after every collected prize.</summary>
    public event GameBase.NoArgumentDelegate? m_prize_collected_delegate;

    /// <summary>
    /// The numeric values index the spawn-weight and trade-in tables and are also passed to the
    /// spawner as the item identifier, so reordering them changes all of these at once.
    /// </summary>
    public enum RarityTypes
    {
        COMMON = 0,
        NORMAL = 1,
        RARE = 2,
        VERY_RARE = 3,
    }

    public static CollectionSetManager? get_instance() => s_instance.OrNull();

    public void init(SpawnerBase? spawner, PuzzleManager? puzzle_manager)
    {
        m_spawner_ref = spawner;
        // Inactive sets are included and the result is sorted because find_collection_set uses an
        // id as a position; leaving a set out would shift those after it.
        m_collection_sets = [.. Object.GetAllInChildren<CollectionSet>(includeInactive: true).OrderBy(set => set.m_identifier)];
        foreach (CollectionSet set in m_collection_sets)
        {
            set.init(this, puzzle_manager);
            set.register_prize_traded_handler(check_prize_traded);
            set.register_tier_spent_handler(check_collection_set_traded);
            set.register_trade_in_rank_changed_handler(check_collection_tier_advanced);
        }

        // Weights 40, 20, 20, 20 become 40, 60, 80, 100. The sums are used only by
        // compute_rarity_type, while base_weight reads the raw weights, so editing the weights
        // after init affects the board choice but not these sums.
        m_prize_percent_chance = new int[m_chance_to_spawn_prizes.Length];
        int sum = 0;
        for (int i = 0; i < m_chance_to_spawn_prizes.Length; i++)
            m_prize_percent_chance[i] = sum += m_chance_to_spawn_prizes[i];
    }

    /// <summary>Follows every set's tier; nothing acts on it yet.</summary>
    public void post_init()
    {
        foreach (CollectionSet set in m_collection_sets)
            set.register_tier_changed_handler(on_prize_line_collected);
    }

    /// <summary>The next prize for the board, weighted toward prizes collected less often than the most collected one.</summary>
    public ItemBase.ItemDescription? choose_random_prize()
    {
        // This query is lazy, so each loop below filters the sets again. Lock states must stay the
        // same throughout the method, or the last loop could read chances that were not part of
        // the sum.
        IEnumerable<CollectionSet> unlocked = m_collection_sets.Where(set => !set.is_collection_locked());
        int most = 0;
        foreach (CollectionSet set in unlocked)
            most = Math.Max(most, set.get_max_ever_collected());
        // With nothing collected yet the factor is 0, which avoids dividing by zero and leaves the
        // base weights alone to decide.
        float factor = most >= 1 ? m_prize_weight_factor / most : 0;

        float sum = 0;
        foreach (CollectionSet set in unlocked)
        {
            foreach (Prize prize in set.get_prizes())
            {
                // With a highest count of 10 the factor is 2.5. A COMMON prize never collected
                // weighs 2.5 * 10 + 40 = 65, and a NORMAL one collected 4 times weighs 2.5 * 6 +
                // 20 = 35.
                float weight = (factor * (most - prize.get_total_ever_collected())) + base_weight(prize.get_rarity_type());
                // Stored on the prize so that the selection loop uses exactly the weights that
                // were summed.
                prize.set_current_chance(weight);
                sum += weight;
            }
        }

        float roll = Rng.Range(0f, sum);
        foreach (CollectionSet set in unlocked)
        {
            foreach (Prize prize in set.get_prizes())
            {
                float weight = prize.get_current_chance();
                // Walks the weights as consecutive slices of the sum. With weights 65 and 35, a
                // roll of 70 passes the first, leaves 5 and picks the second. The strict
                // comparison keeps a prize of weight 0 from being picked.
                if (roll < weight)
                    return new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_PRIZE, set.get_identifier(), (int)prize.get_rarity_type());
                roll -= weight;
            }
        }

        // Reached when no set is unlocked, when the weights add up to 0, or when the roll is not
        // used up by the last prize.
        return null;
    }

    /// <param name="use_limit">Kept for callers; it changes nothing.</param>
    /// <param name="choose_light_items">Kept for callers; it changes nothing.</param>
    public ItemBase? create_random_prize(bool use_limit, bool choose_light_items) =>
        choose_random_prize() is { } prize ? spawn_prize(prize.collection_identifier, prize.item_identifier) : null;

    public ItemBase? create_random_prize_of_rarity(RarityTypes rarity)
    {
        // Picks the set first, with no regard to rarity or collected counts. If that set has no
        // prize of the wanted rarity the result is null; no other set is tried.
        if (find_random_collection_set(false, false) is not { } set)
            return null;
        if (set.find_prize_with_rarity(rarity) is null)
        {
            OVLogger.log_error("cannot find prize with rarity: " + rarity);
            return null;
        }

        return spawn_prize(set.get_identifier(), (int)rarity);
    }

    public ItemBase? create_prize_with_name(string prize_name)
    {
        // Locked sets are searched too, and the first match in identifier order wins.
        foreach (CollectionSet set in m_collection_sets)
        {
            if (set.get_prize_script_by_name(prize_name) is { } prize)
                return spawn_prize(set.get_identifier(), (int)prize.get_rarity_type());
        }

        return null;
    }

    /// <summary>
    /// Tests only that the set exists; lock state and whether it holds that rarity are not looked
    /// at here.
    /// </summary>
    public ItemBase? create_prize_with_collection_id_and_prize_rarity(int collection_id, RarityTypes rarity) =>
        find_collection_set(collection_id) is not null ? spawn_prize(collection_id, (int)rarity) : null;

    /// <param name="light_only">Kept for callers; it changes nothing.</param>
    /// <param name="include_locked">Kept for callers; it changes nothing.</param>
    public CollectionSet? find_random_collection_set(bool light_only, bool include_locked)
    {
        // Lets every set re-evaluate its lock before the filter reads it. choose_random_prize
        // skips this step and uses the lock states as they stand.
        foreach (CollectionSet set in m_collection_sets)
            set.check_collection_locked();
        CollectionSet[] unlocked = [.. m_collection_sets.Where(set => !set.is_collection_locked())];
        if (unlocked.Length == 0)
        {
            OVLogger.log_warning("Unable to find a random collection");
            return null;
        }

        return unlocked[Rng.Range(0, unlocked.Length)];
    }

    public RarityTypes compute_rarity_type()
    {
        if (m_prize_percent_chance.Length == 0)
            return RarityTypes.COMMON;
        // With sums 40, 60, 80, 100, a roll of 59 gives NORMAL, 60 gives RARE, and 80 or more
        // falls out of the loop to VERY_RARE.
        int roll = Rng.Range(0, m_prize_percent_chance[^1]);
        for (int i = 0; i < 3 && i < m_prize_percent_chance.Length; i++)
        {
            if (roll < m_prize_percent_chance[i])
                return (RarityTypes)i;
        }

        return RarityTypes.VERY_RARE;
    }

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void increment_prize(int collection_id, RarityTypes prize_rarity, int amount, bool wait = false)
    {
        if (m_collection_sets.Length == 0)
        {
            OVLogger.log_error(NO_SETS);
            return;
        }

        if (find_collection_set(collection_id) is { } set)
        {
            m_last_prize_collected_id = collection_id;
            set.increment_prize_collected(prize_rarity, amount, wait);
            // Raised once per call, whatever the amount, and after the set has been updated so
            // that listeners read the new counts.
            m_prize_collected_delegate?.Invoke();
            // Tested after each increment, so the event is sent on every call that leaves the set
            // complete, not just the first.
            if (set.is_complete_set())
            {
                GameMetricsManager.Instance.track_event("Collection.Completed", new Dictionary<string, object?>
                {
                    ["CollectionName"] = EngineHelper.remove_whitespace(set.get_display_name()) ?? "",
                    ["CollectionType"] = "Prizeline",
                });
            }
        }
        else
        {
            OVLogger.log_warning("increment_prize() collection type not found " + collection_id.ToString(CultureInfo.InvariantCulture));
        }

        // Also runs when the id matched no set; only an empty set array skips it.
        AchievementSystem.check_achievement(amount, m_prizes_collected_achievements);
    }

    public void check_completed_pop_up(int collection_id)
    {
        if (m_collection_sets.Length == 0)
        {
            OVLogger.log_error(NO_SETS);
            return;
        }

        find_collection_set(collection_id)?.check_completed_pop_up();
    }

    public void check_star_event(int collection_id)
    {
        if (m_collection_sets.Length == 0)
        {
            OVLogger.log_error(NO_SETS);
            return;
        }

        if (find_collection_set(collection_id) is not { } set || !set.is_complete_set() || m_has_displayed_prize_line_collected_help)
            return;
        // The shown flag is set only once the tip is really queued, so a set completed while tips
        // are off does not use it up.
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui && ui.helptips_enabled())
        {
            ui.add_star_event(StarManager.HelpItemType.CONTEXT_SENSITIVE_TIP);
            m_has_displayed_prize_line_collected_help = true;
        }
    }

    public void register_prize_changed_delegate(GameBase.NoArgumentDelegate d) => m_prize_collected_delegate += d;

    public void unregister_prize_changed_delegate(GameBase.NoArgumentDelegate d) => m_prize_collected_delegate -= d;

    /// <summary>
    /// The id is taken as an array position, which matches the sets' own identifiers only while
    /// those run from 0 without gaps or duplicates. Anything outside the array gives null.
    /// </summary>
    public CollectionSet? find_collection_set(int collection_set_id) =>
        collection_set_id >= 0 && collection_set_id < m_collection_sets.Length ? m_collection_sets[collection_set_id] : null;

    public CollectionSet? find_collection_script_with_id(int collection_id) => find_collection_set(collection_id);

    /// <summary>No range test: the caller knows the index is a set's.</summary>
    public CollectionSet find_collection_script(int collection_index) => m_collection_sets[collection_index];

    public int find_collection_set_tier(int collection_set_id) => find_collection_set(collection_set_id)?.current_tier() ?? 0;

    public int page_number_of_last_collected_prize() => find_collection_set(m_last_prize_collected_id)?.get_page_number() ?? 0;

    /// <summary>
    /// Returns -1 for a rank outside the table, which keeps it distinct from a rank that takes 0
    /// trade-ins.
    /// </summary>
    public int get_number_of_trade_ins_rank(int rank) =>
        rank >= 0 && rank < m_rank_trade_in_tiers.Length ? m_rank_trade_in_tiers[rank] : -1;

    /// <summary>
    /// Trade-ins needed to pass through all ranks: tiers of 3, 5 and 10 give 18.
    /// </summary>
    public int get_trade_in_rank_cap() => m_rank_trade_in_tiers.Sum();

    public int get_rank_count() => m_rank_trade_in_tiers.Length;

    public int get_prize_trade_in_value(RarityTypes rarity) =>
        (int)rarity >= 0 && (int)rarity < m_prize_trade_in_value.Length ? m_prize_trade_in_value[(int)rarity] : 0;

    public CollectionSet[] get_collection_sets() => m_collection_sets;

    public int get_last_collection_set_id() => m_last_prize_collected_id;

    public void increment_times_gone_to_prize_screen() => m_times_gone_to_prize_screen++;

    public int get_times_gone_to_prize_screen() => m_times_gone_to_prize_screen;

    public void check_prize_traded(int number_traded_in) => AchievementSystem.check_achievement(number_traded_in, m_prizes_traded_achievements);

    /// <param name="rank">The tier after the trade-in; not used.</param>
    public void check_collection_set_traded(int rank) => AchievementSystem.check_achievement(1, m_prizelines_traded_achievements);

    /// <summary>Counts the moment a set enters its last rank.</summary>
    public void check_collection_tier_advanced(int rank, int level_within_rank, int max_levels_in_rank)
    {
        // With three ranks this holds only for rank 2 at level 0. Later levels within that rank
        // fail the test, so they do not count the set again.
        if (level_within_rank == 0 && rank + 1 == m_rank_trade_in_tiers.Length)
            AchievementSystem.check_achievement(1, m_collection_tier_maxed_achievements);
    }

    public void save_instance_data(int scene_number)
    {
        // Before a load the sets do not yet hold their stored progress, and saving them then could
        // overwrite it.
        if (m_has_loaded)
        {
            foreach (CollectionSet set in m_collection_sets)
                set.save_instance_data(scene_number);
        }

        m_prizes_collected_achievements.save_instance_data(PRIZES_COLLECTED_KEY);
        m_prizelines_traded_achievements.save_instance_data(PRIZELINES_TRADED_KEY);
        m_prizes_traded_achievements.save_instance_data(PRIZES_TRADED_KEY);
        m_collection_tier_maxed_achievements.save_instance_data(PRIZELINES_MAXED_KEY);
        SaveSystem.SetInt(TIMES_OPENED_KEY, m_times_gone_to_prize_screen);
    }

    public void load_instance_data(int scene_number)
    {
        foreach (CollectionSet set in m_collection_sets)
            set.load_instance_data(scene_number);
        m_prizes_collected_achievements.load_instance_data(PRIZES_COLLECTED_KEY, 0);
        m_prizelines_traded_achievements.load_instance_data(PRIZELINES_TRADED_KEY, 0);
        m_prizes_traded_achievements.load_instance_data(PRIZES_TRADED_KEY, 0);
        m_collection_tier_maxed_achievements.load_instance_data(PRIZELINES_MAXED_KEY, 0);
        // The current count is the fallback, so a missing key leaves it unchanged.
        m_times_gone_to_prize_screen = SaveSystem.GetInt(TIMES_OPENED_KEY, m_times_gone_to_prize_screen);
        m_has_loaded = true;
    }

    protected override void Awake() => s_instance = this;

    private static void on_prize_line_collected(int set_idx, int new_tier, int tier_delta)
    {
    }

    /// <summary>
    /// A rarity beyond the table weighs 0, yet its prizes can still be chosen through the bonus for
    /// low counts.
    /// </summary>
    private float base_weight(RarityTypes rarity) =>
        (int)rarity >= 0 && (int)rarity < m_chance_to_spawn_prizes.Length ? m_chance_to_spawn_prizes[(int)rarity] : 0;

    /// <summary>
    /// Shared last step of the create methods; without a spawner they return null.
    /// </summary>
    private ItemBase? spawn_prize(int collection_id, int rarity) =>
        m_spawner_ref.OrNull()?.spawn_item(ItemBase.ItemType.ITEM_PRIZE, collection_id, rarity, true, true, true);
}
