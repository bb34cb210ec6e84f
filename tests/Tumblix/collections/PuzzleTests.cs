/*
 * Checks how puzzles collect pieces, pay bonuses, survive saving and loading, and are browsed, on
 * a scene built in code. Build makes two stories of three four-piece puzzles, ids 0 to 5, with
 * each puzzle after the first locked behind the one before it and one recording bonus shared by
 * them. The tests drive the manager, which passes redeemed pieces to the current puzzle and hands
 * what is left over to the next. Loading reads slot 0 of SaveSystem, so values planted there must
 * be written before the load.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class PuzzleTests
{
    private const int Pieces = 4;

    [Fact]
    public void FinishedPuzzlesPayFromTheSecondTimeAndHandTheRestToTheNextOpenPuzzle() => Isolated.Run(host =>
    {
        (PuzzleManager manager, TieredBonus bonus) = Build();
        Puzzle first = manager.get_puzzle(0)!;
        List<string> completed = [];
        manager.on_puzzle_completed_event += (name, times, final) => completed.Add($"{name} {times} {final}");

        // Four pieces fill P0 exactly, so puzzle 1 becomes current while puzzle 0 stays on
        // display. The trade-in level rises to 1, yet a first completion pays nothing.
        manager.redeem_current_puzzle_pieces(Pieces);
        Assert.Equal((1, 1, 1f), (first.get_times_completed_puzzle(), first.current_trade_in_level(), first.get_completion_ratio()));
        Assert.Empty(bonus.Paid);
        Assert.Equal((1, 0), (manager.get_current_puzzle_id(), manager.get_display_puzzle_id()));
        // P0 is already full, so another piece must not complete it again: the list still holds a
        // single event.
        first.redeem_current_puzzle_piece();
        Assert.Equal(["P0 1 False"], completed);

        manager.redeem_current_puzzle_pieces(2);
        manager.calculate_current_puzzle_piece();
        // P1 holds two of its four pieces, so two of these three finish it and the third goes to
        // P2. Choosing a piece beforehand does not use one up: 2 + 3 = 4 + 1.
        manager.redeem_current_puzzle_pieces(3);
        Assert.Equal((2, 1), (manager.get_current_puzzle_id(), manager.get_puzzle(2)!.m_number_collected));
        manager.redeem_current_puzzle_pieces(Pieces - 1);
        Assert.Equal(3, manager.get_current_puzzle_id());
        Assert.Equal((3, 1), (manager.m_puzzle_completion_achievements.get_current_amount(), manager.m_puzzle_stories_completed_achievements.get_current_amount()));

        // A reset lets the finished P0 be filled a second time. That completion pays tier 0 as the
        // level goes from 1 to 2, and the story, already counted once, is not counted again.
        manager.switch_to_puzzle(0);
        manager.reset_current_puzzle();
        manager.redeem_current_puzzle_pieces(Pieces);
        Assert.Equal([0], bonus.Paid);
        Assert.Equal(2, first.current_trade_in_level());
        Assert.Equal(1, manager.m_puzzle_stories_completed_achievements.get_current_amount());
    });

    /// <summary>
    /// An index beyond either end is brought to the nearest valid one: with six puzzles, 99 loads
    /// as 5 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(99, 5)]
    [InlineData(-3, 0)]
    public void AStoredPuzzleComesBackWithItsChosenPieceAndAnIndexInRange(int stored, int loaded) => Isolated.Run(host =>
    {
        (PuzzleManager manager, _) = Build();
        // Two pieces collected and one chosen leave one remaining, 4 - 2 - 1, which is the 1
        // expected after the reload.
        manager.redeem_current_puzzle_pieces(2);
        manager.calculate_current_puzzle_piece();
        int chosen = manager.get_current_puzzle()!.m_current_piece;
        manager.save_instance_data(0);
        Assert.Equal(1, SaveSystem.GetInt("PzlMgr::first_pzl"));

        (PuzzleManager again, _) = Build(load: false);
        // This manager was built without loading, so the chosen piece and the count can only have
        // come from what the first one saved.
        again.load_instance_data(0);
        Puzzle puzzle = again.get_current_puzzle()!;
        Assert.Equal((chosen, 2, 1), (puzzle.m_current_piece, puzzle.m_number_collected, puzzle.remaining_puzzle_pieces()));

        SaveSystem.SetInt("S0PzlMgr:cur_pzl", stored);
        (PuzzleManager clamped, _) = Build(load: false);
        clamped.load_instance_data(0);
        Assert.Equal(loaded, clamped.m_current_puzzle_index);
    });

    [Fact]
    public void DamagedStoredPiecesLoadAsAConsistentPuzzle() => Isolated.Run(host =>
    {
        // These go in before Build, which loads slot 0. The piece index 500 lies outside the four
        // pieces and becomes -1, none chosen; the rank -4 becomes level 0; the length of 2 stands,
        // giving a ratio of 2 / 4.
        SaveSystem.SetInt("S0Pzl0:len", 2);
        SaveSystem.SetInt("S0Pzl0:00", 3);
        SaveSystem.SetInt("S0Pzl0:cur_piece", 500);
        SaveSystem.SetInt("S0Pzl0:rank", -4);
        (PuzzleManager manager, _) = Build();
        Puzzle puzzle = manager.get_puzzle(0)!;
        Assert.Equal((-1, 2, 2, 0), (puzzle.m_current_piece, puzzle.m_number_collected, puzzle.remaining_puzzle_pieces(), puzzle.current_trade_in_level()));
        Assert.Equal(0.5f, puzzle.get_completion_ratio());
    });

    [Fact]
    public void BrowsingStaysInTheCurrentStoryAndComesBackToAnOpenPuzzle() => Isolated.Run(host =>
    {
        (PuzzleManager manager, _) = Build();
        // Going back from puzzle 0 wraps to puzzle 2, the last of story 1, and going forward from
        // there wraps to 0, without entering story 2.
        manager.goto_last_display_puzzle_in_story();
        Assert.Equal(2, manager.get_display_puzzle_id());
        manager.goto_next_display_puzzle_in_story();
        Assert.Equal(0, manager.get_display_puzzle_id());

        // Finishing the story moves the current puzzle on while the finished one stays on show.
        manager.redeem_current_puzzle_pieces(Pieces * 3);
        Assert.Equal((3, 2), (manager.get_current_puzzle_id(), manager.get_display_puzzle_id()));
        manager.goto_next_display_puzzle_in_story();
        Assert.Equal(3, manager.get_display_puzzle_id());

        // The puzzle left behind is complete by now, so going back keeps the current one.
        manager.switch_to_previously_selected_uncompleted_puzzle();
        Assert.Equal(3, manager.get_current_puzzle_id());

        // Browsing and switching cost no piece: a chosen piece waits for its puzzle to be current again.
        manager.redeem_current_puzzle_pieces(1);
        manager.calculate_current_puzzle_piece();
        int chosen = manager.get_current_puzzle()!.m_current_piece;
        // Puzzle 0 is complete, so it is only a detour: the switch back must find puzzle 3 with
        // its one collected piece and the same chosen piece.
        manager.switch_to_puzzle(0);
        manager.goto_next_display_puzzle_in_story();
        manager.switch_to_previously_selected_uncompleted_puzzle();
        Assert.Equal((3, chosen, 1), (manager.get_current_puzzle_id(), manager.get_current_puzzle()!.m_current_piece, manager.get_current_puzzle()!.m_number_collected));
        Assert.Equal("100%", PuzzleUIManager.percent_text(1));
        Assert.Equal("05%", PuzzleUIManager.percent_text(0.05f));
    });

    /// <summary>
    /// Call with load false when the test itself decides when, and after which stored values, the
    /// manager loads; init has run in both cases.
    /// </summary>
    private static (PuzzleManager Manager, TieredBonus Bonus) Build(bool load = true)
    {
        SceneObject root = SceneObject.Create("Puzzles");
        TieredBonus bonus = root.Child("Bonus").Add(new TieredBonus());
        SceneObject grid = root.Child("Grid");
        // The pieces are added from Piece3 down to Piece0, so their order in the grid is not their
        // numerical order.
        for (int i = Pieces - 1; i >= 0; i--)
            grid.Child("Piece" + i).Add<SpriteRenderer>();
        var manager = root.Add(new PuzzleManager { m_puzzle_parent = grid, m_empty_puzzle_material = new Material() });
        for (int id = 0; id < 6; id++)
        {
            manager.m_puzzles.Add(new SceneObject("Puzzle" + id).Add(new Puzzle
            {
                m_puzzle_id = id,
                m_story_number = (id / 3) + 1,
                m_puzzle_name = "P" + id,
                m_final_puzzle_in_story = id % 3 == 2,
                m_puzzle_to_check_for_lock = id > 0 ? manager.m_puzzles[id - 1] : null,
                m_puzzle_locked = id > 0,
                m_puzzle_completion_bonus = bonus,
                m_puzzle_material = new Material(),
            }));
        }

        // The list is reversed before init, so the tests' lookups by id hold only if the manager
        // does not rely on the order in which puzzles were added.
        manager.m_puzzles.Reverse();
        manager.init();
        if (load)
            manager.load_instance_data(0);
        return (manager, bonus);
    }
}
