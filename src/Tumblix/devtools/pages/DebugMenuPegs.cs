/*
 * Builds the debug page that spawns special pegs, one action per entry of the table. An action
 * passes its type to BumpetManager, and does nothing while there is no instance.
 */
using Orvanta.DevTools;
using Peg = BumpetManager.SpecialBumpetTypes;

[DebugMenuMainFunctionClass]
public static class DebugMenuPegs
{
    private static readonly (string Label, Peg Type)[] s_pegs =
    [
        ("Bomb", Peg.BOMB), ("Bonus", Peg.BONUS), ("Chop", Peg.CHOP), ("Gravity", Peg.GRAVITY), ("Multiplier", Peg.MULTIPLIER),
        ("Treasure", Peg.TREASURE), ("Shield", Peg.SHIELD), ("Portal", Peg.PORTAL), ("Turret", Peg.TURRET), ("Slime", Peg.SLIME),
    ];

    [DebugMenuMainFunction("Pegs", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.NO_REFRESH);
        menu.insert_info("Spawn");
        // Each pass has its own type variable, so an action run long after the loop still spawns
        // its own peg.
        foreach ((string label, Peg type) in s_pegs)
            menu.insert_action(label, () => spawn_peg(type), indent_level: 1);
        DebugMenuPage.open(menu);
    }

    public static void spawn_peg(Peg type) => BumpetManager.get_instance()?.turn_on_random_bumpet_of_type(type);
}
