namespace Tumblix.Engine;

/// <summary>A rectangle that camera rays hit and balls never do. With no control on its object it just blocks touches.</summary>
public sealed class TouchArea : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Center { get; set; }

    internal bool Contains(Vector2 localPoint) => Rect.Around(Center, Size).Contains(localPoint);
}
