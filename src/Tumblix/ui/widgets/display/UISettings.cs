/// <summary>Puts its object's material in an interface depth on the first frame.</summary>
public class UISettings : Component
{
    public DepthManager.DepthValues m_ui_depth = DepthManager.DepthValues.DEPTH_UI1;

    protected override void Start() => DepthManager.setup_render_queue(Object, (int)m_ui_depth);
}
