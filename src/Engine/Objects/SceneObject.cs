using System.Collections.Immutable;

namespace Tumblix.Engine;

/// <summary>
/// A node of the scene tree. One made with <c>new</c> is a template: it can be built on and copied, and never wakes.
/// It comes into the world as a copy (<see cref="Instantiate(SceneObject?)"/>), as part of a loading scene, or by
/// being given a parent that is in the world.
/// </summary>
public sealed partial class SceneObject(string name) : Entity
{
    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>0 to 31. Decides which cameras draw and touch this object; children do not inherit it.</summary>
    public int Layer { get; set; }

    /// <summary>Neither drawn nor touched, children included, while everything on it goes on running.</summary>
    public bool Hidden { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>A snapshot, in insertion order: safe to loop over while destroying or moving its members.</summary>
    public ImmutableArray<SceneObject> Children { get; private set; } = [];

    /// <summary>A snapshot, in insertion order.</summary>
    public ImmutableArray<Component> Components { get; private set; } = [];

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the world, and switched on together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsTemplate { get; private set; } = true;

    /// <summary>Active, with neither itself nor an ancestor <see cref="Hidden"/>.</summary>
    public bool IsInSight => IsActive && !Hidden && (Parent?.IsInSight ?? true);

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Set on a root that belongs to the device, not the game: it updates and takes touches while suspended.</summary>
    public bool IsSystemScreen { get; set; }

    internal bool OutlivesScenes { get; private set; }

    /// <summary>Makes an empty root object in the world.</summary>
    public static SceneObject Create(string name)
    {
        var created = new SceneObject(name);
        created.EnterWorld();
        created.RefreshActive();
        return created;
    }

    /// <summary>Copies this object and all below it into the world. Under a parent the copy keeps its local pose.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Copier.Instantiate(this, this, parent, null);

    /// <summary>As the other overload, at a world position that holds before anything in the copy wakes.</summary>
    public SceneObject Instantiate(Vector3 position, SceneObject? parent = null) =>
        Copier.Instantiate(this, this, parent, position);

    /// <summary>Keeps this object's root when a scene replaces the current one.</summary>
    public void KeepAcrossScenes() => Root.OutlivesScenes = true;

    /// <summary>Wake, enable and disable callbacks run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves this object to the end of <paramref name="parent"/>'s children; null makes it a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && (parent.IsBelow(this) || (parent.IsTemplate && !IsTemplate)))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        (Vector3 position, float rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.Children = parent.Children.Add(this);
        else if (!IsTemplate)
            World.AddRoot(this);
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        if (parent is { IsDestroyed: true })
            Destroy();
        else if (parent is { IsTemplate: false } && IsTemplate)
            EnterWorld();
        RefreshActive();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything under it.</summary>
    public bool IsBelow(SceneObject ancestor) => this == ancestor || (Parent?.IsBelow(ancestor) ?? false);

    /// <summary>Adds a component. On an active object it wakes inside this call.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields were set beforehand, so that it wakes with them.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        Components = Components.Add(component);
        component.Refresh();
        return component;
    }

    public override void Destroy()
    {
        if (IsDestroyed)
            return;
        Detach();
        MarkDestroyed();
        RefreshActive();
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => Components = Components.Remove(component);

    /// <summary>Joins the world without waking, so that a whole scene can be there before its first callback.</summary>
    internal void EnterWorld()
    {
        IsTemplate = false;
        if (Parent is null)
            World.AddRoot(this);
        foreach (SceneObject child in Children)
            child.EnterWorld();
    }

    internal void RefreshActive()
    {
        if (UpdateActiveFlags())
            RefreshComponents();
    }

    /// <summary>All flags of a tree settle before any callback runs, so a waking parent finds its children active.</summary>
    internal bool UpdateActiveFlags()
    {
        bool active = ActiveSelf && !IsTemplate && !IsDestroyed && (Parent?.IsActive ?? true);
        if (active == IsActive)
            return false;
        IsActive = active;
        foreach (SceneObject child in Children)
            child.UpdateActiveFlags();
        return true;
    }

    internal void RefreshComponents()
    {
        foreach (Component component in Components)
            component.Refresh();
        foreach (SceneObject child in Children)
            child.RefreshComponents();
    }

    private void Detach()
    {
        if (Parent is not null)
            Parent.Children = Parent.Children.Remove(this);
        else if (!IsTemplate)
            World.RemoveRoot(this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (Component component in Components)
            component.MarkDestroyed();
        foreach (SceneObject child in Children)
            child.MarkDestroyed();
    }
}
