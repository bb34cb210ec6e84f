#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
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
    public void set_up_bumpets(BumpetBase? bumpet_prefab) => throw new NotImplementedException();

    public bool is_instantiated() => m_bumpets is not null;

    public int get_count() => m_bumpet_descriptions.Length;

    /// <summary>The peg at each location; null before set-up.</summary>
    public BumpetBase?[]? get_bumpet_list() => m_bumpets;

    public BumpetBase? get_bumpet(int index) =>
        m_bumpets is not null && MathHelper.within(index, 0, m_bumpets.Length) ? m_bumpets[index].OrNull() : null;

    /// <summary>A pooled peg, activated; null when the pool is missing or empty.</summary>
    public BumpetBase? get_bumpet_from_pool() =>
        m_bumpet_pool.Exists() && m_bumpet_pool.get_count() > 0 ? m_bumpet_pool.get_component<BumpetBase>() : null;

    public void return_bumpet_to_pool(SceneObject? bumpet)
    {
        if (bumpet.Exists() && m_bumpet_pool.Exists())
            m_bumpet_pool.return_object(bumpet);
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
}
