/*
 * Builds the achievements screen in code and supplies the templates that its list is filled from.
 * Build makes the fixed part once under a scene root: the page, the points pill, the scrolling
 * list and its two arrows, and hands their references to AchievementPanelMain. PageTemplate and
 * EntryTemplate make the repeated parts, where an entry belongs under a page and a page in the
 * list. EntryTemplate takes its icon and colour from s_kinds, so a kind needs a row there before a
 * template can be made for it.
 */
using Kind = AchievementSystem.AchievementType;

namespace Tumblix.Content;

/// <summary>
/// The achievements screen, a scene of its own that the game loads the first time the player opens it, and the
/// templates of its pages and entries.
/// </summary>
internal static class AchievementPanelScene
{
    public const string Name = AchievementSystem.ACHIEVEMENT_PANEL_SCENE;
    public const string PanelName = "AchievementPanel";

    private const float EntryWidth = 16.2f;
    /// <summary>
    /// Four entries of this height take 14.8 of the 24.6 units in ListHeight, so a taller card or
    /// more entries a page must be checked against that room.
    /// </summary>
    private const float EntryHeight = 3.7f;
    private const float ListY = -0.35f;
    private const float ListHeight = 24.6f;

    /// <summary>
    /// EntryTemplate reads this by index, so a kind without a row throws KeyNotFoundException. Some
    /// kinds share a ground colour, such as LEVEL and SCORE with Sky, which leaves the icon to tell
    /// them apart.
    /// </summary>
    private static readonly Dictionary<Kind, (string Icon, Color Ground)> s_kinds = new()
    {
        [Kind.LEVEL] = ("achievements/level", Palette.Sky),
        [Kind.MONEY] = ("achievements/money", Palette.Gold),
        [Kind.PEG] = ("achievements/peg", Palette.Lilac),
        [Kind.PRIZE] = ("achievements/prize", Palette.Rose),
        [Kind.PUZZLE] = ("achievements/puzzle", Palette.Mint),
        [Kind.SCORE] = ("achievements/score", Palette.Sky),
        [Kind.BALLS] = ("achievements/balls", Palette.Mint),
        [Kind.MULTIPLIER] = ("achievements/multiplier", Palette.Rose),
        [Kind.MISSION] = ("achievements/mission", Palette.Gold),
    };

    public static void Build(SceneObject root)
    {
        SceneObject holder = root.Child("AchievementScreen").OnLayer(Layers.Interface);
        Page page = holder.Page(PanelName, "Achievements");
        page.Title.Box = new Vector2(9.6f, 0);
        // Only X changes, and the title keeps the height and depth that Page gave it. With the
        // narrower box this leaves the right of the header to the points pill at x 6.65.
        page.Title.Object.LocalPosition = page.Title.Object.LocalPosition with { X = -0.4f };
        // Only the panel is set when the component is added. Its title and list are assigned
        // further down, once those objects exist.
        AchievementPanelMain main = holder.Add(new AchievementPanelMain { m_achievements_panel = page.Root });

        SceneObject points = page.Header.Pill(6.65f, 14.4f, 3.1f, 1.2f).Named("Points").Object;
        points.Picture("icons/trophy", -0.95f, 0, 0.95f);
        main.m_achievements_title = points.Label("0", TextStyle.Gold, 0.62f, 0.45f, 0, 1.8f).Named("PointsText");

        ScrollList list = page.Root.PagedList("AchievementList", ListY, ListHeight, -12.3f);
        main.m_achievements_scroll_list = list;
        var arrows = list.Object.Add(new ScrollListArrows { m_scroll_list = list });
        // Both arrows stand at y -12.3, the value also passed to PagedList, and mirror each other
        // at x -7.6 and 7.6. Move them together.
        arrows.m_left_arrow = page.Root.IconButton("LeftArrow", "icons/back", ButtonSkin.Neutral, -7.6f, -12.3f, 1.6f);
        arrows.m_right_arrow = page.Root.IconButton("RightArrow", "icons/forward", ButtonSkin.Neutral, 7.6f, -12.3f, 1.6f);
    }

