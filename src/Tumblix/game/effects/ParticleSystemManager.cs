/// <summary>
/// Plays short particle effects from pools prepared before play, one pool per effect template, and takes each instance
/// back once it has played out. Callers use the static entry points and need no reference to the manager.
/// </summary>
public class ParticleSystemManager : Component
{
    /// <summary>What the engine appends to the name of a copied template.</summary>
    private const int INSTANCE_SUFFIX_LENGTH = 7;

    /// <summary>Parent of every idle pooled instance.</summary>
    public SceneObject? m_particle_pool_parent;

    /// <summary>Parent of playing effects that were detached from their caller's object.</summary>
    public SceneObject? m_one_shot_particle_parent;

    public ParticleWithCount?[] m_particles_to_init_on_start = [];

    private static ParticleSystemManager? s_instance;

    private readonly Dictionary<string, GameObjectPool> m_particle_pools = [];
    private readonly List<ParticleEmitter> m_active_particle_systems = [];

    public static ParticleSystemManager? get_instance() => s_instance.OrNull();

    public void init()
    {
        if (!m_particle_pool_parent.Exists())
            OVLogger.log_warning("m_particle_pool_parent missing", this);
        if (!m_one_shot_particle_parent.Exists())
            OVLogger.log_warning("m_one_shot_particle_parent missing", this);
        foreach (ParticleWithCount? entry in m_particles_to_init_on_start)
        {
            if (entry is not null)
                create_particle_pool(entry.particle_system_prefab, entry.num_to_create);
        }
    }

    public void create_particle_pool(ParticleEmitter? particle_prefab, int count)
    {
        if (particle_prefab is null || m_particle_pools.ContainsKey(particle_prefab.Name))
            return;
        m_particle_pools[particle_prefab.Name] = new_pool(particle_prefab, count);
    }

    /// <summary>An instance from the template's pool, which is made on first use; none for no template.</summary>
    public ParticleEmitter? get_particle_system(ParticleEmitter? particle_prefab)
    {
        if (particle_prefab is null)
            return null;
        if (!m_particle_pools.TryGetValue(particle_prefab.Name, out GameObjectPool? pool))
            m_particle_pools[particle_prefab.Name] = pool = new_pool(particle_prefab, 1);
        return pool.get_component<ParticleEmitter>();
    }

    /// <summary>Back to its pool; an instance that no pool made is destroyed.</summary>
    public void return_particle_system(ParticleEmitter particle_system)
    {
        SceneObject instance = particle_system.Object;
        string name = instance.Name;
        if (!m_particle_pools.TryGetValue(name, out GameObjectPool? pool) && name.Length >= INSTANCE_SUFFIX_LENGTH)
            m_particle_pools.TryGetValue(name[..^INSTANCE_SUFFIX_LENGTH], out pool);
        if (pool is null)
        {
            instance.Destroy();
            return;
        }

        instance.LocalPosition = Vector3.Zero;
        instance.LocalRotation = 0;
        instance.LocalScale = Vector3.One;
        if (particle_system.IsPlaying)
            particle_system.Stop();
        particle_system.Clear();
        pool.return_object(instance);
    }

    public SceneObject? get_particle_system_object(ParticleEmitter? particle_prefab) => get_particle_system(particle_prefab)?.Object;

    public void return_particle_system_object(SceneObject? particle_object)
    {
        if (particle_object.Exists() && particle_object.Get<ParticleEmitter>() is { } system)
            return_particle_system(system);
    }

    public void play_one_shot_effect(ParticleEmitter? particle_prefab, SceneObject? parent) =>
        play_one_shot_effect(particle_prefab, Vector3.Zero, 0, Vector3.One, parent, true);

    /// <summary>The position is local to <paramref name="parent"/>, or a world position without one.</summary>
    public void play_one_shot_effect(ParticleEmitter? particle_prefab, Vector3 position, SceneObject? parent) =>
        play_one_shot_effect(particle_prefab, position, 0, Vector3.One, parent, true);

    public void play_one_shot_effect(ParticleEmitter? particle_prefab, Vector3 position, SceneObject? parent, bool remove_from_parent) =>
        play_one_shot_effect(particle_prefab, position, 0, Vector3.One, parent, remove_from_parent);

    public void play_one_shot_effect(ParticleEmitter? particle_prefab, Vector3 position, float rotation, Vector3 scale, SceneObject? parent) =>
        play_one_shot_effect(particle_prefab, position, rotation, scale, parent, true);

    /// <summary>
    /// Places an effect under <paramref name="parent"/> and starts it. With <paramref name="remove_from_parent"/> it then
    /// moves to the one-shot parent where it stands, so it neither follows nor vanishes with the caller's object.
    /// </summary>
    /// <param name="rotation">Degrees about z.</param>
    public void play_one_shot_effect(
        ParticleEmitter? particle_prefab, Vector3 position, float rotation, Vector3 scale, SceneObject? parent, bool remove_from_parent)
    {
        if (get_particle_system(particle_prefab) is not { } system)
            return;
        SceneObject instance = system.Object;
        instance.SetParent(parent.OrNull(), keepWorldPose: false);
        instance.LocalPosition = position;
        instance.LocalRotation = rotation;
        instance.LocalScale = scale;
        if (remove_from_parent)
            instance.SetParent(m_one_shot_particle_parent.OrNull(), keepWorldPose: true);
        if (!system.IsPlaying)
            system.Play();
        m_active_particle_systems.Add(system);
    }

    public static void play_one_shot_effect_static(ParticleEmitter? particle_prefab, SceneObject? parent) =>
        get_instance()?.play_one_shot_effect(particle_prefab, parent);

    public static void play_one_shot_effect_static(ParticleEmitter? particle_prefab, Vector3 position, SceneObject? parent) =>
        get_instance()?.play_one_shot_effect(particle_prefab, position, parent);

    public static void play_one_shot_effect_static(
        ParticleEmitter? particle_prefab, Vector3 position, SceneObject? parent, bool remove_from_parent) =>
        get_instance()?.play_one_shot_effect(particle_prefab, position, parent, remove_from_parent);

    public static void play_one_shot_effect_static(
        ParticleEmitter? particle_prefab, Vector3 position, float rotation, Vector3 scale, SceneObject? parent) =>
        get_instance()?.play_one_shot_effect(particle_prefab, position, rotation, scale, parent);

    public static void play_one_shot_effect_static(
        ParticleEmitter? particle_prefab, Vector3 position, float rotation, Vector3 scale, SceneObject? parent, bool remove_from_parent) =>
        get_instance()?.play_one_shot_effect(particle_prefab, position, rotation, scale, parent, remove_from_parent);

    protected override void Awake() => s_instance = this;

    protected override void Update()
    {
        for (int i = m_active_particle_systems.Count - 1; i >= 0; i--)
        {
            ParticleEmitter system = m_active_particle_systems[i];
            if (!system.Exists())
            {
                m_active_particle_systems.RemoveAt(i);
            }
            else if (!system.IsAlive)
            {
                return_particle_system(system);
                m_active_particle_systems.RemoveAt(i);
            }
        }
    }

    private GameObjectPool new_pool(ParticleEmitter particle_prefab, int count)
    {
        var pool = Object.Add<GameObjectPool>();
        pool.init(count, count, particle_prefab, m_particle_pool_parent.OrNull());
        return pool;
    }

    /// <summary>A pool to build at start-up.</summary>
    public class ParticleWithCount
    {
        public ParticleEmitter? particle_system_prefab;
        public int num_to_create;
    }
}
