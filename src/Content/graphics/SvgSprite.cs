/*
 * Makes a sprite from an embedded SVG in two stages. Load reads the size and slice from the root's
 * attributes, which is enough for layout; the first Paint parses the whole drawing through the
 * Lazy, and later paints replay that one recorded picture.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tumblix.Content;

/// <summary>An embedded SVG file. Only its root element is read until it is first painted.</summary>
internal sealed class SvgSprite : VectorSprite
{
    private readonly Lazy<SKPicture> picture;

    private SvgSprite(string resource, Vector2 size) : base(size) => picture = new(() => Parse(resource));

    public static SvgSprite Load(string name, string resource)
    {
        using Stream stream = Embedded.Open(resource);
        using var reader = XmlReader.Create(stream);
        reader.MoveToContent();
        var size = new Vector2(Units(reader["width"]), Units(reader["height"]));
        float[] slice = [.. (reader["data-slice"] ?? "0 0 0 0").Split(' ').Select(Units)];
        return new SvgSprite(resource, size) { Name = name, Slice = new Borders(slice[0], slice[1], slice[2], slice[3]) };

        // Converts pixels to world units: "90" gives 1.5. A missing width or height, or one with a
        // suffix such as "90px", throws.
        float Units(string? pixels) => float.TryParse(pixels, CultureInfo.InvariantCulture, out float value)
            ? value / Art.PixelsPerUnit
            : throw new InvalidDataException($"The root of {name}.svg must give its width, height and slice as plain numbers.");
    }

    public override void Paint(SKCanvas canvas, Vector2 pixels)
    {
        // Size times 60 restores the file's own pixels: a picture 120 wide painted 240 wide is
        // scaled by 2.
        Vector2 scale = pixels / (Size * Art.PixelsPerUnit);
        canvas.Scale(scale.X, scale.Y);
        canvas.DrawPicture(picture.Value);
    }

    private static SKPicture Parse(string resource)
    {
        using Stream stream = Embedded.Open(resource);
        using var svg = new SKSvg();
        SKPicture parsed = svg.Load(stream) ?? throw new InvalidDataException($"{resource} is not a picture.");

        // A recording of our own lets the parsed document, which is far larger, go.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
