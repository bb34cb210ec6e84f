namespace Tumblix.Kit;

/// <summary>A button that brings in a panel by name, and then runs its action.</summary>
public class PanelButton : UIButton
{
    public PanelManager? Manager { get; set; }
    public string PanelName { get; set; } = "";

    protected override void OnTap()
    {
        Manager.OrNull()?.BringIn(PanelName);
        base.OnTap();
    }
}
