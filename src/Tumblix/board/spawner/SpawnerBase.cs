/// <summary>
/// The reusable spawner: item templates by type, the limits, the live items, weighted and uniform choice, and the
/// default board file. Where a copy goes and how it settles in is left to the subclass.
/// </summary>
public abstract partial class SpawnerBase : Component
{
    public const int FILE_VERSION_NUMBER = 1;
    private const int TYPE_COUNT = (int)ItemBase.ItemType.ITEM_SIZE;

    protected static SpawnerBase? s_instance;

    public int m_max_num_of_spawns_low = 5;
    public int m_max_num_of_spawns_medium = 5;
    public int m_max_num_of_spawns_high = 5;

    /// <summary>The total limit in force.</summary>
    public int m_max_num_of_spawns;

    /// <summary>Copies ever created by spawning; persisted.</summary>
    public int m_total_number_of_spawns;

    /// <summary>The general spawning pause asked by <see cref="can_spawn_anything"/>.</summary>
    public bool m_spawning_paused;

    protected int m_current_spawns;
    protected LinkedList<ItemBase> m_instantiated_objects = new();
    protected List<ItemBase[]?> m_spawnable_items = [];
    protected int[] m_spawnable_item_count = new int[TYPE_COUNT];
    protected int[] m_max_item_count = new int[TYPE_COUNT];
    protected int[] m_random_chance_for_item_type = new int[TYPE_COUNT];
    private readonly ItemTypeSpawnedLogic?[] m_item_spawned_delegate = new ItemTypeSpawnedLogic?[TYPE_COUNT];

    /// <summary>A handler of one type's "item spawned" notification; it gets the new copy.</summary>
    public delegate void ItemTypeSpawnedLogic(ItemBase item);

    public static SpawnerBase? get_instance() => s_instance.OrNull();

    /// <summary>The application's persistent data folder.</summary>
    public static string GetDocumentsPath() => App.DataFolder;

    /// <summary>The live copies in creation order.</summary>
    public IEnumerable<ItemBase> get_instantiated_objects() => m_instantiated_objects;

    public virtual void init()
    {
        switch (ScalabilityManager.get_current_device_category_static())
        {
            case DeviceCategories.DEVICE_HIGH:
                m_max_num_of_spawns = m_max_num_of_spawns_high;
                break;
            case DeviceCategories.DEVICE_MEDIUM:
                m_max_num_of_spawns = m_max_num_of_spawns_medium;
                break;
            case DeviceCategories.DEVICE_LOW:
                m_max_num_of_spawns = m_max_num_of_spawns_low;
                break;
        }

        m_spawnable_items = [.. Enumerable.Repeat<ItemBase[]?>(null, TYPE_COUNT)];
        Array.Clear(m_spawnable_item_count);
        Array.Clear(m_max_item_count);
    }

    /// <summary>Sums the template weights of each type. Run it again after templates are added.</summary>
    public void post_init()
    {
        for (int type = 0; type < TYPE_COUNT; type++)
            m_random_chance_for_item_type[type] = m_spawnable_items.ElementAtOrDefault(type)?.Sum(item => item.m_percent_chance) ?? 0;
    }

    public ItemBase[]? get_item_base_array_of_type(ItemBase.ItemType item_type) =>
        is_valid(item_type) ? m_spawnable_items.ElementAtOrDefault((int)item_type) : null;

    public void register_delegate_for_item_spawned(ItemBase.ItemType item_type, ItemTypeSpawnedLogic item_type_spawned_logic)
    {
        if (is_valid(item_type))
            m_item_spawned_delegate[(int)item_type] += item_type_spawned_logic;
    }

    public void unregister_delegate_for_item_spawned(ItemBase.ItemType item_type, ItemTypeSpawnedLogic item_type_spawned_logic)
    {
        if (is_valid(item_type))
            m_item_spawned_delegate[(int)item_type] -= item_type_spawned_logic;
    }

    public void pause_spawning(bool pause) => m_spawning_paused = pause;

    public bool is_spawning_paused() => m_spawning_paused;

    public bool can_spawn_anything() => !m_spawning_paused && m_current_spawns < m_max_num_of_spawns;

    public int get_number_of_spawns() => m_current_spawns - get_count_of_non_counted_items();

    public int get_max_number_of_spawns() => m_max_num_of_spawns;

    public int get_total_number_of_spawns() => m_total_number_of_spawns;

    /// <summary>Copies alive now, of any type, including those the subclass does not count.</summary>
    public int get_current_spawns() => m_current_spawns;

    public int get_spawnable_item_count(ItemBase.ItemType item_type) =>
        is_valid(item_type) ? m_spawnable_item_count[(int)item_type] : 0;

    public abstract int get_count_of_non_counted_items();

    public abstract bool does_item_type_use_collection_id(ItemBase.ItemType item_type);

    /// <summary>Places and initialises a copy that has just been registered.</summary>
    public abstract void init_item_base(LinkedListNode<ItemBase> nref, ItemBase item_base);

    public virtual Vector3 get_item_spawn_location(ItemBase.ItemType item_type) => Vector3.Zero;

    /// <summary>None refuses the spawn.</summary>
    public virtual SceneObject? get_item_spawn_parent(ItemBase.ItemType item_type) => Object;

    public virtual void pause_game_object_simulation(bool pause)
    {
    }

    public virtual void hide_game_objects(bool hide)
    {
    }

    protected override void Awake() => s_instance = this;

    protected static bool is_valid(ItemBase.ItemType item_type) => item_type >= 0 && item_type < ItemBase.ItemType.ITEM_SIZE;

    /// <summary>The enumeration name of a type, or its number when it has none.</summary>
    protected static string type_name(ItemBase.ItemType item_type) =>
        Enum.IsDefined(item_type) ? item_type.ToString() : ((int)item_type).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
