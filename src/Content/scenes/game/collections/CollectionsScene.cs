namespace Tumblix.Content;

/// <summary>The game scene's collection sets, prizes, puzzles and their screens.</summary>
internal static class CollectionsScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
