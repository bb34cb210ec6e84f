/*
 * Keeps one prize collection: what is held, what trading gives and how far the player has risen in
 * rank. init must run first, as it finds the child prizes and stores the manager that supplies
 * trade-in values and rank sizes; load_instance_data then restores the saved state. The tier is a
 * cached minimum that refresh_tier recomputes, so current_tier is as fresh as the last refresh.
 * trade_in_tier spends one of each prize, activates the bonus, raises its level and moves the rank
 * on. Tier and rank are not saved but derived again on load.
 */
using System.Collections;
using System.Globalization;

/// <summary>
/// A set of four prizes, one of each rarity (a "prize line" to players). The lowest held count is its tier: whole sets
/// held, each of which can be traded for the set's bonus at its trade-in level.
/// </summary>
public class CollectionSet : Component, IEnumerable<Prize?>
{
    public string m_name = "Default Collection Set name";

    /// <summary>Sets are looked up by id as an index, so ids run 0, 1, 2 … without gaps.</summary>
    public int m_identifier = -1;

    /// <summary>
    /// One entry per rank, so the length sets the number of ranks. Empty means the set has no
    /// ranks, and rank index, level and size are then -1.
    /// </summary>
    public string[] m_trade_in_rank_names = [];

    /// <summary>A template that names the puzzle whose first completion unlocks this set.</summary>
    public Puzzle? m_puzzle_to_check_for_lock;

    public Puzzle? m_puzzle_to_check_for_lock_instance;
    public bool m_locked_by_default;
    public bool m_collection_locked;
    public Prize[] m_prizes = [];
    public KitSprite? m_trade_in_icon_copy;
    /// <summary>
    /// Within this class refresh_tier alone writes it; changing a prize count through the methods
    /// here does not set it directly.
    /// </summary>
    public int m_cached_tier;
    public int m_trade_in_bonus_level;
    public int m_num_times_traded_in;
    public int m_current_rank_index;
    public int m_current_rank_level;
    public int m_current_rank_max;
    public int m_trade_in_rank_cap = -1;
    /// <summary>
    /// Saved, so that a completed set is not announced again in the next run; refresh_tier clears
    /// it once a prize has run out.
    /// </summary>
    public bool m_set_complete_popped_up;
    public SceneObject? m_active_popup;
    public ScrollList? m_parent_scroll_list;
    public int m_page_number;

    /// <summary>The bonus item that a set trade-in activates.</summary>
    public BonusItem? m_associated_bonus;

    private RarityEnumerator? m_enumerator;
    private CollectionSetManager? m_collection_set_manager;
    private KitSprite? m_trade_in_icon_template;
    private int m_trade_in_icon_level = -1;

    /// <summary>Set id, new tier, new tier minus old tier.</summary>
    public event GameBase.Int3ValueChangedDelegate? m_tier_value_changed;

    /// <summary>The tier left after a set trade-in.</summary>
    public event GameBase.IntValueChangedDelegate? m_tier_spent;

    public event GameBase.IntValueChangedDelegate? m_trade_in_level_changed;

    /// <summary>Rank index, trade-ins made within the rank, trade-ins the rank takes.</summary>
    public event GameBase.Int3ValueChangedDelegate? m_trade_in_rank_changed;

    /// <summary>The number of single prizes traded.</summary>
    public event GameBase.IntValueChangedDelegate? m_prize_traded_delegate;

