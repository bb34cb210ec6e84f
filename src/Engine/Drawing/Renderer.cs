namespace Tumblix.Engine;

/// <summary>Something drawn at its object, while <see cref="Component.Enabled"/>. At equal z, later in the tree is on top.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = Material.Default;

    /// <summary>Multiplies the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>What it covers in its object's space; null when it draws in world space and is never culled.</summary>
    public abstract Rect? Bounds { get; }

    /// <summary>The list's transform is already that of the object, or of the world when there are no bounds.</summary>
    /// <param name="tint">This renderer's colour, faded with its object; the material's is not in it.</param>
    protected internal abstract void Draw(DrawList list, Color tint);
}
