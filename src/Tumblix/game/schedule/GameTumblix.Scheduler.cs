using System.Globalization;

// Which item comes into the buckets and when: the scripted first items, queued items, a puzzle piece, a slime, or a
// weighted random coin, bonus item or prize.
public partial class GameTumblix
{
    private const string QUEUE_KEY = "GT:to_spawn_";
    private const int QUEUE_CAPACITY = 4;

    // A damaged count must not make the start read thousands of keys.
    private const int MAX_STORED_QUEUE = 64;

    private const int PERCENT = 100;
    private const int LAST_LEVEL_OF_LEVEL_UP_SPAWNS = 5;

    private static readonly GameUIManager.PanelChange[] s_board_hiding_panels =
    [
        GameUIManager.PanelChange.PANEL_PRIZE,
        GameUIManager.PanelChange.PANEL_PUZZLE,
        GameUIManager.PanelChange.PANEL_SHOP,
        GameUIManager.PanelChange.PANEL_HELP,
        GameUIManager.PanelChange.PANEL_ACHIEVEMENTS,
    ];

    public float m_time_between_item_spawns = 60;
    public float m_time_between_puzzle_spawns = 300;

    /// <summary>Percent chance that a puzzle roll chooses the next piece.</summary>
    public int m_puzzle_spawn_chance = 15;

    public int m_prize_spawn_chance = 20;
    public int m_bonus_spawn_chance = 20;
    public int m_currency_spawn_chance = 60;
    public int m_times_to_show_help = 5;

    /// <summary>Puzzle pieces come only once the spawner has spawned more than this.</summary>
    public int m_spawns_before_puzzle_piece = 10;

    public float m_miss_cooldown;
    public float m_miss_score_minimum_percent_high_score = 0.75f;
    public int m_miss_multiplier_balls_dropped = 10;
    public int m_miss_score_balls_dropped = 10;

    /// <summary>From this level on both kinds of slime may be on the board at once.</summary>
    public int m_simultaneous_misses_level = 25;

    /// <summary>Given to queued and forced items.</summary>
    public SceneObject? m_special_spawn_effect;

    /// <summary>The first items of a new game, in order.</summary>
    public ItemBase[] m_initial_spawns = [];

    public int m_initial_items_spawned;
    public float m_time_to_next_item_spawn;
    public float m_time_to_next_puzzle_spawn;
    public int m_can_spawn_miss = 1;
    public int m_can_spawn_next_item = 1;
    public int m_current_miss_count;
    public float m_remaining_miss_cooldown;
    public int m_balls_dropped_since_score_miss_spawn;
    public int m_balls_dropped_since_multiplier_miss_spawn;
    public ItemBase? m_miss_score_prefab;
    public ItemBase? m_miss_multiplier_prefab;
    public bool m_force_spawned_puzzle_piece;
    public bool m_force_spawned_prize_item;
    public int m_spawns_between_slimes = 8;
    public int m_spawns_until_next_slime = 8;
    public int m_level_up_spawn_counter = -1;

    private readonly List<ItemBase> m_spawnable_misses = new(2);
    private readonly Queue<ItemBase.ItemDescription> m_next_item_to_spawn_list = new(QUEUE_CAPACITY);

    public event OnMissCollectedDelegate? on_miss_collected_event;

    public event Action<BonusItemMiss.MissType>? on_miss_destroyed_event;

    public event Action<BonusItemMiss.MissType>? on_miss_spawned_event;

    public event Action<ItemBase>? on_item_spawned_event;

    public delegate void OnMissCollectedDelegate(
        BonusItemMiss.MissType type, bool hit_high_score, float previous_score, float previous_multiplier);

    /// <summary>False for no description, one of no type, or, without duplicates, one equal to a queued one.</summary>
    public bool add_item_to_next_item_queue(ItemBase.ItemDescription? description, bool allow_duplicates)
    {
        if (description is null || description.item_type == ItemBase.ItemType.ITEM_NONE)
            return false;
        if (!allow_duplicates && is_item_in_queue(description))
            return false;
        m_next_item_to_spawn_list.Enqueue(description);
        return true;
    }

