using System.Drawing;

namespace Tumblix.Desktop;

/// <summary>A texture shared by many small rasters, which stand in rows of like height.</summary>
internal sealed class AtlasPage(ISurface surface)
{
    private const int Side = 2048;
    private const int RowStep = 8;

    private readonly List<Rectangle> freeInRows = [];
    private int top;

    public ITexture Texture { get; } = surface.CreateTexture(new Size(Side, Side));

    /// <summary>The top left corner of a free place; null when there is none.</summary>
    public Point? Reserve(Size size)
    {
        int row = freeInRows.FindIndex(
            free => free.Width >= size.Width && free.Height >= size.Height && free.Height <= size.Height * 5 / 4 + RowStep);
        if (row < 0)
        {
            int height = (size.Height + RowStep - 1) / RowStep * RowStep;
            if (top + height > Side)
                return null;
            row = freeInRows.Count;
            freeInRows.Add(new Rectangle(0, top, Side, height));
            top += height;
        }

        Rectangle place = freeInRows[row];
        freeInRows[row] = place with { X = place.X + size.Width, Width = place.Width - size.Width };
        return place.Location;
    }
}
