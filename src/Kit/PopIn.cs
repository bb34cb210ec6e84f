namespace Tumblix.Kit;

/// <summary>Springs its object into view whenever it becomes active. Only the drawing moves, so it takes touches at once.</summary>
public sealed class PopIn : Component
{
    private static readonly Curve Spring = Curve.Smooth((0, 0.7f), (0.14f, 1.04f), (0.24f, 1));

    private float time;

    protected override void OnEnable()
    {
        time = 0;
        Object.DrawScale = Spring.Evaluate(0);
    }

    protected override void Update()
    {
        if (time < Spring.Duration)
            Object.DrawScale = Spring.Evaluate(time += Time.UnscaledDelta);
    }
}
