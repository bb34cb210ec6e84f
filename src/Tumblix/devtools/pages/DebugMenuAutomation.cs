/*
 * Builds the debug page that starts and stops automated balls. Each start entry hands
 * TumblixManager a mode, DROP or LAUNCH, and a flag that is true for the infinite run and false
 * for the restricted one. The page keeps no state of its own, and without a manager its entries do
 * nothing.
 */
using Orvanta.DevTools;
using Mode = TumblixManager.AUTOMATED_MODE;

[DebugMenuMainFunctionClass]
public static class DebugMenuAutomation
{
    [DebugMenuMainFunction("Automation", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.NO_REFRESH);
        menu.insert_action("Begin Restricted Drop", begin_automated_ball_drop_restricted);
        menu.insert_action("Begin Infinite Drop", begin_automated_ball_drop_infinite);
        menu.insert_action("Begin Restricted Launch", begin_automated_ball_launch_restricted);
        menu.insert_action("Begin Infinite Launch", begin_automated_ball_launch_infinite);
        menu.insert_action("End Ball Automation", end_automated_ball_drop);
        DebugMenuPage.open(menu);
    }

    public static void begin_automated_ball_drop_restricted() => TumblixManager.get_instance()?.begin_ball_automation(Mode.DROP, false);

    public static void begin_automated_ball_drop_infinite() => TumblixManager.get_instance()?.begin_ball_automation(Mode.DROP, true);

    public static void begin_automated_ball_launch_restricted() => TumblixManager.get_instance()?.begin_ball_automation(Mode.LAUNCH, false);

    public static void begin_automated_ball_launch_infinite() => TumblixManager.get_instance()?.begin_ball_automation(Mode.LAUNCH, true);

    /// <summary>
    /// Takes no mode: the same entry ends a drop run or a launch run, restricted or infinite.
    /// </summary>
    public static void end_automated_ball_drop() => TumblixManager.get_instance()?.end_ball_automation();
}
