namespace Tumblix.Engine;

/// <summary>A picture centred on its object.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size to draw at; null for the picture's own. A picture with slice borders keeps them.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The part of the picture to show, in fractions from its top left.</summary>
    public Rect Region { get; set; } = Rect.Unit;

    /// <summary>The picture on show now.</summary>
    public virtual Sprite? Shown => Material.Sprite ?? Sprite;

    public override Rect? Bounds => Area;

    private Rect Area => Rect.Around(Vector2.Zero, Size ?? Shown?.Size * Region.Size ?? Vector2.Zero);

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (Shown is not { } sprite || Area.IsEmpty)
            return;
        if (sprite.Slice == default)
            list.AddSprite(sprite, Area, Region, tint * Material.Color);
        else
            list.AddSliced(sprite, Area, tint * Material.Color);
    }
}
