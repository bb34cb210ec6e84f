/*
 * Checks what the kit's controls report and which of them takes a touch. Tests build a stage with
 * Show inside Isolated.Run; touches are queued in InputQueue or tapped through the host, and take
 * effect as frames run. PointerRouter.ControlAt tells at once which control a point would reach,
 * with no touch queued.
 */
using Tumblix.Content;
using static Tumblix.Tests.Support.Stage;

namespace Tumblix.Tests;

public sealed class ControlTests
{
    [Theory]
    [InlineData(0, false, "Press Tap global action")]
    [InlineData(1.5f, false, "Press Drag Release")]
    [InlineData(5, false, "Press MoveOff ReleaseOff")]
    [InlineData(1.5f, true, "Press Drag MoveOff ReleaseOff")]
    public void AButtonReportsEachTouchInOrder(float moveTo, bool leavesWindow, string expected) => Isolated.Run(host =>
    {
        List<string> heard = [];
        UIButton button = Show().Button("Go", "Go", ButtonSkin.Confirm, 0, 0, 4, action: () => heard.Add("action"));
        // SetListener drops the listener added before it, so "replaced" is never heard, while
        // AddListener joins the one in place. On a tap the global delegate is heard before the
        // button's action.
        button.AddListener(_ => heard.Add("replaced"));
        button.SetListener(pointer => heard.Add(pointer.Event.ToString()));
        button.AddListener(pointer => button.Enabled = pointer.IsActive);
        UIButton.register_button_pressed_delegate(_ => heard.Add("global"));

        InputQueue.Press(Pixel(0, 0));
        InputQueue.Move(Pixel(moveTo, 0));
        host.Frames(3);
        if (leavesWindow)
            InputQueue.Leave();
        InputQueue.Release(Pixel(moveTo, 0));
        host.Frames(3);
        Assert.Equal(expected, string.Join(' ', heard));
    });

    [Fact]
    public void FortyClicksInOneFrameAreFortyTaps() => Isolated.Run(host =>
    {
        int taps = 0;
        Show().Hotspot("Spot", 0, 0, 2, 2, () => taps++);
        for (int i = 0; i < 40; i++)
        {
            InputQueue.Press(Pixel(0, 0));
            InputQueue.Release(Pixel(0, 0));
        }

        // All 80 events are queued before a frame runs; merging them or keeping only the latest
        // would count fewer taps.
        host.Until(() => InputQueue.IsEmpty);
        Assert.Equal(40, taps);
    });

    [Fact]
    public void TheNearestLiveAreaTakesTheTouch() => Isolated.Run(_ =>
    {
        SceneObject stage = Show();
        // Near lies in front at z -1. With its renderer off it still takes the touch, but
        // disabling it or hiding its object lets the touch through to Far; the open modal keeps it
        // from both.
        UIButton near = stage.Button("Near", "", ButtonSkin.Confirm, 0, 0, 4).AtZ(-1), far = stage.Hotspot("Far", 0, 0, 4, 4);
        near.Object.Require<Renderer>().Enabled = false;
        Assert.Equal(near, PointerRouter.ControlAt(Pixel(0, 0)));
        near.Enabled = false;
        Assert.Equal(far, PointerRouter.ControlAt(Pixel(0, 0)));
        (near.Enabled, near.Object.Hidden) = (true, true);
        Assert.Equal(far, PointerRouter.ControlAt(Pixel(0, 0)));
        stage.Modal("Modal", "", 5, 5).Root.SetActive(true);
        Assert.Null(PointerRouter.ControlAt(Pixel(0, 0)));
    });

