/// <summary>
/// The board layout: where pegs may stand, the pegs standing there and a pool of ordinary pegs. A freed location waits
/// in a queue before it can be used again, so pegs keep turning up at new places.
/// </summary>
public class BumpetBoard : Component
{
    public const int POOL_SIZE = 30;

    public int m_do_not_spawn_buffer_size = 5;
    public BumpetDescription[] m_bumpet_descriptions = [];

    private BumpetBase?[]? m_bumpets;
    private List<int> m_available_bumpet_locations = [];
    private readonly Queue<int> m_do_not_spawn_buffer = new(5);
    private GameObjectPool? m_bumpet_pool;

    /// <summary>One location of the layout; its index is its id.</summary>
    public sealed class BumpetDescription
    {
        public Vector3 local_position;

        /// <summary>An ordinary peg stands here from the start.</summary>
        public bool default_bumpet;

        public bool is_destructible = true;
    }

    public void set_bumpet_descriptions(BumpetDescription[] descriptions) => m_bumpet_descriptions = descriptions;

    public BumpetDescription[] get_bumpet_descriptions() => m_bumpet_descriptions;

    /// <summary>Builds the pool from the template and places the default pegs.</summary>
    public void set_up_bumpets(BumpetBase? bumpet_prefab)
    {
        m_bumpet_pool = Object.GetOrAdd<GameObjectPool>();
        if (bumpet_prefab is not null)
            m_bumpet_pool.init(POOL_SIZE, POOL_SIZE, bumpet_prefab.Object, Object);

        m_bumpets = new BumpetBase?[m_bumpet_descriptions.Length];
        m_available_bumpet_locations = new List<int>(m_bumpet_descriptions.Length);
        for (int i = 0; i < m_bumpet_descriptions.Length; i++)
        {
            BumpetDescription location = m_bumpet_descriptions[i];
            if (location.default_bumpet)
                m_bumpets[i] = instantiate_bumpet_from_pool(location.local_position, (byte)i, location.is_destructible, PopUpManager.FontColors.NONE);
            else
                m_available_bumpet_locations.Add(i);
        }

        for (int i = 0; i < m_do_not_spawn_buffer_size && m_available_bumpet_locations.Count > 0; i++)
            m_do_not_spawn_buffer.Enqueue(take_random_available_location());
    }

    public bool is_instantiated() => m_bumpets is not null;

    public int get_count() => m_bumpet_descriptions.Length;

    /// <summary>The peg at each location; null before set-up.</summary>
    public BumpetBase?[]? get_bumpet_list() => m_bumpets;

    public BumpetBase? get_bumpet(int index) =>
        m_bumpets is not null && MathHelper.within(index, 0, m_bumpets.Length) ? m_bumpets[index].OrNull() : null;

    /// <summary>Takes a pooled peg and places it; null when the pool is missing or empty (it never grows here).</summary>
    public BumpetBase? instantiate_bumpet_from_pool(
        Vector3 local_position, byte bumpet_id, bool destructible, PopUpManager.FontColors font_color)
    {
        if (get_bumpet_from_pool() is not { } bumpet)
            return null;
        place(bumpet, local_position, destructible);
        bumpet.init(bumpet_id, font_color, m_bumpet_pool);
        return bumpet;
    }

    /// <summary>A pooled peg, activated; null when the pool is missing or empty.</summary>
    public BumpetBase? get_bumpet_from_pool() =>
        m_bumpet_pool.Exists() && m_bumpet_pool.get_count() > 0 ? m_bumpet_pool.get_component<BumpetBase>() : null;

    public void return_bumpet_to_pool(SceneObject? bumpet)
    {
        if (bumpet.Exists() && m_bumpet_pool.Exists())
            m_bumpet_pool.return_object(bumpet);
    }

    /// <summary>Places the peg at a random free location; false, changing nothing, when none can be had.</summary>
    public bool init_bumpet_to_random_location(BumpetBase? bumpet, PopUpManager.FontColors font_color)
    {
        if (!bumpet.Exists() || m_bumpets is null || m_do_not_spawn_buffer.Count == 0 || m_available_bumpet_locations.Count == 0)
            return false;
        int location = take_random_available_location();
        m_available_bumpet_locations.Add(m_do_not_spawn_buffer.Dequeue());

        BumpetDescription description = m_bumpet_descriptions[location];
        place(bumpet, description.local_position, description.is_destructible);
        bumpet.init((byte)location, font_color, m_bumpet_pool);
        m_bumpets[location] = bumpet;
        return true;
    }

    /// <summary>Frees a location: it joins the back of the waiting queue.</summary>
    public void remove_bumpet(int bumpet_id)
    {
        if (m_available_bumpet_locations.Contains(bumpet_id))
            return;
        m_do_not_spawn_buffer.Enqueue(bumpet_id);
        if (m_bumpets is not null && MathHelper.within(bumpet_id, 0, m_bumpets.Length))
            m_bumpets[bumpet_id] = null;
    }

    private int take_random_available_location()
    {
        int index = Rng.Range(0, m_available_bumpet_locations.Count);
        int location = m_available_bumpet_locations[index];
        m_available_bumpet_locations.RemoveAt(index);
        return location;
    }

    private void place(BumpetBase bumpet, Vector3 local_position, bool destructible)
    {
        bumpet.Object.SetParent(Object, keepWorldPose: false);
        bumpet.Object.LocalPosition = local_position;
        bumpet.m_is_destructible = destructible;
    }
}
