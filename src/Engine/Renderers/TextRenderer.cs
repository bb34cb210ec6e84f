namespace Tumblix.Engine;

/// <summary>A text at its object, coloured and outlined by its material. It shrinks, and may wrap, to stay in its box.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public Font? Font { get; set; }

    /// <summary>The em size, in world units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The room it has; 0 along an axis means no limit.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Breaks lines at spaces to fit the box's width. Line feeds always break.</summary>
    public bool Wrap { get; set; }

    /// <summary>Which side of the lines stands at the object. The block is always centred vertically.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The em size after shrinking.</summary>
    public float ShownSize => Laid.Size;

    public override Rect? Bounds => Laid.Bounds;

    private TextLayout Laid => (field ??= new TextLayout()).Update(Font ?? Font.Default, Text, Size, Box, Wrap, Align);

    protected internal override void Draw(DrawList list, Color tint)
    {
        TextLayout layout = Laid;
        if (Material.Outline is { } outline)
            layout.Draw(list, outline.WithAlpha(outline.A * tint.A * Material.Color.A), outline: true);
        layout.Draw(list, tint * Material.Color, outline: false);
    }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
