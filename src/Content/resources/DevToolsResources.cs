using Orvanta.DevTools;

namespace Tumblix.Content;

/// <summary>The settings of the debug menu and of the error banner.</summary>
public static class DevToolsResources
{
    private const string ErrorDisplayJson = """{ "ErrorDismissibleDelay": 1 }""";

    private static readonly Color MenuColor = Color.Rgb(0x5fd8ff);
    private static readonly Color ActionColor = Color.Rgb(0x9bf25a);

    public static void Register()
    {
        Resources.Register(DebugMenuOptions.ASSET_FILE_NAME, MenuOptions);
        Resources.Register(ErrorDisplayOptions.RESOURCE_NAME, ErrorDisplayJson);
    }

    // The anchor lies just under the drop zone, and a full page at this font size ends above the bottom of the screen.
    private static DebugMenuOptions MenuOptions() => new()
    {
        m_display_location_percentage = new Vector2(0, 0.225f),
        m_main_button_font_size_percentage = 0.02f,
        m_base_font_size_percentage = 0.03f,
        m_game_menu_text_colors = LineColors(1),
        m_game_menu_text_colors_inactive = LineColors(0.7f),
        m_game_menu_text_colors_disabled = LineColors(0.4f),
        m_background_color = Color.Black.WithAlpha(0.88f),
        m_highlight_color = Color.Rgb(0x8b3fa8).WithAlpha(0.9f),
        m_custom_assembly_names = ["Orvanta.VadoRaro.Runtime", "Orvanta.Tumblix.Runtime"],
    };

    private static DebugMenuLineTypeColor LineColors(float brightness) => new()
    {
        [DebugMenuLineType.Menu] = Color.Lerp(Color.Black, MenuColor, brightness),
        [DebugMenuLineType.Action] = Color.Lerp(Color.Black, ActionColor, brightness),
        [DebugMenuLineType.Info] = Color.Lerp(Color.Black, Color.White, brightness),
    };
}
