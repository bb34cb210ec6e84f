using static GameUIManager;

namespace Tumblix.Content;

/// <summary>The HUD over the board: level and experience, coins, balls, the menu; multiplier, score, bucks, shop.</summary>
internal static partial class InterfaceScene
{
    private const float TopRow = 15.05f;
    private const float SecondRow = 13.6f;
    private const float DotsRow = 12.15f;

    /// <summary>Where the HUD's counters stand, for the pop-ups that fly to them.</summary>
    private static class HudPlaces
    {
        public static readonly Vector2 Level = new(-7.75f, TopRow);
        public static readonly Vector2 Coins = new(-1.65f, TopRow);
        public static readonly Vector2 Balls = new(2.15f, TopRow);
        public static readonly Vector2 Menu = new(7.7f, TopRow);

        // Left of it the missions' button stands, on the HUD's second row.
        public static readonly Vector2 Multiplier = new(-5.5f, SecondRow);
        public static readonly Vector2 Score = new(0, SecondRow + 0.25f);
    }

    private static void BuildHud(SceneBuilder scene, SceneObject main)
    {
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        SceneObject hud = main.Child("HUD");
        hud.Picture("ui/header", 0, Layout.HeaderBottom + 1.63f, Layout.FullScreen.X, 4).Named("HudGround");

        BuildLevel(scene, hud);
        BuildCoins(ui, hud);
        BuildBalls(scene, ui, hud);
        BuildScore(ui, hud);

        SceneObject shop = hud.Button("Shop", "SHOP", ButtonSkin.Confirm, 7.2f, SecondRow, 2.9f, 1.55f, ui.load_shop_panel_and_bring_in).Object;
        ui.m_shop_button = shop.Get<UIButton>()!;

        // A build without the shop's scene greys the button out rather than leave it dead.
        ui.m_shop_button.Enabled = Scenes.Names.Contains(GameUIManagerTumblix.SHOP_PANEL_SCENE);

        UIButton menu = hud.IconButton("Menu", "icons/menu", ButtonSkin.Neutral, HudPlaces.Menu.X, HudPlaces.Menu.Y, 1.75f);
        scene.One<PopOutMenu>().m_button = menu;
        scene.One<PopOutMenu>().m_dropdown_menu_button_notification = Badge(menu.Object, 0.6f, 0.45f);

        BuildContextButton(ui, hud);
        BuildDots(ui, main);

        SceneObject banner = main.Child("AdBanner", 0, (Layout.BannerTop - Layout.HalfHeight) / 2, 1);
        banner.Fill(Palette.Ink.WithAlpha(0.55f), 0, 0, Layout.FullScreen.X, Layout.HalfHeight + Layout.BannerTop);
        ui.m_ad_banner = banner;
        ui.m_main_panel_ad_aspect_ratios = [.. Enum.GetValues<QarloAspectRatio>()];
        ui.m_panels_to_show_ads =
        [
            PanelChange.PANEL_PRIZE, PanelChange.PANEL_PUZZLE, PanelChange.PANEL_PUZZLE_MENU, PanelChange.PANEL_HELP,
            PanelChange.PANEL_ACHIEVEMENTS,
        ];
        ui.m_panels_to_hide_ads = [PanelChange.PANEL_SHOP];
        ui.m_back_button_sound = Sound(scene, main, "BackSound", Sounds.Back);
    }

    private static void BuildLevel(SceneBuilder scene, SceneObject hud)
    {
        LevelUpHUD level = scene.One<LevelUpHUD>();
        SceneObject block = hud.Child("Level", HudPlaces.Level.X, HudPlaces.Level.Y);
        block.Add(level);
        scene.One<GameUIManagerTumblix>().m_level_up_hud = level;
        level.m_progress_bar = block.Bar(Palette.Green, 2.3f, 0, 3.7f, 0.78f).Named("XpBar");
        level.m_xp_text_mesh = level.m_progress_bar.Object.Label("0/0", TextStyle.White, 0.5f, 0, 0.02f, 3.1f).Named("XpText");
        block.Picture("fx/star", 0, 0, 1.75f).Named("LevelStar").Tinted(Palette.Blue);
        level.m_level_text_mesh = block.Label("1", TextStyle.White, 0.72f, 0, -0.05f, 1.05f).Named("LevelText");

        // The table's reward icons are drawn for the board; here they stand a little smaller.
        level.m_bonus_icon = block.Child("RewardIcon", 4.55f, 0.05f, -0.5f).Scaled(0.72f);
        level.m_bonus_amount_text = block.Label("", TextStyle.Gold, 0.4f, 4.75f, -0.45f, 1.1f).AtZ(-0.6f).Named("RewardAmount");
    }

    private static void BuildCoins(GameUIManagerTumblix ui, SceneObject hud)
    {
        SceneObject pill = hud.Pill(HudPlaces.Coins.X + 1.55f, TopRow, 3.5f, 1.15f).Named("Coins").Object;
        ui.m_bonus_currency_sprite = pill.Picture("icons/coin", -1.55f, 0, 1.3f).Named("CoinIcon").Animated(CoinSpin);

        // The box keeps clear of the coin and of the pill's round end, so seven digits shrink with room to spare.
        Hookup(ui, pill.Label("0", TextStyle.White, 0.62f, 0.3f, 0, 2.05f).Named("CoinCount"), TextMeshType.CURRENCY_COUNT);
    }

