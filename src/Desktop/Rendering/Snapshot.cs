using System.Drawing;
using SkiaSharp;

namespace Tumblix.Desktop;

/// <summary>Pictures the game without a display, from the same atlases and batches as the window.</summary>
public sealed class Snapshot : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly Painter painter;
    private readonly DrawList list = new();
    private readonly Painter counter = new(new CountingSurface());

    public Snapshot(int width = 540, int height = 960)
    {
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        painter = new Painter(new CanvasSurface(canvas));
    }

    /// <summary>How many calls the last picture took.</summary>
    public int DrawCalls => painter.DrawCalls;

    /// <summary>Pictures the world as its cameras now see it. The result is drawn over by the next call.</summary>
    public SKBitmap Take()
    {
        list.Capture();
        canvas.Clear(SKColors.Black);
        painter.Paint(list, new Rect(0, 0, bitmap.Width, bitmap.Height), patience: null);
        return bitmap;
    }

    /// <summary>
    /// The draw calls that a picture of the world as its cameras now see it would take, found without drawing it: the
    /// renderer's share of a frame, with none of the garbage and rasterising that a picture costs this process.
    /// </summary>
    public int CountDrawCalls()
    {
        list.Capture();
        counter.Paint(list, new Rect(0, 0, bitmap.Width, bitmap.Height), patience: null);
        return counter.DrawCalls;
    }

    /// <summary>Takes a picture and writes it as a PNG file.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        using SKData png = Take().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        counter.Dispose();
        painter.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
    }

    // SDL's software renderer would need no display either, but it snaps triangles to whole pixels and does not filter them.
    private sealed class CanvasSurface(SKCanvas canvas) : ISurface
    {
        public ITexture CreateTexture(Size size) => new BitmapTexture(size);

        public void Draw(ITexture texture, Rectangle clip, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
        {
            var positions = new SKPoint[indices.Length];
            var texels = new SKPoint[indices.Length];
            var colors = new SKColor[indices.Length];
            for (int i = 0; i < indices.Length; i++)
            {
                (Vector2 position, Engine.Color color, Vector2 uv) = vertices[indices[i]];
                positions[i] = new SKPoint(position.X, position.Y);
                texels[i] = new SKPoint(uv.X * texture.Size.Width, uv.Y * texture.Size.Height);
                colors[i] = (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
            }

            using SKPixmap pixels = ((BitmapTexture)texture).Bitmap.PeekPixels();
            using var image = SKImage.FromPixels(pixels);
            using SKShader shader = image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            using var paint = new SKPaint { Shader = shader };
            using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
            canvas.Save();
            canvas.ClipRect(new SKRect(clip.Left, clip.Top, clip.Right, clip.Bottom));
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
    }

    private sealed class CountingSurface : ISurface
    {
        public ITexture CreateTexture(Size size) => new BlankTexture(size);

        public void Draw(ITexture texture, Rectangle clip, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
        {
        }

        private sealed class BlankTexture(Size size) : ITexture
        {
            public Size Size => size;

            public void Write(Point corner, Raster raster)
            {
            }

            public void Dispose()
            {
            }
        }
    }

    private sealed class BitmapTexture(Size size) : ITexture
    {
        public SKBitmap Bitmap { get; } = new(Raster.Format(size));
        public Size Size => size;

        public unsafe void Write(Point corner, Raster raster)
        {
            int width = raster.Size.Width;
            for (int y = 0; y < raster.Size.Height; y++)
                raster.Pixels.Slice(y * width, width).CopyTo(new((void*)Bitmap.GetAddress(corner.X, corner.Y + y), width));
        }

        public void Dispose() => Bitmap.Dispose();
    }
}
