namespace Tumblix.Engine;

/// <summary>How an emitter's particles are born, move and fade. Pairs are the least and the most of a random choice.</summary>
public sealed class ParticleStyle : Asset
{
    public Sprite Sprite { get; init; } = Sprite.Solid;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Born at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Born each second during a cycle.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 0.1f;
    public bool Loops { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.5f, 0.5f);
    public (float Min, float Max) Speed { get; init; }

    /// <summary>The width, in world units.</summary>
    public (float Min, float Max) Size { get; init; } = (0.5f, 0.5f);

    /// <summary>Degrees anticlockwise from the emitter's right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second. Particles that may spin also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>How far from the emitter, along its direction, a particle starts.</summary>
    public (float Min, float Max) Radius { get; init; }

    /// <summary>The size at the end of life, over that at birth.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The share of life after which it starts to fade.</summary>
    public float FadeFrom { get; init; } = 0.5f;

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of speed lost each second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles move with the emitter instead of being left behind in the world.</summary>
    public bool FollowsEmitter { get; init; }
}
