using Orvanta.DevTools;

/// <summary>How the game's debug pages are built: one action a line, in order, under the page's own function.</summary>
internal static class DebugMenuPage
{
    public const float NO_REFRESH = -1;
    public const float EVERY_SECOND = 1;

    public static DebugMenuFunction create(Action menu_main, float refresh) => new(menu_main, refresh, "menu_main");

    public static void open(DebugMenuFunction menu) => DebugMenuDisplay.Instance.open_sub_menu(menu);
}
