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
        ui.m_star_manager = GuideStar.Build(scene, guide);
        ui.m_help_tip_manager = GuideTips.Build(scene, guide);
        HelpPages.Build(scene, guide);
        HelpPopUps.Build(scene);
        Countdowns.Build(scene, guide);
        WelcomeScreens.BuildWelcome(scene, guide);
        WelcomeScreens.BuildTutorialTemplate();
        GuidePopUps.BuildRateUs(scene, guide);
        GuidePopUps.BuildRespawn(scene, guide);
    }
}
