/*
 * Builds one screen of controls and uses it for an allocation check, a physics check and two
 * screenshots. Each test passes BuildControls to Stage.Show as a callback that fills the stage;
 * the two tests that need motion then hand the returned stage to AddBalls. Time moves only when a
 * test asks the host for frames or seconds, so everything a test measures lies between two such
 * calls.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>A screen with every control of the kit and a few balls, to try the engine and the kit without the game.</summary>
[Collection(Alone.Name)]
public sealed class ShowcaseTests
{
    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing() => Isolated.Run(host =>
    {
        // No balls are added here, because a moving body would change the picture between frames
        // and the claim is about a still one.
        Stage.Show(BuildControls);
        Alone.FreeEarlierContexts();
        var list = new DrawList();
        long allocated = 0;
        // Only frames 60 to 119 are counted. The first 60 let caches and buffers reach their
        // lasting size, so one-time allocations do not fail the test.
        for (int frame = 0; frame < 120; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames();
            list.Capture();
            allocated += frame < 60 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Guards against an empty pass: a screen that drew nothing would allocate nothing too.
        Assert.True(list.Commands.Length > 50);
        Assert.Equal(0, allocated);
    });

    [Fact]
    public void BallsBounceAmongTheControls() => Isolated.Run(host =>
    {
        AddBalls(Stage.Show(BuildControls));
        host.Seconds(1.3f);
        // The balls start between -7 and -5 and the floor's top edge is at -13 + 0.35 = -12.65. A
        // ball below -12.2 has sunk into or through the floor, and one above -7 has not fallen far
        // enough.
        Assert.All(World.FindAll<RigidBody>(), ball => Assert.InRange(ball.Object.Position.Y, -12.2f, -7));
    });

    /// <summary>Leaves the picture in the test's out folder, to be looked at.</summary>
    [Fact]
    public void TheShowcaseIsPictured() => Isolated.Run(host =>
    {
        AddBalls(Stage.Show(BuildControls));
        host.Seconds(0.5f);
        string path = Path.Combine(AppContext.BaseDirectory, "out", "showcase.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        host.Shot(path);
        // A rough check that something was drawn, since a flat, empty picture compresses to far
        // fewer bytes.
        Assert.True(new FileInfo(path).Length > 50_000);

        // The search must include inactive nodes to find the notice while it is switched off;
        // First throws if no node has that name.
        World.All(includeInactive: true).First(node => node.Name == "Notice").SetActive(true);
        host.Seconds(0.5f);
        host.Shot(Path.ChangeExtension(path, ".modal.png"));
        Assert.True(Sight.Shows("Collect"));
    });

    private static void AddBalls(SceneObject stage)
    {
        Physics.PlaneZ = 0;
        stage.Picture("board/floor", 0, -13, 18, 0.7f).Object.Add(new BoxCollider { Size = new Vector2(18, 0.7f) });
        for (int i = -2; i <= 2; i++)
        {
            // Peg and ball spacing differ on purpose: the sideways offset is 0.2 + 0.1 * i, from 0
            // for the leftmost pair to 0.4 for the rightmost, so the balls strike the pegs at
            // different angles.
            stage.Picture("pegs/ordinary", i * 2.2f, -10).Object.Add<CircleCollider>();
            SceneObject ball = stage.Picture("balls/classic", i * 2.3f + 0.2f, -6 + i * 0.5f).Object.With<RigidBody>();
            ball.Add(new CircleCollider { Bounce = 0.5f });
            ball.Picture("faces/idle");
            ball.Child("Trail", z: 0.1f).Add<TrailRenderer>();
        }
    }

    private static void BuildControls(SceneObject stage)
    {
        SceneObject root = stage.Page("Showcase", "Showcase").Root;
        ScrollList list = root.PagedList("List", 7.4f, 10, 1.8f);
        for (int i = 0; i < 3; i++)
        {
            SceneObject page = Template.New("Page");
            page.Card(0, 0, 16.6f, 9);
            page.Label("Deep Space", TextStyle.Ink, 0.9f, -7.4f, 3.3f, 8, TextAlign.Left);
            page.Tile(Palette.Sky, -5.6f, 0.6f, 3.6f, 3.4f).Object.Picture("icons/trophy", 0, 0, 2.6f);
            page.Paragraph("Text wraps at spaces, and shrinks when it still does not fit its box.", TextStyle.Body, 0.7f, 2, 0.6f, 10, 3);
            page.Bar(Palette.Green, -3.4f, -2.6f, 8).Value = 0.62f;
            page.Button("Trade", "Trade in", ButtonSkin.Confirm, 4.6f, -2.6f, 5.4f);
            list.AddPage(page.Add<ScrollPage>());
        }

        root.Button("Reward", "x1.75", ButtonSkin.Reward, -6, -0.4f, 4);
        // The label is too long for a width of 5.4, which puts text fitting and the disabled look
        // into the same picture.
        root.Button("Disabled", "Far too long a label", ButtonSkin.Highlight, -1, -0.4f, 5.4f).Enabled = false;
        root.Switch("Switch", 5, -0.4f);
        root.Pill(-5, -3, 5).Object.Label("1,240", TextStyle.White, 0.65f);
        root.Picture("star/idle_0", 0, -3).Animated(Animation.Loop("star/walk")).PlayOnAwake = true;
        root.IconButton("Menu", "icons/menu", ButtonSkin.Neutral, 5, -3);

        Modal notice = stage.Modal("Notice", "Daily Bonus", 15, 11);
        // Closing only deactivates the root, so the notice stays in the scene and can be shown
        // again.
        notice.CloseButton(() => notice.Root.SetActive(false));
        notice.Card.Tile(Palette.Sky, 0, 1.2f, 4, 4).Object.Picture("icons/trophy", 0, 0, 3);
        notice.Card.Paragraph("Come back tomorrow for more!", TextStyle.Caption, 0.7f, 0, -1.9f, 12, 1);
        notice.Card.Button("Collect", "Collect", ButtonSkin.Confirm, 0, -3.7f, 7);
    }
}
