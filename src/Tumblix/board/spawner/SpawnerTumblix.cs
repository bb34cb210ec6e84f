/// <summary>
/// This game's spawner: items go into the buckets at the foot of the board. It keeps the free buckets, owns the ball
/// pool, puts balls into play and runs the landing of a ball that has rested in a bucket.
/// </summary>
public partial class SpawnerTumblix : SpawnerBase
{
    public const int BALL_POOL_SIZE = 15;

    public int m_max_num_of_prizes = 5;
    public int m_max_num_of_puzzle_pieces = 1;
    public int m_max_num_of_special_items = 5;

    public ItemBase[] m_currency_normal = [];
    public ItemBase[] m_prizes_normal = [];
    public ItemBase[] m_special_items = [];
    public ItemBase[] m_puzzle_pieces = [];

    /// <summary>The buckets; the index is the bucket number used everywhere.</summary>
    public Bucket[] m_spawning_locations = [];

    /// <summary>The local offset of an item inside its bucket.</summary>
    public Vector3 m_spawning_displacement;

    /// <summary>The parent of every ball in play.</summary>
    public SceneObject? m_consumable_parent;

    /// <summary>The parent of idle pooled balls.</summary>
    public SceneObject? m_pooled_consumable_parent;

    /// <summary>Shown on a restored shielded ball.</summary>
    public SceneObject? m_shield_prefab;

    public int m_max_consumables = 10;

    /// <summary>Balls in play, from leaving the pool to returning to it.</summary>
    public int m_current_consumables;

    /// <summary>Refuses new balls; set while the game is paused.</summary>
    public bool m_consumable_spawning_paused;

    private readonly List<int> m_available_spawning_indexes = [];
    private GameObjectPool? m_ball_pool;
    private TumblixManager? m_tumblix_manager;
    private bool m_has_loaded;
    private Action? m_empty_bucket_hit_handlers;

    /// <summary><paramref name="types"/> is the prize's rarity; the set and the prize are none when they cannot be found.</summary>
    public delegate void PrizeCollectedDelegate(CollectionSet? collection_set, Prize? prize, int types, int bucket);

    public delegate void OnBallEnterBucketDelegate(ItemBase? item_in_bucket, SceneObject bucket, SceneObject ball);

    /// <summary>A bucket holding a prize is cleared, before the prize counts in its set.</summary>
    public event PrizeCollectedDelegate? on_prize_collected_event;

    public event OnBallEnterBucketDelegate? on_ball_enter_bucket_event;

    public event Action<SceneObject>? on_ball_exit_bucket_event;

    /// <summary>A ball is taken into play.</summary>
    public event Action<TumblixBallBase>? on_consumable_spawned_event;

    /// <summary>The first step of a landing.</summary>
    public event Action<SceneObject>? on_ball_redeemed_event;

    /// <summary>After a landing, at once or some seconds later.</summary>
    public event Action? on_consumable_collected_event;

    public event Action<int>? on_bucket_cleared_event;

    /// <summary>Never raised: an empty bucket pays the ball's points and nothing more. Subscribing is harmless.</summary>
    public event Action? on_empty_bucket_hit_event
    {
        add => m_empty_bucket_hit_handlers += value;
        remove => m_empty_bucket_hit_handlers -= value;
    }

    public static SpawnerTumblix? get_instance_tumblix() => get_instance() as SpawnerTumblix;

    public void register_delegate_consumable_spawned(Action<TumblixBallBase> handler) => on_consumable_spawned_event += handler;

    public void unregister_delegate_consumable_spawned(Action<TumblixBallBase> handler)
    {
        if (on_consumable_spawned_event is not null)
            on_consumable_spawned_event -= handler;
    }

    public void register_empty_bucket_hit_delegate(Action handler) => on_empty_bucket_hit_event += handler;

    public void register_delegate_consumable_collected(Action handler) => on_consumable_collected_event += handler;

    public void unregister_delegate_consumable_collected(Action handler)
    {
        if (on_consumable_collected_event is not null)
            on_consumable_collected_event -= handler;
    }

    public void register_delegate_bucket_cleared(Action<int> handler) => on_bucket_cleared_event += handler;

    public void unregister_delegate_bucket_cleared(Action<int> handler)
    {
        if (on_bucket_cleared_event is not null)
            on_bucket_cleared_event -= handler;
    }

    public bool has_loaded() => m_has_loaded;

    public GameObjectPool? get_ball_pool() => m_ball_pool;

    /// <summary>The numbers of the free buckets, in the order they were freed.</summary>
    public IReadOnlyList<int> get_available_spawning_indexes() => m_available_spawning_indexes;

    /// <summary>
    /// Every bucket becomes free, the total limit is the number of buckets and the templates go in. Called once,
    /// before the saved state is loaded; the ball pool comes later, when the launcher loads.
    /// </summary>
    public void init(TumblixManager? tumblix_manager)
    {
        init();
        m_tumblix_manager = tumblix_manager;
        m_max_num_of_spawns = m_spawning_locations.Length;
        m_available_spawning_indexes.Clear();
        m_available_spawning_indexes.AddRange(Enumerable.Range(0, m_spawning_locations.Length));
        m_spawnable_items[(int)ItemBase.ItemType.ITEM_CURRENCY] = m_currency_normal;
        m_spawnable_items[(int)ItemBase.ItemType.ITEM_PRIZE] = m_prizes_normal;
        m_spawnable_items[(int)ItemBase.ItemType.ITEM_PUZZLE] = m_puzzle_pieces;
        m_spawnable_items[(int)ItemBase.ItemType.ITEM_BONUS] = m_special_items;
        m_max_item_count[(int)ItemBase.ItemType.ITEM_CURRENCY] = m_spawning_locations.Length;
        m_max_item_count[(int)ItemBase.ItemType.ITEM_PRIZE] = m_max_num_of_prizes;
        m_max_item_count[(int)ItemBase.ItemType.ITEM_PUZZLE] = m_max_num_of_puzzle_pieces;
        m_max_item_count[(int)ItemBase.ItemType.ITEM_BONUS] = m_max_num_of_special_items;
        post_init();
    }

    public int get_current_consumables() => m_current_consumables;

    public SceneObject? get_consumable_parent() => m_consumable_parent.OrNull();

    public void set_consumable_spawning_paused(bool paused) => m_consumable_spawning_paused = paused;

    public bool is_puzzle_piece_spawned() => get_spawnable_item_count(ItemBase.ItemType.ITEM_PUZZLE) > 0;

    public Bucket? get_bucket(int index) => index >= 0 && index < m_spawning_locations.Length ? m_spawning_locations[index] : null;

    /// <summary>The game state's per-frame call: the spawner has nothing to do each frame.</summary>
    public void update(GameTumblix? game)
    {
    }

    public override int get_count_of_non_counted_items() => 0;

    public override bool does_item_type_use_collection_id(ItemBase.ItemType item_type) => item_type == ItemBase.ItemType.ITEM_PRIZE;

    public override Vector3 get_item_spawn_location(ItemBase.ItemType item_type) => m_spawning_displacement;
}
