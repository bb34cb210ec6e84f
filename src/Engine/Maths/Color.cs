/*
 * Holds a colour as four floats and converts it to and from packed bytes and text. TryParseHtml
 * sends both names and hex digits through Rgb, and ToHex goes the other way.
 */
using System.Globalization;

namespace Tumblix.Engine;

/// <summary>A colour with straight alpha. Channels may leave 0..1; drawing clamps them.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or the name of a web colour.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Stays the result whenever parsing fails.
        color = White;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text[0] != '#')
        {
            // FromName does not throw on an unknown name, so IsKnownColor has to tell. Rgb ignores
            // the alpha byte that ToArgb puts on top.
            var named = System.Drawing.Color.FromName(text);
            if (named.IsKnownColor)
                color = Rgb((uint)named.ToArgb());
            return named.IsKnownColor;
        }

        // The lengths include the sign: six digits or eight.
        if (text.Length is not (7 or 9) || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;
        // Alpha is the lowest byte of the long form: "#FF000080" leaves 0xFF0000 after the shift,
        // and 0x80 / 255 gives an alpha of about 0.5.
        color = text.Length == 7 ? Rgb(bits) : Rgb(bits >> 8).WithAlpha((bits & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Clamped() => new(Maths.Clamp01(R), Maths.Clamp01(G), Maths.Clamp01(B), Maths.Clamp01(A));

    /// <summary>"RRGGBBAA", without the leading sign.</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// Clamping first keeps the result in 0..255, which ToHex needs for two digits per channel; 0.5
    /// becomes 128, or "80".
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255);
}