    /// <summary>A page of the list: entries are placed under it, four from the top.</summary>
    public static SceneObject PageTemplate()
    {
        SceneObject page = Template.New("AchievementPage");
        page.Add<ScrollPage>();
        return page;
    }

    /// <summary>One entry: icon, title, description, points, and a pie with the percent that fills as it nears.</summary>
    public static SceneObject EntryTemplate(Kind kind)
    {
        (string icon, Color ground) = s_kinds[kind];
        // The enum's name goes into the object's name, as in "AchievementLEVEL".
        SceneObject entry = Template.New("Achievement" + kind);
        var component = entry.Add(new AchievementUIComponent());
        entry.Card(0, 0, EntryWidth, EntryHeight);

        SceneObject badge = entry.Child("Badge", -6.2f, 0, -0.1f);
        badge.Tile(ground, 0, 0, 2.9f, 2.9f);
        badge.Picture(icon, 0, 0, 2.2f).AtZ(-0.1f);

        // Nothing when still, a burst of sparkles when it unlocks (and again when the screen next opens).
        var shine = badge.Child("Shine", 0, 0, -0.2f).Add(new KitSprite { Size = new Vector2(2.8f) });
        // Three frames at 6 a second last half a second and play once. The sprite has no still
        // picture of its own, so nothing is left showing afterwards.
        shine.Animated(new SpriteAnimation(Art.Get("fx/sparkle"), Art.Get("fx/star"), Art.Get("fx/sparkle"))
        {
            FramesPerSecond = 6,
            LoopCount = 1,
            End = AnimationEnd.RevertToStatic,
        });
        component.m_sprite_list = [shine];

        component.m_title_text_mesh = entry.Label("", TextStyle.Ink, 0.72f, -0.9f, 0.75f, 8.4f, TextAlign.Left).Named("Title");
        component.m_description_text_mesh = entry.Paragraph("", TextStyle.Body, 0.52f, -0.9f, -0.55f, 8.4f, 1.6f, TextAlign.Left)
            .Named("Description");
        // Replaces the x of -0.9 passed to Label. The badge ends at -6.2 + 1.45 = -4.75, so title
        // and description share a left position just clear of it.
        component.m_title_text_mesh.Object.LocalPosition = new Vector3(-4.4f, 0.75f, -0.1f);
        component.m_description_text_mesh.Object.LocalPosition = new Vector3(-4.4f, -0.55f, -0.1f);

        SceneObject value = entry.Child("Value", 6.3f, 0.7f, -0.1f);
        value.Picture("icons/trophy", -0.7f, 0, 0.8f);
        component.m_value_text_mesh = value.Label("5", TextStyle.Ink, 0.62f, 0.45f, 0, 1.4f).Named("Points");

        SceneObject progress = entry.Child("Progress", 6.3f, -0.75f, -0.1f);

        // Where the pie stands: a star before there is any progress and once the achievement is won.
        component.m_icon = progress.Picture("fx/star", 0, 0, 1.3f).AtZ(-0.2f).Tinted(Palette.Gold).Named("DoneStar").Object;
        progress.Picture("ui/ring", 0, 0, 1.55f).AtZ(0.05f);
        progress.Add(new MeshRenderer { Material = new Material { Color = Palette.Green } });
        // The pie is 1.24 across and so fits inside the ring of 1.55. The renderer above gives it
        // its colour, this mesh its shape, and both must be on the same object.
        component.m_progress_circle = progress.Add(new CircleMesh { m_radius = 0.62f });
        // Depth orders the parts that share this spot: star at -0.2, percent at -0.1, pie at 0 and
        // ring at 0.05. The text is empty until the component writes it.
        component.m_percent_text_mesh = progress.Label("", TextStyle.White, 0.4f, 0, 0, 1.3f).AtZ(-0.1f).Named("Percent");
        return entry;
    }
}
