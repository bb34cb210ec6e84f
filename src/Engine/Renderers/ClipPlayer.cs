namespace Tumblix.Engine;

/// <summary>A motion of one object, in seconds, relative to its pose when the motion starts. Unset curves leave that part alone.</summary>
public sealed class TransformClip : Asset
{
    public Curve? X { get; init; }
    public Curve? Y { get; init; }
    public Curve? Rotation { get; init; }
    public Curve? ScaleX { get; init; }
    public Curve? ScaleY { get; init; }
    public Curve? Opacity { get; init; }
    public bool Loops { get; init; }

    /// <summary>Sets both scale curves.</summary>
    public Curve Scale
    {
        init => ScaleX = ScaleY = value;
    }

    public float Duration => field > 0 ? field : field = new[] { X, Y, Rotation, ScaleX, ScaleY, Opacity }.Max(curve => curve?.Duration ?? 0);
}

/// <summary>Plays one clip at a time on its object. A finished clip leaves its last pose; a stopped one is undone.</summary>
public sealed class ClipPlayer : Component
{
    private TransformClip? playing;
    private float time;
    private (Vector3 Position, float Rotation, Vector3 Scale) rest;

    public TransformClip[] Clips { get; set; } = [];

    /// <summary>Starts the first clip whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => playing is not null;

    public bool Has(string name) => Find(name) is not null;

    /// <summary>Starts the clip of that name, or the first, in place of any other. False when there is none.</summary>
    public bool Play(string? name = null)
    {
        if (Find(name) is not { } clip)
            return false;
        Stop();
        (playing, time) = (clip, 0);
        rest = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);
        return true;
    }

    public void Stop()
    {
        if (playing is not { } clip)
            return;
        playing = null;
        Pose(clip, null);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void LateUpdate()
    {
        if (playing is not { } clip)
            return;

        // Owners often place an object right after making it, so the rest pose is taken again at the last moment.
        if (time == 0)
            rest = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);
        time += MathF.Max(Time.Delta, 1e-6f);
        Pose(clip, clip.Loops ? time % clip.Duration : time);
        if (!clip.Loops && time >= clip.Duration)
            playing = null;
    }

    private TransformClip? Find(string? name)
    {
        foreach (TransformClip clip in Clips)
        {
            if (name is null || clip.Name == name)
                return clip;
        }

        return null;
    }

    /// <param name="at">The time in the clip; null for the rest pose.</param>
    private void Pose(TransformClip clip, float? at)
    {
        if (clip.X is not null || clip.Y is not null)
            Object.LocalPosition = rest.Position + new Vector3(Sample(clip.X, 0), Sample(clip.Y, 0), 0);
        if (clip.Rotation is not null)
            Object.LocalRotation = rest.Rotation + Sample(clip.Rotation, 0);
        if (clip.ScaleX is not null || clip.ScaleY is not null)
            Object.LocalScale = rest.Scale * new Vector3(Sample(clip.ScaleX, 1), Sample(clip.ScaleY, 1), 1);
        if (clip.Opacity is not null)
            Object.Opacity = Sample(clip.Opacity, 1);

        float Sample(Curve? curve, float atRest) => curve is not null && at is { } seconds ? curve.Evaluate(seconds) : atRest;
    }
}
