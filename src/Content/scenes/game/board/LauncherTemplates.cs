namespace Tumblix.Content;

/// <summary>What the launcher shows while a ball is held, and the help that points at the drop zone.</summary>
public static class LauncherTemplates
{
    private const float DashPitch = 0.6f;

    private static readonly Lazy<SceneObject> s_marker = new(() =>
    {
        // A soft glow at once; its ring with arrows comes on with the first pull.
        SceneObject marker = Template.New("DragMarker", Layers.World);
        marker.Showing("fx/glow", 1.8f).Tinted(Color.White.WithAlpha(0.6f));
        marker.Picture("board/launch_marker", 0, 0, 1.9f).Named("Ring").AtZ(-0.01f).Enabled = false;
        return marker;
    });

    private static readonly Lazy<RopeDraw> s_rope = new(() =>
    {
        SceneObject rope = Template.New("DragRope", Layers.World).At(0, 0, 0.03f);
        rope.Add(new LineRenderer { Width = 0.3f, Material = new Material { Name = "rope", Sprite = Art.Get("board/rope") } });
        return rope.Add<RopeDraw>();
    });

    private static readonly Lazy<SceneObject> s_path_dot = new(() =>
    {
        SceneObject dot = Template.New("PathDot", Layers.World);
        dot.Showing("board/path_dot", 0.7f);
        return dot;
    });

    /// <summary>Stands where the pull began; turns to face the pull.</summary>
    public static SceneObject Marker => s_marker.Value;

    /// <summary>Stretches from the marker to the held ball.</summary>
    public static RopeDraw Rope => s_rope.Value;

    /// <summary>One dot of the path preview; it has no collider, so the path's rays pass it.</summary>
    public static SceneObject PathDot => s_path_dot.Value;

    /// <summary>The help image under the launch button: the zone's edge and a hand that taps in it.</summary>
    /// <param name="bottom">The zone's lower edge, in the button's space.</param>
    public static void BuildHelp(SceneObject button, float bottom, float halfWidth)
    {
        SceneObject help = button.Child("Help", 0, 0, 0.1f);
        for (float x = -halfWidth; x <= halfWidth + 0.01f; x += DashPitch)
            help.Picture("board/dash", x, bottom, 0.4f).Tinted(Color.White.WithAlpha(0.45f));

        float middle = bottom + (BoardLayout.CeilingY - BoardLayout.DropZoneBottom) / 2;
        help.Picture("icons/hand", 2.2f, middle - 0.6f, 1.6f).Named("Hand").Object.WithClips(true, new TransformClip
        {
            Name = "tap",
            Y = Curve.Smooth((0, 0), (0.4f, 0.35f), (0.8f, 0)),
            Scale = Curve.Smooth((0, 1), (0.4f, 0.9f), (0.8f, 1)),
            Loops = true,
        });
        help.Label("Tap or drag here", TextStyle.White, 0.7f, -1.2f, middle, 7);
    }
}
