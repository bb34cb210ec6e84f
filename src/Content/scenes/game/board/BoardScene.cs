namespace Tumblix.Content;

/// <summary>The board of the game scene: walls, pegs, the launch button, balls and their launcher.</summary>
internal static class BoardScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
