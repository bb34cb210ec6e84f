namespace Tumblix.Tests;

public class CheatTests
{
    [Fact]
    public void FinishingThePuzzleRedeemsEveryMissingPieceAlsoTheOneWaitingOnTheBoard() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        Puzzle first = puzzles.get_current_puzzle()!;
        puzzles.redeem_current_puzzle_pieces(41);
        puzzles.calculate_current_puzzle_piece();

        DebugMenuPuzzles.complete_current_puzzle();

        Assert.Equal((100, 1), (first.m_number_collected, first.get_times_completed_puzzle()));
        Assert.NotSame(first, puzzles.get_current_puzzle());
    });

    [Fact]
    public void TheCheatHandlerIsARootOfItsOwnSinceItKeepsItsRootAcrossScenes() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        BoardGame.Start(host);
        CheatObjectHandler cheats = World.Find<CheatObjectHandler>(includeInactive: true)!;
        Assert.Null(cheats.Object.Parent);
        Assert.Empty(cheats.Object.Children);
        Assert.False(cheats.Object.IsActive);
    });
}