    /// <summary>The argument's equality decides, so a description that blocks its type matches any item of that type.</summary>
    public bool is_item_in_queue(ItemBase.ItemDescription description) =>
        m_next_item_to_spawn_list.Any(queued => description.Equals(queued));

    public void forced_spawned_puzzle_piece() => m_force_spawned_puzzle_piece = true;

    public void forced_spawned_prize_item() => m_force_spawned_prize_item = true;

    public bool is_puzzle_piece_forced() => m_force_spawned_puzzle_piece;

    public bool is_prize_item_forced() => m_force_spawned_prize_item;

    /// <summary>After a slime came or left, at least one other item comes before the next.</summary>
    public bool can_spawn_misses() => !(App.IsDebugBuild && m_slimes_disabled_DEBUG) && m_can_spawn_miss > 0;

    public bool can_spawn_multiplier_miss() =>
        m_current_score_multiplier > 1
        && !is_miss_on_board(m_miss_multiplier_prefab)
        && m_balls_dropped_since_multiplier_miss_spawn >= m_miss_multiplier_balls_dropped
        && (!is_miss_on_board(m_miss_score_prefab) || player_level() >= m_simultaneous_misses_level);

    public bool can_spawn_score_miss() =>
        !is_miss_on_board(m_miss_score_prefab)
        && m_balls_dropped_since_score_miss_spawn >= m_miss_score_balls_dropped
        && (!is_miss_on_board(m_miss_multiplier_prefab) || player_level() >= m_simultaneous_misses_level)
        && m_current_score > m_high_score * m_miss_score_minimum_percent_high_score;

    public void increment_slimes_ball_drop_count()
    {
        m_balls_dropped_since_score_miss_spawn++;
        m_balls_dropped_since_multiplier_miss_spawn++;
    }

    /// <summary>Called by the slime once it has made its cuts.</summary>
    public void miss_collected(BonusItemMiss.MissType miss_type, float previous_score, float previous_multiplier)
    {
        on_miss_collected_event?.Invoke(miss_type, m_new_high_score_hit, previous_score, previous_multiplier);
        m_high_score_popped_up = false;
        miss_left_board(miss_type);
    }

    /// <summary>A slime left the board without effect (melted or cleared).</summary>
    public void miss_destroyed(BonusItemMiss.MissType miss_type)
    {
        on_miss_destroyed_event?.Invoke(miss_type);
        miss_left_board(miss_type);
    }

    /// <summary>Below level 6 each level gained restarts the counter at 3 to 7; from then on it stops listening.</summary>
    public void reset_level_up_spawn_counter(int current_level)
    {
        if (current_level <= LAST_LEVEL_OF_LEVEL_UP_SPAWNS)
            m_level_up_spawn_counter = Rng.Range(3, 8);
        else
            Player.get_instance()?.unregister_level_gain_handler(reset_level_up_spawn_counter);
    }

