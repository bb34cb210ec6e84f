namespace Tumblix.Content;

/// <summary>A scene under construction, whose parts are built by separate files that refer to each other's components.</summary>
internal sealed class SceneBuilder(SceneObject root)
{
    private readonly Dictionary<Type, Component> singles = [];

    /// <summary>Its children become the scene's root objects.</summary>
    public SceneObject Root => root;

    /// <summary>
    /// The scene's only component of a type. Any part may ask for it at any time, to refer to it or to set its fields;
    /// the part that owns it adds it to an object.
    /// </summary>
    public T One<T>() where T : Component, new()
    {
        if (!singles.TryGetValue(typeof(T), out Component? single))
            singles[typeof(T)] = single = new T();
        return (T)single;
    }

    /// <summary>Puts <see cref="One{T}"/> on a new object named after it, at the scene's root unless a parent is given.</summary>
    public T Place<T>(SceneObject? parent = null) where T : Component, new() => (parent ?? root).Child(typeof(T).Name).Add(One<T>());

    /// <summary>The root object of that name, made on first use: a parent that several parts build under.</summary>
    public SceneObject Group(string name, int layer = Layers.Interface) => root.FindChild(name) ?? root.Child(name).OnLayer(layer);
}
