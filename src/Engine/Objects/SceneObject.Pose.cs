namespace Tumblix.Engine;

// x is right, y is up, and smaller z is nearer. Rotations are degrees, anticlockwise about z.
public sealed partial class SceneObject
{
    public Vector3 LocalPosition { get; set; }
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Fades this object and its children.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>An extra scale for drawing alone (a button's dip, a card's pop): poses and touches ignore it.</summary>
    public float DrawScale { get; set; } = 1;

    /// <summary>How far a body is drawn from its pose, being shown between two physics steps.</summary>
    internal Vector2 DrawOffset { get; set; }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set => LocalScale = Divide(value, Parent?.WorldScale ?? Vector3.One);
    }

    /// <summary>This object's own y axis, as a world direction.</summary>
    public Vector3 Up => Vector3.Up.Rotated(Rotation);

    /// <summary>This object's own x axis, as a world direction.</summary>
    public Vector3 Right => Vector3.Right.Rotated(Rotation);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            (float sin, float cos) = LocalRotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(LocalRotation));
            Vector3 scale = LocalScale;
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>From this object's space to the world.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        point *= LocalScale;
        point = (LocalRotation == 0 ? point : point.Rotated(LocalRotation)) + LocalPosition;
        return Parent?.TransformPoint(point) ?? point;
    }

    /// <summary>From the world to this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        point = (Parent?.InverseTransformPoint(point) ?? point) - LocalPosition;
        return Divide(LocalRotation == 0 ? point : point.Rotated(-LocalRotation), LocalScale);
    }

    /// <summary>Swings this object around a world point, turning it as it goes.</summary>
    public void RotateAround(Vector3 center, float degrees)
    {
        Position = center + (Position - center).Rotated(degrees);
        LocalRotation += degrees;
    }

    // An axis scaled to nothing cannot be undone; leaving it as it is keeps infinities out of the tree.
    private static Vector3 Divide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? value.X : value.X / by.X,
        by.Y == 0 ? value.Y : value.Y / by.Y,
        by.Z == 0 ? value.Z : value.Z / by.Z);
}
