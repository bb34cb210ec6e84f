/// <summary>Sizes a scroll list's window by platform, and then by the screen's shape, which wins.</summary>
public class ScrollViewResize : Component
{
    public sealed class ViewableXPerPlatform
    {
        public Platform platform;
        public int x;
    }

    public sealed class ViewableXPerAspectRatio
    {
        public QarloAspectRatio aspectRatio;
        public int x;
    }

    public sealed class ViewableYPerPlatform
    {
        public Platform platform;
        public int y;
    }

    public sealed class ViewableYPerAspectRatio
    {
        public QarloAspectRatio aspectRatio;
        public int y;
    }

    /// <summary>
    /// The first entry that matches is used, so a second one for the same platform or shape has no
    /// effect. Without a match that axis keeps the size it had.
    /// </summary>
    public ViewableXPerPlatform[]? viewableXPerPlatform;
    public ViewableXPerAspectRatio[]? viewableXPerAspectRatio;
    public ViewableYPerPlatform[]? viewableYPerPlatform;
    public ViewableYPerAspectRatio[]? viewableYPerAspectRatio;

    /// <summary>
    /// Null until Awake looks it up, and while it is null both axis methods return without doing
    /// anything.
    /// </summary>
    private ScrollList? scroll_list;

    public void ApplySpecifics(Platform platform)
    {
        ApplyViewableX(platform);
        ApplyViewableY(platform);
    }

    /// <summary>The restriction is accepted for symmetry with <see cref="PlatformSpecifics"/> and has no effect.</summary>
    public void ApplySpecifics(Platform platform, bool applyPlatformRestriction) => ApplySpecifics(platform);

    public void ApplyViewableX(Platform platform)
    {
        if (scroll_list is null)
            return;
        QarloAspectRatio shape = AspectRatios.GetAspectRatio();
        // The whole size is written back with only X replaced, so the height set elsewhere
        // survives.
        if (viewableXPerPlatform?.FirstOrDefault(entry => entry.platform == platform) is { } by_platform)
            scroll_list.ViewSize = scroll_list.ViewSize with { X = by_platform.x };
        // This has to come after the platform step to win: with 800 for the platform and 900 for
        // the shape X ends at 900, and with no entry for the shape it stays 800.
        if (viewableXPerAspectRatio?.FirstOrDefault(entry => entry.aspectRatio == shape) is { } by_shape)
            scroll_list.ViewSize = scroll_list.ViewSize with { X = by_shape.x };
    }

    public void ApplyViewableY(Platform platform)
    {
        if (scroll_list is null)
            return;
        QarloAspectRatio shape = AspectRatios.GetAspectRatio();
        // The height follows the same two steps from its own tables, so a platform may have an
        // entry for one axis and none for the other.
        if (viewableYPerPlatform?.FirstOrDefault(entry => entry.platform == platform) is { } by_platform)
            scroll_list.ViewSize = scroll_list.ViewSize with { Y = by_platform.y };
        if (viewableYPerAspectRatio?.FirstOrDefault(entry => entry.aspectRatio == shape) is { } by_shape)
            scroll_list.ViewSize = scroll_list.ViewSize with { Y = by_shape.y };
    }

    protected override void Awake()
    {
        // The list must be found before ApplySpecifics below, which would otherwise change
        // nothing.
        scroll_list = Object.Get<ScrollList>();
        viewableXPerPlatform ??= [];
        viewableXPerAspectRatio ??= [];
        viewableYPerPlatform ??= [];
        viewableYPerAspectRatio ??= [];
        ApplySpecifics(PlatformSpecifics.CurrentPlatform);
    }
}
