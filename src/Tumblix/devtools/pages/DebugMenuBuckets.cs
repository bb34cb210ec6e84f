/*
 * Builds the debug page that collects and fills buckets through the spawner, the collection sets
 * and the puzzle manager. Most spawn entries first collect one random bucket to make room, while
 * the prizeline collects them all. The chosen prizeline set lives in static fields, so it outlasts
 * the page, and next_prizeline steps through the sets.
 */
using Orvanta.DevTools;
using Rarity = CollectionSetManager.RarityTypes;

[DebugMenuMainFunctionClass]
public static class DebugMenuBuckets
{
    /// <summary>
    /// Fixed here rather than read from the spawner's bucket array; it bounds the collect entries,
    /// the random pick and the prizeline's clearing loop, so it has to follow any change in the
    /// board's bucket count.
    /// </summary>
    private const int BUCKET_COUNT = 5;
    private const int MYSTERY_BOX_IDENTIFIER = 8;
    private const int SLIME_IDENTIFIER = 0;

    private static int s_prize_spawn_index;
    private static string? s_prize_spawn_name;

    private static SpawnerTumblix? Spawner => SpawnerTumblix.get_instance_tumblix();

    [DebugMenuMainFunction("Buckets", 100000)]
    public static void menu_main()
    {
        CollectionSet[] sets = CollectionSetManager.get_instance()?.get_collection_sets() ?? [];
        // Fills the name only once; the index starts at 0, so the label and the set to be spawned
        // agree from the start.
        if (s_prize_spawn_name is null && sets.Length > 0)
            s_prize_spawn_name = sets[0].m_name;

        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.NO_REFRESH);
        menu.insert_action("Enable Bucket Spawn", () => CheatObjectHandler.Instance?.enable_bucket_spawn());
        menu.insert_action("Slime Toggle", toggle_slimes);
        menu.insert_action("Collect All", collect_all);
        for (int i = 0; i < BUCKET_COUNT; i++)
        {
            // Each entry needs its own copy. Capturing i itself would leave all of them with its
            // final value, 5, which collect_bucket ignores.
            int index = i;
            menu.insert_action("Collect Bucket " + (i + 1), () => collect_bucket(index));
        }

        menu.insert_action("Spawn Random Box", spawn_random_box);
        menu.insert_action("Spawn Random Prize", spawn_random_prize);
        menu.insert_action("Spawn Rare Prize", spawn_rare_prize);
        menu.insert_action("Spawn Puzzle Piece", spawn_puzzle_piece);
        menu.insert_action("Spawn Slime", spawn_slime);
        // The lambda reads the index when pressed, but the label below takes the name when the
        // menu is built, so a newly chosen set shows once menu_main runs again.
        menu.insert_action("Spawn Prizeline", () => spawn_prizeline(s_prize_spawn_index));
        menu.insert_action("Prizeline Index: " + s_prize_spawn_name, next_prizeline);
        menu.insert_action("Reset Mystery Box Cap", BonusItemRandom.debug_reset_mystery_box_cap);
        menu.insert_action("Reset Mystery Popup Dismiss Cap", MysteryRewardPopup.debug_reset_mystery_box_dismiss_cap);
        DebugMenuPage.open(menu);
    }

    public static void toggle_slimes() => GameTumblix.get_instance_tumblix()?.DEBUG_TOGGLE_SLIME_SPAWNING();

    public static void collect_all() => Spawner?.collect_all_no_miss_penalty();

    public static void collect_bucket(int index)
    {
        if (index is >= 0 and < BUCKET_COUNT)
            Spawner?.collect_item_in_bucket(index);
    }

    public static void spawn_random_box()
    {
        collect_random_bucket();
        Spawner?.spawn_item(ItemBase.ItemType.ITEM_BONUS, 0, MYSTERY_BOX_IDENTIFIER, true, true, true);
    }

    public static void spawn_random_prize()
    {
        collect_random_bucket();
        CollectionSetManager.get_instance()?.create_random_prize(true, false);
    }

    public static void spawn_rare_prize()
    {
        collect_random_bucket();
        CollectionSetManager.get_instance()?.create_random_prize_of_rarity(Rarity.VERY_RARE);
    }

    public static void spawn_puzzle_piece()
    {
        collect_random_bucket();
        // The current piece is worked out before the spawner is asked for a puzzle item, so the
        // order of these two calls matters.
        PuzzleManager.get_instance()?.get_current_puzzle()?.calculate_current_puzzle_piece();
        Spawner?.spawn_random_item_of_type(ItemBase.ItemType.ITEM_PUZZLE);
    }

    public static void spawn_slime()
    {
        collect_random_bucket();
        Spawner?.spawn_item(ItemBase.ItemType.ITEM_BONUS, SLIME_IDENTIFIER, false, false, false);
    }

    /// <summary>Empties every bucket and fills them with the four prizes of one set, in rarity order.</summary>
    public static void spawn_prizeline(int index)
    {
        SpawnerTumblix? spawner = Spawner;
        CollectionSetManager? sets = CollectionSetManager.get_instance();
        // Both are checked before any bucket is collected, so the board is not emptied when no
        // prize could follow.
        if (spawner is null || sets is null)
            return;
        for (int i = 0; i < BUCKET_COUNT; i++)
            spawner.collect_item_in_bucket(i);
        // Four prizes go into five collected buckets, which leaves one to spare.
        foreach (Rarity rarity in new[] { Rarity.COMMON, Rarity.NORMAL, Rarity.RARE, Rarity.VERY_RARE })
            sets.create_prize_with_collection_id_and_prize_rarity(index, rarity);
    }

    private static void next_prizeline()
    {
        CollectionSet[] sets = CollectionSetManager.get_instance()?.get_collection_sets() ?? [];
        if (sets.Length == 0)
        {
            // Without sets only the index goes back to 0; the last name stays.
            s_prize_spawn_index = 0;
        }
        else
        {
            // Wraps at the end: with 3 sets the index runs 0, 1, 2 and then 0 again.
            s_prize_spawn_index = (s_prize_spawn_index + 1) % sets.Length;
            s_prize_spawn_name = sets[s_prize_spawn_index].m_name;
        }
    }

    private static void collect_random_bucket() => Spawner?.collect_item_in_bucket(Rng.Range(0, BUCKET_COUNT));
}
