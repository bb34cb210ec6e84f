namespace Tumblix.Engine;

/// <summary>A typeface as sprites. All measures are in ems, with y up from the baseline.</summary>
public abstract class Font : Asset
{
    /// <summary>For texts that name no font. Without one, texts are not drawn.</summary>
    public static Font? Default { get; set; }

    public abstract float CapHeight { get; }

    /// <summary>Called for every letter that is laid out, so it should answer from a cache.</summary>
    public abstract Glyph GetGlyph(char character);
}

/// <param name="Fill">The letter in white; null for a blank.</param>
/// <param name="Outline">The letter thickened all round, in white.</param>
/// <param name="Bounds">Where both pictures lie, from the pen's place on the baseline.</param>
public readonly record struct Glyph(Sprite? Fill, Sprite? Outline, Rect Bounds, float Advance);
