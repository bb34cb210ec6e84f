/*
 * Drives GameTumblix and its player directly, mostly without the full scene, through ball
 * regeneration, scoring, saving, the item queue and the rules for slimes. NewGame builds the small
 * object they share, and the tests call update themselves or let the host run time. Saved values
 * are planted in SaveSystem before the load or regeneration that reads them, and read back
 * afterwards to see what was stored.
 */
namespace Tumblix.Tests;

public class GameStateTests
{
    [Fact]
    public void ABallComesBackEveryMinuteUpToTheLimit() => Isolated.Run(host =>
    {
        (GameTumblix game, Player player) = NewGame();
        // Two balls short of the limit of 30. The loop makes 10,830 updates, three minutes at 60 a
        // second plus half a second, so the third minute has no ball left to give and the timer
        // stands at its full 60.
        player.m_current_consumables_count = 28;
        for (int i = 0; i < 3 * 60 * 60 + 30; i++)
            game.update(player, null);
        Assert.Equal(30, player.get_current_consumable_count());
        Assert.Equal(60, game.get_consumable_timer_int());

        // With time almost stopped, an update must leave the timer exactly where it was.
        Time.Scale = 0.005f;
        float before = game.get_consumable_timer();
        game.update(player, null);
        Assert.Equal(before, game.get_consumable_timer());
    });

    /// <summary>
    /// One ball comes back per 900 seconds away, so 1,800 seconds give 2. The last number is the
    /// count before the limit is applied: at 30 of 30 it is still 2, and forty years give
    /// 1,261,440,000 / 900 = 1,401,600. A clock that went backwards gives 0.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 20, 22, 2)]
    [InlineData(30 * 60, 30, 30, 2)]
    [InlineData(-3600, 20, 20, 0)]
    [InlineData(40.0 * 365 * 24 * 3600, 20, 30, 1_401_600)]
    public void BallsComeBackForTheTimeAway(double away, int stored, int expected, int regenerated) => Isolated.Run(host =>
    {
        // The log-off time must be stored before the clock moves, because the time away is the
        // difference between the two.
        Player.set_log_off_time(0);
        SaveSystem.SetInt("scene0::m_current_consumable_count", stored);
        SaveSystem.SetInt("scene0::max_consumables", 30);
        host.Clock.UtcNow += TimeSpan.FromSeconds(away);

        Assert.Equal(expected, GameBase.regen_consumables(null, 0, out int regened));
        Assert.Equal(regenerated, regened);
        Assert.Equal(expected, SaveSystem.GetInt("scene0::m_current_consumable_count"));
        // A second call returns the same stock, so time away is paid only once: 20 becomes 22 and
        // not 24.
        Assert.Equal(0, GameBase.regen_consumables(null, 0, out _) - expected);
    });

    [Fact]
    public void ADamagedLogOffTimeCountsAsNoTimeAway() => Isolated.Run(host =>
    {
        // The log-off time is kept as two integers. This pair must give no balls, where a huge
        // time away would fill the stock to 30.
        SaveSystem.SetInt("scene0::last_logoff_top", int.MaxValue);
        SaveSystem.SetInt("scene0::last_logoff_bot", -1);
        SaveSystem.SetInt("scene0::m_current_consumable_count", 3);
        SaveSystem.SetInt("scene0::max_consumables", 30);
        Assert.Equal(3, GameBase.regen_consumables(null, 0, out int regened));
        Assert.Equal(0, regened);
    });

    /// <summary>
    /// The number in memory stays at 1 for the current session, while the store already holds 2 for
    /// the next one.
    /// </summary>
    [Fact]
    public void TheRunCounterKeepsOneAndStoresTwo() => Isolated.Run(host =>
    {
        (GameTumblix game, _) = NewGame();
        Assert.True(game.is_first_run());
        game.increment_number_of_runs();
        Assert.Equal((1, 2), (game.get_number_of_runs(), SaveSystem.GetInt("GameBase::number_of_runs")));
    });

    [Fact]
    public void ThreeBallsMakeOneRecordAndTheFirstCutReportsIt() => Isolated.Run(host =>
    {
        (GameTumblix game, _) = NewGame();
        // The list keeps the order of the events as well as their number: the new record is told
        // once, ahead of the first score, and each later gain reports only the running total 150,
        // then 175.
        List<string> heard = [];
        game.on_new_high_score_event += () => heard.Add("new");
        game.on_high_score_gained_event += score => heard.Add($"high {score}");
        foreach (int points in new[] { 100, 50, 25 })
            game.add_to_score(points, false);

        Assert.Equal((175, 175), (game.get_current_score(), game.get_high_score()));
        Assert.Equal(["new", "high 100", "high 150", "high 175"], heard);
        game.reset_score();
        // A reset halves the score and drops the fraction, 175 to 87, and the score no longer
        // counts as a new record.
        Assert.Equal((87, false), (game.get_current_score(), game.is_new_high_score()));
        // The minimum is a floor: the score of 87 is lifted to 100 by the second reset instead of
        // being halved again.
        game.set_minimum_score(100);
        game.reset_score();
        Assert.Equal(100, game.get_current_score());
        Assert.Equal(2, game.m_times_score_reset);

        // The gain is added to the starting multiplier of 1, giving 2.4. The reset ends at the
        // minimum of 1.25, and the highest multiplier keeps the 2.4.
        game.add_to_score_multiplier(1.4f, false);
        game.set_minimum_score_multiplier(1.25f);
        game.reset_multiplier();
        Assert.Equal((1.25f, 2.4f), (game.get_current_score_multiplier(), game.m_high_multiplier));
    });

