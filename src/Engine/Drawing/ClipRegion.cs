namespace Tumblix.Engine;

/// <summary>Cuts the drawing and the touch areas of everything below its object to a rectangle around it.</summary>
public sealed class ClipRegion : Component
{
    public Vector2 Size { get; set; }

    internal Rect Bounds => Rect.Around(Vector2.Zero, Size);
}
