namespace Tumblix.Content;

/// <summary>The board without the rest of the game scene, so that it can be brought up and looked at alone.</summary>
public static class BoardStage
{
    /// <summary>Builds the board under <paramref name="root"/>, which may be a template that enters the world later.</summary>
    public static void Build(SceneObject root) => BoardScene.Build(new SceneBuilder(root));
}
