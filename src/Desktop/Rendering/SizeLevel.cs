using System.Drawing;

namespace Tumblix.Desktop;

/// <summary>How finely a sprite is rasterised along each axis, in half octaves from the art's own resolution.</summary>
internal readonly record struct SizeLevel(int X, int Y)
{
    private const float Tolerance = 0.1f;
    private const int SmallestSide = 6;
    private const int LargestSide = 4000;

    /// <summary>Up to this many pixels a side, a sprite is rasterised a level finer, to stay crisp between pixels.</summary>
    private const int OversampledSide = 256;

    /// <summary>The level that is never magnified, and never shrunk by more than two, which bilinear sampling can bear.</summary>
    public static SizeLevel For(Sprite sprite, Vector2 pixelsPerUnit)
    {
        if (sprite is not VectorSprite)
            return default;
        Vector2 shown = sprite.Size * pixelsPerUnit;
        int finer = MathF.Max(shown.X, shown.Y) <= OversampledSide ? 1 : 0;
        return new SizeLevel(Along(shown.X, sprite.Size.X) + finer, Along(shown.Y, sprite.Size.Y) + finer);
    }

    public Size PixelsOf(Sprite sprite) =>
        sprite is VectorSprite ? new Size(Pixels(X, sprite.Size.X), Pixels(Y, sprite.Size.Y)) : new Size(1, 1);

    public int DistanceTo(SizeLevel other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);

    private static int Along(float shownPixels, float units)
    {
        float pixels = shownPixels > SmallestSide ? MathF.Min(shownPixels, LargestSide) : SmallestSide;
        return (int)MathF.Ceiling(2 * MathF.Log2(pixels / (units * Art.PixelsPerUnit)) - Tolerance);
    }

    private static int Pixels(int level, float units) =>
        Math.Min(LargestSide, (int)MathF.Round(units * Art.PixelsPerUnit * MathF.Pow(2, level / 2f)));
}