    [Fact]
    public void AToggleAdvancesThenActsUnlessAListenerChoseItsState() => Isolated.Run(host =>
    {
        List<string> acted = [];
        ToggleButton toggle = Show().Switch("Sound", 0, 0);
        toggle.Action = () => acted.Add(toggle.StateName);
        toggle.SetState("Off");
        host.Tap(Pixel(0, 0));
        // The first tap moves Off to On before the action reads it. On the second the listener
        // sets On itself, and the toggle does not advance past it.
        toggle.SetListener(_ => toggle.SetState("On"));
        host.Tap(Pixel(0, 0));
        Assert.Equal(["On", "On"], acted);
    });

    [Fact]
    public void ADragThatBeginsOnAButtonTurnsThePageAndCancelsTheTap() => Isolated.Run(host =>
    {
        List<PointerEvent> heard = [];
        ScrollList list = Show().PagedList("List", 0, 10, -6);
        for (int i = 0; i < 3; i++)
            list.AddPage(Template.New("Page").Add<ScrollPage>());
        list.Pages[0].Object.Hotspot("Tall", 0, 0, 10, 30).SetListener(pointer => heard.Add(pointer.Event));
        Assert.Null(PointerRouter.ControlAt(Pixel(0, 8)));

        InputQueue.Press(Pixel(3, 0));
        InputQueue.Release(Pixel(-3, 0));
        host.Seconds(0.5f);
        Assert.Equal([PointerEvent.Press, PointerEvent.ReleaseOff], heard);
        // The drag turns one page, to index 1 of 0 to 2; Position is the fraction of the way, 1 /
        // 2 = 0.5.
        Assert.Equal((1, 0.5f), (list.SnappedPage!.Index, list.Position));

        list.Object.Hidden = true;
        // Index 9 is clamped to the last page, 2, without a frame and while hidden.
        list.ScrollTo(9);
        Assert.Equal(2, list.SnappedPage.Index);
    });

    [Fact]
    public void APanelIsCurrentAtOnceAndTakesTouchesOnlyAfterItsSlide() => Isolated.Run(host =>
    {
        PanelManager manager = null!;
        Show(stage =>
        {
            manager = stage.Add<PanelManager>();
            manager.InitialPanel = stage.Page("MainPanel", "", manager).Panel;
            stage.Page("Other", "", manager).Root.Hotspot("Spot", 0, 0, 30, 4);
        });
        manager.BringIn("Unknown");
        Assert.Equal("MainPanel", manager.CurrentPanel!.Name);

        manager.BringIn("Other");
        Assert.Equal("Other", manager.CurrentPanel.Name);
        // The slide is still under way at 0.2 s and over by 0.4, when the hotspot answers.
        host.Seconds(0.2f);
        Assert.Null(PointerRouter.ControlAt(Pixel(0, 0)));
        host.Seconds(0.2f);
        Assert.Equal("Spot", PointerRouter.ControlAt(Pixel(0, 0))!.Name);
        Assert.Equal((true, false), (manager.InitialPanel!.Object.IsActive, manager.InitialPanel.Object.IsInSight));

        // This tap goes back from Other, which uses up the only step, so MoveBack then returns
        // false.
        host.Tap(Pixel(-7.4f, 14.4f));
        Assert.Equal(manager.InitialPanel, manager.CurrentPanel);
        Assert.False(manager.MoveBack());
    });

    [Fact]
    public void ASpriteAnimatesWithItsRendererOffAndCompletesOnlyByRunningOut() => Isolated.Run(host =>
    {
        int completions = 0;
        KitSprite star = Show().Picture("star/idle_0").Animated(Animation.Once("star/walk", 8, AnimationEnd.Destroy, repeats: 1));
        (star.Enabled, star.Completed) = (false, _ => completions++);
        star.Play();
        star.Stop();
        host.Seconds(2);
        Assert.Equal(0, completions);

        star.Play();
        host.Seconds(0.9f);
        // Play during a run does not start it over: the run still ends between 0.9 and 1.1 s,
        // reports once and destroys the sprite.
        star.Play();
        Assert.True(star.Exists());
        host.Seconds(0.2f);
        Assert.Equal((1, false), (completions, star.Exists()));
    });
}
