/*
 * Builds the debug page that moves the player through levels and puzzles. The level actions grant
 * experience through Player.gain_xp, and unlocking everything then finishes puzzles through
 * DebugMenuPuzzles.
 */
using Orvanta.DevTools;

[DebugMenuMainFunctionClass]
public static class DebugMenuProgression
{
    private const int UNLOCK_EVERYTHING_LEVEL = 27;
    private const int PUZZLES_TO_FINISH = 6;

    [DebugMenuMainFunction("Progression", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.EVERY_SECOND);
        menu.insert_action("Level Up", level_up);
        menu.insert_action("Almost Level Up", almost_level_up);
        menu.insert_action("Unlock Everything", unlock_everything);
        DebugMenuPage.open(menu);
    }

    public static void level_up()
    {
        Player? player = Player.get_instance();
        player?.gain_xp(player.get_xp_to_next(), false);
    }

    /// <summary>Leaves the player one experience point short of the next level.</summary>
    public static void almost_level_up()
    {
        Player? player = Player.get_instance();
        if (player is null)
            return;
        // With 100 points needed and 40 held, the gap is 59 and the player ends on 99. At 99 the
        // gap is 0, so nothing is granted.
        float gap = player.get_xp_to_next() - player.m_current_xp - 1;
        if (gap > 0)
            player.gain_xp(gap, false);
    }

    public static void unlock_everything()
    {
        Player? player = Player.get_instance();
        if (player is null)
            return;
        while (player.get_current_level() < UNLOCK_EVERYTHING_LEVEL)
        {
            int level = player.get_current_level();
            player.gain_xp(player.get_xp_to_next(), false);
            // A grant that leaves the level unchanged ends the loop, which would otherwise never
            // finish if the player stops short of the target level.
            if (player.get_current_level() == level)
                break;
        }

        PuzzleManager? puzzles = PuzzleManager.get_instance();
        if (puzzles is null)
            return;
        for (int i = 0; i < PUZZLES_TO_FINISH; i++)
        {
            // Completing acts on whichever puzzle is current, so the move to the next uncompleted
            // one has to come after it.
            DebugMenuPuzzles.complete_current_puzzle();
            puzzles.set_next_uncompleted_puzzle_as_current();
        }
    }
}
