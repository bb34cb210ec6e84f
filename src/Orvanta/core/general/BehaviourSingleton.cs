/// <summary>A component of which there is one. The subclass sets <see cref="Instance"/> to itself when it wakes.</summary>
public class BehaviourSingleton<T> : Component where T : Component
{
    private static readonly SingletonObject<T> s_singleton_object = new();

    public static T? Instance
    {
        get => s_singleton_object.Instance;
        set => s_singleton_object.Instance = value;
    }

    public static T? create_unit_test_instance(SceneObject? parent_object, Dictionary<string, object?>? serialized_fields)
    {
        OVLogger.log_error("BehaviourSingleton: create_unit_test_instance: UnitTest module not available!");
        return null;
    }
}
