/*
 * Builds the mission system, the mission screen and the two HUD buttons that go with it.
 * BuildMissions fills the system from the mission tables, then BuildMissionScreen lays out the
 * card and stores its texts, pies and buttons in the MissionScreen. That screen is passed on to
 * BuildMissionButton, which adds the HUD objects to its fields, so the screen has to be built
 * first. Pie serves both the card and the HUD button, and Clips holds the animation of the HUD
 * icon.
 */
using Type = MissionSystemBase.MissionTypes;

namespace Tumblix.Content;

internal static partial class ProgressScene
{
    private const float MissionCardWidth = 16.4f;
    private const float MissionCardHeight = 21;

    /// <summary>Icons of the completion counts, in the order the screen lists them.</summary>
    private static readonly (Type Type, string Icon, string Name)[] s_mission_kinds =
    [
        (Type.Ball_Score, "icons/score", "One-ball score"), (Type.Ball_Hit, "icons/ball", "Pegs with one ball"),
        (Type.Coin, "icons/coin", "Coins"), (Type.Multiplier, "icons/multiplier", "Multiplier"), (Type.Peg, "pegs/ordinary", "Pegs"),
        (Type.Prize, "icons/prize", "Prizes"), (Type.Point, "icons/plus", "Points"), (Type.Score, "icons/trophy", "Score"),
        (Type.Gimmick, "icons/mission", "Specials"),
    ];

    /// <summary>
    /// The screen is handed from one builder to the next because it also holds the references to
    /// the HUD buttons. The gimmick missions get a child of the mission system's own object as
    /// their parent.
    /// </summary>
    private static void BuildMissions(SceneBuilder scene, SceneObject root)
    {
        MissionSystemTumblix missions = scene.Place<MissionSystemTumblix>(root);
        missions.m_mission_descriptions = MissionTable.Descriptions();
        missions.m_mission_loop = MissionTable.Loop;
        missions.m_gimmick_missions = MissionTable.Gimmicks(missions.Object.Child("Gimmicks"), SpecialPegTemplates.Mission);
        missions.m_mission_achievements = AchievementTable.For(AchievementTable.Counter.Missions);

        MissionScreen screen = BuildMissionScreen(scene);
        BuildMissionButton(scene, screen);
    }

