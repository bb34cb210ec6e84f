/*
 * Drives the debug menu as a user would, by tapping labels and reading back the drawn texts, and
 * also calls its sorting and naming directly. Start prepares a debug build, registers the options
 * and points the menu at this assembly, where the tagged nested classes supply pages. Their lines
 * append to Ran, which shows what was executed. One test splits its work over two runs on the same
 * folder to check that placement persists.
 */
using Orvanta.Core.EngineInput;
using Orvanta.DevTools;
using Tumblix.Content;

namespace Tumblix.Tests;

public class DebugMenuTests
{
    /// <summary>
    /// Static so that the tagged page methods can reach it. Assertions compare its whole content,
    /// so entries left over from another test would break them.
    /// </summary>
    private static readonly List<string> Ran = [];

    private static DebugMenuOptions Options => Assert.IsType<DebugMenuOptions>(DebugMenuOptions.Instance);

    /// <summary>
    /// Lines sort by priority and then by name. Distinct neighbouring priorities stay together, as
    /// 1, 2, 3 give C B A, but a priority shared by several lines forms its own group, as 1, 1, 2
    /// give A B, a separator, then C. From 100000 upwards the number stops mattering and the name
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("Y100000 T9 Q5 X100000 R7 S9 P5", "P Q ----- R ----- S T ----- X Y")]
    [InlineData("A3 Z100000 B2 C1", "C B A ----- Z")]
    [InlineData("B1 A1 C2", "A B ----- C")]
    [InlineData("b100001 C100000 [100002", "[ b C")]
    [InlineData("B4 A4", "A B")]
    public void SortsIntoGroups(string lines, string expected) => Isolated.Run(_ =>
    {
        var page = new DebugMenuFunction(null, -1, "page");
        foreach (string line in lines.Split(' '))
            page.insert_info(line[..1], priority: int.Parse(line[1..]));
        page.sort_as_menu();
        // Sorting again must not add a second set of separators.
        page.sort_as_menu();

        Assert.Equal(expected, string.Join(' ', page.FunctionList.Select(line => line.Name)));
    });

    [Fact]
    public void FindsTaggedPagesAndReportsThoseItCannotBind() => Isolated.Run(host =>
    {
        List<string> errors = [];
        OVLogger.on_log_event += log => errors.Add(log.Message);
        Start();
        host.TapGui("[Debug]");
        Assert.Equal(["[Debug]", "[Long]", "[Member]", "[Vado Raro]"], Overlay.Texts);
        // The non-static page method has no Instance to run on, so it yields one error and no menu
        // line.
        Assert.Contains("WithoutInstance.page. Non static", Assert.Single(errors));

        DebugMenuDisplay.Instance.add_main_menu_method("Added", () => { });
        host.TapGui("[Member]");
        Assert.Equal(["member"], Ran);
        Assert.Equal(["[Debug]", "[Added]", "[Long]", "[Member]", "-----", "[Vado Raro]"], Overlay.Texts);
    });

    [Fact]
    public void PagesRunsLinesAndFindsItsWayBack() => Isolated.Run(host =>
    {
        Start();
        host.TapGui("[Debug]", "[Long]");
        // Fifteen of the 17 lines fit on a page. The last page is filled from the end, so it
        // starts at 17 - 15 + 1 = 3 and repeats lines already seen.
        Assert.Equal(["[Debug]", "[Go Back]", "Main/", .. Lines(1, 15), "-"], Overlay.Texts);
        Assert.False(InputManager.Instance.is_input_valid(Overlay.Find("Line 9").TapPoint));

        host.TapGui("Line 1", "Line 2", "-", "Line 17");
        Assert.Equal(["Line 2", "Line 17"], Ran);
        Assert.Equal([.. Lines(3, 15), "+"], Overlay.Texts[3..]);
        Assert.Equal(2, DebugMenuDisplay.Instance.MenuStackCount);

        DebugMenuFunction? before = DebugMenuDisplay.Instance.CurrentMenu;
        // The page was created with a refresh time of 1, so after 1.1 seconds its builder has
        // replaced it with a new object.
        host.Seconds(1.1f);
        Assert.NotSame(before, DebugMenuDisplay.Instance.CurrentMenu);

        Vector2 line = Overlay.Find("Line 3").TapPoint;
        host.TapGui("Main/");
        Assert.Equal("[Long]", Overlay.Texts[1]);
        host.TapGui("[Debug]");
        // The point was taken while the menu covered it; closing the menu gives it back to the
        // game.
        Assert.True(InputManager.Instance.is_input_valid(line));
    });

    [Fact]
    public void AnOverlongLineScrollsWithinTheScreen() => Isolated.Run(host =>
    {
        Start();
        var page = new DebugMenuFunction(null, -1, "page");
        page.insert_info("start " + new string('.', 50) + " end");
        DebugMenuDisplay.Instance.open_sub_menu(page);
        host.TapGui("[Debug]");
        Assert.StartsWith("   start", Overlay.Texts[3]);
        // The end of the text does not fit at first, so frames run until scrolling brings it into
        // view.
        host.Until(() => Overlay.Texts[3].Contains("end"));

        float expanded = Gui.Controls[3].Area.Width;
        host.TapGui("<");
        Assert.InRange(Gui.Controls[3].Area.Width, Options.MaxLineWidth, expanded - 1);
    });

    [Theory]
    [InlineData("Main", 1, "Main/")]
    [InlineData("vado_raro_menu", 4, "VadoRaroM.../")]
    [InlineData("menu_main", 5, "MenuM.../")]
    [InlineData("end_", 1, "End/")]
    public void ShortensBreadcrumbs(string identifier, int depth, string expected) => Isolated.Run(_ =>
    {
        Start();
        // Start leaves one page on the stack, so a depth of 4 pushes three more. Deeper stacks
        // shorten names further: nine characters remain at 4 and five at 5.
        for (int i = 1; i < depth; i++)
            DebugMenuDisplay.Instance.open_sub_menu(new DebugMenuFunction(null, -1, $"page{i}"));
        Assert.Equal(expected, DebugMenuDisplay.Instance.GetMenuFunctionName(identifier));
    });

    [Fact]
    public void AMovedAndScaledMenuSurvivesARestartUntilTheFifthOpening()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            Start();
            host.TapGui("[Debug]", "[Vado Raro]", "Reposition");
            host.Seconds(1.1f);
            InputQueue.Press(new Vector2(540 + 200, 960 - 200));
            host.Frames();
            // The press is consumed by the repositioning and must not reach the game as a touch.
            Assert.Empty(Input.Touches);
            InputQueue.KeyDown(Key.Control);
            host.Frames();
            // With Control held the drag changes the scale instead of the position, which is why
            // the right edge is later expected at 740, where the press was, and not at 940.
            InputQueue.Release(new Vector2(540 + 400, 960 - 400));
            host.Frames(2);
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            Start();
            host.TapGui("[Debug]");
            Assert.Equal(115, Options.BaseFontSize);
            Assert.Equal(740, Overlay.Find("[Long]").Area.XMax, 0.1f);
            Assert.True(Overlay.Find("[Long]").Area.Y < Overlay.Find("[Vado Raro]").Area.Y);
            Assert.True(Overlay.Find("[Vado Raro]").Area.Y < Overlay.Find("[Debug]").Area.Y);

            // The menu is already open for the first time. Seven taps close and open it in turn,
            // ending closed after the fourth opening; the next tap is the fifth and drops the
            // forced placement.
            host.TapGui([.. Enumerable.Repeat("[Debug]", 7)]);
            Assert.True(Options.DisplayLocationForced);
            host.TapGui("[Debug]");
            Assert.False(Options.DisplayLocationForced || Options.DisplayScaleForced);
        });
    }

    [Theory]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, true, 1)]
    public void DrawsNothingInReleaseWithoutOptionsOrWhenHidden(bool debug, bool options, bool hidden, int pages) =>
        Isolated.Run(host =>
        {
            App.IsDebugBuild = debug;
            Preferences.SetInt("DebugMenuHidden", hidden ? 1 : 0);
            if (options)
                DevToolsResources.Register();
            // A hidden menu still builds its main page, whereas a release build or missing options
            // leave the stack empty.
            Assert.Equal(pages, DebugMenuDisplay.Instance.MenuStackCount);
            host.Frames();
            Assert.Empty(Gui.Controls);
        });

    private static void Start()
    {
        App.IsDebugBuild = true;
        DevToolsResources.Register();
        // Must follow the registration, which supplies the options, and precede initialize, which
        // looks for tagged classes in the named assemblies.
        Options.m_custom_assembly_names = [typeof(DebugMenuTests).Assembly.FullName ?? ""];
        DebugMenuDisplay.Instance.initialize();
    }

    private static IEnumerable<string> Lines(int first, int count) => Enumerable.Range(first, count).Select(i => $"Line {i}");

    [DebugMenuMainFunctionClass]
    private sealed class Pages
    {
        /// <summary>
        /// Gives the non-static member method an object to be called on.
        /// </summary>
        public static Pages Instance { get; } = new();

        /// <summary>
        /// Nothing here calls it; the menu consults it by label, and its false keeps Unavailable
        /// out of the expected texts.
        /// </summary>
        private static bool is_main_menu_available(string label) => label != "Unavailable";

        [DebugMenuMainFunction("Unavailable")]
        private static void unavailable() => Ran.Add("unavailable");

        [DebugMenuMainFunction("Long")]
        private static void long_page()
        {
            var page = new DebugMenuFunction(long_page, 1);
            foreach (string line in Lines(1, 17))
            {
                DebugMenuLineState state = line == "Line 1" ? DebugMenuLineState.Disabled : DebugMenuLineState.Active;
                page.insert_action(line, () => Ran.Add(line), line_item_state: state);
            }

            DebugMenuDisplay.Instance.open_sub_menu(page);
        }

        [DebugMenuMainFunction("Member")]
        private void member() => Ran.Add("member");
    }

    [DebugMenuMainFunctionClass]
    private sealed class WithoutInstance
    {
        [DebugMenuMainFunction("Lost")]
        private void page() => Ran.Add("lost");
    }
}
