namespace Tumblix.Content;

/// <summary>The game scene: every part of it is built before anything in it wakes.</summary>
internal static class GameScene
{
    public const string Name = "Game";

    public static void Build(SceneBuilder scene)
    {
        MonetizationScene.PlaceAdRules(scene);
        CoreScene.Place(scene);
        BoardScene.Build(scene);
        PresentationScene.Build(scene);
        ItemsScene.Build(scene);
        BonusScene.Build(scene);
        InterfaceScene.Build(scene);
        GuideScene.Build(scene);
        CollectionsScene.Build(scene);
        ProgressScene.Build(scene);
        MonetizationScene.Build(scene);
        DevToolsScene.Build(scene);
        CoreScene.Configure(scene);
    }
}
