namespace Tumblix.Content;

/// <summary>The objects that outlive every scene, made once by the loading screen: what
/// the device can be asked to do.</summary>
internal static class PersistentObjectsTemplate
{
    public const string Name = "PersistantObjects";

    public static SceneObject Build()
    {
        SceneObject root = Template.New(Name, Layers.Unseen);
        root.Child(nameof(ScalabilityManager)).With<ScalabilityManager>();
        return root;
    }
}