    /// <summary>
    /// Builds the card from top to bottom: current mission, counts per kind, then balance and skip
    /// button. Texts that change are stored in the screen's fields; the fixed captions and pictures
    /// are not.
    /// </summary>
    private static MissionScreen BuildMissionScreen(SceneBuilder scene)
    {
        SceneObject interface_root = scene.Group("Interface");
        // The screen opens at its local origin, so its holder keeps it at the depth of modals, in front of the HUD.
        SceneObject holder = interface_root.Child("MissionScreenHolder", 0, 0, Depth.Modal);
        // Starts inactive at the parked position. Just X and Y are set here, because the depth
        // belongs to the holder above it.
        SceneObject root = holder.Child("MissionScreen")
            .At(MissionScreen.s_parked_position.X, MissionScreen.s_parked_position.Y).Inactive();
        MissionScreen screen = root.Add(scene.One<MissionScreen>());
        root.Dimmer();
        SceneObject card = root.Card(0, 0.6f, MissionCardWidth, MissionCardHeight).Named("Card").Object.With<PopIn>();
        card.Ribbon("Mission", MissionCardHeight / 2, 9);
        card.IconButton("CloseButton", "icons/close", ButtonSkin.Neutral, MissionCardWidth / 2 - 0.5f, MissionCardHeight / 2 - 0.1f, 1.6f,
            screen.close_mission_screen);

        // The current mission and its progress.
        card.Tile(Palette.Lilac, 0, 5.6f, MissionCardWidth - 1.6f, 6.4f);
        screen.m_mission_description_text_mesh = card.Paragraph("", TextStyle.Ink, 0.85f, 1.6f, 6.6f, 10.4f, 3.2f).Named("Description");
        // The pie and the percentage share the centre (-5.4, 6.6), so moving one means moving the
        // other.
        screen.m_progress_circle_mesh = Pie(card, -5.4f, 6.6f, 1.45f, Palette.Green);
        // The smaller z is nearer to the camera: -0.3 lies in front of the pie's -0.1, without
        // which the pie would cover the percentage.
        screen.m_progress_text_mesh = card.Label("0%", TextStyle.White, 0.62f, -5.4f, 6.6f, 2.2f).AtZ(-0.3f).Named("Percent");
        card.Picture("icons/mission", -5.4f, 4.15f, 1.0f);
        screen.m_mission_point_progress_text_mesh = card.Label("0/10", TextStyle.Ink, 0.62f, 1.6f, 3.9f, 4).Named("MissionPoints");
        card.Label("mission points to the next buck", TextStyle.Caption, 0.45f, 0.9f, 3.1f, 6.4f);
        card.Picture("icons/buck", 5.6f, 3.5f, 1.1f);

        // How often each kind of mission was completed.
        card.Label("Missions completed", TextStyle.Ink, 0.7f, 0, 1.25f, 12);
        var counts = new List<MissionScreen.MissionTextDescription>();
        for (int i = 0; i < s_mission_kinds.Length; i++)
        {
            (Type type, string icon, string name) = s_mission_kinds[i];
            // Fills three columns row by row; the remainder gives the column and the whole
            // division gives the row. For i = 5 that is column 2, row 1: x = -5.1 + 10.2 = 5.1 and
            // y = -0.6 - 2.15 = -2.75. Nine kinds end at y = -4.9; a tenth would start a row at
            // -7.05, on top of the total and the balance at -7.1.
            float x = -5.1f + i % 3 * 5.1f, y = -0.6f - i / 3 * 2.15f;
            SceneObject cell = card.Child(name, x, y);
            cell.Tile(Palette.Cream, 0, 0, 4.8f, 1.9f);
            cell.Picture(icon, -1.5f, 0, 1.2f);
            // The label is stored together with its mission type, so a count can be matched by
            // type and the table can be reordered without mixing up the numbers.
            counts.Add(new MissionScreen.MissionTextDescription
            {
                mission_type = type,
                mission_text_mesh = cell.Label("0", TextStyle.Ink, 0.75f, 0.75f, 0, 2.6f).Named("Count"),
            });
        }

        screen.m_times_missions_completed_text_meshes = [.. counts];
        card.Label("Total", TextStyle.Caption, 0.5f, -4.5f, -7.1f, 3);
        screen.m_total_missions_text_mesh = card.Label("0", TextStyle.Ink, 0.8f, -2.6f, -7.1f, 2.5f).Named("Total");

        // The premium balance, and where an earned unit flies.
        SceneObject balance = card.Pill(3.8f, -7.1f, 5, 1.3f).Named("Bucks").Object;
        // Lies on the pill's own buck icon at x = -1.6 and a little nearer to the camera, so that
        // an earned buck ends over the icon. Move both together.
        screen.m_icon_target_location = balance.Child("BuckTarget", -1.6f, 0, -0.2f).Scaled(0.8f);
        screen.m_tumblix_bucks_text_mesh = balance.Label("0", TextStyle.White, 0.65f, 0.6f, 0, 2.8f).Named("BuckCount");
        balance.Picture("icons/buck", -1.6f, 0, 1.0f);
        // Starts inactive near the top edge of the card. It hangs on the card and not on the pill,
        // so its position and the target's are in different local spaces.
        screen.m_tumblix_buck_icon = card.Picture("icons/buck", 0, 8.9f, 1.6f).Named("EarnedBuck").Object.Scaled(1).Inactive();

        screen.m_skip_button = card.Button("SkipButton", "Skip mission", ButtonSkin.Highlight, 0, -9.3f, 6.4f, 1.7f, screen.skip_mission);
        // The UI manager and the pop-up container must hold the same screen; setting both in one
        // statement keeps them together.
        scene.One<GameUIManagerTumblix>().m_mission_screen = scene.One<PopUpContainer>().m_mission_screen = screen;
        return screen;
    }

