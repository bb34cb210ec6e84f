/*
 * Checks small, independent interface parts: the pie mesh, drawing depths, page arrows, list
 * sizing, touch handling, button boundaries and objects that remove themselves. Most tests build a
 * scene in Stage.Show, drive the part through the host or by a direct call, and compare the
 * resulting state. Receiver and DoubleTapDetector at the end are helper components that record
 * messages and feed the double-tap check.
 */
using Orvanta.Core.EngineInput;
using Tumblix.Content;

namespace Tumblix.Tests.Guide;

public sealed class WidgetTests
{
    /// <summary>
    /// The share is clamped to 0 to 1 and rounded to the nearest of 60 sectors: 0.005 × 60 = 0.3
    /// gives none, 0.01 × 60 = 0.6 gives one, and 1.2 fills all 60.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 60)]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 30)]
    [InlineData(0.005f, 0)]
    [InlineData(0.01f, 1)]
    public void ThePieFillsClockwiseBySectors(float percent, int sectors) => Isolated.Run(host =>
    {
        CircleMesh pie = null!;
        Stage.Show(stage => pie = stage.Child("Pie").With<MeshRenderer>().Add(new CircleMesh()));
        host.Frames();
        pie.set_percent_complete(percent);
        int[] triangles = pie.Object.Get<MeshRenderer>()!.Triangles;

        // A sector is one triangle of three indices, so 0.5 gives 30 sectors and 90 indices. The
        // 61 vertices stay the same whatever the share, since only the triangles change.
        Assert.Equal(sectors * 3, triangles.Length);
        Assert.Equal(61, pie.Object.Get<MeshRenderer>()!.Vertices.Length);
        // The full pie's last triangle must join rim vertex 59 back to vertex 0, or a gap would
        // remain where the circle closes.
        if (sectors == 60)
            Assert.Equal([60, 59, 0], triangles[^3..]);
    });

    [Fact]
    public void DepthsGrowByLevelAndRenderersSwitchUnderAnObjectWithoutOne() => Isolated.Run(host =>
    {
        SceneObject root = null!;
        Stage.Show(stage =>
        {
            root = stage.Child("Root");
            root.Picture("ui/pill").Object.Picture("ui/tile").Named("Grandchild");
        });
        DepthManager.set_children_depth_values(root, (int)DepthManager.DepthValues.DEPTH_UI1);
        // Root has no renderer of its own, and the call must still go on down to the pill and its
        // grandchild.
        EngineHelper.set_renderer_recursively(root, false);

        Renderer grandchild = root.FindChild("pill/Grandchild")!.Get<Renderer>()!;
        // The queue number rises with the level below root, so a nested picture is drawn over its
        // parent. The grandchild, two levels down, gets 3022.
        Assert.Equal(3022, grandchild.Material.Queue);
        Assert.False(grandchild.Enabled);
        Assert.False(root.FindChild("pill")!.Get<Renderer>()!.Enabled);
    });

    [Fact]
    public void PageArrowsTitleThePagesAndHideAtTheEnds() => Isolated.Run(host =>
    {
        ScrollListArrows arrows = null!;
        Stage.Show(stage =>
        {
            ScrollList list = stage.PagedList("List", 0, 10, -6);
            for (int i = 0; i < 3; i++)
                list.AddPage(Template.New("Page" + i).Add<ScrollPage>());
            arrows = stage.Child("Arrows").Add(new ScrollListArrows
            {
                m_scroll_list = list,
                m_left_arrow = stage.IconButton("Left", "icons/back", ButtonSkin.Neutral, -6, -8),
                m_right_arrow = stage.IconButton("Right", "icons/forward", ButtonSkin.Neutral, 6, -8),
                m_page_text_mesh = stage.Label("", TextStyle.White, 1, 0, 8),
            });
        });
        // The label starts out empty, and a frame has to pass before the arrows write the first
        // title and set their state.
        host.Frames();
        Assert.Equal("Page 1", arrows.m_page_text_mesh!.Text);
        Assert.False(arrows.m_left_arrow!.Enabled);

        host.Tap("Right");
        // The second gives the list time to settle on the new page before the title is read and
        // the arrow is tapped again.
        host.Seconds(1);
        Assert.Equal("Page 2", arrows.m_page_text_mesh.Text);
        host.Tap("Right");
        host.Seconds(1);
        Assert.Equal("Page 3", arrows.m_page_text_mesh.Text);
        Assert.True(arrows.m_right_arrow!.Object.Hidden);
        Assert.False(arrows.m_right_arrow.Enabled);
        Assert.True(arrows.m_left_arrow.Enabled);
    });

