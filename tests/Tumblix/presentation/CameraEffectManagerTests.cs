/*
 * Checks how CameraEffectManager moves a camera rig towards a point, holds or follows there and
 * brings it back. Rig builds the cameras and passes the main one to init, after which each test
 * starts a move, advances the virtual clock and compares the rig's position. Moves run in real
 * time while a hold runs in game time. The expected positions follow from the starting depth of
 * -10, the share of the way asked for and the edges of the first view.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class CameraEffectManagerTests
{
    /// <summary>
    /// The rig's home, from which the expected positions are worked out and to which a reset must
    /// return.
    /// </summary>
    private static readonly Vector3 Start = new(0, 0, -10);

    /// <summary>How far from the centre the view's edge lies, a unit in front of the camera: the lens is 69.5°.</summary>
    private static readonly float Spread = MathF.Tan(float.DegreesToRadians(69.5f / 2)) * 1080 / 1920;

    [Fact]
    public void AZoomMovesTheRigPartWayInRealTimeAndShrinksTheOrthographicCameras() => Isolated.Run(host =>
    {
        (CameraEffectManager manager, SceneObject rig, Camera[] cameras) = Rig();
        manager.zoom_in_on_position(new Vector3(2, 0, 0));
        Assert.False(manager.get_zoom_comlete());
        // A second zoom during the first is ignored: the rig still ends on the right, at 1.2, and
        // not towards -10.
        manager.zoom_in_on_position(new Vector3(-10, 0, 0));

        host.Seconds(0.25f);
        // Halfway through the move the rig is at about half of its final 1.2.
        Assert.InRange(rig.Position.X, 0.5f, 0.7f);
        host.Seconds(0.3f);
        Assert.True(manager.get_zoom_comlete());
        // The default share is 0.6: 0.6 of 2 is 1.2 across, and 0.6 of the 10 units of depth leads
        // from -10 to -4.
        AssertNear(new Vector3(1.2f, 0, -4), rig.Position);
        Assert.All(cameras, camera => Assert.Equal(9.88f, camera.Size, 0.01f));

        host.Seconds(3);
        AssertNear(new Vector3(1.2f, 0, -4), rig.Position);
        manager.reset_zoom();
        host.Seconds(0.6f);
        AssertNear(Start, rig.Position);
        Assert.All(cameras, camera => Assert.Equal(13.3f, camera.Size, 0.01f));
    });

    /// <summary>
    /// The target lies 23 units in front of the rig, and the share is held between 0 and 1. So 1.5
    /// goes the full 23, 0.5 goes 11.5 and -0.2 does not move.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 23)]
    [InlineData(1, 23)]
    [InlineData(0.5f, 11.5f)]
    [InlineData(-0.2f, 0)]
    public void TheAmountIsAShareOfTheWayAndTheCameraStaysInItsFirstView(float amount, float forward) => Isolated.Run(host =>
    {
        (CameraEffectManager manager, SceneObject rig, _) = Rig();
        // The target is far outside the view on both axes, so the sideways limits decide the
        // result. At 23 units forward they are about 8.97 across and 15.96 down.
        manager.zoom_in_on_position(new Vector3(30, -40, 13), amount);
        host.Seconds(1);

        // Held at the edge of the first view at its new depth: its own view reaches just as far as the first did.
        AssertNear(new Vector3(forward * Spread, -forward * Spread * 1920 / 1080, Start.Z + forward), rig.Position);
    });

    [Fact]
    public void AHeldZoomWaitsInGameTimeWhileItsMovesKeepRealTime() => Isolated.Run(host =>
    {
        (CameraEffectManager manager, SceneObject rig, _) = Rig();
        // At a quarter of normal speed, the hold of 2 game seconds lasts 8 real seconds, while
        // each 1-second move still takes 1.
        GameBase.set_game_time_dilation(0.25f);
        manager.zoom_in_on_position_for_duration(new Vector3(0, 5, 0), 0.6f, 2, 1, 1);

        // Each frame of the virtual clock is a sixtieth of a second of real time.
        host.Seconds(1.05f);
        Assert.True(manager.get_zoom_comlete());
        AssertNear(new Vector3(0, 3, -4), rig.Position);
        // This is 8.85 seconds in, just before the hold ends at 9. The next wait reaches 10.15,
        // past the end of the move home at 10.
        host.Seconds(7.8f);
        AssertNear(new Vector3(0, 3, -4), rig.Position);
        host.Seconds(1.3f);
        AssertNear(Start, rig.Position);
    });

    [Fact]
    public void AFollowedObjectStaysCentredUntilTheReset() => Isolated.Run(host =>
    {
        (CameraEffectManager manager, SceneObject rig, _) = Rig();
        SceneObject ball = SceneObject.Create("Ball").At(1, 2, 13);
        // The share applies to depth only: half of 23 units leads to 1.5, while across and up the
        // rig takes the ball's full position.
        manager.zoom_and_follow_object(ball, 0.5f, 0.5f, 0.5f);
        host.Seconds(0.6f);
        AssertNear(new Vector3(1, 2, 1.5f), rig.Position);
        ball.Position = new Vector3(-2, -3, 13);
        host.Frames(2);
        AssertNear(new Vector3(-2, -3, 1.5f), rig.Position);

        manager.reset_zoom();
        host.Seconds(0.6f);
        // Moving the ball after the reset shows that the rig has let go of it.
        ball.Position = new Vector3(4, 4, 13);
        host.Frames(2);
        AssertNear(Start, rig.Position);
    });

    [Fact]
    public void AResetDuringTheZoomInBringsTheCameraHome() => Isolated.Run(host =>
    {
        (CameraEffectManager manager, SceneObject rig, _) = Rig();
        // The zoom would take 1 second and is reset at 0.3. The check comes at 1.5, when a zoom
        // still running would have moved the rig away.
        manager.zoom_in_on_position(new Vector3(4, 4, 0), 1, 1);
        host.Seconds(0.3f);
        manager.reset_zoom();
        host.Seconds(1.2f);
        AssertNear(Start, rig.Position);
    });

    /// <summary>
    /// Without a main camera the clamp returns its point unchanged, and a zoom still reports
    /// complete, so code that waits for it is not held up.
    /// </summary>
    [Fact]
    public void WithoutACameraNothingMovesAndPointsStayAsTheyAre() => Isolated.Run(host =>
    {
        var manager = SceneObject.Create("Camera effects").Add<CameraEffectManager>();
        manager.init();
        var point = new Vector3(50, -50, 3);
        Assert.Equal(point, manager.clamp_position_to_frustum(point));
        manager.zoom_in_on_position(point);
        host.Seconds(1);
        Assert.True(manager.get_zoom_comlete());
    });

    /// <summary>
    /// A shape with no size of its own, here 2 by 3, gives null and not a fallback size.
    /// </summary>
    [Theory]
    [InlineData(QarloAspectRatio.a_9_x_16, 15.97f)]
    [InlineData(QarloAspectRatio.a_3_x_4, 13.3f)]
    [InlineData(QarloAspectRatio.a_9_x_20, 19.34f)]
    [InlineData(QarloAspectRatio.a_3_x_5, 14.78f)]
    [InlineData(QarloAspectRatio.a_800_x_1232, 13.69f)]
    [InlineData(QarloAspectRatio.a_2_x_3, null)]
    public void TheScreensShapeChoosesTheOrthographicSize(QarloAspectRatio shape, float? size) =>
        Assert.Equal(size, OrthoCamSizePerAspectRatio.size_for(shape));

    /// <summary>
    /// Moves advance frame by frame in floating point, so positions are compared by distance and
    /// not exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}.");

    /// <summary>A rig at the usual place, with the main camera and an overlay camera under it, as the game has them.</summary>
    private static (CameraEffectManager Manager, SceneObject Rig, Camera[] Cameras) Rig()
    {
        SceneObject rig = SceneObject.Create("Rig").At(Start.X, Start.Y, Start.Z);
        Camera main = rig.Child("Main").Add(new Camera { Size = 13.3f, FieldOfView = 69.5f });
        Camera overlay = rig.Child("Overlay").Add(new Camera { Size = 13.3f });
        // The perspective camera is left out of the returned array, because the tests compare
        // orthographic sizes only.
        rig.Child("Perspective").Add(new Camera { Orthographic = false });
        var manager = SceneObject.Create("Camera effects").Add<CameraEffectManager>();
        manager.init(main);
        return (manager, rig, [main, overlay]);
    }
}