    /// <summary>
    /// The HUD's help button, and the mission button that waits off screen until missions begin and then takes the
    /// help button's place for good.
    /// </summary>
    private static void BuildMissionButton(SceneBuilder scene, MissionScreen screen)
    {
        // Shared by both buttons, since one takes the other's place and should cover the same
        // area.
        const float Size = 1.4f;
        // If the main panel or its HUD is not found, the null passes through and the buttons go
        // straight into the Interface group. To land in the HUD, they need the main panel to exist
        // before this runs.
        SceneObject hud = scene.Group("Interface").FindChild(Screens.MainPanel)?.FindChild("HUD") ?? scene.Group("Interface");
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        screen.m_help_button = hud.IconButton("HelpButton", "icons/help", ButtonSkin.Neutral, HudButtonPlace.X, HudButtonPlace.Y, Size,
            () => ui.BringIn("HelpPanel")).Object;

        // The disc, pie, icon and touch area all belong to this object, so moving it moves the
        // whole button.
        SceneObject button = hud.Child("Mission", 40, 40, -0.5f);
        button.Picture("ui/disc", 0, 0, Size).Named("Ground");
        // The radius is 1.4 * 0.42 = 0.588, for which Pie makes a ring of 0.588 * 2.3 = 1.35, just
        // inside the disc of 1.4. A larger factor would push the ring over the disc's edge.
        screen.m_progress_button_circle_mesh = Pie(button, 0, 0, Size * 0.42f, Palette.Green);
        // The clip is on this child and not on the button, so the icon dances while the disc, the
        // pie and the touch area stay still.
        SceneObject icon = button.Child("Icon", 0, 0, -0.3f).WithClips(false, Clips.Wiggle);
        icon.Picture("icons/mission", 0, 0, Size * 0.6f);
        button.Touchable(new UIButton { Action = screen.open_mission_screen }, Size, Size);
        screen.m_mission_button = button;
    }

    /// <summary>Left of the multiplier on the HUD's second row.</summary>
    private static readonly Vector2 HudButtonPlace = new(-8.05f, 13.6f);

    /// <summary>A round progress pie that fills clockwise from the top.</summary>
    private static CircleMesh Pie(SceneObject parent, float x, float y, float radius, Color color)
    {
        // The ring, the renderer and the mesh share one object, and the returned mesh is what the
        // caller keeps to show progress.
        SceneObject pie = parent.Child("Pie", x, y, -0.1f);
        // The ring is 2.3 radii wide and the pie 2, which leaves a rim of 0.15 radius around it.
        // Its z of 0.05 puts it behind the pie.
        pie.Picture("ui/ring", 0, 0, radius * 2.3f).AtZ(0.05f).Named("PieGround");
        // A new material for each pie keeps their colours independent; a shared one would recolour
        // them together.
        pie.Add(new MeshRenderer { Material = new Material { Color = color } });
        return pie.Add(new CircleMesh { m_radius = radius });
    }

    /// <summary>
    /// The curves are pairs of time and value. Both end at 1.6 with the value they began with, 0
    /// for rotation and 1 for scale, so the loop restarts without a jump. The movement is over at
    /// 0.6 and the rest of the cycle is a pause; keep the two end times equal or the turn and the
    /// swelling drift apart.
    /// </summary>
    private static class Clips
    {
        /// <summary>The mission icon's little dance when a mission is done.</summary>
        public static readonly TransformClip Wiggle = new()
        {
            Name = "Wiggle",
            Loops = true,
            Rotation = new Curve((0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 10), (0.6f, 0), (1.6f, 0)),
            Scale = new Curve((0, 1), (0.15f, 1.18f), (0.6f, 1), (1.6f, 1)),
        };
    }
}
