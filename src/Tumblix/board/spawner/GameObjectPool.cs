/// <summary>
/// Idle, deactivated copies of one template, handed out last in first out. It never limits how many exist: when it is
/// empty it makes a new copy, and whatever comes back stays in it.
/// </summary>
public class GameObjectPool : Component
{
    private const string CLONE_SUFFIX = "(Clone)";

    private readonly Lock m_pool_lock = new();
    private Stack<SceneObject> m_pool = new();
    private int m_initial_count;
    private SceneObject? m_prefab;
    private SceneObject? m_parent;

    public void init(int initial_capacity, int initial_count, SceneObject prefab, SceneObject? parent)
    {
        m_pool = new Stack<SceneObject>(initial_capacity);
        m_initial_count = initial_count;
        m_prefab = prefab;
        m_parent = parent;
        populate();
    }

    public void init(int initial_capacity, int initial_count, Component prefab, SceneObject? parent) =>
        init(initial_capacity, initial_count, prefab.Object, parent);

    public SceneObject? get_prefab() => m_prefab;

    /// <summary>
    /// The top idle object, activated; a new copy of the template when none is idle. An idle object destroyed
    /// elsewhere is dropped on the way, so that only live objects are handed out.
    /// </summary>
    public SceneObject get_object()
    {
        lock (m_pool_lock)
        {
            while (m_pool.TryPop(out SceneObject? item))
            {
                if (!item.Exists())
                    continue;
                item.SetActive(true);
                return item;
            }
        }

        return template().Instantiate();
    }

    public T? get_component<T>() where T : class => get_object().Get<T>();

    /// <summary>Puts the object back; a destroyed one is refused as null is, for it counts as absent.</summary>
    public void return_object(SceneObject? item)
    {
        if (!item.Exists())
        {
            OVLogger.log_warning("cannot return null object to pool");
            return;
        }

        lock (m_pool_lock)
        {
            if (m_pool.Contains(item))
            {
                OVLogger.log_warning("pool already contains item " + item.Name);
                return;
            }

            item.SetActive(false);
            if (m_parent.Exists())
                item.SetParent(m_parent);
            m_pool.Push(item);
        }
    }

    public void return_object(Component? item) => return_object(item.OrNull()?.Object);

    /// <summary>The idle objects that could be handed out: one destroyed elsewhere is not counted.</summary>
    public int get_count()
    {
        lock (m_pool_lock)
            return m_pool.Count(item => item.Exists());
    }

    /// <summary>Made from the current template, judged by the name a copy is given.</summary>
    public bool is_object_prefab_instance(SceneObject item) =>
        m_prefab is not null && (item.Name == m_prefab.Name || item.Name == m_prefab.Name + CLONE_SUFFIX);

    public bool is_object_prefab_instance(Component item) => is_object_prefab_instance(item.Object);

    /// <summary>Swaps the template and remakes the idle copies; objects handed out earlier are not touched.</summary>
    public void repopulate(SceneObject prefab)
    {
        m_prefab = prefab;
        destroy_all_objects();
        populate();
    }

    public void repopulate(Component prefab) => repopulate(prefab.Object);

    /// <summary>Stops at the first idle entry that was destroyed elsewhere.</summary>
    public void destroy_all_objects()
    {
        lock (m_pool_lock)
        {
            while (m_pool.TryPeek(out SceneObject? top) && top.Exists())
                m_pool.Pop().Destroy();
        }
    }

    private void populate()
    {
        SceneObject prefab = template();
        // A template switched off for the copying gives copies that do not wake until they are handed out.
        bool was_active = prefab.ActiveSelf;
        if (prefab.IsTemplate)
            prefab.SetActive(false);
        try
        {
            for (int i = 0; i < m_initial_count; i++)
            {
                SceneObject copy = prefab.Instantiate(m_parent.OrNull());
                copy.SetActive(false);
                m_pool.Push(copy);
            }
        }
        finally
        {
            if (prefab.IsTemplate)
                prefab.SetActive(was_active);
        }
    }

    private SceneObject template() => m_prefab ?? throw new InvalidOperationException("The pool has no template.");
}