    /// <summary>
    /// Digits are cut and not rounded, so 4,567,000,000 shows 4.56B. Shortening starts at exactly
    /// one million, and the largest scores stop at 99999.99D.
    /// </summary>
    [Theory]
    [InlineData(999_999f, "999999")]
    [InlineData(1_000_000f, "1.00M")]
    [InlineData(1_234_567f, "1.23M")]
    [InlineData(4_567_000_000f, "4.56B")]
    [InlineData(1e38f, "99999.99D")]
    public void LargeScoresAreShortened(float score, string text) =>
        Assert.Equal(text, GameTumblix.shorten_score(score));

    [Fact]
    public void TheShownScoreReachesLargeScoresAndTheRecordPopUpIsDue() => Isolated.Run(host =>
    {
        (GameTumblix game, _) = NewGame();
        game.add_to_score(3_000_000, true);
        host.Seconds(10);
        // A tiny gain on a large score must still arrive in the counter. The text stays at 3.00M,
        // so the raw value is checked too; a float has steps of 0.25 at this size and holds
        // 3,000,002 exactly.
        game.add_to_score(2, true);
        host.Seconds(1);
        Assert.Equal("3.00M", game.get_current_display_score());
        Assert.Equal(3_000_002f, game.m_display_score);
        Assert.True(game.m_high_score_popped_up);
    });

