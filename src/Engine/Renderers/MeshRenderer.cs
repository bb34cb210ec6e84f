/*
 * Copies an indexed triangle mesh into the draw list and works out its bounding rectangle from the
 * vertices at each read.
 */
namespace Tumblix.Engine;

/// <summary>Triangles in the object's space, showing the material's sprite or flat colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>One a vertex; (0, 0) is the picture's bottom left corner.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public override Rect? Bounds => Extent;

    private Rect Extent
    {
        get
        {
            // Starting from zero keeps the object's origin inside: vertices from x 2 to 5 give 0
            // to 5.
            Vector2 min = Vector2.Zero, max = Vector2.Zero;
            foreach (Vector3 vertex in Vertices)
                (min, max) = (Vector2.Min(min, vertex.XY), Vector2.Max(max, vertex.XY));
            return Rect.Between(min, max);
        }
    }

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (Triangles.Length == 0)
            return;
        Sprite sprite = Material.Sprite ?? Sprite.Solid;
        list.Begin(sprite, Extent.Width / sprite.Size.X);
        // Indices count from this mesh's first vertex, so they are shifted by what the list
        // already holds: with 100 there, index 2 becomes 102.
        int first = list.Vertices.Length;
        for (int i = 0; i < Vertices.Length; i++)
            list.AddVertex(Vertices[i].XY, i < Uvs.Length ? new Vector2(Uvs[i].X, 1 - Uvs[i].Y) : default, tint * Material.Color);
        // One or two leftover indices at the end are ignored.
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
            list.AddTriangle(first + Triangles[i], first + Triangles[i + 1], first + Triangles[i + 2]);
    }
}
