using System.Runtime.InteropServices;

namespace Tumblix.Engine;

/// <param name="Position">Logical screen pixels from the top left.</param>
/// <param name="Uv">Within the command's sprite: (0, 0) is its top left corner and (1, 1) its bottom right.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>A run of triangles that show one sprite.</summary>
/// <param name="Clip">Logical screen pixels from the top left.</param>
/// <param name="PixelsPerUnit">Logical pixels for one unit of the sprite's size: how finely it must be rasterised.</param>
public record struct DrawCommand(
    Sprite Sprite, Rect Clip, float PixelsPerUnit, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

/// <summary>One frame's picture, back to front, for the host to submit. Reused from frame to frame.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<DrawCommand> commands = [];
    private Matrix3x2 transform;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three a triangle, into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>What is added from now on is cut to this rectangle of the screen.</summary>
    public Rect Clip { get; set; }

    /// <summary>From the space of what is added to screen pixels.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set
        {
            transform = value;
            float alongX = value.M11 * value.M11 + value.M12 * value.M12;
            float alongY = value.M21 * value.M21 + value.M22 * value.M22;
            Magnification = MathF.Sqrt(MathF.Max(alongX, alongY));
        }
    }

    private float Magnification { get; set; }

    /// <summary>Replaces the contents with the world as its cameras now see it, and the GUI over it.</summary>
    /// <param name="drawn">Told of each renderer that is in the picture.</param>
    public void Capture(Action<Renderer>? drawn = null)
    {
        vertices.Clear();
        indices.Clear();
        commands.Clear();
        SceneDrawer.Draw(this, drawn);
        Gui.Draw(this);
    }

    /// <summary>Starts a run of triangles.</summary>
    /// <param name="scale">The size at which the sprite is shown, over its natural size, before <see cref="Transform"/>.</param>
    public void Begin(Sprite sprite, float scale) =>
        commands.Add(new DrawCommand(sprite, Clip, scale * Magnification, vertices.Count, 0, indices.Count, 0));

    /// <summary>Returns the index of the vertex.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        vertices.Add(new Vertex(Vector2.Transform(position, transform), color.Clamped(), uv));
        CollectionsMarshal.AsSpan(commands)[^1].VertexCount++;
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        CollectionsMarshal.AsSpan(commands)[^1].IndexCount += 3;
    }

    /// <summary>Adds to the current run a part of its sprite, whose top lies at the area's greatest y.</summary>
    public void AddQuad(Rect area, Rect uv, Color color)
    {
        int first = AddVertex(new Vector2(area.X, area.YMax), uv.Min, color);
        AddVertex(area.Max, new Vector2(uv.XMax, uv.Y), color);
        AddVertex(new Vector2(area.XMax, area.Y), uv.Max, color);
        AddVertex(area.Min, new Vector2(uv.X, uv.YMax), color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>A whole sprite, stretched evenly over the area.</summary>
    public void AddSprite(Sprite sprite, Rect area, Color color) => AddSprite(sprite, area, Rect.Unit, color);

    /// <summary>A part of a sprite, stretched evenly over the area.</summary>
    public void AddSprite(Sprite sprite, Rect area, Rect uv, Color color)
    {
        Vector2 scale = Vector2.Abs(area.Size / (sprite.Size * uv.Size));
        Begin(sprite, MathF.Max(scale.X, scale.Y));
        AddQuad(area, uv, color);
    }

    /// <summary>A sprite stretched over the area with its borders kept; they shrink together when the area is too small.</summary>
    public void AddSliced(Sprite sprite, Rect area, Color color)
    {
        (float left, float top, float right, float bottom) = sprite.Slice;
        float scale = MathF.Min(1, MathF.Min(area.Width / (left + right + 1e-6f), area.Height / (top + bottom + 1e-6f)));
        ReadOnlySpan<float> xs = [area.X, area.X + left * scale, area.XMax - right * scale, area.XMax];
        ReadOnlySpan<float> ys = [area.YMax, area.YMax - top * scale, area.Y + bottom * scale, area.Y];
        ReadOnlySpan<float> us = [0, left / sprite.Size.X, 1 - right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, top / sprite.Size.Y, 1 - bottom / sprite.Size.Y, 1];

        Begin(sprite, scale);
        int first = vertices.Count;
        for (int i = 0; i < 16; i++)
            AddVertex(new Vector2(xs[i % 4], ys[i / 4]), new Vector2(us[i % 4], vs[i / 4]), color);
        for (int cell = 0; cell < 9; cell++)
        {
            int corner = first + cell / 3 * 4 + cell % 3;
            AddTriangle(corner, corner + 1, corner + 5);
            AddTriangle(corner, corner + 5, corner + 4);
        }
    }

    /// <summary>A band through the points, the sprite's width along it and its height across.</summary>
    public void AddRibbon(Sprite sprite, ReadOnlySpan<Vector2> points, (float Width, Color Color) start, (float Width, Color Color) end)
    {
        if (points.Length < 2)
            return;
        Begin(sprite, MathF.Max(start.Width, end.Width) / sprite.Size.Y);
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (points.Length - 1f);
            Vector2 along = (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).Normalized;
            Vector2 side = new Vector2(-along.Y, along.X) * (Maths.Lerp(start.Width, end.Width, t) / 2);
            Color color = Color.Lerp(start.Color, end.Color, t);
            int top = AddVertex(points[i] + side, new Vector2(t, 0), color);
            AddVertex(points[i] - side, new Vector2(t, 1), color);
            if (i > 0)
            {
                AddTriangle(top - 2, top, top + 1);
                AddTriangle(top - 2, top + 1, top - 1);
            }
        }
    }
}
