namespace Tumblix.Content;

public static class Template
{
    /// <summary>The root of a template, or a holder for several. Whatever is built under it takes its layer.</summary>
    public static SceneObject New(string name, int layer = Layers.Interface) => new(name) { Layer = layer };
}

/// <summary>Words for making and placing objects. Each adjective returns what it was called on, so they chain.</summary>
public static class Placing
{
    extension(SceneObject node)
    {
        /// <summary>A new empty child, on this object's layer.</summary>
        public SceneObject Child(string name, float x = 0, float y = 0, float z = 0)
        {
            var child = new SceneObject(name) { Layer = node.Layer, LocalPosition = new Vector3(x, y, z) };
            child.SetParent(node, keepWorldPose: false);
            return child;
        }

        public SceneObject At(float x, float y, float z = 0) => node.Set(() => node.LocalPosition = new Vector3(x, y, z));

        public SceneObject Scaled(float scale) => node.Set(() => node.LocalScale = new Vector3(scale, scale, 1));

        public SceneObject Tagged(string tag) => node.Set(() => node.Tag = tag);

        /// <summary>For this object and the children made from now on.</summary>
        public SceneObject OnLayer(int layer) => node.Set(() => node.Layer = layer);

        public SceneObject Inactive() => node.Set(() => node.SetActive(false));

        /// <summary>Adds a component that needs no settings.</summary>
        public SceneObject With<T>() where T : Component, new() => node.Set(() => node.Add<T>());

        /// <summary>Adds a clip player; one that plays by itself starts the first clip whenever the object becomes active.</summary>
        public SceneObject WithClips(bool playsByItself, params TransformClip[] clips) =>
            node.Set(() => node.Add(new ClipPlayer { Clips = clips, PlayOnEnable = playsByItself }));
    }

    extension<T>(T component) where T : Component
    {
        public T Named(string name) => component.Set(() => component.Object.Name = name);

        /// <summary>Sets the local z; smaller is nearer.</summary>
        public T AtZ(float z) => component.Set(() => component.Object.LocalPosition = component.Object.LocalPosition with { Z = z });

        public T Scaled(float scale) => component.Set(() => component.Object.Scaled(scale));

        public T Turned(float degrees) => component.Set(() => component.Object.LocalRotation = degrees);

        public T Inactive() => component.Set(() => component.Object.SetActive(false));
    }

    public static T Tinted<T>(this T renderer, Color color) where T : Renderer => renderer.Set(() => renderer.Color = color);

    private static T Set<T>(this T subject, Action change)
    {
        change();
        return subject;
    }
}
