/*
 * Runs small scenes of bodies and colliders for a stretch of game time, then checks positions,
 * velocities and the contact events their probes heard. An entry such as "ball:begin floor" gives
 * the listener, the event and the other side. Obstacle and Ball build the scenes, both with a
 * probe on the object that carries the collider or the body.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class PhysicsTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void ABounceIsOneBeginAndOneEndForBothSidesAndNeverTunnels(float speed) => Isolated.Run(host =>
    {
        Obstacle("peg", 0, 0, new CircleCollider());
        RigidBody ball = Ball(0, 3.3f);
        (ball.UseGravity, ball.Velocity) = (false, Vector3.Down * speed);
        host.Seconds(1);

        // Contact entries are those with a space, before the other side's name; this leaves out
        // awake, start and the like.
        Assert.Equal(["ball:begin peg", "peg:begin ball", "ball:end peg", "peg:end ball"], Probe.Heard.Where(heard => heard.Contains(' ')));
        // The shell's bounce of 0.5 gives back half the speed, upwards.
        Assert.Equal(speed / 2, ball.Velocity.Y, 0.1f);
    });

    [Fact]
    public void AThinWallStopsAFastBall() => Isolated.Run(host =>
    {
        // Unstopped, the ball would be at 30 after half a second. The wall is tall enough that
        // falling does not take the ball past its end.
        Obstacle("wall", 3, 0, new BoxCollider { Size = new Vector2(0.1f, 100) });
        RigidBody ball = Ball(0, 0);
        ball.Velocity = Vector3.Right * 60;
        host.Seconds(0.5f);
        Assert.True(ball.Object.Position.X < 3);
    });

    [Fact]
    public void ARollOverAPegDoesNotFlicker() => Isolated.Run(host =>
    {
        Obstacle("peg", 0, 0, new CircleCollider());
        // Slightly off centre, the ball rolls off the peg instead of balancing on it.
        Ball(0.03f, 1.01f);
        host.Seconds(4);
        Assert.Equal((1, 1), (Probe.Count("peg:begin ball"), Probe.Count("peg:end ball")));
    });

    [Theory]
    [InlineData("kinematic")]
    [InlineData("deactivated")]
    [InlineData("floor destroyed")]
    [InlineData("floor off the plane")]
    public void AnInterruptedContactRaisesNoEnd(string how) => Isolated.Run(host =>
    {
        SceneObject floor = Obstacle("floor", 0, 0, new BoxCollider { Size = new Vector2(10, 1) });
        RigidBody ball = Ball(0, 1.01f);
        host.Seconds(1);
        Assert.Equal(1, Probe.Count("ball:begin floor"));

        // These two lines run in every case; where the case is another, they set the ball to what
        // it already is.
        ball.IsKinematic = how == "kinematic";
        ball.Object.SetActive(how != "deactivated");
        if (how == "floor destroyed")
            floor.Destroy();
        if (how == "floor off the plane")
            floor.At(0, 0, -10);
        host.Seconds(1);
        Assert.DoesNotContain(Probe.Heard, heard => heard.Contains("end"));
        // Without its floor the ball falls below zero; kinematic or inactive, it stays where it
        // was.
        Assert.Equal(how.StartsWith("floor"), ball.Object.Position.Y < 0);
    });

    [Fact]
    public void AKinematicBodyGetsTriggerEventsAndIsNamedByItsCollider() => Isolated.Run(host =>
    {
        Obstacle("bucket", 0, 0, new BoxCollider { IsTrigger = true });
        RigidBody ball = Ball(0, 0);
        ball.IsKinematic = true;
        host.Seconds(1);
        ball.Object.At(5, 0);
        host.Seconds(0.1f);

        // A trigger names the collider that entered, the child "shell", while the probe on the
        // body's object hears the ball's own events.
        Assert.Equal((1, 1), (Probe.Count("bucket:enter shell"), Probe.Count("ball:exit bucket")));
        // At 50 steps a second, one second gives about 50 stays, less a few around the enter and
        // the move.
        Assert.InRange(Probe.Count("ball:stay bucket"), 47, 50);
    });

    [Fact]
    public void AForceActsForOneStepAndAnExplosionFallsOffLinearly() => Isolated.Run(host =>
    {
        RigidBody pushed = Ball(0, 20), blasted = Ball(3, 0);
        pushed.UseGravity = blasted.UseGravity = false;
        pushed.AddForce(Vector3.Right * 450);
        blasted.AddExplosionForce(400, Vector3.Zero, 4);
        host.Seconds(0.2f);
        // 450 over one step of 1/50 second gives 9 at unit mass; acting for all of the 0.2 seconds
        // it would give 90.
        Assert.Equal(9, pushed.Velocity.X, 0.01f);
        // At distance 3 of radius 4 a quarter of the force is left: 100, and so a speed of 2.
        Assert.Equal(2, blasted.Velocity.X, 0.01f);
    });

    [Fact]
    public void ARayHitsTheNearestColliderButNotTheOneItStartsIn() => Isolated.Run(_ =>
    {
        Obstacle("own", 0, 0, new CircleCollider());
        Obstacle("far", 6, 0, new CircleCollider());
        Obstacle("near", 3, 0, new BoxCollider { IsTrigger = true });
        SceneObject.Create("touch").At(1.5f, 0).Add<TouchArea>();

        // The ray passes over the collider it starts in and the touch area at 1.5, and hits the
        // trigger box at its near side, 3 less 0.5. A reach of 2 falls short of that.
        RayHit hit = Physics.Raycast(Vector3.Zero, Vector3.Right)!.Value;
        Assert.Equal(("near", 2.5f), (hit.Collider.Name, hit.Point.X));
        Assert.Null(Physics.Raycast(Vector3.Zero, Vector3.Right, 2));
        Assert.Null(Physics.Raycast(Vector3.Zero, Vector3.Up));
    });

    private static SceneObject Obstacle(string name, float x, float y, Collider collider) =>
        SceneObject.Create(name).At(x, y).With<Probe>().Add(collider).Object;

    private static RigidBody Ball(float x, float y)
    {
        RigidBody ball = SceneObject.Create("ball").At(x, y).With<Probe>().Add<RigidBody>();
        // The collider sits on a child, so contacts have to find their body through the parent.
        ball.Object.Child("shell").Add(new CircleCollider { Bounce = 0.5f });
        return ball;
    }
}
