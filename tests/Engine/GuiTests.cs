/*
 * Drives the immediate-mode GUI through the frames of an isolated game. Each pass given to Show
 * becomes a component that runs it in OnGui, so a control can be found through Overlay.Find or
 * tapped only after a frame has run. Input is queued first and takes effect in the frames that
 * follow.
 */
namespace Tumblix.Tests;

public class GuiTests
{
    [Fact]
    public void TheTopButtonClicksOnceAndTheGameNeverSeesThePress() => Isolated.Run(host =>
    {
        List<string> clicks = [];
        int touchesSeen = 0;
        MainLoop.InputRead += () => touchesSeen += Input.Touches.Count;
        // Both buttons cover the same rectangle; the one shown later lies on top and takes the
        // tap.
        foreach (string name in new[] { "under", "over" })
        {
            Show(() =>
            {
                if (Gui.Button(new Rect(0, 0, 200, 100), name))
                    clicks.Add(name);
            });
        }

        host.Frames();
        host.Tap(Overlay.Find("over").TapPoint);
        InputQueue.Press(Overlay.Find("over").TapPoint);
        InputQueue.Release(Screen.Size / 2);
        host.Frames(4);
        Assert.Equal(["over"], clicks);
        Assert.Equal(0, touchesSeen);

        // The reverse drag starts outside the GUI, so the game sees it and the button it ends on
        // stays unclicked. The sum grows at each input read, so it counts sightings of a touch,
        // not presses.
        InputQueue.Press(Screen.Size / 2);
        InputQueue.Release(Overlay.Find("over").TapPoint);
        host.Frames(4);
        Assert.Single(clicks);
        Assert.Equal(2, touchesSeen);
    });

    [Fact]
    public void AThrowingPassLeavesNoStateBehind() => Isolated.Run(host =>
    {
        Show(() =>
        {
            // Left disabled and inside a scroll view, the next pass would get a changed or clipped
            // button.
            Gui.Enabled = false;
            Gui.BeginScrollView(new Rect(500, 500, 10, 10), default, Vector2.One);
            throw new InvalidOperationException("mid-pass");
        });
        Show(() => Gui.Button(new Rect(0, 0, 200, 100), "next"));
        host.Frames();

        host.ExpectException("mid-pass");
        Assert.Equal(new GuiControl("next", new Rect(0, 0, 200, 100), true, null), Overlay.Find("next"));
    });

    [Fact]
    public void DraggingAScrollViewMovesItWithoutClicking() => Isolated.Run(host =>
    {
        Vector2 scroll = default;
        Show(() =>
        {
            scroll = Gui.BeginScrollView(new Rect(0, 1520, 400, 400), scroll, new Vector2(300, 1000));
            Assert.False(Gui.Button(new Rect(0, 0, 300, 1000), "content"));
            Gui.EndScrollView();
        });
        host.Frames();

        InputQueue.Press(new Vector2(100, 100));
        InputQueue.Release(new Vector2(100, 250));
        host.Frames(3);
        Assert.Equal(new Vector2(0, 150), scroll);

        // The scroll ends at 600, content height 1000 less view height 400. The content then spans
        // 920 to 1920, and clipping to the view leaves 1520 and a height of 400.
        InputQueue.Wheel(-50);
        host.Frames();
        Assert.Equal(new Vector2(0, 600), scroll);
        Assert.Equal(new Rect(0, 1520, 300, 400), Overlay.Find("content").Area);
    });

    [Fact]
    public void ColourTagsTakeNoRoomAndLongWordsWrap() => Isolated.Run(_ =>
    {
        var style = new GuiStyle { RichText = true, WordWrap = true, FontSize = 50 };
        Vector2 word = style.Measure("abcd");

        Assert.Equal(word, style.Measure("a<color=#ff0000>bc</color>d"));
        // The width holds "abcd" but not "ab abcd", and the long word breaks in two: three lines.
        Assert.Equal(word.Y * 3, style.MeasureHeight("ab abcdabcd", word.X + 1), 3f);
    });

    [Fact]
    public void TheTextEntryBoxIsModalAndCanBeFinished() => Isolated.Run(host =>
    {
        TextEntry entry = TextEntry.Open("a");
        host.Frames();
        Assert.True(Gui.Covers(Vector2.One));

        host.TapGui("Done");
        Assert.Equal(TextEntryStatus.Done, entry.Status);
        Assert.False(Gui.Covers(Vector2.One));
    });

    private static void Show(Action pass) => SceneObject.Create("Gui").Add(new Pass(pass));

    private sealed class Pass(Action pass) : Component
    {
        protected override void OnGui() => pass();
    }
}
