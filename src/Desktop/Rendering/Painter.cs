using System.Drawing;
using System.Runtime.InteropServices;

namespace Tumblix.Desktop;

/// <summary>Submits draw lists to a surface, in one call for each run of commands that share a texture and a clip.</summary>
internal sealed class Painter(ISurface surface) : IDisposable
{
    /// <summary>A quad stretched more unevenly than this is rasterised stretched, or its short side would shimmer.</summary>
    private const float EvenStretch = 1.3f;

    private readonly Atlas atlas = new(surface);
    private readonly List<Atlas.Entry> wanted = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private (ITexture? Texture, Rect Clip) batch;
    private Matrix3x2 toSurface;

    /// <summary>Those of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <param name="viewport">Where the logical screen lies on the surface.</param>
    /// <param name="patience">
    /// How long to wait for sprites that have never been rasterised; those still missing are left out of this frame.
    /// Null waits for every sprite at its proper size.
    /// </param>
    public void Paint(DrawList list, Rect viewport, TimeSpan? patience)
    {
        toSurface = Matrix3x2.CreateScale(viewport.Size / Screen.Size) * Matrix3x2.CreateTranslation(viewport.Min);
        Prepare(list, atlas.BeginFrame() ? null : patience);
        DrawCalls = 0;
        for (int i = 0; i < wanted.Count; i++)
        {
            if (wanted[i].Best() is { } entry)
                Append(list, list.Commands[i], entry);
        }

        Flush();
    }

    public void Dispose() => atlas.Dispose();

    private static Vector2 PixelsPerUnit(DrawList list, in DrawCommand command)
    {
        var even = new Vector2(command.PixelsPerUnit);
        if (command.VertexCount != 4)
            return even;
        ReadOnlySpan<Vertex> quad = list.Vertices.Slice(command.FirstVertex, 4);
        Vector2 across = quad[1].Uv - quad[0].Uv, down = quad[3].Uv - quad[0].Uv;
        if (across is not { X: > 0, Y: 0 } || down is not { X: 0, Y: > 0 })
            return even;
        var sides = new Vector2((quad[1].Position - quad[0].Position).Length(), (quad[3].Position - quad[0].Position).Length());
        Vector2 scale = sides / ((across + down) * command.Sprite.Size);
        return scale.X > scale.Y * EvenStretch || scale.Y > scale.X * EvenStretch ? scale : even;
    }

    private void Prepare(DrawList list, TimeSpan? patience)
    {
        wanted.Clear();
        bool missing = false;
        foreach (ref readonly DrawCommand command in list.Commands)
        {
            SizeLevel level = SizeLevel.For(command.Sprite, PixelsPerUnit(list, command) * toSurface.M11);
            Atlas.Entry entry = atlas.Request(command.Sprite, level);
            missing |= entry.Best() is null;
            wanted.Add(entry);
        }

        if (missing || patience is null)
            atlas.Finish(patience ?? Timeout.InfiniteTimeSpan);
    }

    private void Append(DrawList list, in DrawCommand command, Atlas.Entry entry)
    {
        if (batch != (entry.Texture, command.Clip))
            Flush();
        batch = (entry.Texture, command.Clip);

        int shift = vertices.Count - command.FirstVertex;
        foreach (int index in list.Indices.Slice(command.FirstIndex, command.IndexCount))
            indices.Add(index + shift);
        foreach (Vertex vertex in list.Vertices.Slice(command.FirstVertex, command.VertexCount))
        {
            Vector2 uv = entry.Region.Min + Vector2.Clamp(vertex.Uv, Vector2.Zero, Vector2.One) * entry.Region.Size;
            vertices.Add(new Vertex(Vector2.Transform(vertex.Position, toSurface), vertex.Color, uv));
        }
    }

    private void Flush()
    {
        if (batch.Texture is not null && indices.Count > 0)
        {
            Rect area = batch.Clip.Transformed(toSurface);
            var clip = Rectangle.FromLTRB(Round(area.X), Round(area.Y), Round(area.XMax), Round(area.YMax));
            surface.Draw(batch.Texture, clip, CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
            DrawCalls++;
        }

        vertices.Clear();
        indices.Clear();

        static int Round(float pixel) => (int)MathF.Round(pixel);
    }
}