    [Fact]
    public void TheScreensShapeWinsOverThePlatformForAListsWindow() => Isolated.Run(host =>
    {
        ScrollList list = null!;
        QarloAspectRatio shape = AspectRatios.GetAspectRatio();
        Stage.Show(stage =>
        {
            list = stage.PagedList("List", 0, 10, -6);
            // Width has an entry for both the platform and the current shape, and the shape's 14
            // beats 12. For height, the shape entry is deliberately for a different shape, so the
            // platform's 8 applies instead of 3.
            list.Object.Add(new ScrollViewResize
            {
                viewableXPerPlatform = [new() { platform = PlatformSpecifics.CurrentPlatform, x = 12 }],
                viewableXPerAspectRatio = [new() { aspectRatio = shape, x = 14 }],
                viewableYPerPlatform = [new() { platform = PlatformSpecifics.CurrentPlatform, y = 8 }],
                viewableYPerAspectRatio = [new() { aspectRatio = QarloAspectRatio.AspectOthers == shape ? QarloAspectRatio.a_1_x_2 : QarloAspectRatio.AspectOthers, y = 3 }],
            });
        });

        Assert.Equal(new Vector2(14, 8), list.ViewSize);
    });

    [Fact]
    public void TheSimpleHandlerSendsDownUpClickAndCancel() => Isolated.Run(host =>
    {
        var handler = new SimpleButtonHandler();
        List<string> heard = [];
        SceneObject a = null!, b = null!;
        Stage.Show(stage =>
        {
            stage.Child("Handler").Add(handler);
            a = stage.Child("A").Add(new Receiver { Heard = heard }).Object;
            b = stage.Child("B").Add(new Receiver { Heard = heard }).Object;
        });
        // Passes the handler one touch at a time, so the order of the messages depends only on the
        // order of these calls.
        void Touch(SceneObject target, TouchPhase phase) =>
            handler.on_input_manager_touched_event([new TouchResult { TouchedObject = target, Phase = phase }]);

        Touch(a, TouchPhase.Began);
        Touch(b, TouchPhase.Moved);
        Touch(a, TouchPhase.Moved);
        Touch(a, TouchPhase.Ended);
        Touch(a, TouchPhase.Began);
        // Pressing A and releasing over B gives no click: B gets OnDown, then A gets OnCancel. A
        // click needs the release to be on the object that is held.
        Touch(b, TouchPhase.Ended);

        Assert.Equal(
            ["A OnDown", "A OnCancel", "A OnDown", "A OnDown", "A OnUp", "A OnClick", "A OnDown", "B OnDown", "A OnCancel"],
            heard);
    });

    [Fact]
    public void TwoTapsMakeADoubleTapOnlyWithinHalfASecond() => Isolated.Run(host =>
    {
        List<int> doubles = [];
        Stage.Show(stage => stage.Child("Detector").Add<DoubleTapDetector>());
        InputHelper.register_double_tap_callback(doubles.Add);
        Vector2 pixel = Stage.Pixel(0, 0);

        host.Tap(pixel);
        // A gap of 0.35 seconds makes a double tap and one of 0.6 does not, so the count stays at
        // one through the second pair.
        host.Seconds(0.35f);
        host.Tap(pixel);
        Assert.Single(doubles);

        host.Seconds(1);
        // Clears what is remembered of the earlier taps, so that the next tap starts a new pair
        // instead of completing an old one.
        InputHelper.reset_double_tap();
        host.Tap(pixel);
        host.Seconds(0.6f);
        host.Tap(pixel);
        Assert.Single(doubles);
    });

