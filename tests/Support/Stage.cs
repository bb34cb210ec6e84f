using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

/// <summary>An empty screen with the interface camera, on which one control or screen can be brought up alone.</summary>
public static class Stage
{
    /// <summary>Registers the game's content without starting the game, and shows what <paramref name="build"/> makes.</summary>
    public static SceneObject Show(Action<SceneObject>? build = null)
    {
        GameContent.Register();
        PointerRouter.Install();
        SceneObject stage = Template.New("Stage");
        stage.Child("Camera", 0, 0, Depth.Camera).Add(new Camera { Size = Layout.HalfHeight, CullingMask = 1 << Layers.Interface });
        build?.Invoke(stage);
        stage.SetParent(SceneObject.Create("World"));
        return stage;
    }

    /// <summary>The screen pixel of a point in world units.</summary>
    public static Vector2 Pixel(float x, float y) => Sight.Pixel(x, y);
}
