namespace Tumblix.Content;

/// <summary>The game scene's particles, special pegs, camera rig, sound and backdrops.</summary>
internal static class PresentationScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
