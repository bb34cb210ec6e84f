namespace Tumblix.Kit;

/// <summary>
/// A page that a <see cref="PanelManager"/> slides in and out. Out of sight it is hidden at its own place, not
/// deactivated: what is on it can still be found, and keeps running. It takes no touches while it slides.
/// </summary>
public sealed class Panel : Component
{
    public const float SlideSeconds = 0.3f;

    private Vector3? home;
    private float from;
    private float to;
    private float progress = 1;

    /// <summary>From its place to where it comes in from, going forwards.</summary>
    public Vector2 SlideOffset { get; set; } = new(18, 0);

    /// <summary>Fades as it slides, for a panel that does not leave the screen.</summary>
    public bool Fades { get; set; }

    public bool IsSliding => progress < 1;

    /// <summary>Where it is along its slide: 0 in place, 1 or -1 out of sight.</summary>
    private float Displacement => Maths.Lerp(from, to, Maths.Smooth(progress));

    internal void SlideIn(float side, bool instantly)
    {
        Object.SetActive(true);
        float start = Object.Hidden ? side : Displacement;
        Object.Hidden = false;
        Slide(start, 0, instantly);
    }

    internal void SlideOut(float side, bool instantly) => Slide(Displacement, side, instantly || Object.Hidden);

    protected override void Update()
    {
        if (IsSliding)
            MoveTo(progress + Time.UnscaledDelta / SlideSeconds);
    }

    protected override void OnDisable()
    {
        if (IsSliding)
            MoveTo(1);
    }

    private void Slide(float start, float end, bool instantly)
    {
        home ??= Object.LocalPosition;
        (from, to) = (start, end);
        MoveTo(instantly || !IsRunning ? 1 : 0);
    }

    private void MoveTo(float newProgress)
    {
        progress = MathF.Min(newProgress, 1);
        Object.LocalPosition = home!.Value + new Vector3(IsSliding ? SlideOffset * Displacement : Vector2.Zero, 0);
        if (Fades)
            Object.Opacity = IsSliding ? 1 - MathF.Abs(Displacement) : 1;
        if (IsSliding)
            return;
        Object.Hidden = to != 0;
        home = null;
    }
}
