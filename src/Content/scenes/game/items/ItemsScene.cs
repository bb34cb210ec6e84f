namespace Tumblix.Content;

/// <summary>The game scene's buckets, their items and the spawner.</summary>
internal static class ItemsScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
