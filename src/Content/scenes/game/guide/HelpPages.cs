namespace Tumblix.Content;

/// <summary>
/// The help panel: a menu of topics, each marked "New" until it has been opened, and one page a topic that teaches a
/// part of the game with pictures. Arrows turn the pages; the menu button goes back to the topics.
/// </summary>
internal static class HelpPages
{
    public const string PanelName = "HelpPanel";
    public const string MenuButtonName = "HelpMenuButton";

    private const float ListY = 0.2f;
    private const float ListHeight = 21.4f;
    private const float NavY = -11.6f;

    private sealed record Row(string Picture, string Text);

    private sealed record Topic(string ButtonName, string Title, string Icon, Row[] Rows);

    private static readonly Topic[] Topics =
    [
        new("01_Basics", "Drop and fling", "icons/hand",
        [
            new("icons/hand", "Tap anywhere above the pegs to drop a ball there."),
            new("board/launch_marker", "Or drag, aim and let go: the ball flies off like from a slingshot."),
            new("board/bucket", "Every ball scores on each peg it hits, and wins what lies in its bucket."),
            new("icons/ball", "Balls come back by themselves, even while you are away."),
        ]),
        new("02_Slimes", "Slimes", "items/slime_green_idle_0",
        [
            new("items/slime_green_idle_0", "A ball that lands on green slime cuts your score."),
            new("items/slime_purple_idle_0", "Purple slime cuts your score multiplier."),
            new("pegs/slime", "Hit the slime peg to melt the slimes in the buckets."),
            new("powers/green_slime_reduction", "Slime powers from the shop make a splat cost you less."),
        ]),
        new("03_Pegs", "Special pegs", "pegs/bomb",
        [
            new("pegs/multiplier", "Multiplier peg: each hit raises your multiplier."),
            new("pegs/gravity", "Gravity peg: pulls every ball towards it."),
            new("pegs/treasure", "Treasure peg: shakes out coins."),
            new("pegs/chop", "Chop peg: splits your ball in two."),
            new("pegs/bomb", "Bomb peg: hits every peg around it."),
            new("pegs/bonus", "Bonus peg: big points, but only for a few seconds."),
        ]),
        new("04_Prizes", "Prizes", "icons/prize",
        [
            new("prizes/ocean_whale", "Prizes land in the buckets. Catch them with a ball."),
            new("prizes/magic_dragon", "Each collection has four prizes, from common to very rare."),
            new("icons/trade", "Fill a line of a collection, then trade it in for coins and powers."),
        ]),
        new("05_Puzzles", "Puzzles", "icons/puzzle",
        [
            new("items/puzzle_piece", "Puzzle pieces fall into the buckets now and then."),
            new("puzzles/moon_launch", "Each piece you catch fills in part of a picture."),
            new("icons/trophy", "Finish the picture for a reward, and a new puzzle begins."),
        ]),
        new("06_Missions", "Missions", "icons/mission",
        [
            new("icons/mission", "Missions set you a goal, such as a big score in one drop."),
            new("pegs/mission", "Some missions put a mission peg on the board: hit it!"),
            new("icons/buck", "Finish a mission to earn its reward and get the next one."),
        ]),
        new("07_Powers", "Powers", "powers/fire_power",
        [
            new("powers/fire_power", "Powers help your balls for a while: more points, fewer splats."),
            new("icons/clock", "A countdown at the side shows how long a power lasts."),
            new("icons/shop", "Buy powers with coins in the shop."),
            new("items/mystery_box_idle_0", "A mystery box in a bucket holds a free power."),
        ]),
    ];

