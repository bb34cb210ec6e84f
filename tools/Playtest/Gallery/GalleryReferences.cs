using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>
/// The gallery's pictures kept as references, at half size, and how a new picture is told from its reference. A
/// picture comes out the same on every run, so the tolerance is only for the last bits of smoothing that another
/// processor's drawing code may round otherwise: a changed colour, text or sprite is far over it.
/// </summary>
public static class GalleryReferences
{
    /// <summary>The seed of the gallery whose pictures are the references.</summary>
    public const int Seed = 1;

    /// <summary>A pixel differs when one of its channels differs by more than this, of 255.</summary>
    public const int ChannelTolerance = 16;

    /// <summary>A picture differs when more of its pixels than this differ: 13 of the 129,600 at half size.</summary>
    public const double PixelFraction = 1e-4;

    /// <summary>Writes each picture of the shot folder that is named, at half size, into the reference folder.</summary>
    public static void Write(string shotFolder, string referenceFolder, IEnumerable<string> shots)
    {
        Directory.CreateDirectory(referenceFolder);
        foreach (string shot in shots)
        {
            using SKBitmap full = Read(Path.Combine(shotFolder, shot));
            using SKBitmap half = Halve(full);
            Save(half, Path.Combine(referenceFolder, shot));
        }
    }

    /// <summary>
    /// The named pictures that differ from their references, or have none. For each, its new picture at half size and
    /// a picture of where it differs (<c>NAME.difference.png</c>) are written into the difference folder, and those of
    /// an earlier comparison are removed.
    /// </summary>
    public static List<string> Compare(string shotFolder, string referenceFolder, IEnumerable<string> shots, string differenceFolder)
    {
        Directory.CreateDirectory(differenceFolder);
        var changed = new List<string>();
        foreach (string shot in shots)
        {
            File.Delete(Path.Combine(differenceFolder, shot));
            File.Delete(Path.Combine(differenceFolder, Path.ChangeExtension(shot, ".difference.png")));
            string reference = Path.Combine(referenceFolder, shot);
            using SKBitmap full = Read(Path.Combine(shotFolder, shot));
            using SKBitmap half = Halve(full);
            using SKBitmap? old = File.Exists(reference) ? Read(reference) : null;
            (int differing, SKBitmap? picture) = old is null ? (-1, null) : Difference(half, old);
            using (picture)
            {
                if (differing >= 0 && differing <= half.Width * half.Height * PixelFraction)
                    continue;
                changed.Add(differing < 0 ? $"{shot} (no reference)" : $"{shot} ({differing} pixels)");
                Save(half, Path.Combine(differenceFolder, shot));
                if (picture is not null)
                    Save(picture, Path.Combine(differenceFolder, Path.ChangeExtension(shot, ".difference.png")));
            }
        }

        return changed;
    }

    /// <summary>
    /// How many pixels differ, over <see cref="ChannelTolerance"/>, and a picture of them: the reference dimmed to grey,
    /// with each differing pixel in magenta. Pictures of different sizes differ in every pixel.
    /// </summary>
    private static (int Pixels, SKBitmap Picture) Difference(SKBitmap picture, SKBitmap reference)
    {
        if (picture.Width != reference.Width || picture.Height != reference.Height)
            return (Math.Max(picture.Width * picture.Height, 1), picture.Copy());
        var marked = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        ReadOnlySpan<byte> now = picture.GetPixelSpan(), then = reference.GetPixelSpan();
        Span<byte> marks = marked.GetPixelSpan();
        int differing = 0;
        for (int i = 0; i < now.Length; i += 4)
        {
            bool differs = false;
            for (int channel = 0; channel < 4; channel++)
                differs |= Math.Abs(now[i + channel] - then[i + channel]) > ChannelTolerance;
            byte grey = (byte)(64 + ((then[i] + then[i + 1] + then[i + 2]) / 12));
            (marks[i], marks[i + 1], marks[i + 2], marks[i + 3]) = differs ? ((byte)255, (byte)0, (byte)255, (byte)255) : (grey, grey, grey, (byte)255);
            differing += differs ? 1 : 0;
        }

        return (differing, marked);
    }

    /// <summary>Each pixel the mean of a square of four, rounded, so that the result depends on nothing but the picture.</summary>
    private static SKBitmap Halve(SKBitmap full)
    {
        int width = full.Width / 2, height = full.Height / 2, stride = full.Width * 4;
        var half = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        ReadOnlySpan<byte> from = full.GetPixelSpan();
        Span<byte> to = half.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int corner = (2 * y * stride) + (8 * x);
                for (int channel = 0; channel < 4; channel++)
                {
                    int at = corner + channel;
                    to[(((y * width) + x) * 4) + channel] = (byte)((from[at] + from[at + 4] + from[at + stride] + from[at + stride + 4] + 2) / 4);
                }
            }
        }

        return half;
    }

    /// <summary>A PNG as unpremultiplied RGBA, whatever it was stored as.</summary>
    private static SKBitmap Read(string path)
    {
        using SKCodec codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{path} is not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"{path} cannot be read");
    }

    /// <summary>Without an alpha channel when every pixel is opaque, as every screen is, and packed tight: the references stay small.</summary>
    private static void Save(SKBitmap bitmap, string path)
    {
        bool opaque = true;
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        for (int i = 3; i < pixels.Length && opaque; i += 4)
            opaque = pixels[i] == 255;
        using SKPixmap all = bitmap.PeekPixels();
        using var pixmap = new SKPixmap(all.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : all.AlphaType), all.GetPixels(), all.RowBytes);
        using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"{path} could not be encoded");
        File.WriteAllBytes(path, png.AsSpan());
    }
}
