/*
 * Moves dynamic bodies through a physics library world that mirrors the scene. Step pushes each
 * non-kinematic body into a library body, mirrors the solid colliders as fixtures, runs the
 * library and pulls positions and velocities back. Bodies must be pushed before colliders are
 * mirrored, because Mirror looks up its owner in movers. Both dictionaries outlive the step, so
 * library objects are reused until a Remove drops them. While the library runs, BeforeSolve sets
 * each touching pair's restitution and adds the pair to the hits, which last until the next Step
 * clears them.
 */
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumblix.Engine;

/// <summary>
/// Moves the bodies for one step. The scene is the truth: it is mirrored into the physics library before the step and
/// read back after it. The library's own end-of-contact and sensor events are not used (see <see cref="TouchTracker"/>).
/// </summary>
internal sealed class Solver
{
    /// <summary>
    /// World gravity is zero because Push adds gravity body by body, which lets UseGravity switch
    /// it off.
    /// </summary>
    private readonly Aether.World world = new(AetherVector.Zero);
    private readonly Dictionary<RigidBody, Aether.Body> movers = [];
    private readonly Dictionary<Collider, (Aether.Fixture Fixture, Shape Shape)> fixtures = [];
    private readonly List<(Collider, Collider)> hits = [];

    public Solver() => world.ContactManager.PreSolve = BeforeSolve;

    /// <summary>The pairs that touched at some moment of the latest step, possibly more than once each.</summary>
    public List<(Collider, Collider)> Hits => hits;

    public void Remove(Collider collider)
    {
        if (!fixtures.Remove(collider, out var mirror))
            return;
        // A collider without a body got a library body of its own in Mirror, so that whole body
        // goes; otherwise the mover stays and loses one fixture.
        if (collider.Body is null)
            world.Remove(mirror.Fixture.Body);
        else
            mirror.Fixture.Body.Remove(mirror.Fixture);
    }

    public void Remove(RigidBody body)
    {
        if (!movers.Remove(body, out Aether.Body? mover))
            return;
        // Removing the mover takes its fixtures along. Entries left here would make Mirror believe
        // the colliders are still mirrored.
        foreach (Aether.Fixture fixture in mover.FixtureList)
            fixtures.Remove((Collider)fixture.Tag);
        world.Remove(mover);
    }

    public void Step(List<RigidBody> bodies, List<Collider> colliders, Vector2 gravity)
    {
        hits.Clear();
        foreach (RigidBody body in bodies)
        {
            // Without a mover, the colliders of a kinematic body are dropped by Mirror too, so
            // they take no part in the solve.
            if (body.IsKinematic)
                Remove(body);
            else
                Push(body, gravity);
        }

        if (movers.Count == 0)
            return;
        foreach (Collider collider in colliders)
            Mirror(collider);
        world.Step(Time.FixedDelta);
        foreach (RigidBody body in bodies)
        {
            if (!body.IsKinematic)
                Pull(body, movers[body]);
        }
    }

    private static AetherVector ToLibrary(Vector2 vector) => new(vector.X, vector.Y);

    private static Vector2 FromLibrary(AetherVector vector) => new(vector.X, vector.Y);

    private static void Pull(RigidBody body, Aether.Body mover)
    {
        Vector3 from = body.Object.Position;
        body.Object.Position = new Vector3(FromLibrary(mover.Position), from.Z);
        body.LastMove = (from.XY, body.Object.Position.XY);
        body.Velocity = new Vector3(FromLibrary(mover.LinearVelocity), 0);
        body.AngularVelocity = mover.AngularVelocity;
        // Rotation is built up from the angular velocity, in radians a second, since Push never
        // hands the object's angle to the library.
        if (!body.FreezeRotation)
            body.Object.LocalRotation += float.RadiansToDegrees(mover.AngularVelocity * Time.FixedDelta);
    }

    private void Push(RigidBody body, Vector2 gravity)
    {
        Vector2 position = body.Object.Position.XY;
        if (!movers.TryGetValue(body, out Aether.Body? mover))
        {
            movers[body] = mover = world.CreateBody(ToLibrary(position), 0, Aether.BodyType.Dynamic);
            // Contacts between sleeping bodies are not updated, so resting pairs would vanish from
            // the hits.
            mover.SleepingAllowed = false;
            mover.IsBullet = true;
        }
        else if (Vector2.DistanceSquared(position, FromLibrary(mover.Position)) > 1e-8f)
        {
            // Reached only when the scene moved the object by more than 0.0001 units (squared,
            // 1e-8); smaller rounding differences leave the library's position alone.
            mover.Position = ToLibrary(position);
        }

        // Force is divided by mass but gravity is already an acceleration: force (4, 0), mass 2
        // and gravity (0, -10) give (2, -10). The force is then cleared, so it acts for one step.
        Vector2 acceleration = body.Force / body.Mass + (body.UseGravity ? gravity : Vector2.Zero);
        body.Force = default;
        mover.LinearVelocity = ToLibrary(body.Velocity.XY + acceleration * Time.FixedDelta);
        mover.AngularVelocity = body.AngularVelocity;
        mover.LinearDamping = body.Drag;
        mover.AngularDamping = body.AngularDrag;
    }

    private void Mirror(Collider collider)
    {
        Aether.Body? mover = null;
        if (collider.IsTrigger || collider.Placed is not { } shape || (collider.Body is { } body && !movers.TryGetValue(body, out mover)))
        {
            Remove(collider);
            return;
        }

        // A fixed collider is rebuilt on any change of place, angle or size. One on a mover only
        // needs its radius compared, as its centre changes with every move.
        if (fixtures.TryGetValue(collider, out var mirror) && (mover is null ? mirror.Shape == shape : mirror.Shape.Radius == shape.Radius))
            return;
        Remove(collider);

        // Mass over area gives a circle the body's own mass in the library: mass 2 and radius 0.5
        // give about 2.55.
        float density = collider.Body?.Mass / (MathF.PI * shape.Radius * shape.Radius) ?? 1;
        Aether.Body owner = mover ?? world.CreateBody(ToLibrary(shape.Center), float.DegreesToRadians(shape.Rotation));
        Aether.Fixture fixture = shape.IsCircle
            ? owner.CreateCircle(shape.Radius, density)
            : owner.CreateRectangle(shape.HalfSize.X * 2, shape.HalfSize.Y * 2, density, AetherVector.Zero);
        fixture.Tag = collider;
        fixture.Friction = collider.Friction;
        fixtures[collider] = (fixture, shape);
    }

    private void BeforeSolve(AetherContact contact, ref nkast.Aether.Physics2D.Collision.Manifold previous)
    {
        // The library also asks about pairs that are merely near each other.
        if (!contact.IsTouching)
            return;
        var a = (Collider)contact.FixtureA.Tag;
        var b = (Collider)contact.FixtureB.Tag;
        // The side without a body decides the bounce, the other fills in: wall 0.8 and ball 0.2
        // give 0.8, wall null gives 0.2, both null give 0.
        contact.Restitution = (a.Body is null ? a.Bounce ?? b.Bounce : b.Bounce ?? a.Bounce) ?? 0;
        hits.Add((a, b));
    }
}
