/*
 * Checks the player's stock of balls, coins, experience and levels, together with the events and
 * saved values each change produces. NewPlayer sets up a player with a chosen stock, and Row
 * builds the level table that decides costs and rewards. Several tests write what they hear into
 * one list, so the order and number of events are checked along with their values.
 */
namespace Tumblix.Tests;

public class PlayerTests
{
    [Fact]
    public void BallsStopAtTheLimitAndAtZero() => Isolated.Run(host =>
    {
        Player player = NewPlayer(balls: 28, limit: 30);
        List<int> gained = [];
        int ran_out = 0;
        player.on_balls_gained_event += gained.Add;
        player.on_last_consumable_used_event += () => ran_out++;

        // Only 2 of the 5 balls fit below the limit of 30. The second call adds nothing and
        // returns false but still reports a gain of 0, while the third raises no event.
        Assert.True(player.increment_current_consumable(5, true, true));
        Assert.False(player.increment_current_consumable(5, true, true));
        Assert.False(player.increment_current_consumable(0, false, true));
        Assert.Equal([2, 0], gained);
        Assert.Equal(30, player.get_current_consumable_count());

        // Using 31 of 30 balls stops at 0. Using one more from an empty stock raises the event
        // again, hence the count of 2.
        player.decrement_current_consumable(31);
        player.decrement_current_consumable(1);
        Assert.Equal((0, 2), (player.get_current_consumable_count(), ran_out));
        Assert.Equal(1, SaveSystem.GetInt("HasRunOutOfConsumables::"));
        Assert.Equal(0, SaveSystem.GetInt("scene0::m_current_consumable_count", -1));
    });

    [Fact]
    public void SpendingMoreThanIsHeldChangesNothing() => Isolated.Run(host =>
    {
        Player player = NewPlayer(balls: 0, limit: 30);
        List<string> heard = [];
        player.on_coins_spent_event += amount => heard.Add($"spent {amount}");
        player.on_bonus_currency_gained_event += (amount, counts) => heard.Add($"gained {amount} {counts}");

        // The player starts with 30 coins, so spending 50 is refused as a whole and raises no
        // event. Adding 15 makes 45, which the later spending takes to exactly 0.
        Assert.False(player.change_current_bonus_currency(-50, false, true, false));
        Assert.True(player.change_current_bonus_currency(15, false, false, false));
        player.actually_spend_bonus_amount(45);
        Assert.False(player.change_current_premium_currency(-1, false));
        Assert.Equal(["gained 15 False", "spent 45"], heard);
        Assert.Equal((0, 0), (player.get_current_bonus_currency(), SaveSystem.GetInt("Player::bonus_currency", -1)));
    });

    [Fact]
    public void ThreeLevelsAtOnceGrantThreeRewardsThenOneGainAndOneExperienceEvent() => Isolated.Run(host =>
    {
        Player player = NewPlayer(balls: 0, limit: 30);
        LevelManager levels = player.m_level_manager!;
        // 65 experience pays 10, 20 and 30 for three levels and leaves 5 of the 40 needed at level
        // 4. The first three rows are granted: 5 coins on top of the starting 30, 3 balls, and 2
        // more on the limit. The fourth row is not reached.
        levels.m_level_up_info =
        [
            Row(10, LevelManager.LevelUpRewards.CURRENCY, 5),
            Row(20, LevelManager.LevelUpRewards.CONSUMABLES, 3),
            Row(30, LevelManager.LevelUpRewards.MAX_CONSUMABLES, 2),
            Row(40, LevelManager.LevelUpRewards.PREMIUM_CURRENCY, 1),
        ];
        List<string> heard = [];
        player.on_level_changed_event += (level, xp) => heard.Add($"level {level} {xp}");
        player.on_level_gained_event += level => heard.Add($"gained {level}");
        player.on_exp_gained_event += (level, gained, current, to_next) => heard.Add($"xp {level} {gained} {current} {to_next}");

        player.gain_xp(65, false);

        // Each level raises its own change event with the experience it cost, but the gain and the
        // experience total are told once, after the last level.
        Assert.Equal(["level 2 10", "level 3 20", "level 4 30", "gained 4", "xp 4 65 5 40"], heard);
        Assert.Equal(
            (30 + 5, 3, 32),
            (player.get_current_bonus_currency(), player.get_current_consumable_count(), player.get_max_consumable_limit()));
        Assert.Equal(4, SaveSystem.GetInt("scene0::m_current_level"));
    });

    [Fact]
    public void AGainOfExperienceFromALevelRewardIsRefused() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        Player player = NewPlayer(balls: 0, limit: 30);
        player.m_level_manager!.m_level_up_info =
            [Row(10, LevelManager.LevelUpRewards.CURRENCY, 5), Row(10, LevelManager.LevelUpRewards.CURRENCY, 5)];
        // The coins of the level reward raise this event while gain_xp is still running, so the
        // call inside comes back into the same method. It is logged and dropped, or the 100 would
        // raise further levels in the middle of the first.
        player.on_bonus_currency_gained_event += (_, _) => player.gain_xp(100, false);

        player.gain_xp(10, false);

