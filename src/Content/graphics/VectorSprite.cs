using SkiaSharp;

namespace Tumblix.Content;

/// <summary>A sprite that can be painted at any size.</summary>
public abstract class VectorSprite(Vector2 size) : Sprite(size)
{
    /// <summary>Paints it over the canvas from (0, 0) to <paramref name="pixels"/>. Safe from any thread.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 pixels);
}
