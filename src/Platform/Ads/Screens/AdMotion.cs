namespace Tumblix.Platform.Ads;

/// <summary>Keeps a picture in an ad moving, on real time, around the pose that it was built with.</summary>
public sealed class AdMotion : Component
{
    private Vector3 home;
    private float homeRotation;
    private float time;

    /// <summary>Seconds of one bob and sway.</summary>
    public float Period { get; set; } = 2;

    public float Bob { get; set; }
    public float SwayDegrees { get; set; }
    public float DegreesPerSecond { get; set; }

    /// <summary>In units a second.</summary>
    public Vector2 Velocity { get; set; }

    protected override void Awake() => (home, homeRotation) = (Object.LocalPosition, Object.LocalRotation);

    protected override void Update()
    {
        time += Time.UnscaledDelta;
        (float sin, float cos) = MathF.SinCos(time * MathF.Tau / Period);
        Object.LocalPosition = home + new Vector3(Velocity * time, 0) + Vector3.Up * (Bob * sin);
        Object.LocalRotation = homeRotation + SwayDegrees * cos + DegreesPerSecond * time;
    }
}