        Assert.Equal(2, player.get_current_level());
        Assert.Contains("gain_xp called while guard was active", log.Take());
        // Shows that the guard is released after the outer call: these 3 points count.
        player.gain_xp(3, false);
        Assert.Equal(3, player.get_current_xp());
    });

    [Fact]
    public void StoredValuesOutOfRangeLoadAsAPlayableState() => Isolated.Run(host =>
    {
        SaveSystem.SetInt("scene0::m_current_consumable_count", -12);
        SaveSystem.SetInt("Player::bonus_currency", -3);
        SaveSystem.SetInt("scene0::m_current_level", 0);
        SaveSystem.SetFloat("scene0::m_current_xp", float.NaN);
        SaveSystem.SetInt("scene0::max_consumables", 10);
        SaveSystem.SetInt("scene0::bonus_xp", 25);

        // Not loaded yet, because loading already spends the stored bonus experience and needs the
        // table below for it.
        Player player = NewPlayer(balls: 40, limit: 30, load: false);
        // A reward that leaves the balls, coins and limit checked below untouched, so these show
        // only what loading did.
        const LevelManager.LevelUpRewards Nothing = LevelManager.LevelUpRewards.SPAWN_A_PUZZLE_PIECE;
        player.m_level_manager!.m_level_up_info = [Row(10, Nothing, 1), Row(20, Nothing, 1)];
        player.load_instance_data(0);

        Assert.Equal(
            (0, 0, 30),
            (player.get_current_consumable_count(), player.get_current_bonus_currency(), player.get_max_consumable_limit()));
        // Level 0 loads as 1 and the NaN as 0. The 25 bonus points then pay 10 for level 2 and
        // leave 15, short of the 20 needed there.
        Assert.Equal((2, 15f), (player.get_current_level(), player.get_current_xp()));
        // Cleared once paid, so that the next load does not grant it again.
        Assert.Equal(0, SaveSystem.GetInt("scene0::bonus_xp", -1));

        // The welcome screen reads the stock from the store and through the offline regeneration before any save.
        Assert.Equal((0, 30), (SaveSystem.GetInt("scene0::m_current_consumable_count"), SaveSystem.GetInt("scene0::max_consumables")));
        Assert.Equal(0, GameBase.regen_consumables(player, 0, out _));
    });

    /// <summary>
    /// Covers counting up and down, small and large amounts, and a start near the top of the int
    /// range. Each pair is run in both directions.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(10, 3)]
    [InlineData(1_048_000, 2_000_000)]
    [InlineData(2_000_000_000, 5)]
    public void ShownCoinsCountToTheRealValueAndStop(int from, int to) => Isolated.Run(host =>
    {
        Player player = NewPlayer(balls: 0, limit: 30);
        player.m_bonus_currency = player.m_starting_bonus_currency_amounts = from;
        // The shown value starts level with the real one, so the count has the whole distance to
        // cover once the real value is changed.
        player.m_bonus_display_currency = from;
        player.m_bonus_currency = to;
        player.update_bonus_currency_display();
        host.Seconds(10);
        Assert.Equal(to, player.get_current_bonus_display_currency());
        player.m_bonus_currency = from;
        player.update_bonus_currency_display();
        host.Seconds(10);
        Assert.Equal(from, player.get_current_bonus_display_currency());
    });

    /// <summary>
    /// At one point per level, 2 points reach level 3 and do not set the mark; the third reaches
    /// level 4 and does.
    /// </summary>
    [Fact]
    public void ALevelAboveThreeMarksTheOfferwallOnce() => Isolated.Run(host =>
    {
        Player player = NewPlayer(balls: 0, limit: 30);
        player.m_level_manager!.m_level_up_info =
            [.. Enumerable.Range(0, 6).Select(_ => Row(1, LevelManager.LevelUpRewards.CURRENCY, 0))];
        player.gain_xp(2, false);
        Assert.False(SaveSystem.GetBool("tapjoy_level_complete"));
        player.gain_xp(1, false);
        Assert.True(SaveSystem.GetBool("tapjoy_level_complete"));
        // The mark is wiped by hand and level 5 does not bring it back, so it belongs to the step
        // to level 4 and not to each later level.
        SaveSystem.SetBool("tapjoy_level_complete", false);
        player.gain_xp(1, false);
        Assert.False(SaveSystem.GetBool("tapjoy_level_complete"));
    });

    /// <summary>
    /// The stock and limit are set after init and before the load. With nothing stored, the load
    /// keeps them, so tests can rely on the numbers they pass in. Pass false to plant a level table
    /// or other values before loading.
    /// </summary>
    internal static Player NewPlayer(int balls, int limit, bool load = true)
    {
        SceneObject holder = SceneObject.Create("Game");
        LevelManager levels = holder.Add<LevelManager>();
        Player player = holder.Add<Player>();
        player.init(null, levels, null);
        (player.m_current_consumables_count, player.m_consumable_limit) = (balls, limit);
        player.m_current_consumable_display_count = balls;
        if (load)
            player.load_instance_data(0);
        return player;
    }

    /// <summary>
    /// Experience is what it costs to leave the level this row stands for, and the reward is paid
    /// at that moment.
    /// </summary>
    internal static LevelManager.LevelUpInfo Row(float xp, LevelManager.LevelUpRewards reward, int amount) =>
        new() { xp_to_next_level = xp, level_reward_bonus = reward, amount_gained_if_applicable = amount };
}
