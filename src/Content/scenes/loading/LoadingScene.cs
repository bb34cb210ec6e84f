/*
 * Builds the loading screen and gives its moving parts to a LoadingScreen component. Build sets up
 * the camera, then the pictures, hint card, loading text and white cover, and adds the component
 * last because its fields refer to those objects. The texts come from LoadingTexts, the objects
 * that outlive the scene from PersistentObjectsTemplate, and the next scene is given by
 * GameScene's name.
 */
namespace Tumblix.Content;

/// <summary>The first scene: the logo, a bouncing ball, a hint and the loading text, behind a white cover for a second.</summary>
internal static class LoadingScene
{
    public const string Name = "Loading";

    private const float HintWidth = 14.6f;
    private const float HintHeight = 6.4f;

    public static void Build(SceneObject scene)
    {
        // The mask has a single bit set, so this camera draws the Interface layer alone. The
        // screen below must stay on that layer or nothing of it is seen.
        var camera = new Camera { Size = Layout.HalfHeight, CullingMask = 1 << Layers.Interface };
        scene.Child("Camera", 0, 0, Depth.Camera).Add(camera);
        SceneObject screen = scene.Child("LoadingScreen").OnLayer(Layers.Interface);
        screen.Picture("ui/sky", 0, 0, Layout.FullScreen.X, Layout.FullScreen.Y);
        screen.Picture("brand/logo", 0, 7.6f, 15.5f);
        // The face is added as a child of the ball, so it is scaled, moved and squashed along with
        // it.
        SceneObject ball = screen.Picture("balls/classic", 0, 1.6f).Object.Scaled(3.2f).WithClips(true, Bounce);
        ball.Picture("faces/idle").AtZ(-0.01f);

        SceneObject hint = screen.Card(0, -5.6f, HintWidth, HintHeight).Named("Hint").Object;
        hint.Label("Did you know?", TextStyle.Caption, 0.62f, 0, HintHeight / 2 - 1.05f);
        TextRenderer hintText = hint
            .Paragraph("", TextStyle.Ink, 0.78f, 0, -0.45f, HintWidth - 1.4f, HintHeight - 2.4f)
            .Named("HintText");

        // Left alignment keeps the word in place while dots are added; centred text would shift
        // with each frame.
        TextRenderer dots = screen
            .Label(LoadingTexts.Frames[0], TextStyle.White, 0.95f, -2.1f, -11.3f, 0, TextAlign.Left)
            .Named("LoadingText");
        // With no version the label is still made but stays blank, so no lone "v" is shown.
        screen.Label(App.Version.Length > 0 ? "v" + App.Version : "", TextStyle.Faded, 0.45f, 0, -14.9f).Named("Version");

        // Its z of -2 brings it in front of the rest of the screen, which is what lets it hide the
        // picture at the start.
        SceneObject cover = screen.Fill(Color.White, 0, 0, Layout.FullScreen.X, Layout.FullScreen.Y)
            .Named("WhiteScreen").AtZ(-2).Object;

        screen.Add(new LoadingScreen
        {
            m_initial_scene_to_load = GameScene.Name,
            m_default_scene_to_load = GameScene.Name,
            m_white_screen = cover,
            m_hint_text_mesh = hintText,
            m_hint_strings = LoadingTexts.Hints,
            m_dotdotdot = dots,
            dot_text = LoadingTexts.Frames,
            m_persistant_objects_prefab = PersistentObjectsTemplate.Build(),
        });
    }

    /// <summary>
    /// Height and squash both last 0.7, so they loop in step. The ball is flattened to 0.86 at
    /// times 0 and 0.7, when its height is 0, and is at its full 1.04 when it peaks at 0.35.
    /// Changing one duration alone would squash it in mid-air.
    /// </summary>
    private static readonly TransformClip Bounce = new()
    {
        Y = Curve.Smooth((0, 0), (0.35f, 1.4f), (0.7f, 0)),
        ScaleY = new Curve((0, 0.86f), (0.08f, 1.04f), (0.62f, 1.04f), (0.7f, 0.86f)),
        Loops = true,
    };
}
