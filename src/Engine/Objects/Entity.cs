using System.Diagnostics.CodeAnalysis;

namespace Tumblix.Engine;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Makes it absent at once; it stays readable until the frame ends. Twice is harmless.</summary>
    public abstract void Destroy();
}

public static class EntityExtensions
{
    /// <summary>
    /// The one way to ask whether a reference can be used: set and not destroyed. <c>?.</c> and <c>is null</c> miss the latter.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Null when destroyed, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;

    /// <summary>Copies the component's whole object into the world and returns the copy's matching component.</summary>
    public static T Instantiate<T>(this T component, SceneObject? parent = null) where T : Component =>
        Copier.Instantiate(component.Object, component, parent, null);

    /// <summary>As the other overload, at a world position that holds before anything in the copy wakes.</summary>
    public static T Instantiate<T>(this T component, Vector3 position, SceneObject? parent = null) where T : Component =>
        Copier.Instantiate(component.Object, component, parent, position);
}
