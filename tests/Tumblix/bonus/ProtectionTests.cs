/*
 * Checks the bonuses that protect a score or multiplier: the limit they put on GameTumblix when
 * activated, and its return to the old value once their time is up. A test creates the game with
 * NewGame, adds a bonus to a stage child, calls activate_bonus_logic and lets the host move time
 * on. The game must exist first, because the bonus is not handed one and has to find it.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class ProtectionTests
{
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(4, 4)]
    public void AMultiplierLockHoldsTheMultiplierItFoundButNeverBelowOne(float multiplier, float minimum) => Isolated.Run(host =>
    {
        GameTumblix game = NewGame();
        game.m_current_score_multiplier = multiplier;
        var lockPower = Stage.Show().Child("Lock").Add(new BonusItemMultiplierLock { m_duration = 1 });

        // The floor is the larger of the current multiplier and 1, so 0.5 gives 1 and 4 gives 4.
        lockPower.activate_bonus_logic();
        Assert.Equal(minimum, game.m_minimum_score_multiplier);
        host.Seconds(1.1f);
        Assert.False(lockPower.m_bonus_active);
        Assert.Equal(1, game.m_minimum_score_multiplier);
    });

    [Fact]
    public void AScoreLockHoldsTheWholeScoreAndSurvivesARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            GameTumblix game = NewGame();
            game.m_current_score = 5000.9f;
            var lockPower = Stage.Show().Child("Lock").Add(new BonusItemScoreLock());
            lockPower.activate_bonus_logic();
            Assert.Equal(5000, game.m_minimum_score);
            host.Seconds(1);
            lockPower.save_instance_data(1);
            Preferences.Save();
        });
        // This run shares only the folder with the first one, so the floor of 5000 can come from
        // nothing but the saved data.
        Isolated.Run(folder, host =>
        {
            GameTumblix game = NewGame();
            var lockPower = Stage.Show().Child("Lock").Add(new BonusItemScoreLock());
            lockPower.load_instance_data(1);
            Assert.True(lockPower.m_bonus_active);
            Assert.InRange(lockPower.get_remaining_time(), 178, 179.1f);
            Assert.Equal(5000, game.m_minimum_score);

            lockPower.m_timer = 0.01f;
            host.Frames(2);
            Assert.Equal(0, game.m_minimum_score);
        });
    }

    /// <summary>
    /// The part kept is 1 minus the reduction, held between 0 and 1: 0.25 leaves 0.75, 1.5 would
    /// give -0.5 and becomes 0, and -0.2 would give 1.2 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1.5f, 0)]
    [InlineData(-0.2f, 1)]
    public void ASlimeReductionKeepsMoreOfTheScoreForAWhile(float reduction, float kept) => Isolated.Run(host =>
    {
        GameTumblix game = NewGame();
        float before = game.m_score_to_keep_after_a_miss;
        var guard = Stage.Show().Child("Guard").Add(new BonusItemGreenSlimeReduction { m_total_score_reduction = reduction, m_duration = 1 });

        guard.activate_bonus_logic();
        Assert.Equal(kept, game.m_score_to_keep_after_a_miss);
        host.Seconds(1.1f);
        Assert.Equal(before, game.m_score_to_keep_after_a_miss);
    });

    [Fact]
    public void BoardTimeStandsStillOnOtherPanels() => Isolated.Run(host =>
    {
        GameTumblix game = NewGame();
        var guard = Stage.Show().Child("Guard").Add(new BonusItemPurpleSlimeReduction { m_duration = 5 });
        game.init(1);
        guard.activate_bonus_logic();
        host.Seconds(2);
        Assert.Equal(5, guard.get_remaining_time());
    });

    private static GameTumblix NewGame() => SceneObject.Create("Game").Add(new GameTumblix());
}