    private static void BuildBalls(SceneBuilder scene, GameUIManagerTumblix ui, SceneObject hud)
    {
        SceneObject pill = hud.Pill(HudPlaces.Balls.X + 1.95f, TopRow, 4.3f, 1.15f).Named("Balls").Object;
        SceneObject icon = pill.Child("BallIcon", -1.95f, 0, -0.2f);
        MeshRenderer pie = icon.Child("RegenPie", 0, 0, 0.1f).Add(new MeshRenderer { Color = Palette.Green.WithAlpha(0.8f) });
        ui.m_regen_timer = pie.Object.Add(new CircleMesh { m_radius = 0.68f });
        KitSprite face = icon.Picture("icons/ball", 0, 0, 1.2f).Named("BallFace").Animated(BallArrives);
        ui.m_regen_animations = [face];
        ui.m_ball_icon_spawn = icon.Child("SkinIcon", 0, 0, -0.1f);
        Hookup(ui, pill.Label("0", TextStyle.White, 0.62f, -0.35f, 0, 1.9f).Named("BallCount"), TextMeshType.CONSUMABLE_COUNT);
        Hookup(ui, pill.Label("", TextStyle.Green, 0.45f, 1.3f, 0, 1.2f).Named("RegenTimer"), TextMeshType.REGEN_TIMER, postfix: "s");
    }

    private static void BuildScore(GameUIManagerTumblix ui, SceneObject hud)
    {
        SceneObject multiplier = hud.Picture(Buttons.ArtOf(ButtonSkin.Reward), HudPlaces.Multiplier.X, SecondRow, 3.0f, 1.45f)
            .Named("Multiplier").Object;
        Hookup(ui, multiplier.Label("x1.00", TextStyle.White, 0.72f, 0, Buttons.FaceLift, 2.4f).Named("MultiplierText"),
            TextMeshType.SCORE_MULTIPLIER, prefix: "x");

        SceneObject score = hud.Child("Score", 0, SecondRow);
        KitSprite glow = score.Picture("fx/sunburst", 0, 0.2f, 6.5f, 2.6f).Named("HighScoreGlow").Tinted(Palette.Gold.WithAlpha(0.55f));
        ui.m_high_score_background = glow.Animated(Animation.Loop("fx/sunburst"));
        glow.Enabled = false;
        Hookup(ui, score.Label("0", TextStyle.White, 1.25f, 0, 0.25f, 5.1f).Named("ScoreText"), TextMeshType.CURRENT_SCORE_COUNT);
        Hookup(ui, score.Label("", TextStyle.Gold, 0.42f, 0, -0.75f, 4.6f).Named("BestText"), TextMeshType.HIGH_SCORE_COUNT, prefix: "BEST ");

        SceneObject bucks = hud.Pill(4.3f, SecondRow, 2.6f, 1.15f).Named("Bucks").Object;
        bucks.Picture("icons/buck", -0.85f, 0, 1.1f).Named("BuckIcon");
        Hookup(ui, bucks.Label("0", TextStyle.White, 0.6f, 0.35f, 0, 1.45f).Named("BuckCount"), TextMeshType.PREMIUM_CURRENCY_COUNT);
    }

    /// <summary>One dot for each ball that can be dropped now; the row is laid out by the manager at start-up.</summary>
    private static void BuildDots(GameUIManagerTumblix ui, SceneObject main)
    {
        SceneObject row = main.Child("BallDots", 0, DotsRow, -0.5f);
        ui.m_spawn_dots_parent = row;
        ui.m_spawn_dots_spread = 0.78f;
        SceneObject templates = Template.New("DotTemplates");
        ui.m_spawn_dot_background = templates.Picture("ui/disc", 0, 0, 0.58f).Named("DotGround").Tinted(Palette.Ink.WithAlpha(0.7f)).Object;
        ui.m_spawn_dot = templates.Picture("ui/disc", 0, 0, 0.46f).Named("Dot").Tinted(Palette.Gold).AtZ(-0.1f);
    }

    /// <summary>The coin counter's coin turns while the count runs.</summary>
    private static SpriteAnimation CoinSpin => new(
        Art.Get("icons/coin"), Art.Get("interface/coin_spin_1"), Art.Get("interface/coin_spin_2"), Art.Get("interface/coin_spin_3"))
    {
        Name = "CoinSpin",
        FramesPerSecond = 10,
        // Nothing stops the spin when a count-up ends: it turns a few times and comes to rest face on.
        LoopCount = 3,
        End = AnimationEnd.RevertToStatic,
    };

    /// <summary>A regenerated ball squashes in, grins, and settles back to the counter's face.</summary>
    private static SpriteAnimation BallArrives => new(
        Art.Get("interface/ball_arrives_0"), Art.Get("interface/ball_arrives_1"), Art.Get("icons/ball"))
    {
        Name = "BallArrives",
        FramesPerSecond = 7,
        End = AnimationEnd.HoldLastFrame,
    };

    private static void Hookup(GameUIManagerTumblix ui, TextRenderer text, TextMeshType type, string prefix = "", string postfix = "") =>
        ui.m_text_mesh_hookups.Add(new TextMeshEnumPair { text_mesh = text, text_mesh_type = type, prefix = prefix, postfix = postfix });

    /// <summary>The red dot that says something new waits; hidden until raised.</summary>
    private static SceneObject Badge(SceneObject on, float x, float y) =>
        on.Picture("ui/badge_alert", x, y, 0.7f).Named("Badge").AtZ(-0.2f).Object.Inactive();
}
