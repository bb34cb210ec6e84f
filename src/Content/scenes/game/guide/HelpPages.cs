/*
 * Builds the help panel as one paged list, with the topic menu as page 0 and the topics after it
 * in table order. Build takes the page and the screen from its caller, lets Menu and TopicPage
 * draw the content, then wires the list, arrows and buttons into the screen. The order of Topics
 * is shared by the pages, the titles and the button array, so all three must keep following that
 * one table. Cards are sized from their number of rows, so that they stay above the page dots.
 */
namespace Tumblix.Content;

/// <summary>
/// The help panel: a menu of topics, each marked "New" until it has been opened, and one page a topic that teaches a
/// part of the game with pictures. Arrows turn the pages; the menu button goes back to the topics.
/// </summary>
public static class HelpPages
{
    public const string PanelName = "HelpPanel";
    public const string MenuButtonName = "HelpMenuButton";

    private const float ListY = 0.2f;
    private const float ListHeight = 21.4f;
    private const float NavY = -11.7f;
    private const float DotsY = -9.9f;
    private const float CaptionSize = 0.8f;

    /// <summary>The tallest a topic's card may be and still end above the page dots, with a gap.</summary>
    private const float CardRoom = 2 * (ListY - DotsY - 0.6f);
    /// <summary>
    /// Card height beyond its rows, 0.6 at the top and 0.6 at the bottom. TopicPage takes it off
    /// CardRoom before sharing out the space and adds it back for the card, so the total stays
    /// within the room.
    /// </summary>
    private const float CardMargin = 1.2f;

    /// <param name="Scene">Drawn instead of the picture: one of the moving scenes that the tutorial also shows.</param>
    private sealed record Row(string Picture, string Text, Action<SceneObject>? Scene = null);

    /// <summary>
    /// ButtonName needs a three-character prefix such as "01_": the menu button carries the whole
    /// name, and TopicPage cuts the prefix off to name the page.
    /// </summary>
    private sealed record Topic(string ButtonName, string Title, string Icon, Row[] Rows);