    public static HelpScreen Build(SceneBuilder scene, SceneObject parent)
    {
        GameUIManagerTumblix manager = scene.One<GameUIManagerTumblix>();
        Page page = parent.Page(PanelName, "Help", manager);
        SceneObject root = page.Root;
        HelpScreen screen = root.Add(scene.One<HelpScreen>());

        ScrollList list = root.PagedList("HelpPages", ListY, ListHeight, NavY);
        var buttons = new UIButton[Topics.Length];
        list.AddPage(Menu(buttons).Add<ScrollPage>());
        foreach (Topic topic in Topics)
            list.AddPage(TopicPage(topic).Add<ScrollPage>());

        UIButton left = root.IconButton("PageLeft", "icons/back", ButtonSkin.Neutral, -6.8f, NavY, 1.8f);
        UIButton right = root.IconButton("PageRight", "icons/forward", ButtonSkin.Neutral, 6.8f, NavY, 1.8f);
        UIButton menu = page.Header.Button(MenuButtonName, "Topics", ButtonSkin.Highlight, 6.1f, 14.4f, 4.6f, 1.6f);
        ScrollListArrows arrows = root.Child("PageArrows").Add(new ScrollListArrows
        {
            m_scroll_list = list,
            m_left_arrow = left,
            m_right_arrow = right,
            m_page_text_mesh = page.Title,
            m_page_title_names = ["Help", .. Topics.Select(topic => topic.Title)],
            m_move_delta_time = 0.35f,
        });

        screen.m_scroll_list_arrow_script = arrows;
        screen.m_page_buttons = buttons;
        screen.m_menu_button = menu;
        screen.m_time_for_switch = 0.35f;
        return screen;
    }

    /// <summary>Page 0: a button a topic, each with its "New" badge, and the way to the support page.</summary>
    private static SceneObject Menu(UIButton[] buttons)
    {
        SceneObject menu = Template.New("Topics");
        menu.Label("What would you like to know?", TextStyle.White, 0.85f, 0, 9.4f, 16);
        for (int i = 0; i < Topics.Length; i++)
        {
            Topic topic = Topics[i];
            float x = i % 2 == 0 ? -4.2f : 4.2f;
            float y = 6.6f - i / 2 * 4.1f;
            if (i == Topics.Length - 1)
                x = -4.2f;
            UIButton button = menu.Button(topic.ButtonName, topic.Title, ButtonSkin.Neutral, x, y, 7.8f, 3.2f);
            button.Caption().Object.LocalPosition = new Vector3(1, Buttons.FaceLift, 0);
            button.Caption().Box = new Vector2(5, 0);
            button.Object.Picture(topic.Icon, -2.75f, Buttons.FaceLift, 1.9f).Named("Icon");
            SceneObject badge = button.Object.Picture("icons/new", 3.3f, 1.35f, 1.7f).Named("NewBadge").AtZ(-0.1f).Object;
            badge.WithClips(true, new TransformClip { Scale = Curve.Smooth((0, 1), (0.6f, 1.12f), (1.2f, 1)), Loops = true });
            buttons[i] = button;
        }

        UIButton support = menu.Button("SupportButton", "Support", ButtonSkin.Confirm, 4.2f, 6.6f - 3 * 4.1f, 7.8f, 3.2f);
        support.Object.Picture("icons/help", -2.75f, Buttons.FaceLift, 1.9f).Named("Icon");
        support.Caption().Object.LocalPosition = new Vector3(1, Buttons.FaceLift, 0);
        support.Caption().Box = new Vector2(5, 0);
        HelpButton link = support.Object.Add<HelpButton>();
        support.Action = link.open_help_menu;
        return menu;
    }

    private static SceneObject TopicPage(Topic topic)
    {
        SceneObject page = Template.New(topic.ButtonName[3..]);
        float pitch = Math.Min(4.4f, 19.2f / topic.Rows.Length);
        float height = pitch * topic.Rows.Length;
        float top = height / 2 - pitch / 2;
        page.Card(0, 0, 16.6f, height + 1.2f);
        for (int i = 0; i < topic.Rows.Length; i++)
        {
            Row row = topic.Rows[i];
            float y = top - i * pitch;
            float tile = MathF.Min(pitch - 0.6f, 3.4f);
            page.Tile(i % 2 == 0 ? Palette.Sky : Palette.Lilac, -5.9f, y, tile, tile).Object.Picture(row.Picture, 0, 0, tile * 0.78f);
            page.Paragraph(row.Text, TextStyle.Body, 0.72f, 1.7f, y, 10.2f, pitch - 0.5f, TextAlign.Left);
        }

        return page;
    }
}
