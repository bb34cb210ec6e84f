/*
 * Captures a style's settings at construction, so a text that Gui has queued is drawn as it was
 * even if the style changes in between. Measure and Draw both split lines through BreakLine and so
 * agree on where they break. Colour tags, when enabled, take no width; Draw reads them to switch
 * colour as it goes.
 */
namespace Tumblix.Engine;

/// <summary>A text with the settings that its style had at the time: measures it and draws it.</summary>
internal readonly struct GuiText(string text, GuiStyle style)
{
    private const float LineHeight = 1.2f;
    private const string ColorOpening = "<color=";
    private const string ColorClosing = "</color>";

    /// <summary>Without a font nothing is drawn, but controls still need a size to be pressed.</summary>
    private const float AdvanceWithoutFont = 0.55f;

    private readonly int size = style.FontSize;
    private readonly GuiAnchor anchor = style.Alignment;
    private readonly bool wrap = style.WordWrap;
    private readonly bool rich = style.RichText;
    private readonly Color color = style.TextColor;

    public Vector2 Measure(float room)
    {
        Vector2 total = Vector2.Zero;
        // Includes the end of the text, so an empty text, or the end after a final line feed,
        // still counts as a line: at size 32 that is 38.4 pixels, rounded up to 39.
        for (int start = 0; start <= text.Length;)
        {
            (_, start, float width) = BreakLine(start, room);
            total = new Vector2(MathF.Max(total.X, width), total.Y + size * LineHeight);
        }

        return new Vector2(MathF.Ceiling(total.X), MathF.Ceiling(total.Y));
    }

    /// <summary>The list's transform must turn y up into y down.</summary>
    public void Draw(DrawList list, Rect area, Color tint)
    {
        if (Font.Default is not { } font)
            return;
        float lineHeight = size * LineHeight;
        // MiddleRight is 5: 5 / 3 = 1 puts half the spare height above the text, and below, 5 % 3
        // = 2 puts all the spare width to the left of the line.
        float top = area.Y + (area.Height - Measure(area.Width).Y) * ((int)anchor / 3) / 2;
        Color current = color;
        for (int start = 0; start < text.Length && top < list.Clip.YMax; top += lineHeight)
        {
            (int end, int next, float width) = BreakLine(start, area.Width);
            // The baseline is set so that capitals are centred in the line's height; y is negated
            // because glyphs have y up.
            var pen = new Vector2(
                area.X + (area.Width - width) * ((int)anchor % 3) / 2, -(top + (lineHeight + font.CapHeight * size) / 2));
            for (int i = start; i < end; i++)
            {
                if (TagLength(i) is > 0 and int length)
                {
                    current = ColorOfTag(i, length);
                    i += length - 1;
                    continue;
                }

                // Lines above the clip are still walked, because their tags set the colour of
                // later ones.
                if (top + lineHeight > list.Clip.Y && !char.IsControl(text[i]))
                    DrawGlyph(list, font.GetGlyph(text[i]), pen, current * tint);
                pen.X += Advance(text[i]);
            }

            start = next;
        }
    }

    private void DrawGlyph(DrawList list, Glyph glyph, Vector2 pen, Color ink)
    {
        if (glyph.Fill is { } sprite)
            list.AddSprite(sprite, Rect.Between(pen + glyph.Bounds.Min * size, pen + glyph.Bounds.Max * size), ink);
    }

    /// <summary>Wraps at the last space, or inside a word that is longer than the line.</summary>
    private (int End, int Next, float Width) BreakLine(int start, float room)
    {
        (int end, float width) = (start, 0);
        (int End, int Next, float Width)? atSpace = null;
        while (end < text.Length && text[end] != '\n')
        {
            if (TagLength(end) is > 0 and int length)
            {
                end += length;
                continue;
            }

            // Only the first space of a run is noted, with the width before it. With room for 50
            // and 10 a character, "aaa bbb" breaks as (3, 4, 30).
            if (text[end] == ' ' && end > start && text[end - 1] != ' ')
                atSpace = (end, end + 1, width);
            float advance = Advance(text[end]);
            // A width above 0 means that the line already holds a character, so every break moves
            // on, even when the room is narrower than one character.
            if (wrap && width > 0 && width + advance > room)
                return atSpace ?? (end, end, width);
            width += advance;
            end++;
        }

        return (end, end + 1, width);
    }

    private float Advance(char character) =>
        char.IsControl(character) ? 0 : size * (Font.Default?.GetGlyph(character).Advance ?? AdvanceWithoutFont);

    private int TagLength(int index)
    {
        if (!rich || text[index] != '<')
            return 0;
        ReadOnlySpan<char> rest = text.AsSpan(index);
        // A tag without its '>' gives -1 + 1 = 0 and is shown as plain text.
        return rest.StartsWith(ColorOpening) || rest.StartsWith(ColorClosing) ? rest.IndexOf('>') + 1 : 0;
    }

    private Color ColorOfTag(int index, int length)
    {
        // A closing tag or an unknown colour goes back to the style's own colour, not to that of
        // an enclosing tag.
        bool opens = text[index + 1] != '/';
        return opens && Color.TryParseHtml(text[(index + ColorOpening.Length)..(index + length - 1)], out Color named)
            ? named
            : color;
    }
}
