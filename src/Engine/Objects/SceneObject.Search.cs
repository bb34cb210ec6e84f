namespace Tumblix.Engine;

// Searches match subclasses and interfaces, and go depth first, self first. The object asked is always searched;
// inactive objects below it only on request.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>For a component that the object cannot work without.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (SceneObject child in Children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(node => node.Components.OfType<T>())];

    public List<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            foreach (SceneObject child in node.Children)
            {
                if (includeInactive || child.ActiveSelf)
                    Collect(child);
            }
        }
    }

    /// <summary>A direct child by name, or a deeper one by a path such as "Card/Title"; inactive ones too.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? node = this;
        foreach (string step in path.Split('/'))
            node = node?.Children.FirstOrDefault(child => child.Name == step);
        return node;
    }
}
