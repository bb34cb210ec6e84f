namespace Tumblix.Content;

/// <summary>The game scene's bonus items and their manager.</summary>
internal static class BonusScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
