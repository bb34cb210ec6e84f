namespace Tumblix.Engine;

/// <summary>Lets physics move its object. Setting the object's position teleports it. Its collider is a circle at its centre.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1;
    public bool UseGravity { get; set; } = true;

    /// <summary>Keeps the object upright; the collider still rolls.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>The share of speed lost each second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Stands still and passes through things, yet meets triggers. Turning this on ends all motion.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (value && !field)
            {
                Generation++;
                Halt();
            }

            field = value;
        }
    }

    [field: NotCopied]
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second, anticlockwise.</summary>
    [field: NotCopied]
    public float AngularVelocity { get; set; }

    internal Vector2 Force { get; set; }
    internal int Generation { get; private set; }

    /// <summary>Where the latest step found it and left it.</summary>
    internal (Vector2 From, Vector2 To) LastMove { get; set; }

    /// <summary>Acts for the next step alone: the velocity changes by force × 0.02 / mass.</summary>
    public void AddForce(Vector3 force)
    {
        if (!IsKinematic)
            Force += force.XY;
    }

    /// <summary>A force away from a point, falling linearly to nothing at the radius; with radius 0 it does not fall.</summary>
    /// <param name="upwards">Aims the push as if it came from that much lower.</param>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwards = 0, ForceMode mode = ForceMode.Force)
    {
        Vector2 offset = Object.Position.XY - center.XY;
        float strength = radius > 0 ? Maths.Clamp01(1 - offset.Length() / radius) : 1;
        Vector2 direction = (offset + Vector2.UnitY * upwards).Normalized;
        Vector2 push = (direction == Vector2.Zero ? Vector2.UnitY : direction) * (force * strength);
        AddForce(new Vector3(mode == ForceMode.Impulse ? push / Time.FixedDelta : push, 0));
    }

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable()
    {
        Halt();
        Physics.Remove(this);
    }

    private void Halt()
    {
        (Velocity, AngularVelocity, Force, LastMove) = (default, 0, default, default);
        if (IsRunning)
            Object.DrawOffset = default;
    }
}

public enum ForceMode
{
    Force,
    Impulse,
}
