/*
 * Drives the launcher of the real game through queued touches and reads the outcome from the balls
 * in play, the player's stock and the launcher's events. Each test gets its own Isolated host and
 * calls BoardGame.Start, which closes the tutorial so that touches reach the board; saved or debug
 * settings are written before that call. Short touches go through host.Tap, while BoardGame.Pull
 * leaves the finger down, so the test itself has to queue the release.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public sealed class LauncherTests
{
    [Fact]
    public void TapsInTheZoneDropBallsAndARepeatedTapSpreadsOut() => Isolated.Run(host =>
    {
        TumblixManager launcher = BoardGame.Start(host);
        int drops = 0;
        launcher.on_ball_dropped_event += () => drops++;
        int stock = Player.get_instance()!.get_current_consumable_count();

        // Each ball gets out of the way before the next comes, so that only the launcher moves them sideways.
        float[] xs = [.. ((float[])[1, 1.05f, 3]).Select(x => DropAt(host, x))];

        Assert.Equal(3, drops);
        Assert.Equal(stock - 3, Player.get_instance()!.get_current_consumable_count());
        Assert.Equal(1, xs[0], 0.05f);
        // The second tap is 0.05 from the first, so its ball has to be shifted: by at least 0.001,
        // which proves a shift happened, and by at most 0.55. The third tap is 2 units from the
        // first and must drop where it was made.
        Assert.InRange(MathF.Abs(xs[1] - 1.05f), 0.001f, 0.55f);
        Assert.Equal(3, xs[2], 0.05f);
    });

    /// <summary>
    /// Finds the new ball as the one missing from the list taken before the tap; Single fails if
    /// the tap made none or several. The position is read before the one-second wait, because pegs
    /// may push the ball sideways during it.
    /// </summary>
    private static float DropAt(TestHost host, float x)
    {
        List<TumblixBallBase> before = BoardGame.BallsInPlay();
        host.Tap(Stage.Pixel(x, 10.5f));
        TumblixBallBase ball = BoardGame.BallsInPlay().Except(before).Single();
        float dropped = ball.Object.Position.X;
        host.Seconds(1);
        return dropped;
    }

    [Fact]
    public void ATapBelowTheZoneMakesABubbleAndBesideItNothing() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        int stock = Player.get_instance()!.get_current_consumable_count();
        host.Tap(Stage.Pixel(8.2f, 10.5f));
        Assert.Empty(BoardGame.BallsInPlay());

        // Two taps below the zone leave one bubble, at the place of the second. The stock is
        // unchanged after all three taps, so bubbles cost no ball.
        host.Tap(Stage.Pixel(2, 1));
        host.Tap(Stage.Pixel(-2, -3));
        host.Frames(2);
        BumpetSpecialBubble bubble = Assert.Single(World.FindAll<BumpetSpecialBubble>());
        Assert.True(Vector2.Distance(new Vector2(-2, -3), bubble.Object.Position.XY) < 0.05f);
        Assert.Equal(stock, Player.get_instance()!.get_current_consumable_count());
        Assert.Empty(BoardGame.BallsInPlay());
    });

    /// <summary>
    /// The direction (0.8, -0.6) has length 1, so pull is the true distance from the origin: a pull
    /// of 4 ends at (-3 + 3.2, 10.5 - 2.4) = (0.2, 8.1).
    /// </summary>
    [Theory]
    [InlineData(2, 450)]
    [InlineData(4, 500)]
    [InlineData(7, 625)]
    public void APullFlingsTheBallBackThroughItsOriginWithAForceThatGrowsWithThePull(float pull, float force) => Isolated.Run(host =>
    {
        TumblixManager launcher = BoardGame.Start(host);
        int shots = 0;
        launcher.on_ball_shot_event += () => shots++;
        var origin = new Vector2(-3, 10.5f);

        // The finger stays over the board: leaving it lets go of the ball.
        Vector2 target = origin + new Vector2(pull * 0.8f, -pull * 0.6f);
        TumblixBallBase ball = BoardGame.Pull(host, origin, target);
        Assert.True(ball.Object.Get<RigidBody>()!.IsKinematic);
        // Measured from the ball and not from the finger, since the launcher holds the ball within
        // m_drag_distance however far the finger goes. It has to be read before the release, after
        // which the ball moves.
        float held = Vector2.Distance(origin, ball.Object.Position.XY);
        Assert.True(held <= launcher.m_drag_distance + 0.01f);
        Assert.Equal(force, Math.Max(held * launcher.m_strength_of_slingshot, launcher.m_min_magnitude_of_slingshot), force * 0.1f);
        Assert.Contains(World.FindAll<SpriteRenderer>(), dot => dot.Object.Name.StartsWith("PathDot") && dot.Enabled);

        InputQueue.Release(Stage.Pixel(target.X, target.Y));
        host.Frames();
        host.Until(() => !ball.Object.Get<RigidBody>()!.IsKinematic, 2);

        // The launch force acts at the next physics step.
        host.Frames(3);
        Assert.Equal(1, shots);
        // A force acting for one physics step adds a speed of force times step length, divided by
        // mass. No mass appears here, so the expected value holds for a ball of mass 1.
        float expected = Math.Max(held * launcher.m_strength_of_slingshot, launcher.m_min_magnitude_of_slingshot) * Time.FixedDelta;
        Assert.Equal(expected, ball.Object.Get<RigidBody>()!.Velocity.Length(), expected * 0.05f);
        Assert.DoesNotContain(World.FindAll<SpriteRenderer>(), dot => dot.Object.Name.StartsWith("PathDot") && dot.Enabled);
    });

    /// <summary>
    /// The first ball is really pulled and launched, so a pull left over from it would show as
    /// sideways speed in the second. The first may still be in play, which is why it is excluded
    /// from the search.
    /// </summary>
    [Fact]
    public void ABallLetGoBeforeAnyPullJustFalls() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        TumblixBallBase first = BoardGame.Pull(host, new Vector2(0, 10), new Vector2(3, 12));
        InputQueue.Release(Stage.Pixel(3, 12));
        host.Seconds(1);

        // One move past the tap distance picks a ball up; the release comes before any pull.
        InputQueue.Press(Stage.Pixel(-4, 10));
        host.Frames();
        InputQueue.Move(Stage.Pixel(-3, 10));
        host.Frames();
        InputQueue.Release(Stage.Pixel(-3, 10));
        host.Frames(3);
        TumblixBallBase second = BoardGame.BallsInPlay().Single(ball => ball != first);
        Assert.InRange(second.Object.Get<RigidBody>()!.Velocity.X, -0.5f, 0.5f);
    });

    /// <summary>
    /// The ball leaves the stock when it is picked up, not when it is let go. After return_ball the
    /// finger is still down, so the release that follows must neither launch nor drop anything.
    /// </summary>
    [Fact]
    public void AHeldBallGivenBackReturnsItsBallToThePlayer() => Isolated.Run(host =>
    {
        TumblixManager launcher = BoardGame.Start(host);
        int stock = Player.get_instance()!.get_current_consumable_count();
        BoardGame.Pull(host, new Vector2(2, 10), new Vector2(4, 11));
        Assert.Equal(stock - 1, Player.get_instance()!.get_current_consumable_count());

        launcher.return_ball();
        InputQueue.Release(Stage.Pixel(4, 11));
        host.Frames(2);
        Assert.Equal(stock, Player.get_instance()!.get_current_consumable_count());
        Assert.Empty(BoardGame.BallsInPlay());
        Assert.False(launcher.is_dragging());
    });

    [Fact]
    public void AStoredSkinThatDoesNotExistFallsBackToTheDefaultAndBallsStillDrop() => Isolated.Run(host =>
    {
        // Has to be written before the start, when the launcher picks up its stored skin.
        SaveStore.Write("TumM::curr", "99");
        TumblixManager launcher = BoardGame.Start(host);
        Assert.Equal(0, launcher.get_current_index());
        host.Tap(Stage.Pixel(0, 10.5f));
        Assert.Single(BoardGame.BallsInPlay());
    });

    /// <summary>
    /// Skins.Length is one past the last valid index, so the second switch must leave skin 3 in
    /// place. That is checked in the launcher's index, in the ball it drops and in the stored
    /// value.
    /// </summary>
    [Fact]
    public void ASkinSwitchRebuildsTheBallsAndIsKeptAndAnUnknownSkinIsIgnored() => Isolated.Run(host =>
    {
        TumblixManager launcher = BoardGame.Start(host);
        launcher.switch_tumblix_balls(3);
        launcher.switch_tumblix_balls(BallTemplates.Skins.Length);
        host.Tap(Stage.Pixel(0, 10.5f));

        Assert.Equal(3, launcher.get_current_index());
        Assert.StartsWith("BallPirate", Assert.Single(BoardGame.BallsInPlay()).Object.Name);
        Assert.Equal("3", SaveStore.Read("TumM::curr"));
    });

    [Theory]
    [InlineData(TumblixManager.AUTOMATED_MODE.DROP)]
    [InlineData(TumblixManager.AUTOMATED_MODE.LAUNCH)]
    public void TheDebugAutomationPlaysByItselfWithoutUsingUpBalls(TumblixManager.AUTOMATED_MODE mode) => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        TumblixManager launcher = BoardGame.Start(host);
        int played = 0;
        launcher.on_ball_dropped_event += () => played++;
        launcher.on_ball_shot_event += () => played++;
        int stock = Player.get_instance()!.get_current_consumable_count();

        launcher.begin_ball_automation(mode, true);
        host.Seconds(12);
        launcher.end_ball_automation();
        // The count at the moment automation ends; six more seconds must add nothing to it. Both
        // events feed the same counter, so the one test serves dropping and launching.
        int after = played;
        host.Seconds(6);

        Assert.InRange(after, 3, 30);
        Assert.Equal(after, played);

        // Level-ups may add balls meanwhile; none is taken.
        Assert.True(Player.get_instance()!.get_current_consumable_count() >= stock);
    });
}
