namespace Tumblix.Content;

/// <summary>The game scene's panels, HUD, pop-ups and messages.</summary>
internal static class InterfaceScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
