public static partial class EngineHelper
{
    /// <summary>
    /// Shows or hides a whole object without deactivating it: every descendant's renderers first, depth first, then
    /// the object's own.
    /// </summary>
    public static void set_renderer_recursively(SceneObject? parent, bool active_state)
    {
        if (!parent.Exists())
            return;
        foreach (SceneObject child in parent.Children)
            set_renderer_recursively(child, active_state);
        foreach (Component component in parent.Components)
        {
            if (component is Renderer renderer)
                renderer.Enabled = active_state;
        }
    }

    /// <summary>Sets a text that the scene may lack, or that went with its object.</summary>
    public static void set_text(TextRenderer? text, string value)
    {
        if (text.Exists())
            text.Text = value;
    }
}