    [Fact]
    public void TheStateIsSavedOnlyOnceLoadedAndComesBackWithItsRecord() => Isolated.Run(host =>
    {
        (GameTumblix game, _) = NewGame(load: false);
        game.add_to_score(40, false);
        // A marker that the game would never score. It must survive the save, because a game that
        // has not loaded yet would otherwise overwrite good data with its empty state.
        SaveSystem.SetFloat("GT:score", -5);
        game.save_instance_data(0);
        Assert.Equal(-5f, SaveSystem.GetFloat("GT:score"));

        SaveSystem.SetFloat("GT:score", 120);
        SaveSystem.SetFloat("GT:hi_score", 120);
        // An infinite multiplier must load as 1, or it would spoil every score multiplied by it.
        SaveSystem.SetFloat("GT:score_mult", float.PositiveInfinity);
        SaveSystem.SetInt("GT:num_to_spawn", 2);
        SaveSystem.SetInt("GT:to_spawn_0_type", (int)ItemBase.ItemType.ITEM_BONUS);
        SaveSystem.SetInt("GT:to_spawn_1_type", (int)ItemBase.ItemType.ITEM_PRIZE);
        game.load_instance_data(0);
        Assert.Equal((120f, 1f, true), (game.m_display_score, game.m_current_score_multiplier, game.is_new_high_score()));
        // Loading takes the queued items out of the store by setting their count to 0. The items
        // live on in the game's queue, and the next save writes the count of 2 back.
        Assert.Equal(0, SaveSystem.GetInt("GT:num_to_spawn", -1));
        Assert.True(game.is_item_in_queue(new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_PRIZE, 0, 0, block_type: true)));

        game.save_instance_data(0);
        Assert.Equal((120f, 2), (SaveSystem.GetFloat("GT:score"), SaveSystem.GetInt("GT:num_to_spawn")));
    });

    [Fact]
    public void TheQueueRefusesNothingAndDuplicates() => Isolated.Run(host =>
    {
        (GameTumblix game, _) = NewGame();
        var coin = new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_CURRENCY, -1, 2);
        // The second argument lets duplicates in, yet null and an empty description are refused
        // even with it set.
        Assert.False(game.add_item_to_next_item_queue(null, true));
        Assert.False(game.add_item_to_next_item_queue(new ItemBase.ItemDescription(), true));
        Assert.True(game.add_item_to_next_item_queue(coin, false));
        // A separate object with equal values, so the refusal rests on comparing contents and not
        // references.
        var same_coin = new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_CURRENCY, -1, 2);
        Assert.False(game.add_item_to_next_item_queue(same_coin, false));
        Assert.True(game.add_item_to_next_item_queue(coin, true));
    });

    [Fact]
    public void ABurstOfFiveEmptiesTheDropPool() => Isolated.Run(host =>
    {
        (GameTumblix game, _) = NewGame();
        // Five drops use up the whole pool and set the wait for its refill to two seconds.
        for (int i = 0; i < 5; i++)
            game.decrement_spawnable_consumable(null);
        Assert.False(game.can_spawn_consumable());
        Assert.Equal((0, 2f), (game.get_spawnable_consumables(), game.m_spawn_regen_time));

        // With the pool switched off, drops no longer count against it, so nine more leave
        // spawning possible.
        game.set_using_current_spawnable_consumables(false);
        for (int i = 0; i < 9; i++)
            game.decrement_spawnable_consumable(null);
        Assert.True(game.can_spawn_consumable());
    });

    [Fact]
    public void AQueuedPrizeThatIsRefusedNoLongerCountsAsForced() => Isolated.Run(host =>
    {
        (GameTumblix game, Player player) = NewGame();
        SpawnerTumblix spawner = game.Object.Add<SpawnerTumblix>();
        spawner.init(null);
        spawner.m_max_num_of_spawns = 5;
        // Created before the updates so that it catches the message logged when the spawner turns
        // the prize down.
        var log = new LoggedMessages();
        game.forced_spawned_prize_item();
        // The prize is both marked as forced and put in the queue. After the refusal neither may
        // remain, or the game would go on waiting for a prize that cannot come.
        game.add_item_to_next_item_queue(new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_PRIZE, 4, 2), false);

        // 3,660 updates, which is 61 seconds at 60 a second.
        for (int frame = 0; frame < 61 * 60; frame++)
            game.update(player, null, spawner, null);

        Assert.Contains(log.Take(), line => line.StartsWith("Item not found", StringComparison.Ordinal));
        Assert.False(game.is_prize_item_forced());
        Assert.False(game.is_item_in_queue(new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_PRIZE, 4, 2)));
    });

    /// <summary>
    /// A score slime needs ten balls since the last one and a score close enough to the record: 80
    /// of 100 is enough, 70 is not. A multiplier slime has its own count of ten balls and needs a
    /// multiplier above 1, so the last row, with 9 balls, gets only the score slime.
    /// </summary>
    [Theory]
    [InlineData(100, 70, 10, 10, 1, false, false)]
    [InlineData(100, 80, 10, 10, 1, false, true)]
    [InlineData(100, 80, 9, 10, 1, false, false)]
    [InlineData(100, 80, 10, 10, 1.5f, true, true)]
    [InlineData(100, 80, 10, 9, 1.5f, false, true)]
    public void SlimesWaitForBallsAndForSomethingToCut(
        int high, int score, int balls_since_score, int balls_since_multiplier, float multiplier,
        bool multiplier_slime, bool score_slime) =>
        Isolated.Run(host =>
        {
            (GameTumblix game, _) = NewGame();
            (game.m_high_score, game.m_current_score, game.m_current_score_multiplier) = (high, score, multiplier);
            game.m_balls_dropped_since_score_miss_spawn = balls_since_score;
            game.m_balls_dropped_since_multiplier_miss_spawn = balls_since_multiplier;
            Assert.Equal((multiplier_slime, score_slime), (game.can_spawn_multiplier_miss(), game.can_spawn_score_miss()));

            // Collecting a score slime restarts the score count alone, and no slime of either kind
            // may follow straight away.
            game.miss_collected(BonusItemMiss.MissType.RESET_SCORE, score, multiplier);
            Assert.Equal(
                (0, balls_since_multiplier, false),
                (game.m_balls_dropped_since_score_miss_spawn, game.m_balls_dropped_since_multiplier_miss_spawn,
                    game.can_spawn_misses()));
            // Destroying a slime, even one that resets both, leaves the multiplier count as it
            // was.
            game.miss_destroyed(BonusItemMiss.MissType.RESET_BOTH);
            Assert.Equal(balls_since_multiplier, game.m_balls_dropped_since_multiplier_miss_spawn);
        });

    /// <summary>
    /// Puts the game, player and level manager on one object. They must all exist before init,
    /// since the player is handed the other two. With load set to false the game stays in its
    /// unloaded state, in which it refuses to save.
    /// </summary>
    internal static (GameTumblix Game, Player Player) NewGame(bool load = true)
    {
        SceneObject holder = SceneObject.Create("Game");
        GameTumblix game = holder.Add<GameTumblix>();
        Player player = holder.Add<Player>();
        holder.Add<LevelManager>();
        game.init(0, null, null, null);
        player.init(null, LevelManager.get_instance(), game);
        if (load)
        {
            game.load_instance_data(0);
            player.load_instance_data(0);
        }

        return (game, player);
    }
}
