/*
 * Drives simulated touches through the input manager and checks which scene object receives them
 * and which touches reach subscribers. AddTarget pairs a camera with an object on the one layer
 * that camera draws, and Listen subscribes a list that the tests then inspect. Subscribing has to
 * come before the touches, since the list holds only what is raised afterwards.
 */
using Orvanta.Core.EngineInput;

namespace Tumblix.Tests;

public class InputManagerTests
{
    /// <summary>
    /// The first two rows swap the depths, so the result cannot depend on creation order. In the
    /// third, High has the deeper camera, yet its layer is ignored and Low wins.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 9, "High")]
    [InlineData(1, 0, 9, "Low")]
    [InlineData(0, 1, InputManager.IGNORE_RAYCAST_LAYER, "Low")]
    public void TheDeepestCameraThatHitsWins(float lowDepth, float highDepth, int layer, string expected) => Isolated.Run(host =>
    {
        AddTarget("Low", lowDepth, layer: 8);
        AddTarget("High", highDepth, layer);
        List<TouchResult> heard = Listen();

        host.Tap(Screen.Size / 2);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], heard.Select(touch => touch.Phase));
        Assert.All(heard, touch => Assert.Equal(expected, touch.TouchedObject?.Name));
    });

    [Fact]
    public void IgnoredRectanglesAndLayersSilenceTouchesThatStillCountAsActivity() => Isolated.Run(host =>
    {
        List<TouchResult> heard = Listen();
        InputManager.Instance.set_invalid_bounds("panel", new Rect(10, 20, 100, 50));
        host.Seconds(1);

        // The rectangle spans 10 to 110 and 20 to 70, and both corners count as inside; x = 111 is
        // just outside.
        InputManager.simulate_touch(new Vector2(110, 70), TouchPhase.Began);
        InputManager.simulate_touch(new Vector2(10, 20), TouchPhase.Began);
        Assert.Empty(heard);
        Assert.Equal(0, InputManager.TimeSinceLastTouch);

        InputManager.simulate_touch(new Vector2(111, 70), TouchPhase.Began);
        // Added between Began and Ended, so only the Began gets through.
        InputManager.add_input_layer(new Veto());
        InputManager.simulate_touch(new Vector2(111, 70), TouchPhase.Ended);
        Assert.Equal(TouchPhase.Began, Assert.Single(heard).Phase);
    });

    private static List<TouchResult> Listen()
    {
        List<TouchResult> heard = [];
        InputManager.on_touch_result_event += heard.AddRange;
        Assert.True(InputManager.Instance.IsRunning);
        return heard;
    }

    private static void AddTarget(string name, float cameraDepth, int layer)
    {
        SceneObject.Create("Camera").Add(new Camera { Depth = cameraDepth, CullingMask = 1 << layer });
        SceneObject target = SceneObject.Create(name);
        (target.Layer, target.Position) = (layer, new Vector3(0, 0, 10));
        target.Add<TouchArea>();
    }

    private sealed class Veto : IInputLayer
    {
        public bool should_continue_processing(List<TouchResult> touches) => false;
    }
}
