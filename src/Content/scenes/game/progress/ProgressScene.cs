namespace Tumblix.Content;

/// <summary>The game scene's missions, achievements and daily bonus, with their screens.</summary>
internal static class ProgressScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
