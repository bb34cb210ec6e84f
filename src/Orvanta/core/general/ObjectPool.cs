/// <summary>A stack of reusable objects that never runs dry. Safe from any thread.</summary>
public sealed class ObjectPool<T> where T : class, new()
{
    /// <summary>
    /// Holds idle objects only. Those handed out are not tracked, so dispose_all_objects does not
    /// reach them.
    /// </summary>
    private readonly Stack<T> m_pool;
    private readonly Lock m_pool_lock = new();

    public ObjectPool(int initial_capacity, int initial_count)
    {
        m_pool = new Stack<T>(initial_capacity);
        for (int i = 0; i < initial_count; i++)
            m_pool.Push(new T());
    }

    public T get_object()
    {
        // An empty pool makes a new object, so the initial count is no upper limit.
        lock (m_pool_lock)
            return m_pool.TryPop(out T? item) ? item : new T();
    }

    public void return_object(T? item)
    {
        if (item is null)
        {
            OVLogger.log_warning("cannot return null object to pool");
            return;
        }

        lock (m_pool_lock)
        {
            // An object pooled twice would be handed to two callers at once. Comparing by
            // reference still lets distinct objects that are equal by value be pooled together.
            // The scan grows with the number of idle objects.
            if (m_pool.Contains<object>(item, ReferenceEqualityComparer.Instance))
                OVLogger.log_warning($"pool already contains item {item}");
            else
                m_pool.Push(item);
        }
    }

    public int get_count()
    {
        lock (m_pool_lock)
            return m_pool.Count;
    }

    /// <summary>Ends the pool's use: the disposed objects stay in it.</summary>
    public void dispose_all_objects()
    {
        if (!typeof(T).IsAssignableTo(typeof(IDisposable)))
            return;
        lock (m_pool_lock)
        {
            foreach (IDisposable item in m_pool.Cast<IDisposable>())
                item.Dispose();
        }
    }
}
