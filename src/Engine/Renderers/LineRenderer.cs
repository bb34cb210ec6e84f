namespace Tumblix.Engine;

/// <summary>A band through points of the world, drawn at its object's z.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector2[] Points { get; set; } = [];
    public float Width { get; set; } = 0.2f;

    public override Rect? Bounds => null;

    protected internal override void Draw(DrawList list, Color tint) =>
        list.AddRibbon(Material.Sprite ?? Sprite.Solid, Points, (Width, tint * Material.Color), (Width, tint * Material.Color));
}
