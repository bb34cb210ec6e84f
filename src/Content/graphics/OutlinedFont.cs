/*
 * Turns one embedded typeface into glyphs on demand. GetGlyph caches by character; a miss runs
 * Build, which opens the face on first use, takes the letter's path at 256 units to the em and
 * divides by Em, so the metrics it hands out are in ems. Fill and outline share one padded box, so
 * the two sprites line up when drawn over each other.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tumblix.Content;

/// <summary>An embedded typeface whose letters are sprites, each with a thickened twin for its outline.</summary>
internal sealed class OutlinedFont(string resource) : Font
{
    /// <summary>The size at which shapes are taken from the typeface.</summary>
    private const float Em = 256;
    private const float OutlineEms = 0.13f;
    /// <summary>
    /// Must exceed the outline: 0.18 em of padding leaves 0.05 em beyond the stroke, so its edge is
    /// not cut off.
    /// </summary>
    private const float MarginEms = OutlineEms + 0.05f;

    private static readonly (string Missing, char StandIn)[] StandIns =
    [
        ("\t", ' '), ("★☆✦✱", '*'), ("✕✖✗✘", '×'), ("✓✔", '√'), ("←◀◄❮", '‹'), ("→▶►❯", '›'), ("↑▲", '^'), ("↓▼", 'v'),
        ("●○■□▪♥", '•'), ("‐‑‒─", '-'), ("₹₩₺₽₴₦₱฿", '¤'),
    ];

    private readonly ConcurrentDictionary<char, Glyph> glyphs = [];
    private readonly Lazy<SKFont> face = new(() => Open(resource));
    private float? capHeight;

    /// <summary>
    /// Build's bounds include the padding, so it comes off the top of the H to leave the bare
    /// letter height.
    /// </summary>
    public override float CapHeight => capHeight ??= GetGlyph('H').Bounds.YMax - MarginEms;

    public override Glyph GetGlyph(char character) => glyphs.GetOrAdd(character, static (key, font) => font.Build(key), this);

    private static SKFont Open(string resource)
    {
        using Stream stream = Embedded.Open(resource);
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data), Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    private static bool IsInvisible(char character) => character != '\t' && char.GetUnicodeCategory(character)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate;

    private static char StandInFor(char character)
    {
        foreach ((string missing, char standIn) in StandIns)
        {
            if (missing.Contains(character))
                return standIn;
        }

        // Compatibility decomposition puts the base letter first: 'é' becomes 'e' plus an accent,
        // and 'e' is kept. Unassigned characters skip it because Normalize can throw on them.
        bool isAssigned = char.GetUnicodeCategory(character) != UnicodeCategory.OtherNotAssigned;
        char plain = isAssigned ? character.ToString().Normalize(NormalizationForm.FormKD)[0] : character;
        return char.IsAscii(plain) ? plain : '?';
    }

    private Glyph Build(char character)
    {
        if (IsInvisible(character))
            return default;
        // GetOrAdd may run Build on several threads at once, and they all share one SKFont.
        lock (face)
        {
            SKFont font = face.Value;
            ushort id = font.GetGlyph(font.ContainsGlyph(character) ? character : StandInFor(character));
            float advance = font.MeasureText([id]) / Em;
            if (font.GetGlyphPath(id) is not { IsEmpty: false } shape)
                return new Glyph(null, null, default, advance);

            SKRect box = SKRect.Inflate(shape.Bounds, MarginEms * Em, MarginEms * Em);
            // Skia's y runs down and the glyph's runs up, so the box's bottom, negated, becomes
            // the lower edge.
            return new Glyph(
                new Letter(shape, box, 0) { Name = $"{Name} {character}" },
                new Letter(shape, box, OutlineEms * Em) { Name = $"{Name} {character} outline" },
                new Rect(box.Left / Em, -box.Bottom / Em, box.Width / Em, box.Height / Em),
                advance);
        }
    }

    private sealed class Letter(SKPath shape, SKRect box, float thickening)
        : VectorSprite(new Vector2(box.Width, box.Height) / Em)
    {
        public override void Paint(SKCanvas canvas, Vector2 pixels)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Scale(pixels.X / box.Width, pixels.Y / box.Height);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(shape, paint);
            if (thickening == 0)
                return;
            (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (SKPaintStyle.Stroke, SKStrokeJoin.Round, 2 * thickening);
            // The stroke straddles the path, so only half its width, one thickening, shows outside
            // the letter.
            canvas.DrawPath(shape, paint);
        }
    }
}
