namespace Tumblix.Engine;

/// <summary>A collider as it lies in the world: a circle (no half size) or a turned box (no radius).</summary>
internal readonly record struct Shape(Vector2 Center, float Radius, Vector2 HalfSize, float Rotation)
{
    public bool IsCircle => HalfSize == Vector2.Zero;

    /// <summary>The point of this shape nearest to <paramref name="point"/>; that point itself when it is inside.</summary>
    public Vector2 Nearest(Vector2 point)
    {
        Vector2 offset = point - Center;
        if (IsCircle)
            return offset.LengthSquared() <= Radius * Radius ? point : Center + offset.Normalized * Radius;
        Vector2 local = Turn(offset, -Rotation);
        Vector2 clamped = Vector2.Clamp(local, -HalfSize, HalfSize);
        return clamped == local ? point : Center + Turn(clamped, Rotation);
    }

    public bool Contains(Vector2 point) => Nearest(point) == point;

    /// <summary>The gap to a circle; negative when they overlap.</summary>
    public float GapTo(in Shape circle) => Vector2.Distance(Nearest(circle.Center), circle.Center) - circle.Radius;

    /// <summary>The distance along a unit direction to this shape; null for a miss or an origin inside it.</summary>
    public float? Raycast(Vector2 origin, Vector2 direction)
    {
        if (Contains(origin))
            return null;
        Vector2 offset = origin - Center;
        float entry, exit;
        if (IsCircle)
        {
            float along = -Vector2.Dot(offset, direction);
            float halfChord = MathF.Sqrt(Radius * Radius - offset.LengthSquared() + along * along);
            (entry, exit) = (along - halfChord, along + halfChord);
        }
        else
        {
            (offset, direction) = (Turn(offset, -Rotation), Turn(direction, -Rotation));
            Vector2 a = (-HalfSize - offset) / direction, b = (HalfSize - offset) / direction;
            (Vector2 near, Vector2 far) = (Vector2.Min(a, b), Vector2.Max(a, b));
            (entry, exit) = (MathF.Max(near.X, near.Y), MathF.Min(far.X, far.Y));
        }

        return entry >= 0 && entry <= exit ? entry : null;
    }

    private static Vector2 Turn(Vector2 vector, float degrees) => degrees == 0 ? vector : vector.Rotated(degrees);
}
