using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>The board alone under a world camera, with a way to put balls into play as the spawner would.</summary>
internal static class BoardFixture
{
    public static SceneObject Show()
    {
        SceneObject board = Stage.Show(stage =>
        {
            stage.Child("WorldCamera", 0, 0, Depth.Camera).Add(new Camera { Size = Layout.HalfHeight, CullingMask = 1 << Layers.World, Depth = -1 });
            BoardStage.Build(stage);
        });
        BumpetManager.get_instance()!.init(null);
        TumblixManager.get_instance()!.init(null);
        return board;
    }

    /// <summary>A ball of the current skin at that point, dropped and counting for buckets.</summary>
    public static TumblixBallBase Drop(float x, float y, int skin = 0)
    {
        TumblixBallBase ball = BallTemplates.Skins[skin].Instantiate(new Vector3(x, y, Depth.Board));
        ball.init();
        ball.set_collider_enabled(true);
        ball.set_has_dropped();
        return ball;
    }
}
