/*
 * Late updates drop expired points and record where the object is drawn, and drawing passes what
 * is left as one ribbon.
 */
using System.Runtime.InteropServices;

namespace Tumblix.Engine;

/// <summary>A band along where its object has lately been, thinning and fading towards the old end.</summary>
public sealed class TrailRenderer : Renderer
{
    private const float MinStep = 0.08f;

    /// <summary>
    /// Runs parallel to times, oldest first: both lists must gain and lose entries together.
    /// </summary>
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];

    public float Duration { get; set; } = 0.4f;
    public float Width { get; set; } = 0.6f;

    /// <summary>A longer move in one frame is a jump, and starts the trail anew.</summary>
    public float JumpDistance { get; set; } = 3;

    public override Rect? Bounds => null;

    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        // Comes before the distance check, so the trail of an object at rest still shortens.
        while (times.Count > 0 && Time.Now - times[0] > Duration)
        {
            points.RemoveAt(0);
            times.RemoveAt(0);
        }

        Vector2 here = Object.Position.XY + Object.DrawOffset + (Object.Parent?.DrawOffset ?? default);
        // An empty trail counts as moved by exactly MinStep, so its first point is stored.
        float moved = points.Count == 0 ? MinStep : Vector2.Distance(points[^1], here);
        // With the defaults, a move of 5 clears the trail, then passes the next check and starts
        // the new one here.
        if (moved > JumpDistance)
            Clear();
        if (moved < MinStep)
            return;
        points.Add(here);
        times.Add(Time.Now);
    }

    protected internal override void Draw(DrawList list, Color tint)
    {
        Color head = tint * Material.Color;
        float width = Width * MathF.Abs(Object.WorldScale.X);
        // The span views the list's own storage, so points must not change size while it is in
        // use.
        list.AddRibbon(Material.Sprite ?? Sprite.Solid, CollectionsMarshal.AsSpan(points), (width / 3, head.WithAlpha(0)), (width, head));
    }
}