    /// <summary>
    /// A topic's place here sets its menu slot, its page and its title: index 0 is the first button
    /// and page 1, since the menu is page 0. Menu's grid is laid out for seven topics, with Support
    /// in the eighth slot.
    /// </summary>
    private static readonly Topic[] Topics =
    [
        new("01_Basics", "Drop and fling", "icons/hand",
        [
            new("icons/hand", "Tap anywhere above the pegs to drop a ball there.", GuidePictures.Tap),
            new("board/rope", "Or drag, aim and let go: the ball flies off as if from a slingshot.", GuidePictures.Fling),
            new("board/bucket", "Every ball scores on each peg it hits, and wins what lies in its bucket.", GuidePictures.Bucket),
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

    /// <summary>Fills the help panel's page, whose frame and way back the interface makes.</summary>
    public static HelpScreen Build(Page page, HelpScreen screen)
    {
        SceneObject root = page.Root;
        root.Add(screen);

        ScrollList list = root.PagedList("HelpPages", ListY, ListHeight, DotsY);
        // Menu fills this array while it draws page 0, and the same array is handed to the screen
        // below. Entry i opens the way to page i + 1, because the menu comes first in the list.
        var buttons = new UIButton[Topics.Length];
        list.AddPage(Menu(buttons).Add<ScrollPage>());
        foreach (Topic topic in Topics)
            list.AddPage(TopicPage(topic).Add<ScrollPage>());

        UIButton left = root.IconButton("PageLeft", "icons/back", ButtonSkin.Neutral, -6.8f, NavY, 1.8f);
        UIButton right = root.IconButton("PageRight", "icons/forward", ButtonSkin.Neutral, 6.8f, NavY, 1.8f);
        UIButton menu = root.Button(MenuButtonName, "All topics", ButtonSkin.Highlight, 0, NavY, 6.4f, 1.8f);
        // The arrows write into the page's own title. "Help" leads the names to match the menu on
        // page 0, which makes eight names for eight pages; a page added without a name would put
        // the two out of step.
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
        // Matches the arrows' m_move_delta_time above; change the two together to keep them equal.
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
            // Two columns, even indexes on the left and odd on the right. The row comes from
            // whole-number division, so i = 4 and i = 5 both give row 2 and y = 6.6 - 8.2 = -1.6.
            float x = i % 2 == 0 ? -4.2f : 4.2f;
            float y = 6.6f - i / 2 * 4.1f;
            if (i == Topics.Length - 1)
                x = -4.2f;
            UIButton button = TopicButton(menu, topic.ButtonName, topic.Title, topic.Icon, ButtonSkin.Neutral, x, y);
            // The badge hangs under the button, so it moves with it, and its label hangs under the
            // badge, so the word swells with the picture. The clip ends at the scale it starts
            // from, which lets the loop run without a jump.
            SceneObject badge = button.Object.Picture("icons/new", 3.3f, 1.35f, 1.9f).Named("NewBadge").AtZ(-0.1f).Object;
            badge.Label("New", TextStyle.White, 0.5f, 0, 0, 1.3f).AtZ(-0.01f);
            badge.WithClips(true, new TransformClip { Scale = Curve.Smooth((0, 1), (0.6f, 1.12f), (1.2f, 1)), Loops = true });
            buttons[i] = button;
        }

        // Row 3 of the right column, y = -5.7, is the slot beside the seventh topic. The place is
        // written out by hand, so look at it again when the number of topics changes.
        UIButton support = TopicButton(menu, "SupportButton", "Support", "icons/help", ButtonSkin.Confirm, 4.2f, 6.6f - 3 * 4.1f);
        // The link is a component of the button's own object, so the button has to exist before
        // its action can be set.
        HelpButton link = support.Object.Add<HelpButton>();
        support.Action = link.open_help_menu;
        return menu;
    }

    /// <summary>
    /// Makes the topic buttons and Support alike. The caption moves one unit right of the centre
    /// and its box narrows to 5, which leaves the left end of the 7.8 wide button to the icon.
    /// </summary>
    private static UIButton TopicButton(SceneObject menu, string name, string title, string icon, ButtonSkin skin, float x, float y)
    {
        UIButton button = menu.Button(name, title, skin, x, y, 7.8f, 3.2f);
        TextRenderer caption = button.Caption();
        caption.Object.LocalPosition = new Vector3(1, Buttons.FaceLift, 0);
        (caption.Size, caption.Box) = (CaptionSize, new Vector2(5, 0));
        button.Object.Picture(icon, -2.75f, Buttons.FaceLift, 1.9f).Named("Icon");
        return button;
    }

    private static SceneObject TopicPage(Topic topic)
    {
        SceneObject page = Template.New(topic.ButtonName[3..]);
        // Rows stand 4.4 apart unless that would overfill the card. Four rows fit: 17.6 plus the
        // margin is 18.8, under the room of 19. Six would need 26.4, so they close up to 17.8 / 6,
        // about 2.97, and the card is exactly 19 tall.
        float pitch = Math.Min(4.4f, (CardRoom - CardMargin) / topic.Rows.Length);
        float height = pitch * topic.Rows.Length;
        // Centre of the first row, half a pitch below the top of the block. With four rows it is
        // 8.8 - 2.2 = 6.6, and the rest follow at 2.2, -2.2 and -6.6, even about the card's
        // middle.
        float top = height / 2 - pitch / 2;
        page.Card(0, 0, 16.6f, height + CardMargin).Named("Card");
        for (int i = 0; i < topic.Rows.Length; i++)
        {
            Row row = topic.Rows[i];
            float y = top - i * pitch;
            // Leaves at least 0.6 between tiles and stops at 3.4 high: a pitch of 4.4 gives 3.4,
            // while six rows give about 2.37.
            float tile = MathF.Min(pitch - 0.6f, 3.4f);
            SceneObject ground = page.Tile(i % 2 == 0 ? Palette.Sky : Palette.Lilac, -5.6f, y, tile * 1.25f, tile).Named("Picture").Object;
            // A scene wins over the picture, so the Picture of such a row is not drawn. It gets a
            // child of its own, scaled with the tile (3.4 / 4.4 is about 0.77), so the tile itself
            // keeps its size.
            if (row.Scene is { } scene)
                scene(ground.Child("Scene").Scaled(tile / 4.4f));
            else
                ground.Picture(row.Picture, 0, 0, tile * 0.85f);
            page.Paragraph(row.Text, TextStyle.Body, 0.74f, -3.0f, y, 10.6f, pitch - 0.5f, TextAlign.Left);
        }

        return page;
    }
}
