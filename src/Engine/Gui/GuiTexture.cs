/*
 * Gives one fill colour for every pixel within its size; Gui.Label reads the pixel at 0, 0 to
 * paint a control's background.
 */
namespace Tumblix.Engine;

/// <summary>A picture of one colour, stretched behind a control.</summary>
public sealed class GuiTexture(int width, int height, Color fill) : Entity
{
    public int Width => width;
    public int Height => height;

    public Color GetPixel(int x, int y)
    {
        // As a uint, -1 becomes 4294967295, so one comparison refuses negative and too large
        // values alike.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)width, nameof(x));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)height, nameof(y));
        return fill;
    }

    public override void Destroy() => IsDestroyed = true;
}
