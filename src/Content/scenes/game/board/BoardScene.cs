using L = Tumblix.Content.BoardLayout;

namespace Tumblix.Content;

/// <summary>
/// The board of the game scene: the closed frame that no ball leaves, the pegs and their manager, and the launcher
/// with its touch area, aim marker, rope and path. The buckets' triggers stand in the five mouths the frame leaves open.
/// </summary>
internal static class BoardScene
{
    public const string LaunchButtonName = "LaunchButton";

    /// <summary>The bottom of the drop zone, under the launch button.</summary>
    public const string SpawnThresholdName = "ZoneBottom";

    private const float WallThickness = 1;
    private const float DividerWidth = 0.4f;

    public static void Build(SceneBuilder scene)
    {
        SceneObject board = scene.Group("Board", Layers.World).At(0, 0, Depth.Board);
        BuildFrame(board.Child("Frame"));

        BumpetBoard pegs = board.Child("Pegs").Add(new BumpetBoard { m_bumpet_descriptions = BoardPegTemplates.Layout() });
        BumpetManager manager = scene.Place<BumpetManager>(board);
        manager.m_default_bumpet_board = pegs;
        manager.m_default_bumpet_prefab = BoardPegTemplates.OrdinaryTemplate;
        manager.m_peg_materials_healthy_to_broken = BoardPegTemplates.HealthyToBroken;
        manager.m_indestructable_peg = BoardPegTemplates.Steel;

        TumblixManager launcher = scene.Place<TumblixManager>(board);
        launcher.m_tap_to_spawn_tumblix_button = BuildLaunchButton(board);
        launcher.m_tumblix_balls = BallTemplates.Skins;
        launcher.m_tap_particle_emitter = BoardEffects.TapRipple;
        launcher.m_ball_drag_shadow = LauncherTemplates.Marker;
        launcher.m_rope_prefab = LauncherTemplates.Rope;
        launcher.m_path_node_prefab = LauncherTemplates.PathDot;
        launcher.m_drop_position = new Vector3(0, 11, Depth.Board);
        scene.Place<TumblixBallAnimationInfo>(board).m_animations = [BallTemplates.FaceTable()];
    }

    /// <summary>Walls, ceiling and floor close the board; rounded dividers part the five buckets.</summary>
    private static void BuildFrame(SceneObject frame)
    {
        float height = L.CeilingY - L.FloorY;
        float middle = (L.CeilingY + L.FloorY) / 2;
        foreach (int side in (int[])[-1, 1])
        {
            float x = side * (L.WallX + WallThickness / 2);
            Solid(frame.Picture("board/wall", x, middle, WallThickness, height).Named(side < 0 ? "LeftWall" : "RightWall").Object)
                .Add(new BoxCollider { Size = new Vector2(WallThickness, height + 2) });
        }

        Solid(frame.Child("Ceiling", 0, L.CeilingY + WallThickness / 2))
            .Add(new BoxCollider { Size = new Vector2(2 * L.WallX + 2 * WallThickness, WallThickness) });
        Solid(frame.Picture("board/floor", 0, L.FloorY - 0.35f, 2 * L.WallX + 2 * WallThickness, 0.7f).Named("Floor").Object)
            .Add(new BoxCollider { Size = new Vector2(2 * L.WallX + 2 * WallThickness, 0.7f) });

        for (int i = 1; i < L.BucketX.Length; i++)
        {
            float x = (L.BucketX[i - 1] + L.BucketX[i]) / 2;
            float top = L.BucketMouthY + DividerWidth / 2;
            float length = top - L.FloorY;
            SceneObject divider = frame.Picture("board/divider", x, L.FloorY + length / 2, DividerWidth, length + DividerWidth).Named("Divider").Object;
            Solid(divider).Add(new BoxCollider { Size = new Vector2(DividerWidth, length - DividerWidth / 2), Center = new Vector2(0, -DividerWidth / 4) });

            // The rounded cap lets a ball roll off into a bucket instead of resting on the divider.
            Solid(divider.Child("Cap", 0, length / 2 - DividerWidth / 2)).Add(new CircleCollider { Radius = DividerWidth / 2 });
        }
    }

    /// <summary>An invisible touch area over the whole board, behind every other control, with the drop zone's help.</summary>
    private static UIButton BuildLaunchButton(SceneObject board)
    {
        float height = L.CeilingY - L.FloorY;
        SceneObject area = board.Child(LaunchButtonName, 0, (L.CeilingY + L.FloorY) / 2);
        area.Add(new TouchArea { Size = new Vector2(2 * L.WallX, height) });
        UIButton button = area.Add(new UIButton { Dips = false });

        // The sides stand on the board: the bucket-spawn cheat stretches the button, and balls must still drop inside the walls.
        float zoneX = L.WallX - L.DropZoneInset;
        SceneObject left = board.Child("ZoneLeft").At(-zoneX, area.LocalPosition.Y);
        SceneObject right = board.Child("ZoneRight").At(zoneX, area.LocalPosition.Y);
        SceneObject bottom = area.Child(SpawnThresholdName).At(0, L.DropZoneBottom - area.LocalPosition.Y);
        area.Add(new ButtonBoundaries
        {
            m_boundary_points =
            [
                new ButtonBoundaries.BoundaryPoints { name = "spawn", left = left, right = right, bottom = bottom },
                new ButtonBoundaries.BoundaryPoints { name = "drag", left = left, right = right, bottom = bottom },
            ],
        });
        LauncherTemplates.BuildHelp(area, L.DropZoneBottom - area.LocalPosition.Y, zoneX);
        return button;
    }

    private static SceneObject Solid(SceneObject node) => node.Tagged(BoardTags.WALL);
}
