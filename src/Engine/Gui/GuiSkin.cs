/*
 * Holds the fallback styles that Gui reads from its current Skin. Gui returns to one default
 * instance before each component, so a style replaced on that instance stays replaced for later
 * components, while one replaced on a Copy does not touch it. The copy is shallow: changing a
 * property of a style that both skins still share shows in both.
 */
namespace Tumblix.Engine;

/// <summary>The styles that controls take when they are given none.</summary>
public sealed class GuiSkin
{
    /// <summary>
    /// BeginScrollView takes this much from the visible area for a bar, through the scrollbar
    /// styles' fixed sizes.
    /// </summary>
    private const float BarThickness = 24;
    private const float SliderThickness = 6;

    private static readonly GuiTexture Dark = new(1, 1, new Color(0.15f, 0.15f, 0.15f, 0.9f));
    private static readonly GuiTexture Light = new(1, 1, Color.Grey);

    public GuiStyle Label { get; set; } = new();
    public GuiStyle Button { get; set; } = new() { Alignment = GuiAnchor.MiddleCenter, Background = Dark };
    public GuiStyle Toggle { get; set; } = new() { Alignment = GuiAnchor.MiddleLeft, Background = Dark };
    public GuiStyle VerticalScrollbar { get; set; } = new() { FixedWidth = BarThickness, Background = Dark };
    public GuiStyle VerticalThumb { get; set; } = new() { FixedWidth = BarThickness, Background = Light };
    public GuiStyle HorizontalScrollbar { get; set; } = new() { FixedHeight = BarThickness, Background = Dark };
    public GuiStyle HorizontalThumb { get; set; } = new() { FixedHeight = BarThickness, Background = Light };
    public GuiStyle HorizontalSlider { get; set; } = new() { FixedHeight = SliderThickness, Background = Light };
    public GuiStyle VerticalSlider { get; set; } = new() { FixedWidth = SliderThickness, Background = Light };

    /// <summary>A skin that shares this one's styles until they are replaced.</summary>
    public GuiSkin Copy() => (GuiSkin)MemberwiseClone();
}
