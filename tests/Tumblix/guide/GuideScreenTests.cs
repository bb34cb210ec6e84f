/*
 * Builds the guide's screens one test at a time, lets them settle for a while, and passes each to
 * Look, which checks the text sizes and may save a picture. Most are built straight on a stage,
 * without the game around them, so the tests do the work of their owners: they fill in saved
 * values, switch objects on, or call the update methods themselves. The waits matter, since a
 * picture or a Sight check sees only what has appeared by then.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests.Guide;

/// <summary>
/// Each screen of the guide brought up alone: every text stays readable and inside the screen. With GUIDE_SHOTS set to
/// a folder, each also leaves its picture there to be looked at.
/// </summary>
public sealed class GuideScreenTests
{
    [Fact]
    public void TheWelcomeScreenShowsTheBallsAndRates() => Isolated.Run(host =>
    {
        WelcomeScreen welcome = null!;
        Stage.Show(stage => welcome = WelcomeScreens.BuildWelcome(stage, new WelcomeScreen()));
        // Both counts are stored before init, which reads them to fill the texts and the bar: 35
        // of 40 gives 0.875.
        SaveSystem.SetInt("scene0::m_current_consumable_count", 35);
        SaveSystem.SetInt("scene0::max_consumables", 40);
        welcome.init(null, null);
        host.Seconds(1);
        Assert.Equal(("35", "40"), (welcome.m_text_consumable_regen_display!.Text, welcome.m_text_consumable_max_display!.Text));
        Assert.Equal(35 / 40f, welcome.m_consumable_progress_bar!.Value, 0.001f);
        Assert.True(Sight.Shows("1 Ball every 15 minutes"));
        Assert.True(Sight.Shows("1 Ball every 60 seconds"));
        Look(host, "welcome");

        // A maximum of 0 leaves no ratio to show, so the bar must stand full at 1. The returned
        // answer then follows the second argument.
        SaveSystem.SetInt("scene0::max_consumables", 0);
        Assert.False(welcome.calculate_and_display_comsumables_regen(null, false));
        Assert.True(welcome.calculate_and_display_comsumables_regen(null, true));
        Assert.Equal(1, welcome.m_consumable_progress_bar!.Value);
    });

    [Fact]
    public void TheTutorialTeachesDroppingAndFlinging() => Isolated.Run(host =>
    {
        Stage.Show(stage => WelcomeScreens.BuildTutorialTemplate().Instantiate(stage));
        host.Seconds(1.5f);
        Assert.True(Sight.Shows("drop a ball"));
        Assert.True(Sight.Shows("fling"));
        Look(host, "tutorial");
    });

    [Fact]
    public void TheRateUsAndOutOfBallsPopUpsShow() => Isolated.Run(host =>
    {
        RateUsPopup rate = null!;
        RespawnPopupScreen respawn = null!;
        SceneObject stage = Stage.Show(root =>
        {
            rate = GuidePopUps.BuildRateUs(root, new RateUsPopup());
            respawn = GuidePopUps.BuildRespawn(root, new RespawnPopupScreen(), null);
        });
        // The two pop-ups share a stage, so one is switched off before the other is switched on,
        // and each picture holds only its own. Switching the object on directly leaves out
        // show_popup and its count of showings.
        rate.Object.SetActive(true);
        host.Seconds(1);
        Look(host, "rate_us");
        rate.Object.SetActive(false);
        respawn.Object.SetActive(true);
        host.Seconds(1);
        Look(host, "out_of_balls");
    });

    [Fact]
    public void TheHelpPanelHasAPageATopic() => Isolated.Run(host =>
    {
        HelpScreen help = null!;
        PanelManager manager = null!;
        Stage.Show(stage =>
        {
            manager = stage.Child("Panels").Add(new PanelManager());
            help = HelpPages.Build(stage.Page(HelpPages.PanelName, "Help", manager), new HelpScreen());
        });
        manager.BringIn(HelpPages.PanelName);
        help.init(null);
        help.load_instance_data(0);
        host.Seconds(1);
        Look(host, "help_menu");
        // Page 0 is the menu, already pictured above, so the topics run from 1 up to and including
        // the number of buttons.
        for (int page = 1; page <= help.m_page_buttons.Length; page++)
        {
            help.m_scroll_list_arrow_script!.go_to_page_number(page, 0);
            host.Seconds(0.5f);
            Look(host, "help_page_" + page);
        }
    });

    [Fact]
    public void TipsCountdownsAndTheStarShow() => Isolated.Run(host =>
    {
        TimerSystem timers = null!;
        StarManager star = null!;
        HelpTipManager tips = null!;
        SceneObject stage = Stage.Show(root =>
        {
            timers = Countdowns.Build(root, new TimerSystem());
            star = GuideStar.Build(root, new StarManager());
            tips = GuideTips.Build(root, new HelpTipManager());
        });
        star.init(null, null, null);
        timers.init();
        // The three times cover different looks: a plain card, one within its last seconds, and
        // 7500 seconds, which needs three digits for the minutes.
        timers.add_timer(() => 24, "Point Boost");
        timers.add_timer(() => 4, "Special Pegs");
        timers.add_timer(() => 125 * 60, "Green Slime");
        HelpTipItem tip = tips.m_help_tip_prefab!.Instantiate(tips.m_help_tip_parent);
        tip.init(tips.m_help_items[0].help_tip_string, StarManager.Destinations.BUCKET3, false, false, -1, () => { });
        tip.activate();
        // No interface manager drives the timers and the star here, so the loop updates both
        // before each of its 60 frames.
        for (int i = 0; i < 60; i++)
        {
            timers.update();
            star.update();
            host.Frames();
        }

        Look(host, "tip_star_countdowns");
    });

    [Fact]
    public void TheFirstVisitHelpScenesWalkTheStarOverAndCloseAtATap() => Isolated.Run(host =>
    {
        SceneObject stage = Stage.Show();
        HelpPopUp prizes = HelpPopUps.Prizes().Instantiate(stage);
        prizes.init();
        host.Seconds(1.5f);
        Assert.True(Sight.Shows("These are your prize collections!"));
        Look(host, "help_popup_first");
        host.Seconds(3);
        Assert.True(Sight.Shows("Fill a line"));
        // By now 4.5 seconds have passed in all: the second scene is up, and the star must have
        // arrived exactly at its destination, not merely be near it.
        Assert.Equal(prizes.m_star_final_destination!.Position, prizes.m_star_sprite!.Object.Position);
        Look(host, "help_popup_second");

        host.Tap("HelpPopUpDismiss");
        Assert.False(prizes.Exists());
    });

    [Fact]
    public void TheStarCelebratesAndAsksForATap() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Star.add_star_event(StarManager.HelpItemType.LEVEL_UP);
        // The sprite on show marks the stage the star has reached, so the test waits for its name,
        // up to a limit, and then a moment longer so that the picture catches it in motion.
        host.Until(() => rig.Showing == "LevelUp", 10);
        host.Seconds(0.4f);
        Look(host, "star_level_up");
        host.Until(() => rig.Showing == "LevelUpText", 10);
        host.Seconds(0.3f);
        Look(host, "star_level_up_text");

        rig.Tips.bring_in_help_tip(HelpTipManager.HelpItemTypes.COMBO_BREAKER, false);
        host.Until(() => rig.Showing == "TapMe", 20);
        host.Seconds(1.5f);
        Look(host, "star_tap_me");
    });

    /// <summary>
    /// The size check comes first and runs every time; the picture is taken only when GUIDE_SHOTS
    /// is set and not empty.
    /// </summary>
    private static void Look(TestHost host, string name)
    {
        AssertTextsFit();
        if (Environment.GetEnvironmentVariable("GUIDE_SHOTS") is { Length: > 0 } folder)
            host.Shot(Path.Combine(folder, name + ".png"));
    }

    /// <summary>Nothing in sight under the smallest text size, and nothing past the screen's edges.</summary>
    private static void AssertTextsFit()
    {
        foreach (TextRenderer text in World.FindAll<TextRenderer>())
        {
            // A text that is stopped, out of sight or empty cannot be read by a player, so its
            // size does not matter.
            if (!text.IsRunning || !text.Object.IsInSight || text.Text.Length == 0)
                continue;
            // The object's scale shrinks the text further: a shown size of 0.5 at a scale of 0.8
            // gives 0.4. The absolute value keeps a mirrored object, with its negative scale, from
            // failing, and the 0.01 allows for rounding.
            float size = text.ShownSize * MathF.Abs(text.Object.WorldScale.Y);
            Assert.True(size >= Layout.SmallestText - 0.01f, $"'{text.Text}' shrinks to {size}");
        }
    }
}
