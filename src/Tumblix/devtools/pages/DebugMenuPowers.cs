/*
 * Builds the debug page for the power cheats and the score multiplier. Each action looks up its
 * handler or game only when it is run, so the page opens without them and the action then does
 * nothing.
 */
using Orvanta.DevTools;

[DebugMenuMainFunctionClass]
public static class DebugMenuPowers
{
    [DebugMenuMainFunction("Powers", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.EVERY_SECOND);
        menu.insert_action("Ball Spill", () => CheatObjectHandler.Instance?.ball_spill());
        menu.insert_action("Stopper", () => CheatObjectHandler.Instance?.stopper());
        menu.insert_action("Point Boost", () => CheatObjectHandler.Instance?.point_boost());
        menu.insert_action("Peg Explosion", () => CheatObjectHandler.Instance?.peg_explosion());
        menu.insert_action("Increase Multiplier", increase_multiplier);
        menu.insert_action("Reset Multiplier", reset_multiplier);
        DebugMenuPage.open(menu);
    }

    public static void increase_multiplier() => GameTumblix.get_instance_tumblix()?.add_to_score_multiplier(1, true);

    public static void reset_multiplier()
    {
        // Fetched once, so that the reset and the display update act on the same game; the display
        // comes second to show the value after the reset.
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is null)
            return;
        game.reset_multiplier();
        game.update_multiplier_display();
    }
}
