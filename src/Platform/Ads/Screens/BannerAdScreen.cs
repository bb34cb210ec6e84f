namespace Tumblix.Platform.Ads;

/// <summary>The banner's strip, which shows its slides in turn. The template lies at the bottom edge.</summary>
public sealed class BannerAdScreen : Component
{
    public const string TemplatePath = "System/BannerAd";

    private const float SecondsPerSlide = 20;

    private float shownFor;
    private int slide;

    public AdLink Link { get; set; } = null!;
    public SceneObject[] Slides { get; set; } = [];

    /// <summary>The new banner is inactive.</summary>
    public static BannerAdScreen Create(BannerEdge edge)
    {
        var banner = SystemScreens.Show<BannerAdScreen>(TemplatePath);
        banner.Object.SetActive(false);
        if (edge == BannerEdge.Top)
            banner.Object.LocalPosition *= new Vector3(1, -1, 1);
        return banner;
    }

    protected override void Update()
    {
        shownFor += Time.UnscaledDelta;
        if (shownFor < SecondsPerSlide)
            return;
        shownFor = 0;
        Slides[slide].SetActive(false);
        slide = (slide + 1) % Slides.Length;
        Slides[slide].SetActive(true);
    }
}
