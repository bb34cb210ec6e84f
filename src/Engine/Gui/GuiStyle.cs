namespace Tumblix.Engine;

public enum GuiAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>How a control looks, in every state. It may be changed between calls: each call keeps what it was given.</summary>
public sealed class GuiStyle
{
    /// <summary>The em size, in pixels.</summary>
    public int FontSize { get; set; } = 32;

    public GuiAnchor Alignment { get; set; }
    public bool WordWrap { get; set; }

    /// <summary>Colour tags in the text colour it instead of showing.</summary>
    public bool RichText { get; set; }

    public Color TextColor { get; set; } = Color.White;
    public GuiTexture? Background { get; set; }

    /// <summary>For scrollbars and laid-out controls; 0 leaves the size to the content.</summary>
    public float FixedWidth { get; set; }

    /// <inheritdoc cref="FixedWidth"/>
    public float FixedHeight { get; set; }

    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();

    /// <summary>The size of the text when only line feeds break it.</summary>
    public Vector2 Measure(string text) => new GuiText(text, this).Measure(float.MaxValue);

    public float MeasureHeight(string text, float width) => new GuiText(text, this).Measure(width).Y;
}
