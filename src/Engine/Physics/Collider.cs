namespace Tumblix.Engine;

/// <summary>A shape in the board's plane. Under a <see cref="RigidBody"/> it is that body's; otherwise it is an obstacle.</summary>
public abstract class Collider : Component
{
    public Vector2 Center { get; set; }

    /// <summary>Reports bodies that overlap it instead of stopping them.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The share of speed kept in a bounce. An obstacle's, when set, holds over the body's.</summary>
    public float? Bounce { get; set; }

    public float Friction { get; set; } = 0.1f;

    /// <summary>The body that it belongs to, found when it is enabled.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>Where it lay at the latest step; null while it takes no part.</summary>
    internal Shape? Placed { get; set; }

    /// <summary>Counts its interruptions, so that a touch from before one can be told from a touch after it.</summary>
    internal int Generation { get; private set; }

    /// <summary>Where it lies now, or null when it is off the plane or scaled to nothing.</summary>
    internal Shape? Locate()
    {
        Vector3 center = Object.TransformPoint(new Vector3(Center, 0));
        return Physics.IsOnPlane(center.Z) && ShapeAt(center.XY) is var shape && shape.Radius + shape.HalfSize.X * shape.HalfSize.Y > 1e-3f
            ? shape
            : null;
    }

    internal bool Contains(Vector3 point) => ShapeAt(Object.TransformPoint(new Vector3(Center, 0)).XY).Contains(point.XY);

    protected internal sealed override void OnEnable()
    {
        Body = Object.GetInParents<RigidBody>();
        if (Body is not null && this is not CircleCollider)
            throw new NotSupportedException($"{Object.Path}: a rigid body's collider must be a circle.");
        Physics.Add(this);
    }

    protected internal sealed override void OnDisable()
    {
        Generation++;
        Physics.Remove(this);
    }

    private protected abstract Shape ShapeAt(Vector2 center);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Shape ShapeAt(Vector2 center)
    {
        Vector3 scale = Vector3.Abs(Object.WorldScale);
        return new Shape(center, Radius * MathF.Max(scale.X, scale.Y), Vector2.Zero, 0);
    }
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Shape ShapeAt(Vector2 center) => new(center, 0, Vector2.Abs(Size * Object.WorldScale.XY) / 2, Object.Rotation);
}
