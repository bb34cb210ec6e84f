namespace Tumblix.Engine;

/// <param name="Other">The other side's rigid body's object, or its collider's when it has no body.</param>
public readonly record struct Contact(SceneObject Other, Collider OtherCollider, Vector3 Point);

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Rigid bodies in one vertical plane. z only decides whether a collider is on it.</summary>
public static class Physics
{
    private const float PlaneHalfDepth = 2;

    private static readonly List<Collider> Colliders = [];
    private static readonly List<RigidBody> Bodies = [];
    private static readonly Solver Solver = new();
    private static readonly TouchTracker Touches = new();

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public static float PlaneZ { get; set; }

    /// <summary>The nearest collider along a ray in the plane, triggers included, but none that the ray starts in.</summary>
    public static RayHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.MaxValue)
    {
        Vector2 heading = direction.XY.Normalized;
        if (heading == Vector2.Zero || !IsOnPlane(origin.Z))
            return null;
        RayHit? nearest = null;
        foreach (Collider collider in Colliders)
        {
            if (collider.Locate()?.Raycast(origin.XY, heading) is { } distance && distance <= (nearest?.Distance ?? maxDistance))
                nearest = new RayHit(collider, origin + new Vector3(heading * distance, 0), distance);
        }

        return nearest;
    }

    internal static bool IsOnPlane(float z) => MathF.Abs(z - PlaneZ) <= PlaneHalfDepth;

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Add(RigidBody body) => Bodies.Add(body);

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Solver.Remove(collider);
        collider.Placed = null;
    }

    internal static void Remove(RigidBody body)
    {
        Bodies.Remove(body);
        Solver.Remove(body);
        body.Object.DrawOffset = default;
    }

    internal static void Step()
    {
        if (Bodies.Count == 0)
            return;
        foreach (Collider collider in Colliders)
            collider.Placed = collider.Locate();

        Solver.Step(Bodies, Colliders, Gravity.XY);
        foreach (Collider collider in Colliders)
        {
            if (collider.Body is not null)
                collider.Placed = collider.Locate();
        }

        Touches.Update(Colliders, Solver.Hits);
    }

    /// <param name="progress">How much of the next step has passed, 0 to 1.</param>
    internal static void Interpolate(float progress)
    {
        foreach (RigidBody body in Bodies)
        {
            (Vector2 from, Vector2 to) = body.LastMove;
            bool teleported = Vector2.DistanceSquared(body.Object.Position.XY, to) > 1e-6f;
            body.Object.DrawOffset = teleported ? default : (from - to) * (1 - progress);
        }
    }
}
