namespace Tumblix.Platform;

/// <summary>
/// The layer on which simulated services show themselves: above the game, across scenes, and alive while the game is
/// suspended. Components there must move by <see cref="Time.UnscaledDelta"/> in their update; routines stand still.
/// </summary>
public static class SystemScreens
{
    public const int Layer = 31;

    private static SceneObject Root => field.Exists() ? field : field = CreateRoot();

    /// <summary>Shows a copy of the template at that resource path, until its object is destroyed.</summary>
    public static T Show<T>(string templatePath) where T : Component
    {
        SceneObject template = Resources.Load<SceneObject>(templatePath)
            ?? throw new InvalidOperationException($"No system screen is registered as \"{templatePath}\".");
        return template.Require<T>().Instantiate(Root);
    }

    private static SceneObject CreateRoot()
    {
        SceneObject root = SceneObject.Create("SystemScreens");
        root.IsSystemScreen = true;
        var eye = new SceneObject("SystemCamera") { LocalPosition = new Vector3(0, 0, -100) };
        eye.Add(new Camera { Depth = 100, Size = 15.97f, CullingMask = 1 << Layer });
        eye.SetParent(root);
        return root;
    }
}
