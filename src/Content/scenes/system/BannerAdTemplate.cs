/*
 * Builds the banner as one object tree: a dark strip of full width, a plate, three slides of which
 * the first starts active, a tag and a hidden notice. Build gives the slides and the link to
 * BannerAdScreen. The hotspot follows that same link, whose notice is set before the screen
 * component is added.
 */
using Tumblix.Platform.Ads;

namespace Tumblix.Content;

/// <summary>The simulated banner: a strip of the window's width, 320 by 50 in proportion. Its wares are made up.</summary>
internal static class BannerAdTemplate
{
    /// <summary>
    /// The distance from the bottom edge, at -HalfHeight, up to BannerTop. Build centres the root
    /// half of it below BannerTop, so the strip ends exactly at that edge.
    /// </summary>
    private const float Height = Layout.HalfHeight + Layout.BannerTop;
    private const float PlateWidth = 17.5f;
    private const float PlateHeight = Height - 0.4f;

    public static SceneObject Build()
    {
        SceneObject root = Template.New("BannerAd", SystemScreens.Layer).At(0, Layout.BannerTop - Height / 2, -5);
        var link = root.Add<AdLink>();
        root.Fill(Palette.Ink, 0, 0, Layout.FullScreen.X, Height);
        root.Hotspot("BannerAdLink", 0, 0, Layout.FullScreen.X, Height, link.Follow);
        Plate(root);
        SceneObject[] slides =
        [
            Slide(root, "prizes/garden_snail", "Racing Snail Couriers", "It will get there. Eventually."),
            Slide(root, "ads/toast", "Dragon Toast", "Golden in a single puff.").Inactive(),
            Slide(root, "ads/cheese_moon", "Cheese Moon Holidays", "Bring your own crackers.").Inactive(),
        ];
        SceneObject tag = root.Pill(6.35f, 0, 4, 1.7f).Object;
        tag.Label("Simulated\nadvertisement", TextStyle.Light, 0.45f, width: 3.5f);

        link.Notice = Plate(root).Inactive();
        link.Notice.Label(FullScreenAdTemplates.ClickNotice, TextStyle.White, 0.7f, width: PlateWidth - 1);
        root.Add(new BannerAdScreen { Link = link, Slides = slides });
        return root;
    }

    private static SceneObject Plate(SceneObject root) =>
        root.Picture("ui/rounded", 0, 0, PlateWidth, PlateHeight).Tinted(Palette.Hud).Object;

    /// <summary>
    /// The picture ends at x = -6.2 and the texts span -5.9 to 3.9, clear of the tag, whose pill
    /// begins at 4.35.
    /// </summary>
    private static SceneObject Slide(SceneObject root, string art, string name, string slogan)
    {
        SceneObject slide = root.Child("Slide");
        slide.Picture(art, -7.3f, 0, 2.2f);
        slide.Label(name, TextStyle.Gold, 0.78f, -1, 0.42f, 9.8f);
        slide.Label(slogan, TextStyle.Light, 0.55f, -1, -0.55f, 9.8f);
        return slide;
    }
}
