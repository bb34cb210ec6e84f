/*
 * Exercises bonuses that act on the world as soon as activate_bonus_logic runs: the spill row,
 * gravity, rapid fire, shields and the multiplier. Calling the logic directly leaves out
 * activate_bonus. Several of these change state that others share, such as Physics.Gravity or the
 * game's drop pool flag, so the tests look at what happens when two overlap and whether the old
 * state returns.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class InstantBonusTests
{
    /// <summary>
    /// Each ball sits at centre - spacing * count / 2 + index * spacing. For three balls around 0.5
    /// with a spacing of 1.2, the first is at 0.5 - 1.8 = -1.3 and the last at -1.3 + 2.4 = 1.1, so
    /// the middle one lands at -0.1 and not at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -0.1f)]
    [InlineData(3, 0, -1.3f)]
    [InlineData(3, 2, 1.1f)]
    public void TheSpillRowSitsHalfASpacingLeftOfItsCentre(int count, int index, float x) =>
        Assert.Equal(x, BonusItemBallSpill.row_x(0.5f, 1.2f, count, index), 4);

    [Fact]
    public void AntiGravityTakesGravityAwayOnceAndGivesItBack() => Isolated.Run(host =>
    {
        SceneObject stage = Stage.Show();
        Vector3 gravity = Physics.Gravity;
        var first = stage.Child("AntiGravity").Add(new BonusItemAntiGrav { m_anti_grav_duration = 1 });
        var second = stage.Child("AntiGravity2").Add(new BonusItemAntiGrav { m_anti_grav_duration = 1 });

        first.activate_bonus_logic();
        second.activate_bonus_logic();
        Assert.Equal(Vector3.Zero, Physics.Gravity);
        // The two durations of one second add up in a shared timer, so the second use prolongs the
        // effect instead of restarting it.
        Assert.Equal(2, BonusItemAntiGrav.s_anti_grav_timer);
        host.Seconds(1.5f);
        Assert.False(second.Object.Exists());
        Assert.Equal(Vector3.Zero, Physics.Gravity);

        // Brings the total to 2.1 seconds, just past the shared 2. The first bonus outlives the
        // second and is gone once gravity is back.
        host.Seconds(0.6f);
        Assert.Equal(gravity, Physics.Gravity);
        Assert.False(first.Object.Exists());
    });

    [Fact]
    public void ASpillDuringRapidFireLeavesTheDropPoolLifted() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        GameTumblix game = SceneObject.Create("Game").Add(new GameTumblix());
        var rapid = rig.Stage.Child("RapidFire").Add(new BonusItemRapidFire { m_rapid_fire_duration = 1 });
        rapid.activate_bonus_logic();
        Assert.False(game.m_is_using_current_spawnable_consumables);

        // The spill must not switch the drop pool back on when it finishes its work, because rapid
        // fire still needs it off until its own second is over.
        rig.Stage.Child("Spill").Add(PowerTemplates.BallSpillBonus(premium: 0)).activate_bonus_logic();
        Assert.False(game.m_is_using_current_spawnable_consumables);

        host.Seconds(1.1f);
        Assert.True(game.m_is_using_current_spawnable_consumables);
    });

    [Fact]
    public void AShieldBonusProtectsOnlyAsManyBallsAsItHasShields() => Isolated.Run(host =>
    {
        SceneObject stage = Stage.Show();
        var shield = stage.Child("Shield").Add(new BonusItemShield { m_number_of_shields_to_add = 3, m_shield_prefab = BallTemplates.ShieldTemplate });
        shield.activate_bonus_logic();
        // Pretends that two of the three shields are used, so the next activation shows that
        // shields are added to the rest: 1 + 3 = 4.
        shield.m_remaining_shields = 1;
        shield.activate_bonus_logic();
        Assert.Equal(4, shield.m_remaining_shields);

        // One ball more than there are shields: the first four become immune to a miss, and the
        // fifth stays affected and gets no shield object.
        TumblixBallBase[] balls = [.. Enumerable.Range(0, 5).Select(i => stage.Child("Ball" + i).Add(new TumblixBallBase()))];
        foreach (TumblixBallBase ball in balls)
            shield.add_shield_to_ball(ball);
        Assert.Equal([false, false, false, false, true], balls.Select(ball => ball.m_is_affected_by_miss));
        Assert.Equal(4, balls.Count(ball => ball.Object.Children.Any(child => child.Name.Contains("Shield"))));

        // With no shields left the bonus ends within two frames, but its object stays so that it
        // can be activated again.
        host.Frames(2);
        Assert.False(shield.m_bonus_active);
        Assert.True(shield.Object.Exists());
    });

    [Fact]
    public void MultiplierBonusesAddToTheMultiplier() => Isolated.Run(host =>
    {
        GameTumblix game = SceneObject.Create("Game").Add(new GameTumblix());
        SceneObject stage = Stage.Show();
        var plain = stage.Child("Plus1").Add(new BonusItemMultiplierBonus());
        plain.activate_bonus_logic();
        stage.Child("Plus15").Add(new BonusItemBonusBonus()).activate_bonus_logic();
        Assert.Equal(3.5f, game.m_current_score_multiplier);
        Assert.Equal("1", plain.get_trade_in_text(3));
    });
}
