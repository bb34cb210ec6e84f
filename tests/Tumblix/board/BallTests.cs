/*
 * Plays single balls on a board to pin their timing and state: when a bucket counts them, what
 * pausing, resuming and resetting keep or clear, how a stuck ball is freed, and which face a hit
 * shows. Most tests show the board through BoardFixture, drop a ball, let the host run for some
 * simulated seconds and then look at the ball. Where its own motion would disturb the result, the
 * ball is made kinematic or its gravity is turned off.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class BallTests
{
    /// <summary>
    /// Leaving starts the half second afresh, so 0.4 + 0.1 + 0.5 gives 1 s. A pause only suspends
    /// it: 0.2 s before, 3 s paused and the remaining 0.3 s give 3.5 s.
    /// </summary>
    [Theory]
    [InlineData("rests", 0.5f)]
    [InlineData("leaves after 0.4 s and comes back", 0.4f + 0.1f + 0.5f)]
    [InlineData("is paused for 3 s after 0.2 s", 0.5f + 3)]
    public void ABallCountsForItsBucketAfterHalfASecondOfUnpausedRest(string how, float expected) => Isolated.Run(host =>
    {
        BoardFixture.Show();
        // Stays null until the first event, and later events do not overwrite it. If none comes,
        // the NaN used in the assertion makes the test fail.
        float? counted = null;
        float start = 0;
        TumblixManager.get_instance()!.on_bumpets_hit_with_one_ball_event += _ => counted ??= Time.Now - start;
        SceneObject bucket = SceneObject.Create("Bucket").Tagged(BoardTags.BUCKET).At(0, -11, Depth.Board);
        bucket.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(2, 2) });

        TumblixBallBase ball = BoardFixture.Drop(0, -11);
        // Holds the ball inside the trigger, so that only the moves below take it out.
        ball.Object.Get<RigidBody>()!.IsKinematic = true;
        start = Time.Now;
        if (how.StartsWith("leaves"))
        {
            host.Seconds(0.4f);
            // The trigger is 2 wide and centred on the ball, so a shift of 4 clears it.
            ball.Object.Position += Vector3.Right * 4;
            host.Seconds(0.1f);
            ball.Object.Position -= Vector3.Right * 4;
        }
        else if (how.StartsWith("is paused"))
        {
            host.Seconds(0.2f);
            ball.pause_simulation(true);
            host.Seconds(3);
            ball.pause_simulation(false);
            // Set again after resuming, which gives a resting body a velocity that could carry it
            // out of the bucket.
            ball.Object.Get<RigidBody>()!.IsKinematic = true;
        }

        host.Seconds(5);
        Assert.Equal(expected, counted ?? float.NaN, 0.06f);
        Assert.Same(bucket, ball.get_bucket_currently_in());
    });

    /// <summary>
    /// Gravity is off, so any change of velocity comes from pausing or resuming. The moving ball
    /// flies on for half a second while the other is paused, and must still have its velocity
    /// afterwards.
    /// </summary>
    [Fact]
    public void AResumedBallMovesOnAsBeforeOrUpAndLeftFromRest() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        RigidBody moving = BoardFixture.Drop(-3, 11).Object.Get<RigidBody>()!;
        RigidBody resting = BoardFixture.Drop(3, 11).Object.Get<RigidBody>()!;
        (moving.UseGravity, moving.Velocity, resting.UseGravity) = (false, new Vector3(2, -3, 0), false);
        foreach (RigidBody body in (RigidBody[])[moving, resting])
        {
            TumblixBallBase ball = body.Object.Get<TumblixBallBase>()!;
            ball.pause_simulation(true);
            // A repeated pause must not lose the velocity remembered by the first.
            ball.pause_simulation(true);
            host.Seconds(0.5f);
            Assert.True(body.IsKinematic);
            ball.pause_simulation(false);
        }

        Assert.Equal(new Vector3(2, -3, 0), moving.Velocity);
        Assert.Equal(new Vector3(-1, 1, 0), resting.Velocity);
    });

    [Fact]
    public void ABallBalancedOnOnePegIsPushedUpAfterTwoSeconds() => Isolated.Run(host =>
    {
        ShowOnePegAtTheCentre();
        TumblixBallBase ball = BoardFixture.Drop(0, 1.05f);
        // Still balanced at 1.9 s and above 1.3 by 2.4 s, so the push must come between the two.
        host.Seconds(1.9f);
        Assert.InRange(ball.Object.Position.Y, 0.9f, 1.1f);
        host.Seconds(0.5f);
        Assert.True(ball.Object.Position.Y > 1.3f, $"at {ball.Object.Position.Y}");
    });

    [Fact]
    public void TwoBallsStackedOnTheTopOfAPegAreFreed() => Isolated.Run(host =>
    {
        ShowOnePegAtTheCentre();

        // Dead above the peg, as a ball comes out of a portal; the upper one lands on the lower one and bounces.
        TumblixBallBase lower = BoardFixture.Drop(0, 1.05f);
        host.Seconds(0.5f);
        TumblixBallBase upper = BoardFixture.Drop(0, 3);

        host.Seconds(8);
        // Below zero is below the peg's centre, so neither ball can still be resting on top.
        foreach (TumblixBallBase ball in (TumblixBallBase[])[lower, upper])
            Assert.True(ball.Object.Position.Y < 0, $"a ball is still up at {ball.Object.Position}");
    });

    [Fact]
    public void AResetBallForgetsItsLastLife() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        TumblixBallBase ball = BoardFixture.Drop(2, 5);
        ball.register_points_earned(12.99f);
        // Points are cut to a whole number, not rounded: 12.99 reads as 12.
        Assert.Equal(12, ball.get_ball_score());
        (ball.m_is_affected_by_miss, ball.m_destroy_slime, ball.m_bucket_currently_in) = (false, true, SceneObject.Create("Bucket"));
        BallTemplates.ShieldTemplate.Instantiate(ball.Object);
        host.Seconds(0.5f);

        ball.reset();
        host.Frames();
        // Each value is the opposite of, or differs from, what was set above, so a field that
        // reset skips shows up here.
        Assert.Equal((0, true, false, false), (ball.get_ball_score(), ball.is_affected_by_miss(), ball.does_destroy_slime(), ball.has_dropped()));
        Assert.Null(ball.get_bucket_currently_in());
        Assert.DoesNotContain(ball.Object.Children, child => child.Name.Contains("Shield"));
        // Exactly the drop point, though frames have run since the reset: a reset ball hangs still
        // and does not start falling again.
        Assert.Equal(new Vector3(2, 5, Depth.Board), ball.Object.Position);
        Assert.Equal(Vector3.Zero, ball.Object.Get<RigidBody>()!.Velocity);
    });

    /// <summary>
    /// The calls give idle, then hit, then hit again because that face is still playing. Half a
    /// second later it has finished, and the next call gives idle.
    /// </summary>
    [Fact]
    public void HitsAlternateTheFaceButNotWhileAHitFaceStillPlays() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        TumblixBallBase ball = BoardFixture.Drop(0, 5);
        ball.Object.Get<RigidBody>()!.IsKinematic = true;
        KitSprite face = ball.Object.FindChild("Face")!.Get<KitSprite>()!;

        ball.play_hit_animation();
        Assert.Equal("idle", face.Current?.Name);
        ball.play_hit_animation();
        Assert.Equal("hit", face.Current?.Name);
        ball.play_hit_animation();
        Assert.Equal("hit", face.Current?.Name);
        host.Seconds(0.5f);
        ball.play_hit_animation();
        Assert.Equal("idle", face.Current?.Name);
    });

    /// <summary>The board with a lone peg of radius one half at its centre, for a ball to come to rest on.</summary>
    private static void ShowOnePegAtTheCentre()
    {
        // The peg's top is at 0.5, so a ball dropped at 1.05 starts just above its resting height
        // of about 1. The peg is already in the scene when the board is shown.
        SceneObject.Create("Peg").Tagged(BoardTags.BUMPET).At(0, 0, Depth.Board).Add(new CircleCollider { Radius = 0.5f });
        BoardFixture.Show();
    }
}
