using Orvanta.Core.EngineInput;

namespace Tumblix.Content;

/// <summary>
/// The objects that outlive every scene, made once by the loading screen: what the device can be asked to do, and the
/// one touch input manager.
/// </summary>
internal static class PersistentObjectsTemplate
{
    public const string Name = "PersistantObjects";

    public static SceneObject Build()
    {
        SceneObject root = Template.New(Name, Layers.Unseen);
        root.Child(nameof(ScalabilityManager)).With<ScalabilityManager>();
        root.Child(InputManager.INPUT_MANAGER_NAME).With<InputManager>();
        return root;
    }
}
