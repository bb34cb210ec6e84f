/*
 * Breaks a text into lines, finds an em size that fits the box and stores a placed rectangle for
 * each letter. When its arguments change, Update runs Fit, which calls BreakLines until the lines
 * fit, and then Place, which needs those lines and the settled Size. Draw only replays the stored
 * letters, so Update must come first. Widths and heights are in ems until Place multiplies them by
 * Size.
 */
namespace Tumblix.Engine;

/// <summary>The places of a text's letters, worked out again only when the text or its settings change.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.25f;
    private const float ShrinkStep = 0.95f;
    /// <summary>
    /// Sixty steps of 0.95 bring the size down to about 4.6% of the request, after which Fit sets
    /// it directly.
    /// </summary>
    private const int MaxShrinkSteps = 60;

    private readonly List<(Range Range, float Width)> lines = [];
    private readonly List<(Glyph Glyph, Rect Area)> letters = [];
    private (Font? Font, string? Text, float Size, Vector2 Box, bool Wrap, TextAlign Align) laidOutFor;

    public float Size { get; private set; }
    public Rect Bounds { get; private set; }

    public TextLayout Update(Font? font, string? text, float size, Vector2 box, bool wrap, TextAlign align)
    {
        if (laidOutFor == (font, text, size, box, wrap, align))
            return this;
        laidOutFor = (font, text, size, box, wrap, align);
        letters.Clear();
        (Size, Bounds) = (size, default);
        if (font is not null && !string.IsNullOrEmpty(text))
            Place(font, text, Fit(font, text, box, wrap && box.X > 0), align);
        return this;
    }

    public void Draw(DrawList list, Color color, bool outline)
    {
        foreach ((Glyph glyph, Rect area) in letters)
        {
            if ((outline ? glyph.Outline : glyph.Fill) is { } sprite)
                list.AddSprite(sprite, area, color);
        }
    }

    /// <summary>Settles <see cref="Size"/> and the lines; returns the width of the widest, in ems.</summary>
    private float Fit(Font font, string text, Vector2 box, bool wrap)
    {
        for (int step = 0; ; step++)
        {
            float widest = BreakLines(font, text, wrap ? box.X / Size : float.MaxValue);
            // The last line counts as one em and the others as 1.25, so three lines take 3.5.
            float height = (lines.Count - 1) * LineHeight + 1;
            // The largest em size both axes allow; an axis of 0 sets no limit. A box 6 wide and a
            // widest line of 4 ems give 1.5.
            float room = MathF.Min(box.X > 0 ? box.X / widest : Size, box.Y > 0 ? box.Y / height : Size);
            if (room >= Size)
                return widest;
            // Without wrapping the breaks do not depend on the size, so one scaling is exact. With
            // wrapping, a smaller size fits more ems on a line and the text must be broken again.
            if (!wrap || step == MaxShrinkSteps)
            {
                Size = room;
                return widest;
            }

            Size *= ShrinkStep;
        }
    }

    private float BreakLines(Font font, string text, float limit)
    {
        lines.Clear();
        float widest = 0;
        // Including the end itself gives a text that ends in a line feed its last, empty line.
        for (int start = 0; start <= text.Length;)
        {
            (int end, float width) = (start, 0);
            (int End, float Width)? lastSpace = null;
            for (; end < text.Length && text[end] != '\n'; end++)
            {
                if (text[end] == ' ')
                    lastSpace = (end, width);
                width += font.GetGlyph(text[end]).Advance;
                // Goes back to the last space, which belongs to neither line. A word with no space
                // before it runs over the limit, and Fit shrinks it.
                if (width > limit && lastSpace is { } space)
                {
                    (end, width) = space;
                    break;
                }
            }

            lines.Add((start..end, width));
            widest = MathF.Max(widest, width);
            start = end + 1;
        }

        return widest;
    }

    private void Place(Font font, string text, float widest, TextAlign align)
    {
        // Relies on the order of TextAlign: left gives 0, centre 0.5, right 1.
        float anchor = (int)align / 2f;
        // Centres the block from the first line's capitals to the last baseline: three lines with
        // a cap height of 0.7 have baselines at 0.9, -0.35 and -1.6.
        float baseline = ((lines.Count - 1) * LineHeight - font.CapHeight) / 2;
        foreach ((Range range, float width) in lines)
        {
            float pen = -width * anchor;
            foreach (char character in text.AsSpan(range))
            {
                Glyph glyph = font.GetGlyph(character);
                Vector2 corner = (glyph.Bounds.Min + new Vector2(pen, baseline)) * Size;
                letters.Add((glyph, new Rect(corner.X, corner.Y, glyph.Bounds.Width * Size, glyph.Bounds.Height * Size)));
                pen += glyph.Advance;
            }

            baseline -= LineHeight;
        }

        float height = lines.Count * LineHeight * Size;
        Bounds = new Rect(-widest * anchor * Size, -height / 2, widest * Size, height);
    }
}
