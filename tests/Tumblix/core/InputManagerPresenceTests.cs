/*
 * Starts the board game and taps once: exactly one InputManager may exist, and its static event
 * must report that touch.
 */
using Orvanta.Core.EngineInput;

namespace Tumblix.Tests;

public class InputManagerPresenceTests
{
    [Fact]
    public void TheGameHasOneTouchManagerThatReportsTouches() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        int reports = 0;
        InputManager.on_touch_result_event += touches => reports++;

        host.Tap(Stage.Pixel(0, 10));

        Assert.Single(World.FindAll<InputManager>());
        Assert.True(reports > 0);
    });
}
