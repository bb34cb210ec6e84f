/*
 * Builds the debug page that hands out puzzle pieces. The three actions differ only in how they
 * count the pieces; redeem then grants them one at a time. The progression page also calls
 * complete_current_puzzle.
 */
using Orvanta.DevTools;

[DebugMenuMainFunctionClass]
public static class DebugMenuPuzzles
{
    [DebugMenuMainFunction("Puzzles", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.EVERY_SECOND);
        menu.insert_action("Add Puzzle Piece", add_puzzle_piece);
        menu.insert_action("95% Puzzle", ninety_five_percent_puzzle);
        menu.insert_action("Finish Curr Puzzle", complete_current_puzzle);
        DebugMenuPage.open(menu);
    }

    public static void add_puzzle_piece() => redeem(1);

    public static void ninety_five_percent_puzzle()
    {
        PuzzleManager? puzzles = PuzzleManager.get_instance();
        // The cast drops the fraction: a completion ratio of 0.5 gives 47.5 and so 47 pieces, and
        // a ratio of 1 gives none.
        if (puzzles is not null)
            redeem((int)((1 - puzzles.get_completion_ratio()) * 95));
    }

    /// <summary>Exactly the pieces that the current puzzle lacks, counted before the first is redeemed.</summary>
    public static void complete_current_puzzle()
    {
        Puzzle? current = PuzzleManager.get_instance()?.get_current_puzzle();
        if (current is not null)
            redeem(current.remaining_puzzle_pieces());
    }

    private static void redeem(int pieces)
    {
        PuzzleManager? puzzles = PuzzleManager.get_instance();
        if (puzzles is null)
            return;
        for (int i = 0; i < pieces; i++)
        {
            // The piece is calculated anew before each redemption, because redeeming acts on the
            // current piece. A count of zero or less skips the loop.
            puzzles.calculate_current_puzzle_piece();
            puzzles.redeem_current_puzzle_piece();
        }
    }
}