    /// <summary>
    /// The manager has to be stored first, because the rank set-up asks it for rank sizes. The rank
    /// starts from 0 trade-ins here and is set again by load_instance_data. Without a matching
    /// puzzle the lock stays at its default.
    /// </summary>
    public void init(CollectionSetManager? collection_set_mgr, PuzzleManager? puzzle_manager)
    {
        m_collection_set_manager = collection_set_mgr;
        m_prizes = Object.GetAllInChildren<Prize>(includeInactive: true);
        m_collection_locked = m_locked_by_default;
        foreach (Prize prize in m_prizes)
            prize.init(this);
        m_current_rank_index = setup_tier_rank_and_get_index(0, out m_current_rank_level, out m_current_rank_max);
        if (m_puzzle_to_check_for_lock is not null && puzzle_manager.Exists())
            m_puzzle_to_check_for_lock_instance = puzzle_manager.get_puzzle(m_puzzle_to_check_for_lock.m_puzzle_id);
    }

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void increment_prize_collected(CollectionSetManager.RarityTypes prize_rarity, int amount, bool wait = false)
    {
        Prize? prize = find_prize_with_rarity(prize_rarity);
        if (prize is null)
        {
            OVLogger.log_warning("increment_prize_collected Prize not found: " + m_name + "::" + prize_rarity);
            return;
        }

        prize.increment_num_collected(amount, wait);
    }

    public int calc_current_tier()
    {
        if (m_prizes.Length == 0)
        {
            OVLogger.log_error("No prizes in collection set");
            return 0;
        }

        // Starts high so that the first count replaces it: counts of 3, 1, 4 and 2 give tier 1.
        int tier = 999999;
        foreach (Prize prize in m_prizes)
            tier = Math.Min(tier, prize.get_num_collected());
        return tier;
    }

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void refresh_tier(bool wait = false)
    {
        int tier = calc_current_tier();
        if (tier != m_cached_tier)
        {
            int old_tier = m_cached_tier;
            m_cached_tier = tier;
            // Raised after the cache is updated, so handlers that call current_tier see the new
            // value. A fall from 3 to 2 sends -1 as the difference.
            m_tier_value_changed?.Invoke(m_identifier, tier, tier - old_tier);
        }

        // Checked even if the tier did not change, so an incomplete set can be announced once more
        // when it is next completed.
        if (!is_complete_set())
            m_set_complete_popped_up = false;
    }

    public int current_tier() => m_cached_tier;

    /// <summary>More than three prizes held, which for four prizes means all of them.</summary>
    public bool is_complete_set() => m_prizes.Count(prize => prize.get_num_collected() > 0) > 3;

    public void check_completed_pop_up()
    {
        if (!is_complete_set() || m_set_complete_popped_up)
            return;
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui)
        {
            m_active_popup = ui.popup_event(PopUpManager.PopUpEvent.Prize_Line_Complete);
            if (m_active_popup.Exists()
                && m_active_popup.Children.FirstOrDefault(child => child.Name.Contains("Button", StringComparison.Ordinal)) is { } child
                && child.Get<UIButton>() is { } button)
            {
                button.Action = prizeline_complete_popup_button_action;
            }
        }

