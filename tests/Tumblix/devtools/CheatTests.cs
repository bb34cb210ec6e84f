/*
 * Runs the debug cheats against a freshly started board, with each test in its own isolated game.
 * The puzzle tests set a known number of collected pieces, call the cheat, and read the count and
 * completions from the puzzle object they took beforehand, because finishing makes another puzzle
 * current. The stopper test calls the handler directly and then lets frames pass for its routine.
 */
namespace Tumblix.Tests;

public class CheatTests
{
    [Fact]
    public void FinishingThePuzzleRedeemsEveryMissingPieceAlsoTheOneWaitingOnTheBoard() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        Puzzle first = puzzles.get_current_puzzle()!;
        // 41 redeemed leave 59 to go, and the next piece is worked out before the cheat runs.
        // Ending at exactly 100 shows that this piece is neither lost nor counted twice.
        puzzles.redeem_current_puzzle_pieces(41);
        puzzles.calculate_current_puzzle_piece();

        DebugMenuPuzzles.complete_current_puzzle();

        Assert.Equal((100, 1), (first.m_number_collected, first.get_times_completed_puzzle()));
        Assert.NotSame(first, puzzles.get_current_puzzle());
    });

    /// <summary>57 and 99 are among the counts whose missing share, truncated as a fraction of 100, falls one short.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(57)]
    [InlineData(99)]
    public void FinishingThePuzzleCountsTheCurrentPuzzlesPiecesNotTheShownOnesShare(int collected) => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        Puzzle current = puzzles.get_current_puzzle()!;
        puzzles.redeem_current_puzzle_pieces(collected);
        // Puts a second puzzle with 0 pieces beside the current one. It must still hold 0 at the
        // end.
        puzzles.instantiate_display_puzzle(1);
        Puzzle shown = puzzles.m_instantiated_puzzles[1]!;
        Assert.NotSame(current, shown);

        DebugMenuPuzzles.complete_current_puzzle();

        Assert.Equal((100, 1), (current.m_number_collected, current.get_times_completed_puzzle()));
        Assert.Equal(0, shown.m_number_collected);
    });

    [DebugBuildFact]
    public void EachStopperCheatPlacesItsStopperAndTheRoutineEnds() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        BoardGame.Start(host);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        spawner.collect_all_no_miss_penalty();
        // The second round shows that the first left nothing running: the list grows from 1 to 2.
        for (int i = 1; i <= 2; i++)
        {
            spawner.spawn_item(ItemBase.ItemType.ITEM_BONUS, 0, false, false, false);
            CheatObjectHandler.Instance!.stopper();
            host.Frames(3);
            Assert.Equal(i, BonusItemStopper.s_active_stoppers.Count);
            Assert.False(BonusItemStopper.s_coroutine_running);
        }
    });

    [Fact]
    public void TheCheatHandlerIsARootOfItsOwnSinceItKeepsItsRootAcrossScenes() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        BoardGame.Start(host);
        // Inactive objects are included because the handler is expected to be switched off, as the
        // last check shows.
        CheatObjectHandler cheats = World.Find<CheatObjectHandler>(includeInactive: true)!;
        Assert.Null(cheats.Object.Parent);
        Assert.Empty(cheats.Object.Children);
        Assert.False(cheats.Object.IsActive);
    });
}
