/// <summary>Holds the one component of a type, and searches the scenes for it when none has registered.</summary>
public sealed class SingletonObject<T> where T : Component
{
    /// <summary>Slots for a test double.</summary>
    public SceneObject? m_unit_test_game_object;
    public T? m_unit_test_instance;

    private T? m_instance;

    public T? Instance
    {
        get
        {
            if (m_instance.Exists())
                return m_instance;
            m_instance = World.Find<T>();
            OVLogger.log_warning($"Unexpected Access of an Instance: {typeof(T).FullName}", m_instance);
            return m_instance;
        }
        set => m_instance = value;
    }

    public T? create_unit_test_instance(SceneObject? parent_object, Dictionary<string, object?>? serialized_fields)
    {
        OVLogger.log_error("SingletonObject: create_unit_test_instance: UnitTest module not available!");
        return null;
    }
}
