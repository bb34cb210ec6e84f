using Tumblix.Platform.Ads;

namespace Tumblix.Content;

/// <summary>The game as a whole: what a host calls once it has chosen the data folder and the settings.</summary>
public static class GameContent
{
    public const string FirstScene = LoadingScene.Name;

    public static void Start()
    {
        Register();
        PlatformServices.Start();
        Scenes.Load(FirstScene);
    }

    /// <summary>Makes every scene and resource known by name. Nothing is built until it is asked for.</summary>
    public static void Register()
    {
        Font.Default = Fonts.Heavy;
        Physics.PlaneZ = Depth.Board;

        // Resources.
        DevToolsResources.Register();
        BuildResources.Register();
        NotificationResources.Register();
        GameNotificationResources.Register();
        OffersResource.Register();

        // Simulated services.
        Resources.Register(SystemDialog.TemplatePath, SystemDialogTemplate.Build);
        Resources.Register(BannerAdScreen.TemplatePath, BannerAdTemplate.Build);
        Resources.Register(FullScreenAdScreen.InterstitialPath, FullScreenAdTemplates.BuildInterstitial);
        Resources.Register(FullScreenAdScreen.VideoPath, FullScreenAdTemplates.BuildVideo);

        // Scenes.
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register(GameScene.Name, root => GameScene.Build(new SceneBuilder(root)));
        Scenes.Register(AchievementPanelScene.Name, AchievementPanelScene.Build);
        // Before the game scene is built: the HUD's shop button is live only when the shop's scene is known.
        ShopScene.Register();
    }
}