        m_set_complete_popped_up = true;
    }

    /// <summary>
    /// Run as a coroutine. check_completed_pop_up tests the conditions after the five seconds, so a
    /// set broken up meanwhile shows nothing.
    /// </summary>
    public IEnumerator<Wait?> wait_to_check_popup()
    {
        yield return Wait.Seconds(5);
        check_completed_pop_up();
    }

    public void prizeline_complete_popup_button_action()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is not { } ui)
            return;
        ui.m_pop_up_manager.OrNull()?.destroy_active_popup(m_active_popup);
        ui.BringIn("PrizesPanel");
        if (m_parent_scroll_list.Exists())
            m_parent_scroll_list.ScrollTo(m_page_number, 0);
    }

    /// <summary>
    /// Trades one whole set for the bonus. The cheat flag skips the tier check, and since
    /// decrement_tier does nothing at tier 0, a cheat trade-in without a full set takes no prizes.
    /// </summary>
    public void trade_in_tier(bool cheat_trade_in_tier)
    {
        if (!cheat_trade_in_tier && current_tier() <= 0)
            return;
        decrement_tier();
        // Uses the level from before the raise below, so a set at level 0 is paid at level 0.
        if (m_associated_bonus.Exists())
            m_associated_bonus.activate_bonus(m_trade_in_bonus_level);
        // Sends the cached tier, so it is the lower value provided refresh_tier has run since the
        // prizes were taken.
        m_tier_spent?.Invoke(current_tier());

        // Stops at the top level: with 5 tiers, level 3 goes to 4 and 4 stays 4, in which case no
        // event is raised.
        int level = Math.Min(m_trade_in_bonus_level + 1, get_max_trade_in_level() - 1);
        if (level != m_trade_in_bonus_level)
        {
            m_trade_in_bonus_level = level;
            m_trade_in_level_changed?.Invoke(level);
        }

        advance_rank_progress();
        // Counted last, so handlers of the events above still see the total without this trade-in.
        m_num_times_traded_in++;
    }

    public void decrement_tier()
    {
        // Uses the cached tier: at 1 or more, all prizes were held at the last refresh, so one can
        // be taken from each.
        if (current_tier() <= 0)
            return;
        foreach (Prize prize in m_prizes)
            prize.decrement_num_collected(1);
    }

    /// <summary>
    /// Returns the number of tiers, not the highest level, which is one less. Without a bonus it
    /// logs a warning and gives 0.
    /// </summary>
    public int get_max_trade_in_level()
    {
        if (m_associated_bonus.Exists())
            return m_associated_bonus.get_num_trade_in_tiers();
        OVLogger.log_warning("no associated bonus to get tier from for collection set " + m_name);
        return 0;
    }

    public int current_trade_in_level() => m_trade_in_bonus_level;

    /// <summary>
    /// Sells several of one prize for coins. All checks come before the first change, so a false
    /// result leaves prizes and coins untouched.
    /// </summary>
    public bool trade_in_prize(CollectionSetManager.RarityTypes rarity, int number_of_prizes)
    {
        Player? player = Player.get_instance();
        if (!player.Exists() || !m_collection_set_manager.Exists())
            return false;
        Prize? prize = find_prize_with_rarity(rarity);
        if (prize is null || prize.get_num_collected() < number_of_prizes)
            return false;

        int coins = number_of_prizes * m_collection_set_manager.get_prize_trade_in_value(rarity);
        prize.decrement_num_collected(number_of_prizes);
        player.change_current_bonus_currency(coins, false, false, true);
        m_prize_traded_delegate?.Invoke(number_of_prizes);
        return true;
    }

    public bool have_collected_any_of_prize(CollectionSetManager.RarityTypes rarity) =>
        find_prize_with_rarity(rarity)?.get_num_collected() > 0;

    /// <summary>
    /// Spreads the total over the ranks in order. With rank sizes 3 and 5, a total of 6 uses up 3
    /// in rank 0 and leaves 3 of 5 in rank 1, so it returns 1 with rank_level 3 and rank_max 5.
    /// </summary>
    public int setup_tier_rank_and_get_index(int total_trade_ins, out int rank_level, out int rank_max)
    {
        if (m_trade_in_rank_names.Length == 0 || !m_collection_set_manager.Exists())
        {
            rank_level = rank_max = -1;
            return -1;
        }

        int size = -1;
        for (int rank = 0; rank < m_trade_in_rank_names.Length; rank++)
        {
            size = m_collection_set_manager.get_number_of_trade_ins_rank(rank);
            // Strictly less, so a total that just fills a rank starts the next at 0: with sizes 3
            // and 5, a total of 3 is rank 1, level 0.
            if (total_trade_ins < size)
            {
                (rank_level, rank_max) = (total_trade_ins, size);
                return rank;
            }

            total_trade_ins -= size;
        }

        // Reached when the total fills all ranks or exceeds them: the last rank is reported as
        // full, with level equal to size.
        rank_level = rank_max = size;
        return m_trade_in_rank_names.Length - 1;
    }

    /// <summary>The last rank cannot advance.</summary>
    public bool can_advance_rank(int rank_index) => rank_index >= 0 && rank_index < m_trade_in_rank_names.Length - 1;

    /// <summary>
    /// Moves on by one rank if there is one. rank_max gets the size of the rank then current, even
    /// when it did not advance; without a manager it is -1.
    /// </summary>
    public bool try_advancing_rank(ref int rank_index, out int rank_max)
    {
        if (!m_collection_set_manager.Exists())
        {
            rank_max = -1;
            return false;
        }

        bool advanced = can_advance_rank(rank_index);
        if (advanced)
            rank_index++;
        rank_max = m_collection_set_manager.get_number_of_trade_ins_rank(rank_index);
        return advanced;
    }

    public int get_trade_in_rank_cap()
    {
        if (m_trade_in_rank_cap == -1 && m_collection_set_manager.Exists())
            m_trade_in_rank_cap = m_collection_set_manager.get_trade_in_rank_cap();
        return m_trade_in_rank_cap;
    }

    public string? get_rank_name(int rank_index) =>
        rank_index >= 0 && rank_index < m_trade_in_rank_names.Length ? m_trade_in_rank_names[rank_index] : null;

    /// <summary>The rank's name, with the share of it done as a whole percentage: "Pilot (75%)".</summary>
    public string get_trade_in_rank_display_string()
    {
        string name = get_rank_name(m_current_rank_index) ?? "";
        // Leaves out the percentage for a set without ranks, whose size is -1, and avoids dividing
        // by 0.
        if (m_current_rank_max <= 0)
            return name;
        return name + string.Format(CultureInfo.InvariantCulture, " ({0:0%})", m_current_rank_level / (float)m_current_rank_max);
    }

    public int get_trade_in_rank_level() => m_current_rank_index;

    public bool get_has_traded_once() => m_num_times_traded_in > 0;

    /// <summary>
    /// With a puzzle attached its completion count decides, replacing what the default or
    /// unlock_collection_set had set. Without one the lock stays as it is.
    /// </summary>
    public void check_collection_locked()
    {
        if (m_puzzle_to_check_for_lock_instance.Exists())
            m_collection_locked = m_puzzle_to_check_for_lock_instance.m_times_completed <= 0;
    }

    public bool is_collection_locked() => m_collection_locked;

    public void unlock_collection_set() => m_collection_locked = false;

    public Puzzle? get_lock_puzzle() => m_puzzle_to_check_for_lock_instance;

    /// <summary>
    /// The reward icon for a trade-in level, with its amount. One copy is kept and handed out again while the level's
    /// icon stays the same; its amount follows the level.
    /// </summary>
    public KitSprite? get_trade_in_icon_copy(int trade_in_level)
    {
        if (!m_associated_bonus.Exists())
            return null;
        KitSprite? template = m_associated_bonus.get_trade_in_icon_prefab(trade_in_level);
        if (template is not null && template == m_trade_in_icon_template && m_trade_in_icon_copy.Exists())
        {
            if (m_trade_in_icon_level != trade_in_level)
                show_trade_in_amount(m_trade_in_icon_copy, trade_in_level);
            return m_trade_in_icon_copy;
        }

        m_trade_in_icon_template = template;
        if (template is null)
            return null;
        KitSprite copy = template.Instantiate();
        EngineHelper.set_renderer_recursively(copy.Object, true);
        show_trade_in_amount(copy, trade_in_level);
        return m_trade_in_icon_copy = copy;
    }

    public KitSprite? get_trade_in_icon_copy() => get_trade_in_icon_copy(m_trade_in_bonus_level);

    public Prize? find_prize_with_rarity(CollectionSetManager.RarityTypes rarity_type) =>
        Array.Find(m_prizes, prize => prize.get_rarity_type() == rarity_type);

    public Prize? find_random_prize() =>
        m_collection_set_manager.Exists() ? find_prize_with_rarity(m_collection_set_manager.compute_rarity_type()) : null;

    public Prize? get_prize_script_by_index(int prize_index) =>
        prize_index >= 0 && prize_index < m_prizes.Length ? m_prizes[prize_index] : null;

    public SceneObject? get_prize_game_object_by_index(int prize_index) => get_prize_script_by_index(prize_index)?.Object;

    public Prize? get_prize_script_by_name(string name) => Array.Find(m_prizes, prize => prize.get_name() == name);

    public SceneObject? get_prize_game_object_by_name(string name) => get_prize_script_by_name(name)?.Object;

    public Prize[] get_prizes() => m_prizes;

    /// <summary>
    /// Max fails on an empty array, hence the separate 0.
    /// </summary>
    public int get_max_ever_collected() => m_prizes.Length == 0 ? 0 : m_prizes.Max(prize => prize.get_total_ever_collected());

    public void add_prizes_to_spawner()
    {
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner)
            return;
        // Prizes without an item are dropped by OfType, which skips nulls.
        ItemBase[] items = [.. m_prizes.Select(prize => prize.get_item()).OfType<ItemBase>()];
        spawner.add_item_to_spawnable_items_array(ItemBase.ItemType.ITEM_PRIZE, items);
    }

    public void save_instance_data(int scene_number)
    {
        foreach (Prize prize in m_prizes)
            prize.save_instance_data(scene_number);
        SaveSystem.SetInt(key(scene_number, "m_trade_level"), m_trade_in_bonus_level);
        int cap = get_trade_in_rank_cap();
        // The saved count is limited by the rank cap: with a cap of 18, 20 is stored as 18. With a
        // negative cap no limit applies and the count is stored in full.
        SaveSystem.SetInt(key(scene_number, "m_times_traded"), cap >= 0 ? Math.Min(m_num_times_traded_in, cap) : m_num_times_traded_in);
        SaveSystem.SetInt(key(scene_number, "m_set_complete_popped_up"), m_set_complete_popped_up ? 1 : 0);
    }

    public void load_instance_data(int scene_number)
    {
        // Prizes load first, because refresh_tier below counts what they hold.
        foreach (Prize prize in m_prizes)
            prize.load_instance_data(scene_number);
        // Kept at 0 or above because Math.Clamp throws when the upper limit is below the lower, as
        // it would be with no bonus (0 - 1 = -1).
        int max_level = Math.Max(get_max_trade_in_level_quietly() - 1, 0);
        m_trade_in_bonus_level = Math.Clamp(SaveSystem.GetInt(key(scene_number, "m_trade_level"), m_trade_in_bonus_level), 0, max_level);
        int traded = Math.Max(SaveSystem.GetInt(key(scene_number, "m_times_traded"), m_num_times_traded_in), 0);
        int cap = get_trade_in_rank_cap();
        m_num_times_traded_in = cap >= 0 ? Math.Min(traded, cap) : traded;
        m_set_complete_popped_up = SaveSystem.GetInt(key(scene_number, "m_set_complete_popped_up"), 0) != 0;
        // Has to follow the loading of the pop-up flag, which it clears if the set is not
        // complete. It also raises the tier event if the loaded counts change the tier.
        refresh_tier();
        // The rank is worked out from the trade-in count, so changed rank sizes apply to old saves
        // too.
        m_current_rank_index = setup_tier_rank_and_get_index(m_num_times_traded_in, out m_current_rank_level, out m_current_rank_max);
    }

    public string get_display_name() => m_name;

    public string get_internal_name() => internal_name(m_identifier);

    /// <summary>The name of the set with that identifier, as in its save keys: "CS2".</summary>
    public static string internal_name(int identifier) => "CS" + identifier.ToString(CultureInfo.InvariantCulture);

    public int get_identifier() => m_identifier;

    public BonusItem? get_associated_bonus() => m_associated_bonus;

    public BonusManagerBase.BonusTypes get_associated_bonus_type()
    {
        if (m_associated_bonus.Exists())
            return m_associated_bonus.m_bonus_type;
        OVLogger.log_error("Bonus Type for Collection Type was not set properly.");
        return BonusManagerBase.BonusTypes.BONUS_NONE;
    }

    public void set_parent_scroll_list(ScrollList? list) => m_parent_scroll_list = list;

    public void set_page_number(int page) => m_page_number = page;

    public int get_page_number() => m_page_number;

    public void register_tier_changed_handler(GameBase.Int3ValueChangedDelegate handler) => m_tier_value_changed += handler;

    public void unregister_tier_changed_handler(GameBase.Int3ValueChangedDelegate handler) => m_tier_value_changed -= handler;

    public void register_tier_spent_handler(GameBase.IntValueChangedDelegate handler) => m_tier_spent += handler;

    public void unregister_tier_spent_handler(GameBase.IntValueChangedDelegate handler) => m_tier_spent -= handler;

    public void register_prize_traded_handler(GameBase.IntValueChangedDelegate handler) => m_prize_traded_delegate += handler;

    public void unregister_prize_traded_handler(GameBase.IntValueChangedDelegate handler) => m_prize_traded_delegate -= handler;

    public void register_trade_in_level_changed_handler(GameBase.IntValueChangedDelegate handler) => m_trade_in_level_changed += handler;

    public void register_trade_in_rank_changed_handler(GameBase.Int3ValueChangedDelegate handler) => m_trade_in_rank_changed += handler;

    // Raises the rank event once for each trade-in that moves the rank or the level within it.
    private void advance_rank_progress()
    {
        // Works on copies and writes them back together. At 2 of 3 the level becomes 3, which
        // fills the rank, so it moves to 0 of the next one. In the last rank a full level stays
        // full, nothing changes and no event is raised.
        int rank = m_current_rank_index;
        int level = m_current_rank_level + 1;
        int max = m_current_rank_max;
        if (level >= m_current_rank_max)
        {
            level = m_current_rank_max;
            if (try_advancing_rank(ref rank, out int next_max))
                (level, max) = (0, next_max);
        }

        if (rank == m_current_rank_index && level == m_current_rank_level)
            return;
        (m_current_rank_index, m_current_rank_level, m_current_rank_max) = (rank, level, max);
        m_trade_in_rank_changed?.Invoke(rank, level, max);
    }

    private void show_trade_in_amount(KitSprite icon, int trade_in_level)
    {
        m_trade_in_icon_level = trade_in_level;
        string amount = m_associated_bonus.Exists() ? m_associated_bonus.get_trade_in_value_string(trade_in_level) : "";
        if (amount.Length == 0)
            return;
        foreach (SceneObject child in icon.Object.Children)
        {
            if (child.Get<TextRenderer>() is { } text)
                text.Text = amount;
        }
    }

    private int get_max_trade_in_level_quietly() => m_associated_bonus.Exists() ? m_associated_bonus.get_num_trade_in_tiers() : 0;

    /// <summary>
    /// Scene 2, set 3 and "m_trade_level" give "s2::CS3::m_trade_level". Changing an identifier, a
    /// suffix or this format cuts players off from their saved values.
    /// </summary>
    private static readonly SaveKeyCache s_keys = new(static parts =>
        string.Create(CultureInfo.InvariantCulture, $"s{parts.Scene}::{internal_name(parts.First)}::{parts.Text}"));

    private string key(int scene_number, string suffix) => s_keys.get(new(scene_number, m_identifier, text: suffix));

    /// <summary>The set's one enumerator, reset to before COMMON on every call.</summary>
    public virtual IEnumerator<Prize?> GetEnumerator()
    {
        // Created once and shared, so two loops over the same set must not overlap: the inner one
        // would reset the outer.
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

        /// <summary>
        /// Null for a rarity the set lacks, so loops must expect gaps.
        /// </summary>
        public Prize? Current => m_set_instance.find_prize_with_rarity((CollectionSetManager.RarityTypes)m_current_rarity);

        object? IEnumerator.Current => Current;

        /// <summary>
        /// Steps through rarity values 0 to 3, and so makes four stops whatever number of prizes
        /// there is.
        /// </summary>
        public bool MoveNext() => ++m_current_rarity < 4;

        public void Reset() => m_current_rarity = -1;

        /// <summary>
        /// Must leave the object usable, since foreach disposes it and the set hands it out again.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
