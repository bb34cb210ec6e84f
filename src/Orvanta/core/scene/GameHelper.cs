/// <summary>A general toolkit over the scene tree. Missing or destroyed inputs do nothing, or give an empty result.</summary>
public static class GameHelper
{
    public const float RAY_CAST_DISTANCE = 100;

    private static readonly Dictionary<string, Component?> s_instantiated_singletons = [];

    /// <summary>While set, <see cref="lerp_position_coroutine"/> holds its target still.</summary>
    public static bool IsWorldPaused { get; set; }

    public static void destroy(SceneObject? obj) => obj?.Destroy();

    public static void destroy_component(Component? component) => component?.Destroy();

    public static void destroy_object(Component? component) => destroy(component.OrNull()?.Object);

    /// <summary>True for a proper ancestor only.</summary>
    public static bool is_in_hierarchy(SceneObject? parent, SceneObject? child) =>
        parent.Exists() && child.Exists() && child != parent && child.IsBelow(parent);

    public static bool is_in_hierarchy(Component? parent, Component? child) =>
        is_in_hierarchy(parent.OrNull()?.Object, child.OrNull()?.Object);

    public static List<SceneObject> get_game_objects_in_hierarchy(SceneObject? parent) =>
        parent.OrNull()?.SelfAndDescendants(includeInactive: true) ?? [];

    public static T[] get_sorted_component_list<T>(SceneObject? obj, bool include_inactive) where T : Component =>
        obj.Exists() ? sort_by_name(obj.GetAllInChildren<T>(true).Where(found => include_inactive || found.Object.IsActive)) : [];

    public static T[] get_sorted_component_list<T>(Component? script, bool include_inactive) where T : Component =>
        get_sorted_component_list<T>(script.OrNull()?.Object, include_inactive);

    /// <summary>The path with the current scene in front, as in "Main/Root/Panel".</summary>
    public static string get_game_object_hierarchy(SceneObject? t) => t.Exists() ? $"{Scenes.Current}/{t.Path}" : "";

    /// <summary>The path as in "/Root/Panel".</summary>
    public static string get_game_object_scene_hierarchy(SceneObject? t) => t.Exists() ? $"/{t.Path}" : "";

    /// <summary>Moves the target's local position; ends early when the target goes missing or inactive.</summary>
    public static IEnumerator<Wait?> lerp_position_coroutine(
        SceneObject? target,
        Vector3 start_position,
        Vector3 end_position,
        float duration)
    {
        if (!target.Exists() || duration <= 0)
            yield break;

        float elapsed = 0;
        while (elapsed < duration)
        {
            if (!IsWorldPaused)
            {
                if (!target.is_active())
                    yield break;

                target.LocalPosition = Maths.Lerp(start_position, end_position, elapsed / duration);
                elapsed += Time.Delta;
                if (elapsed >= duration)
                    target.LocalPosition = end_position;
            }

            yield return Wait.EndOfFrame;
        }
    }

    /// <param name="camera">The main camera when none is given.</param>
    public static SceneObject? get_object_from_screen_position(Vector2 screen_position, int layer_mask, Camera? camera = null) =>
        (camera.OrNull() ?? Camera.Main) is { } eye
            ? Picker.Pick(eye.ScreenPointToRay(screen_position), layer_mask, RAY_CAST_DISTANCE)?.Object
            : null;

    /// <param name="preserve_local">False resets the child's local pose.</param>
    public static void add_child_to_parent(SceneObject? child, SceneObject? parent, bool preserve_local)
    {
        if (!child.Exists() || !parent.Exists() || child.Parent == parent)
            return;

        child.SetParent(parent, keepWorldPose: false);
        if (!preserve_local)
            child.reset_locals();
    }

    /// <typeparam name="T">A component to add to the new object, or <see cref="SceneObject"/> for the bare object.</typeparam>
    public static T? add_child<T>(Component? parent, string child_name) where T : Entity
    {
        if (!parent.Exists())
            return null;

        var child = new SceneObject(child_name);
        child.SetParent(parent.Object, keepWorldPose: false);
        if (child is T bare)
            return bare;
        return Activator.CreateInstance<T>() is Component component ? child.Add(component) as T : null;
    }

    public static T? instantiate_singleton<T>(Component? script, bool show_errors) where T : Component, new() =>
        script.Exists() ? instantiate_singleton<T>(script.Object, show_errors) : null;

    /// <summary>Null while an earlier one of exactly this type lives. Without a template it makes an empty object.</summary>
    public static T? instantiate_singleton<T>(SceneObject? prefab, bool show_errors) where T : Component, new()
    {
        foreach ((string name, Component? known) in s_instantiated_singletons)
        {
            if (!known.Exists() || known.GetType() != typeof(T))
                continue;

            if (show_errors)
                Log.Error("Duplicate Instantiation Detected! " + name);
            return null;
        }

        foreach ((string name, Component? known) in s_instantiated_singletons)
        {
            if (!known.Exists())
                s_instantiated_singletons.Remove(name);
        }

        SceneObject created = prefab.OrNull()?.Instantiate() ?? SceneObject.Create(typeof(T).Name);
        T? singleton = prefab.Exists() ? created.Get<T>() : created.Add<T>();
        created.Name = created.Name.Replace("(Clone)", "");
        s_instantiated_singletons[created.Name] = singleton;
        return singleton;
    }

    internal static T[] sort_by_name<T>(IEnumerable<T> components) where T : Component =>
        [.. components.OrderBy(component => component.Name, StringComparer.CurrentCulture)];
}
