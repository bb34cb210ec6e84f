/// <summary>Adapts its object to the platform and the screen's shape when it wakes. The first matching entry counts.</summary>
public class PlatformSpecifics : Component
{
    /// <summary>
    /// Null or empty means no restriction. Otherwise the object survives only on the listed
    /// platforms, unless the caller turns the restriction off.
    /// </summary>
    public Platform[]? restrictPlatform;
    public MaterialPerPlatform[]? materialPerPlatform;
    public LocalScalePerPlatform[]? localScalePerPlatform;
    /// <summary>
    /// An entry here that matches the screen's shape wins over any match in localScalePerPlatform;
    /// the position arrays follow the same order.
    /// </summary>
    public LocalScalePerAspectRatio[]? localScalePerAspectRatio;
    public LocalPositionPerPlatform[]? localPositionPerPlatform;
    public LocalPositionPerAspectRatio[]? localPositionPerAspectRatio;
    public FontPerPlatform[]? fontPerPlatform;
    public TextMeshTextPerPlatform[]? textMeshTextPerPlatform;

    /// <summary>
    /// Needed beside the value because a Platform field starts at 0, which cannot say "not worked
    /// out yet" as a null would.
    /// </summary>
    private static bool s_platform_calculated;
    private static Platform s_calculated_platform;

    /// <summary>Worked out once for the process.</summary>
    public static Platform CurrentPlatform
    {
        get
        {
            if (!s_platform_calculated)
                s_calculated_platform = calculate_platform();
            s_platform_calculated = true;
            return s_calculated_platform;
        }
    }

    /// <summary>
    /// With applyPlatformRestriction false the object is kept even on an unlisted platform. The
    /// platform argument selects only the per-platform entries; shape entries are still matched
    /// against the actual screen.
    /// </summary>
    public void ApplySpecifics(Platform platform, bool applyPlatformRestriction = true)
    {
        if (applyPlatformRestriction && restrictPlatform is { Length: > 0 } && !restrictPlatform.Contains(platform))
        {
            Object.Destroy();
            // Stops here so that no look or pose is applied to an object that is being destroyed.
            return;
        }

        // The renderer is required only once an entry matches, so objects without a material entry
        // need none.
        if (materialPerPlatform?.FirstOrDefault(entry => entry.platform == platform) is { } material)
            Object.Require<Renderer>().Material = material.mat;
        apply_pose(platform);
        apply_text(platform);
    }

    protected override void Awake()
    {
        restrictPlatform ??= [];
        materialPerPlatform ??= [];
        localScalePerPlatform ??= [];
        localScalePerAspectRatio ??= [];
        localPositionPerPlatform ??= [];
        localPositionPerAspectRatio ??= [];
        fontPerPlatform ??= [];
        textMeshTextPerPlatform ??= [];
        ApplySpecifics(CurrentPlatform);
    }

    /// <summary>
    /// Yields only iPad, iPhone, Android or Standalone, so entries for the other platforms match
    /// only when a caller passes that platform to ApplySpecifics. On iOS a 3:4 screen gives iPad
    /// and any other shape iPhone.
    /// </summary>
    private static Platform calculate_platform() => App.Device switch
    {
        DeviceKind.iOS => AspectRatios.GetAspectRatio() == QarloAspectRatio.a_3_x_4 ? Platform.iPad : Platform.iPhone,
        DeviceKind.Android => Platform.Android,
        _ => Platform.Standalone,
    };

    private static bool is_current(QarloAspectRatio shape) => shape == AspectRatios.GetAspectRatio();

    private void apply_pose(Platform platform)
    {
        // Takes the shape entry, then the platform entry, then the present scale. On a 3:4 iOS
        // screen, an a_3_x_4 entry beats an iPad entry. Only a missing entry falls through: a
        // matching one with a zero scale is still applied.
        Object.LocalScale =
            localScalePerAspectRatio?.FirstOrDefault(entry => is_current(entry.aspectRatio))?.localScale
            ?? localScalePerPlatform?.FirstOrDefault(entry => entry.platform == platform)?.localScale
            ?? Object.LocalScale;
        // Chosen independently of the scale, so one may come from a shape entry and the other from
        // a platform entry.
        Object.LocalPosition =
            localPositionPerAspectRatio?.FirstOrDefault(entry => is_current(entry.aspectRatio))?.localPosition
            ?? localPositionPerPlatform?.FirstOrDefault(entry => entry.platform == platform)?.localPosition
            ?? Object.LocalPosition;
    }

    private void apply_text(Platform platform)
    {
        if (fontPerPlatform?.FirstOrDefault(entry => entry.platform == platform) is { } font)
        {
            TextRenderer renderer = Object.Require<TextRenderer>();
            renderer.Font = font.font;
            renderer.Material = font.mat;
        }

        if (textMeshTextPerPlatform?.FirstOrDefault(entry => entry.platform == platform) is { } text)
            Object.Require<TextRenderer>().Text = text.text;
    }

    public sealed record MaterialPerPlatform(Platform platform, Material mat);

    public sealed record LocalScalePerPlatform(Platform platform, Vector3 localScale);

    public sealed record LocalScalePerAspectRatio(QarloAspectRatio aspectRatio, Vector3 localScale);

    public sealed record LocalPositionPerPlatform(Platform platform, Vector3 localPosition);

    public sealed record LocalPositionPerAspectRatio(QarloAspectRatio aspectRatio, Vector3 localPosition);

    public sealed record FontPerPlatform(Platform platform, Font font, Material mat);

    public sealed record TextMeshTextPerPlatform(Platform platform, string text);
}
