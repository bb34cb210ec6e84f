/*
 * Plays the rare-prize zoom by hand in a small scene: the test raises the ball events and calls
 * update itself, and host.Seconds lets the camera move between those calls. Rig builds the three
 * objects that work together, with the camera manager set up before the zoom manager that is given
 * it. The results are read from the time scale, the rig's position and the list of followed balls.
 */
using Tumblix.Content;
using Rarity = CollectionSetManager.RarityTypes;

namespace Tumblix.Tests;

public class ZoomManagerTests
{
    [Fact]
    public void ARarestPrizeSlowsTheGameAndFollowsItsBallUntilItIsScored() => Isolated.Run(host =>
    {
        (ZoomManagerTumblix zoom, CameraEffectManager camera, SceneObject rig) = Rig();
        SceneObject bucket = SceneObject.Create("Bucket").At(3.4f, -11, 13);
        ItemTumblix rare = ItemTemplates.Prize("Rare", "prizes/garden_snail", 1, Rarity.VERY_RARE, "Snail").Instantiate(bucket);
        ItemTumblix common = ItemTemplates.Prize("Common", "prizes/garden_snail", 1, Rarity.COMMON, "Snail").Instantiate(bucket);
        SceneObject ball = SceneObject.Create("Ball").At(3.4f, -10.5f, 13);

        // A common prize adds no ball to the list, so the later slow-down comes from the rare one.
        zoom.on_ball_enter_bucket(common, bucket, ball);
        zoom.update();
        Assert.Empty(zoom.balls);

        zoom.on_ball_enter_bucket(rare, bucket, ball);
        zoom.on_ball_enter_bucket(rare, bucket, SceneObject.Create("Second ball"));
        zoom.update();
        Assert.Equal(0.5f, Time.Scale);
        Assert.False(camera.get_zoom_comlete());
        host.Seconds(0.5f);
        zoom.update();
        // With the half second before, 1.1 seconds have passed against a zoom-in time of 0.5, so
        // the rig's X has come to the ball's.
        host.Seconds(0.6f);
        Assert.Equal(ball.Position.X, rig.Position.X, 0.01f);

        // Scoring the followed ball also drops the later ball in the same bucket, so the zoom ends there.
        zoom.on_ball_redeemed(ball);
        Assert.Empty(zoom.balls);
        zoom.update();
        Assert.Equal(1, Time.Scale);
        // Outlasts the zoom-out time of 1 second, after which the rig is back where Rig put it.
        host.Seconds(1.2f);
        Assert.Equal(new Vector3(0, 0, -10), rig.Position);

        // The celebrated prize is not celebrated again until its pop-up has gone.
        zoom.on_ball_enter_bucket(rare, bucket, ball);
        Assert.Empty(zoom.balls);
        zoom.on_popup_destroyed(rare.Object);
        zoom.on_ball_enter_bucket(rare, bucket, ball);
        Assert.Single(zoom.balls);
    });

    private static (ZoomManagerTumblix Zoom, CameraEffectManager Camera, SceneObject Rig) Rig()
    {
        SceneObject rig = SceneObject.Create("Rig").At(0, 0, -10);
        Camera main = rig.Child("Main").Add(new Camera { Size = 15.97f, FieldOfView = 69.5f });
        var camera = SceneObject.Create("Camera effects").Add<CameraEffectManager>();
        camera.init(main);
        var zoom = SceneObject.Create("Zoom").Add(new ZoomManagerTumblix
        {
            m_rare_prize_effect = new ZoomManagerTumblix.ZoomEffectInfo { m_slow_time_scale = 0.5f, m_time_to_zoom_in = 0.5f, m_time_to_zoom_out = 1 },
        });
        zoom.init(null, camera, null);
        return (zoom, camera, rig);
    }
}
