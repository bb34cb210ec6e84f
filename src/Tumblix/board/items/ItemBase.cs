/// <summary>
/// Anything that can sit in a bucket: coins, a prize, a bonus item or a puzzle piece. Templates are scene data; the
/// spawner makes and owns the copies until they are collected.
/// </summary>
public abstract partial class ItemBase : Component
{
    public enum ItemType
    {
        ITEM_NONE = -1,
        ITEM_CURRENCY = 0,
        ITEM_PRIZE = 1,
        ITEM_BONUS = 2,
        ITEM_PUZZLE = 3,
        ITEM_SIZE = 4,
    }

    /// <summary>What collection does with the item.</summary>
    public enum DestroyBehavior
    {
        DESTROY_ON_COLLECTION = 0,

        /// <summary>Leaves the scene object to its owner.</summary>
        REMOVE_FROM_SPAWNER = 1,
        DO_NOTHING = 2,
    }

    /// <summary>Who collected the item.</summary>
    public enum ItemCollectSource
    {
        Bucket = 0,
        MysteryBox = 1,
    }

    public ItemType m_item_type = ItemType.ITEM_NONE;

    /// <summary>The collection set of a prize; compared only for prizes.</summary>
    public int m_collection_identifier = -1;

    /// <summary>Coins for a coin item, the rarity of a prize, the kind of a bonus item.</summary>
    public int m_item_identifier = -1;

    /// <summary>The item's name in reward texts.</summary>
    public string m_item_descriptor = "";

    public string m_metric_identifier = "";
    public int m_xp_value = 1;

    /// <summary>The template's weight among those of its type; the weights of a type are summed.</summary>
    public int m_percent_chance = 100;

    /// <summary>Most live copies of this template.</summary>
    public int m_limit = 5;

    public DestroyBehavior m_destruction_behavior = DestroyBehavior.DESTROY_ON_COLLECTION;
    public bool m_does_not_spawn_normally;

    /// <summary>Harms the player (a slime): a ball entering its bucket makes its miss face.</summary>
    public bool m_bad_effect_item;

    /// <summary>The game edition the template belongs to; no spawning rule asks it.</summary>
    public GameBase.GameVersion m_version_specific_spawn = GameBase.GameVersion.BOTH;

    private LinkedListNode<ItemBase>? m_node_ref;
    private bool m_can_be_redeemed = true;
    private bool m_scale_over_time_running;
    private bool m_scale_over_time_reset;
    private float m_scale_over_time_duration = 1;
    private Vector3 m_scale_over_time_end = Vector3.One;

    public string MetricsIdentifier => m_metric_identifier;

    public void init(LinkedListNode<ItemBase>? nref) => m_node_ref = nref;

    public void set_reference(LinkedListNode<ItemBase>? nref) => m_node_ref = nref;

    public LinkedListNode<ItemBase>? get_node_reference() => m_node_ref;

    public bool is_correct_item(ItemBase other_item) =>
        m_item_type == other_item.m_item_type
        && m_collection_identifier == other_item.m_collection_identifier
        && m_item_identifier == other_item.m_item_identifier;

    public bool is_correct_item(ItemType item_type, int item_id) =>
        m_item_type == item_type && m_item_identifier == item_id;

    public bool is_correct_item(ItemType item_type, int collection_id, int item_id) =>
        m_item_type == item_type && m_collection_identifier == collection_id && m_item_identifier == item_id;

    public ItemType get_item_type() => m_item_type;

    public int get_collection_identifier() => m_collection_identifier;

    public int get_item_identifier() => m_item_identifier;

    public string get_item_descriptor() => m_item_descriptor;

    public int get_xp_value() => m_xp_value;

    public int get_percent_chance() => m_percent_chance;

    public int get_limit() => m_limit;

    public bool does_not_spawn_normally() => m_does_not_spawn_normally;

    public bool is_bad_effect_item() => m_bad_effect_item;

    public GameBase.GameVersion get_game_spawn_version() => m_version_specific_spawn;

    public DestroyBehavior get_destruction_behavior() => m_destruction_behavior;

    public void set_destruction_behavior(DestroyBehavior behavior) => m_destruction_behavior = behavior;

    public bool get_can_be_redeemed() => m_can_be_redeemed;

    public void set_can_be_redeemed(bool can_be_redeemed) => m_can_be_redeemed = can_be_redeemed;

    /// <summary>Brings the local scale to <paramref name="end"/>; a second call while one runs retargets the first.</summary>
    public void scale_over_time(Vector3 end, float duration)
    {
        m_scale_over_time_end = end;
        m_scale_over_time_duration = duration;
        if (m_scale_over_time_running)
        {
            m_scale_over_time_reset = true;
            return;
        }

        StartRoutine(scaling(), nameof(scale_over_time));
    }

    /// <summary>Appends subclass data to a record of the default board file.</summary>
    public virtual void save_game_specific_data(BinaryWriter writer)
    {
    }

    public virtual void load_game_specific_data(BinaryReader reader)
    {
    }

    /// <summary>Collects the item. <paramref name="wait"/> goes with a prize to its collection set.</summary>
    public virtual void resolve_object(bool wait, ItemCollectSource collect_source)
    {
        m_can_be_redeemed = false;
        switch (m_destruction_behavior)
        {
            case DestroyBehavior.DESTROY_ON_COLLECTION:
                SpawnerBase.get_instance()?.destroy_object(this, true);
                break;
            case DestroyBehavior.REMOVE_FROM_SPAWNER:
                SpawnerBase.get_instance()?.destroy_object(this, false);
                break;
        }
    }

    /// <summary>Whether the template may be spawned now.</summary>
    public virtual bool can_spawn() => true;

    /// <summary>Whether a ball resting in the bucket collects the item now.</summary>
    public abstract bool can_be_collected();

    private IEnumerator<Wait?> scaling()
    {
        m_scale_over_time_running = true;
        Vector3 start = Object.LocalScale;
        float t = 0;
        float rate = 1 / m_scale_over_time_duration;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (m_scale_over_time_reset)
            {
                m_scale_over_time_reset = false;
                start = Object.LocalScale;
                t = 0;
            }

            Object.LocalScale = start + ((m_scale_over_time_end - start) * Math.Clamp(t, 0, 1));
            if (t >= 1)
                break;
            t += GameBase.get_real_delta_time() * rate;
        }

        m_scale_over_time_running = false;
    }

}
