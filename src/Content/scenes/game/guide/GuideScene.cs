namespace Tumblix.Content;

/// <summary>
/// The game scene's guide: the star and its tips, the help panel and the help scenes of a first visit, the countdown
/// cards, the welcome screen and tutorial, and the rate-us and out-of-balls pop-ups.
/// </summary>
internal static class GuideScene
{
    public static void Build(SceneBuilder scene)
    {
        SceneObject guide = scene.Group("Guide");
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        ui.m_star_manager = GuideStar.Build(guide, scene.One<StarManager>());
        ui.m_help_tip_manager = GuideTips.Build(guide, scene.One<HelpTipManager>());
        ui.m_help_screen = HelpPages.Build(InterfaceScene.PageOf(scene, HelpPages.PanelName), scene.One<HelpScreen>());
        scene.One<PrizesScreen>().m_help_pop_up_prefab = HelpPopUps.Prizes();
        scene.One<PuzzleUIManager>().m_puzzle_help_pop_up = HelpPopUps.Puzzles();
        ui.m_timer_system = Countdowns.Build(guide, scene.One<TimerSystem>());
        PopUpContainer container = scene.One<PopUpContainer>();
        ui.m_welcome_screen = container.m_welcome_screen_popup = WelcomeScreens.BuildWelcome(guide, scene.One<WelcomeScreen>());
        ui.m_start_up_tutorial_prefab = WelcomeScreens.BuildTutorialTemplate();
        ui.m_rate_us_popup = GuidePopUps.BuildRateUs(guide, scene.One<RateUsPopup>());
        ui.m_respawn_screen = container.m_respawn_popup = GuidePopUps.BuildRespawn(guide, scene.One<RespawnPopupScreen>(), ui);
    }
}
