#pragma warning disable CS0649, CS0169, CS0067 // the surface comes before the bodies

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
    private bool m_has_loaded;

    public delegate void OnBallEnterBucketDelegate(ItemBase? item_in_bucket, SceneObject bucket, SceneObject ball);

    public event OnBallEnterBucketDelegate? on_ball_enter_bucket_event;

    public event Action<SceneObject>? on_ball_exit_bucket_event;

    /// <summary>The first step of a landing.</summary>
    public event Action<SceneObject>? on_ball_redeemed_event;

    /// <summary>After a landing, at once or some seconds later.</summary>
    public event Action? on_consumable_collected_event;

    public event Action<int>? on_bucket_cleared_event;

    /// <summary>Never raised: an empty bucket pays the ball's points and nothing more.</summary>
    public event Action? on_empty_bucket_hit_event;

    public static SpawnerTumblix? get_instance_tumblix() => get_instance() as SpawnerTumblix;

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

    public void add_item_to_spawnable_items_array(ItemBase.ItemType item_type, ItemBase[] items) => throw new NotImplementedException();

    public void populate_ball_pool() => throw new NotImplementedException();

    public int get_current_consumables() => m_current_consumables;

    public SceneObject? get_consumable_parent() => m_consumable_parent.OrNull();

    public void set_consumable_spawning_paused(bool paused) => m_consumable_spawning_paused = paused;

    public bool is_puzzle_piece_spawned() => get_spawnable_item_count(ItemBase.ItemType.ITEM_PUZZLE) > 0;

    public Bucket? get_bucket(int index) => index >= 0 && index < m_spawning_locations.Length ? m_spawning_locations[index] : null;

    public int get_bucket_index_from_transform(SceneObject? transform) => throw new NotImplementedException();

    public bool is_bucket_empty(int bucket) => throw new NotImplementedException();

    public SceneObject[] get_spawning_location_parents_by_bonus_type<T>() where T : Component => throw new NotImplementedException();

    public void update(object? game)
    {
    }

    public override int get_count_of_non_counted_items() => 0;

    public override bool does_item_type_use_collection_id(ItemBase.ItemType item_type) => item_type == ItemBase.ItemType.ITEM_PRIZE;

    public override Vector3 get_item_spawn_location(ItemBase.ItemType item_type) => m_spawning_displacement;

    public override SceneObject? get_item_spawn_parent(ItemBase.ItemType item_type) => throw new NotImplementedException();

    public SceneObject get_item_spawn_parent(int idx) => throw new NotImplementedException();

    public override void init_item_base(LinkedListNode<ItemBase> nref, ItemBase item_base) => throw new NotImplementedException();

    public override void pause_game_object_simulation(bool pause) => throw new NotImplementedException();

    public override void hide_game_objects(bool hide) => throw new NotImplementedException();

    public override void save_to_file(int scene_number) => throw new NotImplementedException();

    public override void load_from_file(int scene_number) => throw new NotImplementedException();

    public void create_ball(int bucket, bool has_shield, int score) => throw new NotImplementedException();

    public bool is_puzzle_piece_in_scene(int scene_number) => throw new NotImplementedException();

    public void on_ball_leave_bucket(SceneObject ball) => on_ball_exit_bucket_event?.Invoke(ball);

    public void on_ball_enter_bucket(ItemBase? item, SceneObject bucket, SceneObject ball) =>
        on_ball_enter_bucket_event?.Invoke(item, bucket, ball);

    public void pop_up_complete() => throw new NotImplementedException();

    public void clear_bucket(int index) => throw new NotImplementedException();

    public void clear_bucket_with_item(ItemBase item) => throw new NotImplementedException();

    public void destroy_object_and_clear_bucket(ItemBase item, bool destroy) => throw new NotImplementedException();

    public void collect_item_in_bucket(int index) => throw new NotImplementedException();

    public void collect_all_no_miss_penalty() => throw new NotImplementedException();

    public void clear_bucket_of_slimes() => throw new NotImplementedException();

    public void destroy_all(bool destroy_currency, bool destroy_special_gems, bool destroy_prizes, bool destroy_puzzle_pieces) =>
        throw new NotImplementedException();

    public void shrink_and_destroy(SceneObject obj, float time, float end_scale_scalar) => throw new NotImplementedException();
}