    [Fact]
    public void ATouchThatIsNotThereIsLoggedAndReadsAsTheCorner() => Isolated.Run(host =>
    {
        // Listening starts before the calls below, because the three bad indices, 0, -1 and 2,
        // must leave one message apiece.
        var logged = new LoggedMessages();
        host.Frames();
        Assert.Equal(0, InputHelper.get_touch_count());

        Assert.Equal(Vector2.Zero, InputHelper.get_touch_viewport_position(0));
        Assert.Equal(Vector2.Zero, InputHelper.get_touch_viewport_position(-1));
        Assert.Equal(
            Vector2.Zero,
            InputHelper.get_touch_viewport_local_square_position(2, new Vector2(0.5f, 0.5f), 0.1f, 0.1f, out bool touched));
        Assert.False(touched);
        Assert.Equal(3, logged.Take().Count(line => line.Contains("out of bounds index")));
    });

    /// <summary>
    /// No top is set, so that side has no limit. X -7 is raised to the left edge at -4, Y 2 to the
    /// bottom edge at 9, and Z 13 passes through unchanged.
    /// </summary>
    [Fact]
    public void BoundariesClampAndCountTheirEdgesAsInside() => Isolated.Run(host =>
    {
        var area = new ButtonBoundaries.BoundaryPoints();
        Stage.Show(stage =>
        {
            area.left = stage.Child("Left", -4, 0);
            area.right = stage.Child("Right", 4, 0);
            area.bottom = stage.Child("Bottom", 0, 9);
        });

        Assert.Equal(new Vector3(-4, 9, 13), area.clamp_within(new Vector3(-7, 2, 13)));
        Assert.True(area.is_within(new Vector3(4, 9, 0)));
        // Y 10 is above the bottom edge, so it is X alone, 0.01 past the right edge, that puts the
        // point outside.
        Assert.False(area.is_within(new Vector3(4.01f, 10, 0)));
    });

    [Fact]
    public void LifetimeSwitchesActOnTheirOwn() => Isolated.Run(host =>
    {
        SceneObject dies = null!, phone = null!, store = null!, forced = null!;
        Stage.Show(stage =>
        {
            dies = stage.Child("Dies").With<DieAfterTime>();
            phone = stage.Child("Phone").Add(new RemoveNodeByPlatform { iPhone = true }).Object;
            store = stage.Child("Store").With<PlatformAmazon>();
            forced = stage.Child("Forced").Add(new ForceDeactivate { stay_disabled = true }).Object.Inactive();
        });
        // The default lifetime lies between the two checks, at 2.9 and 3.1 seconds.
        host.Seconds(2.9f);
        Assert.True(dies.Exists());
        host.Seconds(0.2f);
        Assert.False(dies.Exists());
        Assert.True(phone.Exists());
        Assert.False(store.Exists());

        // The object starts inactive, and switching it on must be undone within the same call, as
        // no frame passes before the check.
        forced.SetActive(true);
        Assert.False(forced.ActiveSelf);
    });

    /// <summary>
    /// Writes its object's name with each message. A and B are given the same list, so the order of
    /// messages between the two can be compared.
    /// </summary>
    private sealed class Receiver : Component, SimpleButtonHandler.IReceiver
    {
        public List<string> Heard { get; init; } = [];

        public void OnDown() => Heard.Add(Name + " OnDown");

        public void OnUp() => Heard.Add(Name + " OnUp");

        public void OnClick() => Heard.Add(Name + " OnClick");

        public void OnCancel() => Heard.Add(Name + " OnCancel");
    }

    /// <summary>
    /// InputHelper is called statically and needs pre_update to run each frame to notice taps; this
    /// component does that for the test.
    /// </summary>
    private sealed class DoubleTapDetector : Component
    {
        protected override void Update() => InputHelper.pre_update();
    }
}
