/// <summary>Searches and edits around a component's object. A missing or destroyed component gives an empty result.</summary>
public static class ComponentExtensions
{
    /// <summary>
    /// The parentheses end the null-conditional chain, so the object's get_hierarchy runs for a
    /// missing component too; without them the result would be null.
    /// </summary>
    public static string get_hierarchy(this Component? component, string? root_name = null) =>
        (component.OrNull()?.Object).get_hierarchy(root_name);

    public static void destroy_children(this Component? parent)
    {
        foreach (SceneObject child in children_of(parent.OrNull()?.Object, include_inactive: true))
            child.Destroy();
    }

    public static void destroy_children_with_component<T>(this Component? parent) where T : Component
    {
        // Destroys the whole child object, not just the component, and leaves children without a T
        // alone. The array is complete before the first Destroy.
        foreach (T found in parent.get_components_in_direct_children<T>(include_inactive: true))
            found.Object.Destroy();
    }

    public static void set_enabled(this Component? source, bool is_enabled) => source.OrNull()?.Enabled = is_enabled;

    public static void set_enabled<T>(this IEnumerable<T?>? components, bool is_enabled) where T : Component
    {
        // A null sequence counts as empty, and null entries are passed over by the
        // single-component overload.
        foreach (T? component in components ?? [])
            component.set_enabled(is_enabled);
    }

    public static T? get_component_in_parent<T>(this Component? source, bool include_inactive) where T : Component
    {
        // Starts at the component's own object, so a T beside the source is found before one on a
        // parent.
        for (SceneObject? node = source.OrNull()?.Object; node is not null; node = node.Parent)
        {
            // An inactive node is skipped, but the climb goes on past it.
            if ((include_inactive || node.IsActive) && node.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    public static T? get_component_in_direct_children<T>(this Component? component, bool include_inactive) where T : Component =>
        component.get_components_in_direct_children<T>(include_inactive).FirstOrDefault();

    /// <summary>
    /// Takes what one Get call returns for each child, so a child adds at most one entry.
    /// </summary>
    public static T[] get_components_in_direct_children<T>(this Component? component, bool include_inactive)
        where T : Component => [.. components_at_depth<T>(component.OrNull()?.Object, 0, include_inactive)];

    public static T[] get_sorted_components_in_direct_children<T>(this Component? component, bool include_inactive)
        where T : Component => component.get_sorted_components_in_children<T>(0, include_inactive);

    /// <summary>Those of one level only: depth 0 is the children, depth 1 the grandchildren.</summary>
    public static T[] get_sorted_components_in_children<T>(this Component? component, int depth, bool include_inactive)
        where T : Component =>
        GameHelper.sort_by_name(components_at_depth<T>(component.OrNull()?.Object, depth, include_inactive));

    /// <param name="include_children">Has no effect: descendants are always included.</param>
    public static T[] get_sorted_component_list<T>(this Component? component, bool include_inactive, bool include_children)
        where T : Component => GameHelper.get_sorted_component_list<T>(component, include_inactive);

    /// <param name="in_place">Puts the copy under the same parent, in the same local pose.</param>
    public static T? clone<T>(this Component? comp, bool in_place) where T : Component =>
        comp.Exists() ? comp.Object.Instantiate(in_place ? comp.Object.Parent : null).Get<T>() : null;

    /// <summary>
    /// Filters on the child's own ActiveSelf, whereas get_component_in_parent tests IsActive. A
    /// null parent gives an empty sequence.
    /// </summary>
    private static IEnumerable<SceneObject> children_of(SceneObject? parent, bool include_inactive) =>
        parent?.Children.Where(child => include_inactive || child.ActiveSelf) ?? [];

    /// <summary>
    /// Each level down lowers depth by one, and components are taken only at 0: with depth 1, every
    /// child is called with 0 and yields its own children, the grandchildren. A negative depth acts
    /// as 0. OfType drops objects without a T. Without include_inactive, a child switched off on
    /// the way hides everything below it.
    /// </summary>
    private static IEnumerable<T> components_at_depth<T>(SceneObject? parent, int depth, bool include_inactive)
        where T : Component => depth <= 0
        ? children_of(parent, include_inactive).Select(child => child.Get<T>()).OfType<T>()
        : children_of(parent, include_inactive).SelectMany(child => components_at_depth<T>(child, depth - 1, include_inactive));
}
