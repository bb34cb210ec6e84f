namespace Tumblix.Engine;

/// <summary>Interpolation and the vector shorthands that <see cref="Vector3"/> lacks.</summary>
public static class Maths
{
    private const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Eases 0..1 in and out.</summary>
    public static float Smooth(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Eases 0..1 out: fast at first, settling at the end.</summary>
    public static float EaseOut(float t) => 1 - MathF.Pow(1 - Clamp01(t), 3);

    public static float MoveTowards(float value, float target, float step) => value + Math.Clamp(target - value, -step, step);

    /// <summary>One step of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float delta)
    {
        float omega = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-omega * delta);
        Vector3 offset = current - target;
        Vector3 drift = (velocity + omega * offset) * delta;
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Right => Vector3.UnitX;

        /// <summary>Away from the viewer.</summary>
        public static Vector3 Forward => Vector3.UnitZ;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction of this vector, or zero when it is too short to have one.</summary>
        public Vector3 Normalized => vector.Length() > ShortestDirection ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>Turned anticlockwise about z.</summary>
        public Vector3 Rotated(float degrees) => new(vector.XY.Rotated(degrees), vector.Z);
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction of this vector, or zero when it is too short to have one.</summary>
        public Vector2 Normalized => vector.Length() > ShortestDirection ? Vector2.Normalize(vector) : Vector2.Zero;

        /// <summary>Turned anticlockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }
    }
}
