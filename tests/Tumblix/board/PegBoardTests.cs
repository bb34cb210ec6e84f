using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class PegBoardTests
{
    [Fact]
    public void SetUpPlacesTheDefaultPegsAndHoldsFivePlacesBack() => Isolated.Run(host =>
    {
        BumpetBoard board = Board(locations: 40, defaults: 10);
        Assert.Equal(10, board.get_bumpet_list()!.Count(peg => peg.Exists()));

        // Each placement trades a held-back place for a free one, so with nothing freed only five go in.
        int placed = Enumerable.Range(0, 8).Count(_ => board.init_bumpet_to_random_location(board.get_bumpet_from_pool(), PopUpManager.FontColors.NONE));
        Assert.Equal(5, placed);
        Assert.Equal(15, board.get_bumpet_list()!.Count(peg => peg.Exists()));
    });

    [Fact]
    public void AFreedPlaceWaitsForFivePlacementsBeforeItCanBeUsedAgain() => Isolated.Run(host =>
    {
        BumpetBoard board = Board(locations: 12, defaults: 6);
        int freed = 0;
        board.get_bumpet(freed)!.destroy();
        board.remove_bumpet(freed);

        // Six places are free and five of them held back; each later placement lets the oldest held-back place go.
        for (int i = 0; i < 5; i++)
        {
            BumpetBase peg = board.get_bumpet_from_pool()!;
            Assert.True(board.init_bumpet_to_random_location(peg, PopUpManager.FontColors.NONE));
            Assert.NotEqual(freed, peg.get_bumpet_id());
        }

        Assert.True(board.init_bumpet_to_random_location(board.get_bumpet_from_pool(), PopUpManager.FontColors.NONE));
        Assert.False(board.init_bumpet_to_random_location(board.get_bumpet_from_pool(), PopUpManager.FontColors.NONE));
    });

    // The board's pool never grows: with every idle peg destroyed elsewhere there is none to take, and none is made.
    [Fact]
    public void APoolWhoseIdlePegsWereAllDestroyedGivesNone() => Isolated.Run(host =>
    {
        BumpetBoard board = Board(locations: 40, defaults: 10);
        BumpetBase[] idle = [.. World.FindAll<BumpetBase>(includeInactive: true).Where(peg => !peg.Object.ActiveSelf)];
        Assert.NotEmpty(idle);
        foreach (BumpetBase peg in idle)
            peg.Object.Destroy();
        int pegs = World.FindAll<BumpetBase>(includeInactive: true).Length;

        Assert.Null(board.get_bumpet_from_pool());
        Assert.Equal(pegs, World.FindAll<BumpetBase>(includeInactive: true).Length);
    });

    [Fact]
    public void TheGameBoardHasFiftyTwoPlacesInRowsOfSevenAndSixWithAboutHalfFilled()
    {
        BumpetBoard.BumpetDescription[] layout = BoardPegTemplates.Layout();
        Assert.Equal(52, layout.Length);
        Assert.Equal([7, 6, 7, 6, 7, 6, 7, 6], layout.GroupBy(place => place.local_position.Y).Select(row => row.Count()));
        Assert.InRange(layout.Count(place => place.default_bumpet), 24, 30);
        Assert.All(layout.Where(place => !place.default_bumpet), place => Assert.True(place.is_destructible));
        Assert.All(layout, place => Assert.True(BoardLayout.WallX - MathF.Abs(place.local_position.X) >= 1.65f));
    }

    /// <summary>A board in a row, every <paramref name="defaults"/>-th place filled from the start.</summary>
    private static BumpetBoard Board(int locations, int defaults)
    {
        SceneObject root = SceneObject.Create("Board");
        var board = root.Add(new BumpetBoard
        {
            m_bumpet_descriptions =
            [
                .. Enumerable.Range(0, locations).Select(i => new BumpetBoard.BumpetDescription
                {
                    local_position = new Vector3(i, 0, 0),
                    default_bumpet = i < defaults,
                }),
            ],
        });
        board.set_up_bumpets(BoardPegTemplates.OrdinaryTemplate);
        return board;
    }
}
