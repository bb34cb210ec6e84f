namespace Tumblix.Content;

/// <summary>The game scene's help, guide star, timers, welcome screen, tutorial and widgets.</summary>
internal static class GuideScene
{
    public static void Build(SceneBuilder scene)
    {
    }
}
