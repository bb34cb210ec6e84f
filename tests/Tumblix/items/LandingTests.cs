/*
 * Plays landings, collections, saves and restores in the real "Game" scene and checks coins,
 * score, stored values and bucket contents. StartEmptyBoard launches the game, pauses spawning and
 * clears the board, so a test decides what lies in the buckets through Place and what falls
 * through Drop or create_ball. A landing is over when m_current_consumables is back at 0, and many
 * tests end by asking the spawner for inconsistencies. Anything the game should load has to be
 * stored before StartEmptyBoard runs, because loading is part of the start.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>Balls landing in the real game scene's buckets.</summary>
public sealed class LandingTests
{
    [Fact]
    public void ALandingCollectsTheItemThenPaysTheBallsPoints() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        Player player = Player.get_instance()!;
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        // Single also demands that the scene has exactly one template worth 25 coins.
        Place(spawner, spawner.m_currency_normal.Single(coins => coins.m_item_identifier == 25), 2);
        // A new item can't be collected straight away, so the ball is dropped only after this
        // wait.
        host.Seconds(1.2f);
        (int coins, int score) = (player.get_current_bonus_currency(), game.get_current_score());

        Drop(spawner, 2, score: 40);
        host.Until(() => spawner.m_current_consumables == 0, 10);

        // The landing pays into two separate counters: 25 coins from the item and 40 points from
        // the ball.
        Assert.Equal(coins + 25, player.get_current_bonus_currency());
        Assert.Equal(score + 40, game.get_current_score());
        Assert.Null(spawner.get_bucket(2)!.get_item());
        Assert.Empty(spawner.find_inconsistencies());
    });

    [Fact]
    public void CollectingEverythingMeltsSlimesWithoutTheirPenalty() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        List<BonusItemMiss.MissType> melted = [];
        game.on_miss_destroyed_event += melted.Add;
        ItemBase slime = Place(spawner, Slime(spawner), 1);
        Place(spawner, spawner.m_currency_normal[0], 3);
        host.Seconds(1.2f);
        // A score of 500 gives a slime's penalty something to take, so a wrongly applied one would
        // show.
        game.add_to_score(500, false);

        spawner.collect_all_no_miss_penalty();

        Assert.Equal([slime.Object.Get<BonusItemMiss>()!.m_miss_type], melted);
        Assert.Equal(500, game.get_current_score());
        Assert.All(spawner.m_spawning_locations, bucket => Assert.Null(bucket.get_item()));
        Assert.Empty(spawner.get_instantiated_objects());
        Assert.Empty(spawner.find_inconsistencies());
    });

    /// <summary>
    /// In both rows the ball is unaffected by slimes. With m_destroy_slime the slime melts, without
    /// it the slime stays in its bucket, and the 30 points are paid either way.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ABallSafeFromSlimesMeltsOneOnlyWithItsShieldAndStillScores(bool destroys, bool stays) => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        ItemBase slime = Place(spawner, Slime(spawner), 4);
        host.Seconds(1.2f);
        int score = game.get_current_score();

        // The ball's flags can still be set after this call, because no frame runs until the wait
        // below and the ball has not landed yet.
        TumblixBallBase ball = Drop(spawner, 4, score: 30);
        (ball.m_is_affected_by_miss, ball.m_destroy_slime) = (false, destroys);
        host.Until(() => spawner.m_current_consumables == 0, 10);

        Assert.Equal(score + 30, game.get_current_score());
        Assert.Equal(stays, spawner.get_bucket(4)!.get_item() == slime);
        Assert.Empty(spawner.find_inconsistencies());
    });

    [Fact]
    public void AnItemMayKeepTheLandingBallsPoints() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        // Place returns the copy on the board, so the flag set next touches this item and not its
        // template.
        var coins = (ItemTumblix)Place(spawner, spawner.m_currency_normal[0], 0);
        coins.m_does_let_score_display_on_collect = false;
        host.Seconds(1.2f);
        int score = game.get_current_score();

        Drop(spawner, 0, score: 40);
        // The second ball lands in an empty bucket and must still score. The total rises by 7 and
        // not 47, so only the ball that met the item loses its points.
        Drop(spawner, 4, score: 7);
        host.Until(() => spawner.m_current_consumables == 0, 10);

        Assert.Equal(score + 7, game.get_current_score());
        Assert.Empty(spawner.find_inconsistencies());
    });

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void APuzzlePieceItemPaysItsWorthEvenWithNoPieceChosen(int most) => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        int remaining = puzzles.remaining_pieces_for_current_puzzle();
        // With more pieces left than the item can give, the subtraction below can't be cut short
        // by the end of the puzzle.
        Assert.True(remaining > most);
        var template = (ItemTumblix)spawner.m_puzzle_pieces[0];
        template.m_max_puzzle_pieces_on_collect = most;
        SaveSystem.SetInt(ItemTumblix.PUZZLE_PIECES_TO_GIVE_KEY, 0);
        var piece = (ItemTumblix)Place(spawner, template, 1);
        int worth = piece.puzzle_pieces_to_give();
        Assert.InRange(worth, 1, most);

        spawner.collect_item_in_bucket(1);

        Assert.Equal(remaining - worth, puzzles.remaining_pieces_for_current_puzzle());
        // The default of -1 tells a missing key from a stored zero, so this proves that 0 really
        // is in the store after collecting.
        Assert.Equal(0, SaveSystem.GetInt(ItemTumblix.PUZZLE_PIECES_TO_GIVE_KEY, -1));
    });

    [Fact]
    public void RestingBallsAreStoredWithTheirShieldsAndOnlyShieldedOnesKeepTheirPoints() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        spawner.create_ball(1, true, 75);
        spawner.create_ball(2, false, 120);
        spawner.create_ball(4, false, 40);
        host.Seconds(0.2f);

        spawner.save_instance_data(0);

        // Each entry is bucket, shield and points. The unshielded balls lose their 120 and 40
        // points in the store, while the shielded one keeps 75.
        Assert.Equal("1:1:75,2:0:0,4:0:0,", SaveSystem.GetString(SpawnerTumblix.BUCKET_HAS_BALL_KEY));
        Assert.Equal(3, spawner.m_current_consumables);
    });

    /// <summary>
    /// The first row has one character per bucket: the 1 at index 2 becomes a shielded ball without
    /// points. In the second, the unreadable entry and buckets 9 and -1 are dropped, because only 0
    /// to 4 exist, and the negative score of -40 comes back as 0.
    /// </summary>
    [Theory]
    [InlineData("oo1o", "2:1:0,")]
    [InlineData("3:1:75,0:0:0,bad,9:0:1,-1:1:5,4:1:-40,", "3:1:75,0:0:0,4:1:0,")]
    public void StoredRestingBallsComeBackAboveTheirBuckets(string stored, string saved) => Isolated.Run(host =>
    {
        // Resting balls are read only along with a board file, which a first run would delete.
        SaveSystem.SetInt("GameBase::number_of_runs", 1);
        File.WriteAllBytes(SpawnerBase.get_board_file_path(0), [.. new[] { 1, -1, -1, -1, -1, -1 }.SelectMany(BitConverter.GetBytes)]);
        SaveSystem.SetString(SpawnerTumblix.BUCKET_HAS_BALL_KEY, stored);
        // The restored balls are still in play after the helper has cleared the board, so saving
        // again shows what was read.
        SpawnerTumblix spawner = StartEmptyBoard(host);
        host.Seconds(0.2f);
        spawner.save_instance_data(0);
        Assert.Equal(saved, SaveSystem.GetString(SpawnerTumblix.BUCKET_HAS_BALL_KEY));
    });

    [Fact]
    public void ALandedBallIsNotStoredAsResting() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        TumblixBallBase ball = Drop(spawner, 3, score: 10);
        host.Until(() => ball.get_bucket_currently_in() is not null, 5);
        // Being smaller than 0.9 shows that the ball has landed and is shrinking away. It still
        // counts as in play, which is the moment when a save could mistake it for a resting ball.
        host.Until(() => ball.Object.LocalScale.X < 0.9f, 5);

        spawner.save_instance_data(0);

        Assert.Equal("", SaveSystem.GetString(SpawnerTumblix.BUCKET_HAS_BALL_KEY));
        host.Until(() => spawner.m_current_consumables == 0, 5);
        Assert.Null(ball.m_bucket_currently_in);
    });

    [Fact]
    public void TheBoardComesBackAfterARestart()
    {
        // Both runs share this folder, which is how the second finds what the first stored.
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            // A board file is thrown away at the start of what the game counts as its first run.
            SaveSystem.SetInt("GameBase::number_of_runs", 1);
            SpawnerTumblix spawner = StartEmptyBoard(host);
            Place(spawner, spawner.m_currency_normal[^1], 0);
            Place(spawner, spawner.m_puzzle_pieces[0], 3);
            host.Seconds(0.5f);
            // The test never asks the spawner to save. Minimising and two frames give the game its
            // chance to store the board, and Preferences are then written out explicitly.
            App.SetMinimised(true);
            host.Frames(2);
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            // StartEmptyBoard would clear the very board under test, so the game is started
            // directly and the wait is for has_loaded.
            host.StartGame();
            host.Until(() => SpawnerTumblix.get_instance_tumblix()?.has_loaded() == true);
            SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
            Assert.True(spawner.get_bucket(0)!.get_item()!.is_correct_item(spawner.m_currency_normal[^1]));
            Assert.Equal(ItemBase.ItemType.ITEM_PUZZLE, spawner.get_bucket(3)!.get_item()!.m_item_type);
            Assert.Empty(spawner.find_inconsistencies());
        });
    }

    [Fact]
    public void AFlyingItemHidesWhileAnotherPanelCoversTheBoard() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        ItemBase coins = Place(spawner, spawner.m_currency_normal[0], 2);
        host.Seconds(1.2f);
        spawner.collect_item_in_bucket(2);
        // Two frames put the coins in mid-flight: already collected, but not yet at their
        // destination.
        host.Frames(2);
        GameUIManager ui = GameUIManager.get_instance()!;
        Renderer art = coins.Object.Get<Renderer>()!;

        ui.activate_panel_change_delegate(GameUIManager.PanelChange.PANEL_SHOP);
        Assert.False(art.Enabled);
        ui.activate_panel_change_delegate(GameUIManager.PanelChange.PANEL_MAIN);
        Assert.True(art.Enabled);
        // Covering the board only toggles the renderer; the flight still has to finish and destroy
        // the item.
        host.Until(() => !coins.Object.Exists(), 5);
    });

    [Fact]
    public void TenBallsInPlayRefuseAnotherButNotARestoredOne() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartEmptyBoard(host);
        GameTumblix.get_instance_tumblix()!.m_is_using_current_spawnable_consumables = false;
        // The balls start one unit apart from x = -4.5, so ten of them would reach 4.5 without
        // overlapping at one point.
        for (int i = 0; i < spawner.m_max_consumables; i++)
            Assert.NotNull(spawner.spawn_consumable(new Vector3(i - 4.5f, 11, Depth.Board), false, false, true));
        // A full board answers with null and does not throw.
        Assert.Null(spawner.spawn_consumable(new Vector3(0, 11, Depth.Board), false, false, true));

        // A restored ball bypasses the limit, since refusing it would lose a ball the player
        // already had; the count therefore ends one above the maximum.
        spawner.create_ball(0, false, 0);

        Assert.Equal(spawner.m_max_consumables + 1, spawner.m_current_consumables);
    });

    private static SpawnerTumblix StartEmptyBoard(TestHost host)
    {
        host.StartGame();
        // The spawner can exist before its ball pool does, and dropping balls needs the pool, so
        // the wait covers both.
        host.Until(() => Scenes.Current == "Game" && SpawnerTumblix.get_instance_tumblix()?.get_ball_pool() is not null);
        host.Seconds(0.5f);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        // Spawning is paused before the board is cleared, so that nothing new fills a bucket
        // afterwards.
        spawner.pause_spawning(true);
        spawner.destroy_all(true, true, true, true);
        return spawner;
    }

    /// <summary>
    /// Goes straight to create_object, so it works while spawning is paused. The chosen bucket
    /// supplies the parent, and the displacement is relative to it.
    /// </summary>
    private static ItemBase Place(SpawnerTumblix spawner, ItemBase template, int bucket) =>
        spawner.create_object(template, spawner.m_spawning_displacement, spawner.get_item_spawn_parent(bucket), true)!;

    private static ItemBase Slime(SpawnerTumblix spawner) => spawner.m_special_items.First(item => item.Object.Get<BonusItemMiss>() is not null);

    /// <summary>
    /// The ball starts one unit above the bucket and gets its score before the next frame, and so
    /// before it can land. The null-forgiving mark relies on the board being below its ball limit.
    /// </summary>
    private static TumblixBallBase Drop(SpawnerTumblix spawner, int bucket, int score)
    {
        Vector3 above = spawner.get_bucket(bucket)!.Object.Position + new Vector3(0, 1, 0);
        TumblixBallBase ball = spawner.spawn_consumable(above, false, true, true)!;
        ball.set_ball_score(score);
        return ball;
    }
}
