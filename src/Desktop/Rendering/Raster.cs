using System.Drawing;
using SkiaSharp;

namespace Tumblix.Desktop;

/// <summary>A sprite as RGBA pixels with straight alpha, in a border that repeats its edge against bleeding.</summary>
internal sealed class Raster : IDisposable
{
    public const int Border = 1;

    private const uint AlphaMask = 0xFF000000;

    private readonly SKBitmap bitmap;

    public Raster(Sprite sprite, Size inner)
    {
        bitmap = new SKBitmap(Format(inner + new Size(2 * Border, 2 * Border)));
        using var surface = SKSurface.Create(Format(inner).WithAlphaType(SKAlphaType.Premul));
        if (sprite is VectorSprite picture)
            picture.Paint(surface.Canvas, new Vector2(inner.Width, inner.Height));
        else
            surface.Canvas.Clear(SKColors.White);
        surface.ReadPixels(Format(inner), bitmap.GetAddress(Border, Border), Pitch, 0, 0);
        RepeatEdges();
        SpreadColour();
        RepeatEdges();
    }

    /// <summary>With the border.</summary>
    public Size Size => new(bitmap.Width, bitmap.Height);

    public nint Address => bitmap.GetPixels();

    /// <summary>Bytes a row.</summary>
    public int Pitch => bitmap.RowBytes;

    public unsafe Span<uint> Pixels => new((void*)Address, bitmap.Width * bitmap.Height);

    public static SKImageInfo Format(Size size) => new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public void Dispose() => bitmap.Dispose();

    private void RepeatEdges()
    {
        Span<uint> pixels = Pixels;
        int width = bitmap.Width;
        for (int row = width; row < pixels.Length - width; row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }

    // Filtering mixes in the colour of clear pixels; left black, they would give every shape a dark fringe.
    private void SpreadColour()
    {
        Span<uint> pixels = Pixels;
        int width = bitmap.Width;
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        for (int i = width + 1, end = pixels.Length - width - 1; i < end; i++)
        {
            if ((pixels[i] & AlphaMask) != 0)
                continue;

            // Alpha is the top byte, so the greatest neighbour is the most opaque.
            uint strongest = 0;
            foreach (int offset in neighbours)
                strongest = Math.Max(strongest, pixels[i + offset]);
            pixels[i] = (strongest & AlphaMask) == 0 ? 0 : strongest & ~AlphaMask;
        }
    }
}
