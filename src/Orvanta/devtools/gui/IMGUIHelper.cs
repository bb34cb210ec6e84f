namespace Orvanta.DevTools;

/// <summary>Shared one-colour textures, a separator, and the conversion between GUI and screen coordinates.</summary>
public static class IMGUIHelper
{
    private const float COLOR_TOLERANCE = 0.01f;
    private const float SEPARATOR_SPACE = 10;

    public static List<GuiTexture> CreatedTextures { get; set; } = [];

    /// <summary>
    /// Reuses a texture of nearly that colour. A new one is always kept, whatever <paramref name="store"/> says.
    /// </summary>
    public static GuiTexture make_gui_texture(float color_r, float color_g, float color_b, float color_a, bool store)
    {
        foreach (GuiTexture existing in CreatedTextures)
        {
            if (existing.Exists() && is_texture_equivalent(color_r, color_g, color_b, color_a, existing))
                return existing;
        }

        var texture = new GuiTexture(2, 2, new Color(color_r, color_g, color_b, color_a));
        CreatedTextures.Add(texture);
        return texture;
    }

    public static GuiTexture make_gui_texture(Color color, bool store = true) =>
        make_gui_texture(color.R, color.G, color.B, color.A, store);

    public static bool is_texture_equivalent(float color_r, float color_g, float color_b, float color_a, GuiTexture texture)
    {
        Color pixel = texture.GetPixel(0, 0);
        return is_near(pixel.R, color_r) && is_near(pixel.G, color_g) && is_near(pixel.B, color_b) && is_near(pixel.A, color_a);

        static bool is_near(float a, float b) => MathF.Abs(a - b) <= COLOR_TOLERANCE;
    }

    public static void draw_separator(bool horizontal)
    {
        GuiLayout.Label("", horizontal ? Gui.Skin.HorizontalSlider : Gui.Skin.VerticalSlider);
        if (horizontal)
            GuiLayout.Space(SEPARATOR_SPACE);
    }

    /// <summary>From the top left to the bottom left as origin, or back: the conversion is its own inverse.</summary>
    public static Vector2 convert_screen_coordinates_ul_to_ll(Vector2 point) => point with { Y = Screen.Height - point.Y };

    /// <inheritdoc cref="convert_screen_coordinates_ul_to_ll(Vector2)"/>
    public static Rect convert_screen_coordinates_ul_to_ll(Rect rect) => rect with { Y = Screen.Height - rect.YMax };

    internal static GuiStyle copy_with_background(GuiStyle style, Color color)
    {
        GuiStyle copy = style.Copy();
        copy.Background = make_gui_texture(color);
        return copy;
    }
}