    /// <summary>
    /// On the first run, after each collected ball: the drop help shows when the board has run empty, the ball that has
    /// just landed, and any still shrinking away, no longer in play.
    /// </summary>
    public void check_for_balls_in_field()
    {
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner || spawner.get_consumables_not_landed() > 0)
            return;
        if (--m_times_to_show_help < 0)
            spawner.unregister_delegate_consumable_collected(check_for_balls_in_field);
        else
            TumblixManager.get_instance()?.turn_on_spawn_help_image();
    }

    private void init_scheduler()
    {
        m_time_to_next_item_spawn = m_time_between_item_spawns;
        m_time_to_next_puzzle_spawn = m_time_between_puzzle_spawns;
        init_drop_pool();
    }

    private void init_slimes(SpawnerBase? spawner)
    {
        foreach (ItemBase template in spawner.OrNull()?.get_item_base_array_of_type(ItemBase.ItemType.ITEM_BONUS) ?? [])
        {
            if (template.Object.Get<BonusItemMiss>() is not { } slime)
                continue;
            if (slime.DoesResetScore)
                m_miss_score_prefab = template;
            else if (slime.DoesResetMultiplier)
                m_miss_multiplier_prefab = template;
        }

        m_current_miss_count = spawner.OrNull()?.get_item_count_by_bonus_type<BonusItemMiss>() ?? 0;
    }

    private void schedule_frame(Player? player, GameUIManagerTumblix? ui, SpawnerTumblix? spawner, PuzzleManager? puzzles)
    {
        spawner = spawner.OrNull();
        puzzles = puzzles.OrNull();
        if (puzzles is not null && !puzzles.has_puzzle_chosen_piece())
            roll_puzzle_piece(ui.OrNull(), puzzles);

        if (spawner is not null && spawner.can_spawn_anything())
        {
            m_time_to_next_item_spawn -= Time.Delta;
            if (m_time_to_next_item_spawn < 0)
            {
                m_time_to_next_item_spawn = m_time_between_item_spawns;
                if (spawn_random_item(spawner, puzzles) is { } item)
                    on_item_spawned_event?.Invoke(item);
            }
        }

        if (spawner is not null)
            refill_drop_pool();
        m_zoom_manager.OrNull()?.update();
        if (m_remaining_miss_cooldown > 0)
            m_remaining_miss_cooldown -= get_in_game_delta_time();
    }

    // While another panel is open the timer stays run out, and the roll comes as soon as the main panel is back.
    private void roll_puzzle_piece(GameUIManagerTumblix? ui, PuzzleManager puzzles)
    {
        m_time_to_next_puzzle_spawn -= Time.Delta;
        if (m_time_to_next_puzzle_spawn >= 0 || ui is null || !ui.is_main_panel_current_and_active())
            return;
        m_time_to_next_puzzle_spawn = m_time_between_puzzle_spawns;
        if (Rng.Range(0, PERCENT) < m_puzzle_spawn_chance)
            puzzles.calculate_current_puzzle_piece();
    }

    /// <summary>One item for the buckets, by precedence; null when nothing came.</summary>
    private ItemBase? spawn_random_item(SpawnerTumblix spawner, PuzzleManager? puzzles)
    {
        if (m_initial_items_spawned < m_initial_spawns.Length && !m_force_spawned_puzzle_piece && !m_force_spawned_prize_item
            && m_next_item_to_spawn_list.Count == 0)
        {
            ItemBase? first = m_initial_spawns[m_initial_items_spawned++];
            m_spawns_until_next_slime--;
            return first is null
                ? null
                : spawner.spawn_item(first.m_item_type, first.m_collection_identifier, first.m_item_identifier, true, true, true);
        }

        m_can_spawn_miss++;
        m_can_spawn_next_item++;
        if (m_can_spawn_next_item > 0 && m_next_item_to_spawn_list.Count > 0)
            return spawn_queued_item(spawner);

        bool puzzle_due = spawner.get_total_number_of_spawns() > m_spawns_before_puzzle_piece || m_force_spawned_puzzle_piece;
        if (puzzle_due && puzzles is not null && !spawner.is_puzzle_piece_spawned() && puzzles.has_puzzle_chosen_piece())
        {
            ItemBase? piece = puzzles.spawn_puzzle_piece(spawner);
            if (!m_force_spawned_puzzle_piece || piece is null)
                return piece;
            mark_special(piece);
            m_force_spawned_puzzle_piece = false;
            m_spawns_until_next_slime--;
            return piece;
        }

        if (can_spawn_misses() && spawn_miss(spawner) is { } slime)
            return slime;

        ItemBase? item = spawn_weighted_item(spawner);
        m_spawns_until_next_slime--;
        return item;
    }

    // A refused description is used up. The forced-prize mark is cleared either way, so that it cannot block the
    // prize power and the first items for good.
    private ItemBase? spawn_queued_item(SpawnerTumblix spawner)
    {
        ItemBase.ItemDescription description = m_next_item_to_spawn_list.Dequeue();
        m_force_spawned_prize_item = false;
        ItemBase? item = spawner.spawn_item(
            description.item_type, description.collection_identifier, description.item_identifier, true, true, true);
        if (item is null)
            return null;
        mark_special(item);
        m_can_spawn_next_item = -1;
        m_spawns_until_next_slime--;
        return item;
    }

    private ItemBase? spawn_miss(SpawnerTumblix spawner)
    {
        m_spawnable_misses.Clear();
        if (m_miss_multiplier_prefab is not null && can_spawn_multiplier_miss())
            m_spawnable_misses.Add(m_miss_multiplier_prefab);
        if (m_miss_score_prefab is not null && can_spawn_score_miss())
            m_spawnable_misses.Add(m_miss_score_prefab);
        if (m_spawnable_misses.Count == 0)
            return null;

        ItemBase template = m_spawnable_misses[Rng.Range(0, m_spawnable_misses.Count)];
        ItemBase? slime = spawner.spawn_from_prefab(template);
        if (slime is null)
            return null;
        on_miss_spawned_event?.Invoke(template.Object.Get<BonusItemMiss>()!.m_miss_type);
        m_remaining_miss_cooldown = m_miss_cooldown;
        m_can_spawn_miss = -1;
        m_spawns_until_next_slime = m_spawns_between_slimes;
        m_current_miss_count++;
        return slime;
    }

    private ItemBase? spawn_weighted_item(SpawnerTumblix spawner)
    {
        int total = Math.Max(0, m_prize_spawn_chance) + Math.Max(0, m_bonus_spawn_chance) + Math.Max(0, m_currency_spawn_chance);
        int r = Rng.Range(0, total);
        if (r < m_currency_spawn_chance)
            return spawn_coin(spawner);
        if (r - m_currency_spawn_chance < m_bonus_spawn_chance)
            return spawner.spawn_random_item_of_type_using_percent_chance(ItemBase.ItemType.ITEM_BONUS, true, true, true);
        return CollectionSetManager.get_instance()?.create_random_prize(true, false);
    }

    private ItemBase? spawn_coin(SpawnerTumblix spawner)
    {
        if (m_currency_spawn_percentages.Length == 0)
            return null;
        int s = Rng.Range(0, m_currency_spawn_percentages[^1]);
        int kind = Array.FindIndex(m_currency_spawn_percentages, sum => sum > s);
        return kind < 0
            ? null
            : spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, m_currency_values[kind], true, true, true);
    }

    private void mark_special(ItemBase item)
    {
        if (item is not ItemTumblix board_item)
            return;
        board_item.m_special_particle_effect_prefab = m_special_spawn_effect;
        if (!board_item.m_move_to_bucket_on_spawn)
            board_item.play_special_particle_effect();
    }

    private void miss_left_board(BonusItemMiss.MissType miss_type)
    {
        if (miss_type == BonusItemMiss.MissType.RESET_MULTIPLIER)
            m_balls_dropped_since_multiplier_miss_spawn = 0;
        else if (miss_type == BonusItemMiss.MissType.RESET_SCORE)
            m_balls_dropped_since_score_miss_spawn = 0;
        m_can_spawn_miss = -1;
        m_current_miss_count = Math.Max(0, m_current_miss_count - 1);
        m_remaining_miss_cooldown = m_miss_cooldown;
    }

    private bool is_miss_on_board(ItemBase? template) =>
        template is not null && SpawnerBase.get_instance() is { } spawner && spawner.is_item_in_scene(template);

    private static int player_level() => Player.get_instance()?.get_current_level() ?? 1;
}
